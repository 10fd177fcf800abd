/*
 * Checks the order of call-outs within a frame and the time that behaviours see in it. Recorder
 * journals show which call-outs ran, for which object and in which frame, while small private
 * behaviours read the delta time or throw. Frame times are chosen against the fixed step of 0.02
 * s, so the number of physics steps can be worked out by hand. Each test builds its own host
 * before any object, because new objects join the current world.
 */
namespace TenBlocks.Engine.Tests.Core;

public class FrameOrderTests
{
    /// <summary>
    /// The finally block clears the thread's journal slot even if creation fails, so a later
    /// Recorder cannot write into this test's list.
    /// </summary>
    static Recorder Make(string name, List<string> journal)
    {
        Recorder.Next = journal;
        try { return new GameObject(name).AddComponent<Recorder>(); }
        finally { Recorder.Next = null; }
    }

    [Fact]
    public void Call_outs_run_in_frame_order_and_creation_order_with_start_before_the_first_update()
    {
        using var host = new HeadlessHost(frameTime: 0.02);
        var journal = new List<string>();
        Make("a", journal);
        Make("b", journal);
        // Awake and OnEnable run inside AddComponent, before any frame, hence frame 0 and object
        // by object. From the first step on, every object finishes a phase before the next phase
        // begins.
        Assert.Equal(new[] { "a.Awake@0", "a.OnEnable@0", "b.Awake@0", "b.OnEnable@0" }, journal);
        journal.Clear();

        host.Step();
        Assert.Equal(new[]
        {
            "a.Start@1", "b.Start@1",
            "a.FixedUpdate@1", "b.FixedUpdate@1",
            "a.Update@1", "b.Update@1",
            "a.LateUpdate@1", "b.LateUpdate@1",
        }, journal);

        // One created during an Update starts in the next frame, before anybody's Update.
        journal.Clear();
        host.Step();
        var late = Make("c", journal);
        // Drops c's Awake and OnEnable entries, leaving only what frame 3 writes.
        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "c.Start@3", "a.FixedUpdate@3", "b.FixedUpdate@3", "c.FixedUpdate@3" }, journal.Take(4));
        // "FixedUpdate" and "LateUpdate" also end in "Update", so both are filtered out; one plain
        // Update remains for each of the three objects.
        Assert.Equal(3, journal.Count(e => e.EndsWith("Update@3", StringComparison.Ordinal) && !e.Contains("Fixed", StringComparison.Ordinal) && !e.Contains("Late", StringComparison.Ordinal)));
        Assert.NotNull(late);
    }

    /// <summary>
    /// Time left over from a frame carries into the next. At 0.05 s a frame, the first runs two
    /// steps of 0.02 s and keeps 0.01 s, so the second has 0.06 s and runs three. With the cap, 1/3
    /// s holds 16 steps, and the remainder makes the following frames 17.
    /// </summary>
    [Theory]
    // frame time, time scale, physics steps expected in that frame
    [InlineData(1.0 / 60, 1f, new[] { 0, 1, 1, 1, 1, 1, 0, 1 })] // 60 fps: five steps in six frames
    [InlineData(0.05, 1f, new[] { 2, 3, 2, 3 })] // a long frame runs several steps
    [InlineData(0.1, 0f, new[] { 0, 0, 0 })] // paused: none
    [InlineData(0.02, 0.5f, new[] { 0, 1, 0, 1 })] // slow motion: one every other frame
    [InlineData(2.0, 1f, new[] { 16, 17, 17 })] // a 2 s stall counts as 1/3 s
    public void Physics_steps_follow_scaled_time_and_the_frame_cap(double frameTime, float timeScale, int[] stepsPerFrame)
    {
        using var host = new HeadlessHost(frameTime);
        var journal = new List<string>();
        Make("a", journal);
        Time.timeScale = timeScale;
        var counts = new List<int>();
        for (int i = 0; i < stepsPerFrame.Length; i++)
        {
            journal.Clear();
            host.Step();
            counts.Add(journal.Count(e => e.StartsWith("a.FixedUpdate", StringComparison.Ordinal)));
        }
        Assert.Equal(stepsPerFrame, counts);
    }

    [Fact]
    public void A_stall_reads_as_the_capped_frame_time()
    {
        using var host = new HeadlessHost();
        host.Step(2.0);
        Assert.Equal(1f / 3f, Time.deltaTime);
        Assert.Equal(1f / 3f, Time.unscaledDeltaTime);
        Time.timeScale = 0f;
        host.Step(2.0);
        // Pausing zeroes only the scaled delta; the unscaled one still reports the capped frame.
        Assert.Equal((0f, 1f / 3f), (Time.deltaTime, Time.unscaledDeltaTime));
    }

    sealed class ReadsDelta : Behaviour
    {
        public float InFixed, InUpdate;
        protected internal override void FixedUpdate() => InFixed = Time.deltaTime;
        protected internal override void Update() => InUpdate = Time.deltaTime;
    }

    [Fact]
    public void Delta_time_reads_the_fixed_step_inside_fixed_update()
    {
        using var host = new HeadlessHost(frameTime: 0.05);
        var r = new GameObject("r").AddComponent<ReadsDelta>();
        host.Step();
        // The 0.05 s frame runs two fixed steps, and each reads 0.02 s rather than the frame's
        // length.
        Assert.Equal((0.02f, 0.05f), (r.InFixed, r.InUpdate));
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_with_its_object_and_the_others_still_run()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var journal = new List<string>();
        // Created first so that its Update throws before the other's turn; the other way round,
        // the test would not show that the frame goes on.
        new GameObject("bad apple").AddComponent<Thrower>();
        Make("after", journal);
        host.Step();
        Assert.Contains("after.Update@1", journal);
        Assert.True(log.Contains("bad apple: Thrower threw InvalidOperationException: boom"));
    }

    [Fact]
    public void Disabling_stops_the_call_outs_and_enabling_brings_them_back_without_a_second_start()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var r = Make("a", journal);
        host.Step();
        r.enabled = false;
        host.Step();
        r.enabled = true;
        host.Step();
        r.gameObject.SetActive(false);
        host.Step();
        Assert.Equal(1, journal.Count(e => e.StartsWith("a.Start", StringComparison.Ordinal)));
        Assert.DoesNotContain("a.Update@2", journal);
        Assert.Contains("a.Update@3", journal);
        Assert.DoesNotContain("a.Update@4", journal);
        // One OnDisable comes from the enabled flag and one from deactivating the object. The two
        // OnEnable entries are the one at creation and the one on re-enabling.
        Assert.Equal(2, journal.Count(e => e.StartsWith("a.OnDisable", StringComparison.Ordinal)));
        Assert.Equal(2, journal.Count(e => e.StartsWith("a.OnEnable", StringComparison.Ordinal)));
    }
}
