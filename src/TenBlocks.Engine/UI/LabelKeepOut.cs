namespace TenBlocks.Engine;

/// <summary>
/// Marks an interface card (a timer box, a score card, a button) that floating labels which keep
/// apart must never cover: while the card is active, they are placed clear of its rectangle.
/// </summary>
public sealed class LabelKeepOut : Component
{
    /// <summary>Canvas units kept free around the card, so a label never touches its edge.</summary>
    public float margin = 6f;

    /// <summary>The rectangle labels keep out of, margin included.</summary>
    public Rect Area
    {
        get
        {
            var r = UIRect.Of(gameObject);
            return new Rect(r.x - margin, r.y - margin, r.width + 2f * margin, r.height + 2f * margin);
        }
    }

    protected internal override void OnWorldActivate() => Home.GetSystem<WorldLabelSystem>().Add(this);
    protected internal override void OnWorldDeactivate() => Home.FindSystem<WorldLabelSystem>()?.Remove(this);
    protected internal override void OnWorldDestroy() => Home.FindSystem<WorldLabelSystem>()?.Remove(this);
}
