using System.Collections;

namespace TenBlocks.Engine.Tests.Core;

/// <summary>A behaviour's routines and invocations belong to its own world, whichever world is current when they are begun.</summary>
public class OwnWorldTests
{
    sealed class Counter : Behaviour
    {
        public int ticks, steps;
        public void Tick() => ticks++;
        public IEnumerator Steps() { while (true) { steps++; yield return null; } }
    }

    [Fact]
    public void Routines_and_invocations_begun_while_another_world_is_current_run_in_the_behaviour_s_own_world()
    {
        using var home = new HeadlessHost(frameTime: 0.1);
        var counter = new GameObject("counter").AddComponent<Counter>();
        using var other = new HeadlessHost(frameTime: 0.1);

        counter.InvokeRepeating(nameof(Counter.Tick), 0.05f, 0.1f);
        var routine = counter.StartCoroutine(counter.Steps());
        Assert.True(counter.IsInvoking(nameof(Counter.Tick)));
        other.Step(5);
        Assert.Equal((0, 1), (counter.ticks, counter.steps)); // only the first step, inside the call

        home.Step(3);
        Assert.Equal((3, 4), (counter.ticks, counter.steps));
        other.World.MakeCurrent();
        counter.StopCoroutine(routine);
        counter.CancelInvoke();
        home.Step(3);
        Assert.Equal((3, 4), (counter.ticks, counter.steps));
    }
}
