/*
 * Tests how an animator moves between states: by trigger, bool and exit time, and by direct Play
 * and CrossFade calls. Most tests share the Fighter controller, whose idle state leads to a punch
 * or a walk and back. They change a parameter or start a fade, step a HeadlessHost and read the
 * current state, the next state or a bone angle. While a fade runs the source stays current and
 * the target is next, so many checks look at both. Frame times of 0.01 s are used where the moment
 * of a change is measured.
 */
namespace TenBlocks.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// The exit value is a fraction of the punch clip: the default 0.9 of 0.5 s lets the return
    /// fade begin at 0.45 s.
    /// </summary>
    static AnimatorController Fighter(float attackExit = 0.9f)
    {
        var b = AnimatorController.Create("test").Trigger("punch").Bool("walk").Float("speed");
        var layer = b.Layer("Base");
        var idle = layer.State("Idle", AnimatorTestRig.Clip("idle", 1f, loop: true));
        var punch = layer.State("Punch1", AnimatorTestRig.Clip("jab", 0.5f, armPitch: -90f)).Tag("Attack");
        var walk = layer.State("Walk", AnimatorTestRig.Clip("walk", 1f, loop: true, legPitch: -30f));
        idle.To(punch).If("punch").Duration(0.1f);
        punch.To(idle).ExitTime(attackExit).Duration(0.1f);
        // With no fade length the bool switches states within one step, which the walk test relies
        // on.
        idle.To(walk).If("walk").Duration(0f);
        walk.To(idle).IfNot("walk").Duration(0f);
        return b.Build();
    }

    [Fact]
    public void A_trigger_fires_its_transition_once_and_is_consumed()
    {
        using var host = new HeadlessHost();
        var a = AnimatorTestRig.Spawn(Fighter());
        host.Step();
        a.SetTrigger("punch");
        host.Step();
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Punch1"));
        Assert.False(a.GetBool("punch")); // used up by the transition

        // The punch plays out and comes back to idle, and never punches again without a new trigger.
        int punches = 0; bool wasPunch = false;
        // Two seconds of frames leave ample room for the 0.5 s punch and its fades. Counting
        // changes into Punch1, not frames spent there, makes one long stay count once.
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            bool isPunch = a.GetCurrentAnimatorStateInfo(0).IsName("Punch1");
            if (isPunch && !wasPunch) punches++;
            wasPunch = isPunch;
        }
        Assert.Equal(1, punches);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_reset_trigger_never_fires()
    {
        using var host = new HeadlessHost();
        var a = AnimatorTestRig.Spawn(Fighter());
        // Set and reset happen before a step, so the transition gets no chance to see the trigger.
        a.SetTrigger("punch");
        a.ResetTrigger("punch");
        host.Step(10);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(a.IsInTransition(0));
    }

    [Theory]
    [InlineData(0.9f)]
    [InlineData(0.5f)]
    public void An_exit_time_transition_leaves_when_the_clip_has_played_that_far(float exit)
    {
        // A 0.01 s frame advances the 0.5 s punch by 0.02 of its length, which sets the width of
        // the accepted range below.
        using var host = new HeadlessHost(frameTime: 0.01);
        var a = AnimatorTestRig.Spawn(Fighter(exit));
        a.Play("Punch1");
        // Stays at -1 if no transition starts within 100 frames, which then fails the range check.
        float left = -1f;
        for (int i = 0; i < 100 && left < 0f; i++)
        {
            // The time is taken before the step, so it may lie up to one frame short of the exit:
            // for 0.9 the range is 0.879 to 0.9, with 0.001 for rounding.
            float before = a.GetCurrentAnimatorStateInfo(0).normalizedTime;
            host.Step();
            if (a.IsInTransition(0)) left = before;
        }
        // The punch lasts 0.5 s: leaving happens on the frame that crosses the exit time.
        Assert.InRange(left, exit - 0.021f, exit);
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void During_a_transition_the_source_is_current_and_answers_by_short_and_full_name()
    {
        using var host = new HeadlessHost();
        var a = AnimatorTestRig.Spawn(Fighter());
        host.Step();
        a.CrossFadeInFixedTime("Punch1", 0.25f);
        // Three frames are 0.05 s of a 0.25 s fade; the 20 further ones below carry it past its
        // end.
        host.Step(3);
        var current = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(a.IsInTransition(0));
        Assert.True(current.IsName("Idle"));
        Assert.True(current.IsName("Base.Idle"));
        Assert.False(current.IsName("Punch1"));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsTag("Attack"));
        host.Step(20);
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Punch1"));
    }

    [Fact]
    public void A_cross_fade_of_zero_switches_at_once_and_poses_the_bones_that_frame()
    {
        using var host = new HeadlessHost();
        var a = AnimatorTestRig.Spawn(Fighter());
        host.Step();
        a.CrossFade("Punch1", 0f);
        // The switch shows right after the call, without a step; the bones are read after the step
        // below.
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Punch1"));
        host.Step();
        var arm = a.transform.FindDeep("RightUpperArm")!;
        Assert.Equal(-90f, AnimatorTestRig.Pitch(arm.localRotation), 1f);
    }

    [Fact]
    public void A_normalised_cross_fade_lasts_that_fraction_of_the_source()
    {
        using var host = new HeadlessHost(frameTime: 0.01);
        var a = AnimatorTestRig.Spawn(Fighter());
        host.Step();
        a.CrossFade("Punch1", 0.3f); // idle is 1 s long: a 0.3 s fade
        int frames = 0;
        // The 0.3 s fade takes 30 frames of 0.01 s, give or take one for rounding. The bound of
        // 100 ends the loop if the fade never does.
        while (a.IsInTransition(0) && frames < 100) { host.Step(); frames++; }
        Assert.InRange(frames, 29, 31);
    }

    [Fact]
    public void A_bool_switches_states_and_a_missing_state_or_parameter_only_warns()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var a = AnimatorTestRig.Spawn(Fighter());
        a.SetBool("walk", true);
        host.Step();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        a.SetBool("walk", false);
        host.Step();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        a.CrossFade("Nowhere", 0.1f);
        a.SetFloat("missing", 1f);
        a.SetFloat("missing", 2f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // One warning belongs to the unknown state and one to the parameter, although that was set
        // twice: a repeated miss is not logged again.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void Damped_floats_approach_the_target_and_hashes_are_stable()
    {
        using var host = new HeadlessHost();
        var a = AnimatorTestRig.Spawn(Fighter());
        int id = Animator.StringToHash("speed");
        Assert.Equal(id, Animator.StringToHash("speed"));
        // Names are case-sensitive.
        Assert.NotEqual(id, Animator.StringToHash("Speed"));
        // The arguments after the target are the damping time and the time step, so the value
        // moves without stepping the host. One call covers part of the way; 100 more add 2 s, ten
        // damping times, and bring it close to 1.
        a.SetFloat(id, 1f, 0.2f, 0.02f);
        float first = a.GetFloat(id);
        Assert.InRange(first, 0.001f, 0.5f);
        for (int i = 0; i < 100; i++) a.SetFloat(id, 1f, 0.2f, 0.02f);
        Assert.Equal(1f, a.GetFloat("speed"), 2);
    }

    [Fact]
    public void A_fade_cut_short_by_another_continues_from_the_pose_it_had_reached()
    {
        var b = AnimatorController.Create("cut");
        var layer = b.Layer("Base");
        // A pitch of 1 makes Clip write an arm key, which it omits for 0.
        layer.State("Down", AnimatorTestRig.Clip("down", 1f, loop: true, armPitch: 1f));
        layer.State("Forward", AnimatorTestRig.Clip("forward", 1f, loop: true, armPitch: -90f));
        layer.State("Up", AnimatorTestRig.Clip("up", 1f, loop: true, armPitch: 60f));
        using var host = new HeadlessHost(frameTime: 0.01);
        var a = AnimatorTestRig.Spawn(b.Build());
        var arm = a.transform.FindDeep("RightUpperArm")!;
        host.Step();
        a.CrossFadeInFixedTime("Forward", 0.4f);
        // Twenty frames are 0.2 s, half the fade; midway between 1 and -90 is -44.5, inside the
        // range checked below.
        host.Step(20);
        float reached = AnimatorTestRig.Pitch(arm.localRotation);
        Assert.InRange(reached, -60f, -30f);
        a.CrossFadeInFixedTime("Up", 0.4f);
        host.Step();
        // The tolerance of 5 leaves room for one frame of the new fade, which is 0.01 / 0.4 of the
        // way from about -45 to 60, or some 2.6 degrees.
        Assert.Equal(reached, AnimatorTestRig.Pitch(arm.localRotation), 5f); // no jump back to either end
        // The interrupted fade's target has become the source of the new one.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Forward"));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Up"));
        host.Step(45);
        Assert.Equal(60f, AnimatorTestRig.Pitch(arm.localRotation), 1f);
        Assert.False(a.IsInTransition(7)); // a layer the controller lacks reads as idle
    }
}
