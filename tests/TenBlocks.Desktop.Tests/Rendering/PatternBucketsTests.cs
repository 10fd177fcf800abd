/*
 * Splits lists of box matrices by the pattern code each box carries and checks how the buckets are
 * ordered, filled and refilled. Box builds the input, and its x position doubles as a tag that
 * tells which box ended up where. The second test covers the packing the first one relies on to
 * put a scrolled box in the same bucket as a still one.
 */
using TenBlocks.Desktop.Rendering;

namespace TenBlocks.Desktop.Tests.Rendering;

public class PatternBucketsTests
{
    /// <summary>A box at <paramref name="x"/> carrying a packed pattern code, as the batches leave it (code in the bottom-right slot).</summary>
    static Matrix4x4 Box(float x, float code)
    {
        var m = Matrix4x4.Identity;
        m.M14 = x;
        m.M44 = code;
        return m;
    }

    [Fact]
    public void Boxes_part_by_pattern_keeping_their_order_and_the_patterns_come_as_their_nearest_box_came()
    {
        var boxes = new InstanceList();
        // Nearest first, as the batches sort them: bricks, plain, bricks scrolled, windows, plain.
        foreach (var (x, code) in new[] { (1f, 4f), (2f, 0f), (3f, PatternCodes.Pack("bricks", 0.9f)), (4f, 1f), (5f, 0f) })
            boxes.Add(Box(x, code));
        var buckets = new PatternBuckets();
        buckets.Split(boxes);

        // Five boxes make three buckets: their patterns run 4, 0, 4, 1, 0, so the order of first
        // appearance is 4, 0, 1.
        Assert.Equal(3, buckets.Count);
        var found = Enumerable.Range(0, buckets.Count).Select(i => buckets[i]).ToArray();
        Assert.Equal([4, 0, 1], found.Select(b => b.Pattern));
        float[] Xs(InstanceList l) => l.Items.Take(l.Count).Select(m => m.M14).ToArray();
        Assert.Equal([1f, 3f], Xs(found[0].Boxes));
        Assert.Equal([2f, 5f], Xs(found[1].Boxes));
        Assert.Equal([4f], Xs(found[2].Boxes));

        // A second frame starts afresh.
        boxes.Clear();
        boxes.Add(Box(9f, PatternCodes.Cobbles));
        buckets.Split(boxes);
        Assert.Equal(1, buckets.Count);
        Assert.Equal((int)PatternCodes.Cobbles, buckets[0].Pattern);
        // The pattern alone could match with old boxes still in the bucket, so the count shows
        // that nothing of the first split is left.
        Assert.Equal(1, buckets[0].Boxes.Count);
    }

    [Theory]
    [InlineData("windows", 0.99f, 1, true)]
    [InlineData("tarmac", 0.5f, 9, true)]
    [InlineData(null, 0f, 0, false)]
    [InlineData("glow", 0f, 6, false)]
    [InlineData("pool", 0f, 10, false)]
    public void A_packed_code_reads_back_its_pattern_and_only_surfaces_are_painted(string? pattern, float scroll, int code, bool painted)
    {
        // Windows at scroll 0.99 must still read as 1: a scroll near its end may not spill over
        // into the next pattern's code.
        int read = PatternCodes.Of(PatternCodes.Pack(pattern, scroll));
        Assert.Equal(code, read);
        Assert.Equal(painted, PatternCodes.IsPainted(read));
    }
}
