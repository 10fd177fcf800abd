/*
 * Checks the event timing in the fighter's animation clips directly from the controller, without
 * running a scene. Hits and the thrown star depend on these events, so a clip edited without them
 * would play but do nothing.
 */
namespace TenBlocks.Game.Tests.Player;

public class FighterTemplateTests
{
    [Fact]
    public void The_attack_clips_raise_their_hit_codes_inside_an_attack_window()
    {
        var controller = PlayerController.Controller;
        var codes = new SortedSet<int>();
        foreach (var state in controller.layers[0].states.Where(s => s.tag == "Attack"))
        {
            var clip = ((ClipMotion)state.motion!).clip;
            // A missing event becomes NaN, which fails both comparisons below and so fails the
            // test.
            float open = clip.EventTime("OnEnableAttack") ?? float.NaN;
            float hit = clip.EventTime("Check4Hit") ?? float.NaN;
            float close = clip.EventTime("OnDisableAttack") ?? float.NaN;
            Assert.True(open < hit && hit < close, $"{state.name}: window {open}..{close} around the impact {hit}");
            // exitTime is a fraction of the clip, so multiplying by the length gives seconds to
            // compare with the event times; the earliest exit is the strictest.
            var exit = state.transitions.Where(t => t.hasExitTime).Min(t => t.exitTime) * clip.length;
            Assert.True(close < exit, $"{state.name}: the window closes before the blow can be left ({close} < {exit})");
            codes.Add(clip.Events.Single(e => e.functionName == "Check4Hit").intParameter);
        }
        // Subset and superset together demand exactly this set of codes.
        Assert.Subset(new SortedSet<int> { 1, 2, 3, 4, 6, 7 }, codes);
        Assert.Superset(new SortedSet<int> { 1, 2, 3, 4, 6, 7 }, codes);

        var throwClip = ((ClipMotion)controller.layers[PlayerController.ReactionLayer].states.Single(s => s.name == "Throw").motion!).clip;
        Assert.NotNull(throwClip.EventTime("ShurikenInstancite"));
    }
}
