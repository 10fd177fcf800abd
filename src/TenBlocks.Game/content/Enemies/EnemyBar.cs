namespace TenBlocks.Game.Content.Enemies;

/// <summary>The floating bar over a gang member's head: health fill, percentage and street name.</summary>
public static class EnemyBar
{
    public const string Name = "HealthBar";
    static readonly Color Fill = new(0.9f, 0.2f, 0.15f);
    // Wide enough to hold the percentage beside the fill, so bars kept apart never cover its digits.
    static readonly Vector2 Size = new(170f, 46f);

    /// <summary>How far (canvas units) a bar may be moved off its owner's head to keep clear of the others: about three bars.</summary>
    public const float MaxDrift = 140f;

    static readonly Color Leader = new(1f, 1f, 1f, 0.7f);

    /// <summary>How far over the top of the head the bar's lower edge floats.</summary>
    public const float OverHead = 0.25f;

    /// <summary>A bar under <paramref name="enemy"/> that floats over <paramref name="head"/>, so it follows falls and reels.</summary>
    public static GameObject Build(Transform enemy, HealthManager health, Transform head)
    {
        var go = new GameObject(Name, enemy);
        go.AddComponent<Canvas>().sortingOrder = -1; // under the fight panels
        go.AddComponent<UIRect>().Place(new Vector2(0.5f, 0f), Vector2.Zero, Size);
        var label = go.AddComponent<WorldLabel>();
        label.target = head;
        label.offset = new Vector3(0f, OverHead, 0f);
        label.keepApart = true; // close gang members stack their bars instead of hiding each other
        label.maxDrift = MaxDrift; // …but never far from their owner: one moved shows a line back to his head
        label.leaderUp = Ui.Image(go.transform, "Leader up", "white", Ui.Bottom, Vector2.Zero, Vector2.Zero, Leader).GetComponent<UIRect>();
        label.leaderAcross = Ui.Image(go.transform, "Leader across", "white", Ui.Bottom, Vector2.Zero, Vector2.Zero, Leader).GetComponent<UIRect>();

        health.nameTxt = Ui.Label(go.transform, "Name", "", 18f, Ui.Top, new Vector2(0f, -8f), new Vector2(150f, 22f), bold: true);
        health.healthbar = Ui.Bar(go.transform, "Health", Ui.Bottom, new Vector2(-16f, 8f), new Vector2(100f, 12f), Fill);
        health.healthPercentageTxt = Ui.Label(go.transform, "Health %", "100%", 15f, Ui.Bottom, new Vector2(62f, 6f), new Vector2(44f, 18f), TextAlignment.MiddleLeft);
        return go;
    }
}
