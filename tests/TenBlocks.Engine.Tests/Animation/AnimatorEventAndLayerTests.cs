/*
 * Tests what an animator does besides choosing states: calling clip events, mixing layers and
 * moving its object by root motion. The tests build a small controller, spawn it on the bare rig
 * and step a HeadlessHost, then read bone angles, positions or the counts kept by receiver
 * components. Receivers sit on the animator's own object and are reached through the method name
 * stored in the clip event.
 */
namespace TenBlocks.Engine.Tests.Animation;

public class AnimatorEventAndLayerTests
{
    sealed class Receiver : Behaviour
    {
        public readonly List<int> codes = new();
        public int plain;
        public void Check4Hit(int code) => codes.Add(code);
        public void Footstep() => plain++;
    }

    /// <summary>
    /// Shares the event name with Receiver, so one event has to reach both components on the
    /// object.
    /// </summary>
    sealed class SecondReceiver : Behaviour
    {
        public int calls;
        void Check4Hit() => calls++; // private and parameterless: still a receiver, gets no argument
    }

    /// <summary>
    /// A single state without transitions keeps the clip playing from the start, so the event count
    /// depends on looping and elapsed time alone.
    /// </summary>
    static AnimatorController WithEvent(bool loop, out AnimationClip clip)
    {
        clip = new AnimationClip("hit", 1f, loop).Key(0f, HumanBone.RightUpperArm, 0, 0, 0).Event(0.25f, "Check4Hit", 7);
        var b = AnimatorController.Create("events");
        b.Layer("Base").State("Attack", clip);
        return b.Build();
    }

    /// <summary>
    /// Frames of 0.3 s never land on 0.25: the event falls within the steps 0 to 0.3, 1.2 to 1.5
    /// and 2.1 to 2.4, so it must be found by the interval crossed.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(0.3)] // frames longer than the gap around the event skip over it
    public void An_event_at_a_quarter_fires_once_per_pass_with_its_int(double frameTime)
    {
        using var host = new HeadlessHost(frameTime);
        var a = AnimatorTestRig.Spawn(WithEvent(loop: true, out _));
        var r = a.gameObject.AddComponent<Receiver>();
        var second = a.gameObject.AddComponent<SecondReceiver>();
        // A further 0.3 s frame would reach 3.3 s and cross the event at 3.25, making a fourth
        // call, so the time asked for stays just below three seconds.
        host.RunSeconds(3.0 - 1e-6); // three whole passes of the loop
        Assert.Equal([7, 7, 7], r.codes);
        Assert.Equal(3, second.calls);
    }

    [Fact]
    public void A_clip_that_does_not_loop_fires_its_event_once_however_long_it_is_held()
    {
        using var host = new HeadlessHost();
        var a = AnimatorTestRig.Spawn(WithEvent(loop: false, out _));
        var r = a.gameObject.AddComponent<Receiver>();
        host.RunSeconds(4);
        Assert.Equal([7], r.codes);
    }

    [Fact]
    public void Events_fire_on_the_state_being_faded_to_and_not_while_disabled()
    {
        var step = new AnimationClip("step", 0.5f).Key(0f, HumanBone.Hips, 0, 0, 0).Event(0.05f, "Footstep");
        var b = AnimatorController.Create("fade");
        var layer = b.Layer("Base");
        layer.State("Idle", AnimatorTestRig.Clip("idle", 1f, loop: true));
        layer.State("Step", step);
        using var host = new HeadlessHost();
        var a = AnimatorTestRig.Spawn(b.Build());
        var r = a.gameObject.AddComponent<Receiver>();
        host.Step();
        a.CrossFadeInFixedTime("Step", 0.4f);
        host.Step(6); // 0.1 s: still fading, the event at 0.05 s has passed
        Assert.True(a.IsInTransition(0));
        Assert.Equal(1, r.plain);

        // Ten frames are about 0.17 s, enough to pass the event at 0.05 s again if the disabled
        // animator still advanced.
        a.enabled = false;
        a.Play("Step");
        host.Step(10);
        Assert.Equal(1, r.plain);
    }

    [Fact]
    public void Layer_five_overrides_the_arms_while_layer_zero_walks()
    {
        var walk = new AnimationClip("walk", 1f, loop: true)
            .Key(0f, HumanBone.LeftUpperLeg, -30, 0, 0).Key(0.5f, HumanBone.LeftUpperLeg, 30, 0, 0).Key(1f, HumanBone.LeftUpperLeg, -30, 0, 0)
            .Key(0f, HumanBone.RightUpperArm, 20, 0, 0);
        var guard = new AnimationClip("guard", 1f, loop: true).Key(0f, HumanBone.RightUpperArm, -80, 0, 0).Key(0f, HumanBone.RightLowerArm, -60, 0, 0);
        var b = AnimatorController.Create("layers").Trigger("block");
        b.Layer("Base").State("Walk", walk);
        // Fills the indexes below 5, so the Reaction layer lands on index 5 and the layer count
        // becomes 6.
        b.PadLayersTo(5);
        var top = b.Layer("Reaction", 1f, BoneMask.Arms);
        // A state without a clip writes no bones, which lets the walk's arm pitch of 20 show
        // through.
        var empty = top.State("Empty");
        var block = top.State("Block", guard);
        empty.To(block).If("block").Duration(0f);
        using var host = new HeadlessHost();
        var a = AnimatorTestRig.Spawn(b.Build());
        Assert.Equal(6, a.layerCount);
        var arm = a.transform.FindDeep("RightUpperArm")!;
        var leg = a.transform.FindDeep("LeftUpperLeg")!;

        host.Step(15); // an empty top layer leaves the walk alone
        Assert.Equal(20f, AnimatorTestRig.Pitch(arm.localRotation), 1f);

        a.SetTrigger("block");
        host.Step(15);
        Assert.True(a.GetCurrentAnimatorStateInfo(5).IsName("Block"));
        Assert.Equal(-80f, AnimatorTestRig.Pitch(arm.localRotation), 1f);
        Assert.Equal(-60f, AnimatorTestRig.Pitch(a.transform.FindDeep("RightLowerArm")!.localRotation), 1f);
        // Read after 30 frames, about 0.5 s into the walk where the leg peaks near 30; 15 frames
        // later it is on its way back, so the two readings differ clearly.
        float legBefore = AnimatorTestRig.Pitch(leg.localRotation);
        host.Step(15);
        Assert.NotEqual(legBefore, AnimatorTestRig.Pitch(leg.localRotation), 1f); // legs still walk

        a.SetLayerWeight(5, 0.5f);
        host.Step();
        Assert.Equal(-30f, AnimatorTestRig.Pitch(arm.localRotation), 2f); // halfway between 20 and -80
    }

    [Fact]
    public void Root_motion_moves_the_object_by_the_clip_offset_when_on()
    {
        var roll = new AnimationClip("roll", 1f).Root(0f, 0, 0, 0).Root(1f, 0, -0.3f, 1.5f);
        // Linear keys spread the 1.5 units evenly over the second, about 0.025 per frame.
        roll.interpolation = KeyInterpolation.Linear;
        var b = AnimatorController.Create("roll");
        b.Layer("Base").State("Roll", roll);
        using var host = new HeadlessHost();
        var a = AnimatorTestRig.Spawn(b.Build());
        // The clip travels along its own +z; the quarter turn must carry that into world x,
        // leaving z at 0.
        a.transform.rotation = Quaternion.Euler(0, 90, 0); // facing +x
        a.applyRootMotion = true;
        host.Step();
        Assert.True(a.deltaPosition.X > 0f);
        // Twice the clip's length, so the end position also shows that a finished roll adds no
        // more travel.
        host.RunSeconds(2);
        Assert.Equal(1.5f, a.transform.position.X, 2);
        Assert.Equal(0f, a.transform.position.Z, 2);
        var hips = a.transform.Find("Hips")!;
        // Spawn puts the hips at height 1, and the clip's -0.3 brings them to 0.7.
        Assert.Equal(new Vector3(0, 0.7f, 0), hips.localPosition, new Vec3Tolerance(1e-3f)); // only the drop stays in the pose
    }

    /// <summary>
    /// Lets Assert.Equal accept vectors within a distance of eps. The hash is constant because
    /// vectors that count as equal here may differ in their components, and equal values must share
    /// a hash.
    /// </summary>
    sealed class Vec3Tolerance(float eps) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= eps;
        public int GetHashCode(Vector3 v) => 0;
    }
}
