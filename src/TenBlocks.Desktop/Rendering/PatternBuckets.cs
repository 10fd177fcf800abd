namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// One frame's boxes sorted by the pattern painted on them, each pattern's boxes in the order they
/// came (nearest first), and the patterns in the order their first box came, so the nearest boxes
/// are still drawn before those they hide.
/// </summary>
public sealed class PatternBuckets
{
    readonly InstanceList[] lists = new InstanceList[PatternCodes.Count];
    readonly int[] order = new int[PatternCodes.Count];

    public PatternBuckets() { for (int i = 0; i < lists.Length; i++) lists[i] = new InstanceList(); }

    /// <summary>How many patterns the last split found.</summary>
    public int Count { get; private set; }

    /// <summary>The <paramref name="index"/>-th pattern found, and its boxes.</summary>
    public (int Pattern, InstanceList Boxes) this[int index] => (order[index], lists[order[index]]);

    public void Split(InstanceList boxes)
    {
        foreach (var l in lists) l.Clear();
        Count = 0;
        for (int i = 0; i < boxes.Count; i++)
        {
            ref readonly var m = ref boxes.Items[i];
            int code = PatternCodes.Of(m.M44);
            if (lists[code].Count == 0) order[Count++] = code;
            lists[code].Add(m);
        }
    }
}
