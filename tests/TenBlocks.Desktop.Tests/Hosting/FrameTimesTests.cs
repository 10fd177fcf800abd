/*
 * Checks the percentiles, draw-call average and summary text that FrameTimes gives for times added
 * out of order, and its zero results when nothing was added.
 */
using TenBlocks.Desktop;

namespace TenBlocks.Desktop.Tests.Hosting;

public class FrameTimesTests
{
    [Fact]
    public void Percentiles_use_the_nearest_rank_of_the_sorted_times()
    {
        var t = new FrameTimes();
        // 1..100 ms in a shuffled order, with 2 draw calls on odd frames and 4 on even ones.
        foreach (int i in Enumerable.Range(1, 100).OrderBy(i => (i * 37) % 101)) t.Add(i, i % 2 == 0 ? 4 : 2);
        // With the times 1 to 100 ms, rank and value coincide: the 50th smallest is 50 ms.
        // Percentile 0 gives the smallest time.
        Assert.Equal(50, t.Percentile(50));
        Assert.Equal(95, t.Percentile(95));
        Assert.Equal(99, t.Percentile(99));
        Assert.Equal(100, t.Percentile(100));
        Assert.Equal(1, t.Percentile(0));
        // Fifty frames with 2 calls and fifty with 4 make 300 / 100 = 3.
        Assert.Equal(3.0, t.AverageDrawCalls);
        Assert.Contains("p95 95.00 ms", t.Summary("scene"), StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_run_reads_zero_instead_of_failing()
    {
        var t = new FrameTimes();
        Assert.Equal(0, t.Percentile(99));
        Assert.Equal(0, t.AverageDrawCalls);
    }
}
