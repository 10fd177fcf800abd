/*
 * Tests calling methods by name after a delay, once or repeatedly, on a clock advanced by a
 * headless host. Caller records the scaled time of each call, so a test sets up its calls, runs
 * frames and compares the recorded times. A call happens in a frame, so it is recorded at that
 * frame's time and not at the exact due time.
 */
namespace TenBlocks.Engine.Tests;


public class InvokeTests
{
    sealed class Caller : Behaviour
    {
        /// <summary>
        /// Times are rounded to milliseconds so they can be compared with short literals.
        /// </summary>
        public readonly List<float> Calls = new();
        public readonly List<float> Others = new();
        public void Ring() => Calls.Add(MathF.Round(Time.time, 3));
        /// <summary>
        /// Private on purpose for the tests: it must still be found by name, and nameof cannot
        /// reach it from outside.
        /// </summary>
        void Knock() => Others.Add(MathF.Round(Time.time, 3));
        public void NotParameterless(int x) => Calls.Add(x);
    }

    static Caller Make() => new GameObject("caller").AddComponent<Caller>();

    [Fact]
    public void Invoke_repeating_from_zero_every_second_calls_at_zero_one_two_seconds()
    {
        using var host = new HeadlessHost();
        var c = Make();
        host.Step(); // set up at 1/60 s: due at 1/60, 1 1/60, 2 1/60
        c.InvokeRepeating(nameof(Caller.Ring), 0f, 1f);
        // Ends near 2.067 s, after the third due time of 2.017 and well before the fourth at
        // 3.017.
        host.RunSeconds(2.05);
        // The first is due at once and comes with the next frame's invocations; the rest keep the beat.
        Assert.Equal(new[] { 0.033f, 1.017f, 2.017f }, c.Calls);
        Assert.True(c.IsInvoking(nameof(Caller.Ring)));
    }

    [Fact]
    public void Invoke_repeating_set_up_before_the_first_frame_calls_at_whole_seconds()
    {
        using var host = new HeadlessHost(frameTime: 0.25);
        var c = Make();
        c.InvokeRepeating(nameof(Caller.Ring), 0f, 1f);
        host.RunSeconds(3);
        // The call due at 0 waits for the first frame, at 0.25. The later ones stay on 1, 2 and 3
        // instead of shifting to 1.25, since the beat counts from the due time.
        Assert.Equal(new[] { 0.25f, 1f, 2f, 3f }, c.Calls);
    }

    [Fact]
    public void Cancel_invoke_by_name_removes_every_pending_one_and_leaves_the_others()
    {
        using var host = new HeadlessHost();
        var c = Make();
        c.Invoke(nameof(Caller.Ring), 1f);
        c.Invoke(nameof(Caller.Ring), 2f);
        // Two single calls and a repeating one share the name, and one cancel must remove all
        // three.
        c.InvokeRepeating(nameof(Caller.Ring), 0.5f, 0.5f);
        c.Invoke("Knock", 1f);
        c.CancelInvoke(nameof(Caller.Ring));
        Assert.False(c.IsInvoking(nameof(Caller.Ring)));
        Assert.True(c.IsInvoking());
        host.RunSeconds(3);
        Assert.Empty(c.Calls);
        Assert.Single(c.Others);
        // Knock ran once at one second, and a single call is no longer pending after it has run.
        Assert.False(c.IsInvoking());
    }

    /// <summary>
    /// A misspelt name, a method that takes a parameter and an empty name must fail alike.
    /// </summary>
    [Theory]
    [InlineData("Rnig")]
    [InlineData(nameof(Caller.NotParameterless))]
    [InlineData("")]
    public void A_name_without_a_parameterless_method_fails_at_the_call(string name)
    {
        using var host = new HeadlessHost();
        var c = Make();
        // The error comes from Invoke itself and not a second later, so its stack leads to the
        // faulty caller.
        var ex = Assert.Throws<MissingMethodException>(() => c.Invoke(name, 1f));
        Assert.Contains($"'{name}'", ex.Message, StringComparison.Ordinal);
        Assert.Throws<MissingMethodException>(() => c.InvokeRepeating(name, 0f, 1f));
    }

    [Fact]
    public void Nothing_is_invoked_while_the_time_scale_is_zero_and_a_destroyed_owner_is_never_called()
    {
        using var host = new HeadlessHost();
        var c = Make();
        Time.timeScale = 0f;
        // Even a call with no delay has to wait while scaled time stands still.
        c.Invoke(nameof(Caller.Ring), 0f);
        host.RunSeconds(1);
        Assert.Empty(c.Calls);
        Time.timeScale = 1f;
        host.Step();
        Assert.Single(c.Calls);

        c.Invoke(nameof(Caller.Ring), 0.5f);
        // Destroyed before the 0.5 s are over, so the count must stay at the one earlier call.
        Object.Destroy(c.gameObject);
        host.RunSeconds(1);
        Assert.Single(c.Calls);
    }
}
