/*
 * Checks the toast queue, first driven by hand through Advance, then through the Toasts front end
 * and a running host. One toast is current while later ones wait, and the waiting list is bounded.
 */
namespace TenBlocks.Engine.Tests.Notices;

public class ToastQueueTests
{
    [Fact]
    public void Toasts_show_one_at_a_time_in_order_each_for_its_seconds()
    {
        var q = new ToastQueue();
        q.Show("first", 1f);
        q.Show("second", 2f);
        Assert.Equal("first", q.Current);
        Assert.Equal(1, q.WaitingCount);

        q.Advance(0.9f);
        Assert.Equal("first", q.Current);
        // Now 1.1 s in, past the first toast's 1 s, so the second moves up.
        q.Advance(0.2f);
        Assert.Equal("second", q.Current);
        q.Advance(1.9f);
        Assert.Equal("second", q.Current);
        q.Advance(0.2f);
        Assert.Null(q.Current);
        Assert.Equal(0f, q.Opacity);
    }

    [Fact]
    public void Repeats_blanks_and_overflow_do_not_flood_the_screen()
    {
        var q = new ToastQueue();
        q.Show("Could not save");
        // The text matches the toast on show, so none of the repeats joins the waiting list.
        for (int i = 0; i < 100; i++) q.Show("Could not save"); // a fault that repeats every frame
        q.Show("");
        q.Show("   ");
        Assert.Equal(0, q.WaitingCount);

        for (int i = 0; i < ToastQueue.MaxWaiting + 5; i++) q.Show($"notice {i}");
        Assert.Equal(ToastQueue.MaxWaiting, q.WaitingCount);
        q.Show("notice 0"); // already waiting
        Assert.Equal(ToastQueue.MaxWaiting, q.WaitingCount);
    }

    [Fact]
    public void A_toast_fades_in_and_out_and_runs_on_real_time_while_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        // Stops game time; the fade below can advance only on real time.
        Time.timeScale = 0f;
        Toasts.Show("Screenshot saved", 1f);
        var q = host.World.Toasts;
        Assert.Equal(0f, q.Opacity);
        host.Step(6); // 0.1 s
        Assert.InRange(q.Opacity, 0.3f, 0.5f);
        host.Step(24); // 0.5 s
        Assert.Equal(1f, q.Opacity);
        // Brings the total to 1.05 s, just past the toast's 1 s.
        host.RunSeconds(0.55);
        Assert.Null(q.Current);
    }
}
