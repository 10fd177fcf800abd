/*
 * Counts call-outs over one simulated second, as a quick check that frames and physics steps keep
 * their separate rates.
 */
namespace TenBlocks.Engine.Tests.Core;

public class FrameSmokeTests
{
    sealed class Counter : Behaviour
    {
        public int starts, updates, fixedUpdates;
        protected internal override void Start() => starts++;
        protected internal override void Update() => updates++;
        protected internal override void FixedUpdate() => fixedUpdates++;
    }

    [Fact]
    public void One_second_at_sixty_frames_runs_sixty_updates_and_fifty_physics_steps()
    {
        using var host = new HeadlessHost();
        var c = new GameObject("counter").AddComponent<Counter>();
        // Sixty frames of 1/60 s make one second, which holds fifty steps of 0.02 s.
        host.Step(60);
        Assert.Equal(1, c.starts);
        Assert.Equal(60, c.updates);
        Assert.Equal(50, c.fixedUpdates);
    }
}
