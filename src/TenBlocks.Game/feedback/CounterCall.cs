using TenBlocks.Game.Content.Enemies;

namespace TenBlocks.Game;

/// <summary>
/// A word that pops up over a gang member's head for a moment: OPEN when his blow met a timed guard,
/// COUNTER! when the fighter's answer lands. Presentation only.
/// </summary>
public static class CounterCall
{
    public const string Open = "OPEN";
    public const string Counter = "COUNTER!";

    /// <summary>How long the word stays up.</summary>
    public const float ShowTime = 0.8f;

    /// <summary>How high the word floats over the member's head, clear of his bar; over his feet when he has no head to follow.</summary>
    public const float OverHead = 0.8f, OverFeet = 2.5f;

    static readonly Color Gold = new(1f, 0.84f, 0.25f);
    const string Name = "Counter call";

    public static void Show(Transform member, string word)
    {
        // One word at a time over a member: the new one replaces the last.
        if (member.Find(Name) is { } old) Object.Destroy(old.gameObject);
        var go = new GameObject(Name, member);
        go.AddComponent<Canvas>().sortingOrder = 0;
        go.AddComponent<UIRect>().Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(200f, 40f));
        var label = go.AddComponent<WorldLabel>();
        // Over his head, as his bar is, so the word goes down and slides with him when the blow fells him.
        label.target = member.Find(EnemyBar.Name)?.GetComponent<WorldLabel>()?.target;
        label.offset = new Vector3(0f, label.target is null ? OverFeet : OverHead, 0f);
        Ui.Label(go.transform, "Word", word, word == Counter ? 30f : 22f, Ui.Centre, Vector2.Zero, new Vector2(200f, 40f), bold: true,
            color: word == Counter ? Gold : Color.white);
        Object.Destroy(go, ShowTime);
    }
}
