/*
 * Drives a small controller, a blend of three leg poses by speed plus a triggered Hit state,
 * through a headless host and reads the results off the rig's bones and the animator's state. Each
 * test spawns its own animator and steps the host before reading, since a parameter takes effect
 * only when the animator is updated. Blending, the baking of clips and the rules of any-state
 * transitions are covered in turn.
 */
namespace TenBlocks.Engine.Tests.Animation;

public class AnimatorBlendTests
{
    /// <summary>
    /// Each looping clip has its own leg pitch, so the pitch of the blended leg reveals the mix.
    /// Both transitions last 0 s: states change without a cross-fade, and Hit returns to the blend
    /// after one full play.
    /// </summary>
    static AnimatorController Locomotion()
    {
        var stand = AnimatorTestRig.Clip("stand", 1f, loop: true, legPitch: 1f);
        var walk = AnimatorTestRig.Clip("walk", 1f, loop: true, legPitch: -40f);
        var run = AnimatorTestRig.Clip("run", 0.5f, loop: true, legPitch: -80f);
        var hit = AnimatorTestRig.Clip("hit", 0.5f, armPitch: 30f);
        var b = AnimatorController.Create("loco").Float("speed").Trigger("hit");
        var layer = b.Layer("Base");
        var loco = layer.Blend("Locomotion", "speed", (0f, stand), (0.5f, walk), (1f, run));
        var reel = layer.State("Hit", hit);
        layer.FromAny(reel).If("hit").Duration(0f);
        reel.To(loco).ExitTime(1f).Duration(0f);
        return b.Build();
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, -19.5f)]
    [InlineData(0.5f, -40f)]
    [InlineData(0.75f, -60f)]
    [InlineData(2f, -80f)] // past the last clip: the last clip alone
    public void A_one_dimensional_blend_mixes_the_two_nearest_clips_by_the_parameter(float speed, float pitch)
    {
        using var host = new HeadlessHost();
        var a = AnimatorTestRig.Spawn(Locomotion());
        a.SetFloat("speed", speed);
        host.Step(3);
        // Speed 0.25 lies halfway between stand and walk, giving (1 - 40) / 2 = -19.5, and 0.75
        // between walk and run, giving (-40 - 80) / 2 = -60. The last argument here is a tolerance
        // of 1 degree; in the check of the length, 3 is a number of decimals.
        Assert.Equal(pitch, AnimatorTestRig.Pitch(a.transform.FindDeep("LeftUpperLeg")!.localRotation), 1f);
        // Halfway between a 1 s and a 0.5 s clip the blend's cycle lasts 0.75 s.
        if (speed == 0.75f) Assert.Equal(0.75f, a.GetCurrentAnimatorStateInfo(0).length, 3);
    }

    [Fact]
    public void Every_clip_a_controller_plays_is_baked_when_an_animator_is_given_it_and_again_after_its_keys_change()
    {
        using var host = new HeadlessHost();
        var controller = Locomotion();
        var clips = controller.layers[0].states.SelectMany(s => s.motion switch
        {
            ClipMotion one => [one.clip],
            BlendTree1D line => line.children.Select(c => c.clip),
            _ => [],
        }).ToList();
        // Three clips from the blend and one from Hit.
        Assert.Equal(4, clips.Count);
        Assert.All(clips, c => Assert.False(c.IsBaked));
        var a = AnimatorTestRig.Spawn(controller);
        Assert.All(clips, c => Assert.True(c.IsBaked, c.name));
        // A key added later is baked afresh on use: the blend then plays the new pitch.
        var stand = clips.Single(c => c.name == "stand");
        // The speed stays at its default here, so stand plays alone; with 20 at both ends of its
        // cycle, the moment it is sampled does not matter.
        stand.Key(0f, HumanBone.LeftUpperLeg, 20f, 0, 0).Key(1f, HumanBone.LeftUpperLeg, 20f, 0, 0);
        Assert.False(stand.IsBaked);
        host.Step(3);
        Assert.Equal(20f, AnimatorTestRig.Pitch(a.transform.FindDeep("LeftUpperLeg")!.localRotation), 1f);
    }

    [Fact]
    public void An_any_state_transition_interrupts_and_does_not_restart_its_own_state()
    {
        using var host = new HeadlessHost();
        var a = AnimatorTestRig.Spawn(Locomotion());
        host.Step();
        a.SetTrigger("hit");
        host.Step();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Hit"));
        // These steps must fit inside Hit's 0.5 s, or the state would be left before the second
        // trigger is set.
        host.Step(10);
        float played = a.GetCurrentAnimatorStateInfo(0).normalizedTime;
        a.SetTrigger("hit"); // while in Hit: the transition to itself is not allowed, the trigger waits
        host.Step();
        // A restart would have thrown the time back towards 0.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).normalizedTime > played);
        Assert.True(a.GetBool("hit"));
        host.RunUntil(() => a.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"), 2);
        // RunUntil stops as soon as the blend is back, so one more step is needed for the waiting
        // trigger to be taken and used up.
        host.Step();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Hit")); // the waiting trigger fires once out of Hit
        Assert.False(a.GetBool("hit"));
    }
}
