/*
 * Drives scripted keys on an open-ground fixture and judges the animation by figures taken from
 * the bones. Bones are found by name, Local puts their positions into the fighter's frame, and
 * Steps reduces fifty frames of foot positions to two spreads and a slide. Steps advances the
 * simulation itself, so the movement key must still be held when it is called, and positions read
 * afterwards include that extra second.
 */
using TenBlocks.ThirdPerson;

namespace TenBlocks.Game.Tests.Player;

/// <summary>
/// What the fighter's legs and hips do as it moves, read off the rig in the fighter's own frame:
/// side steps spread the feet sideways, the backwards walk plants each foot and lets the body
/// pass back over it, crouching drops the hips, sprinting outruns running.
/// </summary>
public class LocomotionLookTests
{
    static Transform Bone(OpenGroundFixture f, string name) => Find(f.Fighter.transform, name)!;

    /// <summary>
    /// Searches depth first, testing the transform itself before its children, and gives null when
    /// the whole subtree lacks the name. Bone suppresses that null, so a wrong name only fails
    /// where the bone is used.
    /// </summary>
    static Transform? Find(Transform t, string name)
    {
        if (t.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
            if (Find(t.GetChild(i), name) is { } hit) return hit;
        return null;
    }

    /// <summary>
    /// Taking off the fighter's position and undoing its rotation leaves X sideways, Y up and Z
    /// ahead, wherever it has gone. For a fighter at the origin facing +x, a foot at world (0.3, 0,
    /// 0) comes out with Z 0.3.
    /// </summary>
    static Vector3 Local(OpenGroundFixture f, Transform bone) =>
        Quaternion.Inverse(f.Fighter.transform.rotation) * (bone.position - f.Fighter.transform.position);

    /// <summary>Feet over a second of walking: the widest sideways and lengthwise spread, and which way the planted foot slides.</summary>
    static (float side, float length, float plantedSlide) Steps(OpenGroundFixture f)
    {
        var left = Bone(f, "LeftFoot");
        var right = Bone(f, "RightFoot");
        float side = 0f, length = 0f, slide = 0f;
        Vector3 lastL = Local(f, left), lastR = Local(f, right);
        // Fifty frames of 0.02 s make the second. The pose is sampled once before the loop, so the
        // first slide difference also spans one frame.
        for (int i = 0; i < 50; i++)
        {
            f.Host.Step();
            Vector3 l = Local(f, left), r = Local(f, right);
            side = MathF.Max(side, MathF.Abs(l.X - r.X));
            length = MathF.Max(length, MathF.Abs(l.Z - r.Z));
            // The lower foot carries the body: it slides back under a body walking forwards.
            slide += l.Y < r.Y ? l.Z - lastL.Z : r.Z - lastR.Z;
            (lastL, lastR) = (l, r);
        }
        return (side, length, slide);
    }

    /// <summary>
    /// Tab switches to strafing before the direction key goes down. That key is never released, so
    /// the fighter is still moving when the caller samples its steps; the caller also disposes the
    /// fixture.
    /// </summary>
    static OpenGroundFixture Strafing(KeyCode key)
    {
        var f = new OpenGroundFixture();
        f.Tap(KeyCode.Tab);
        f.Keys.Press(key);
        f.Host.RunSeconds(0.6);
        return f;
    }

    [Theory]
    [InlineData(KeyCode.A)]
    [InlineData(KeyCode.D)]
    public void Strafing_sideways_steps_the_feet_apart_while_facing_the_camera(KeyCode key)
    {
        using var f = Strafing(key);
        var (side, length, _) = Steps(f);

        Assert.True(f.Base.IsName("Strafe Locomotion"));
        Assert.True(Vector3.Dot(f.Fighter.transform.forward, Vector3.UnitZ) > 0.99f, "faces where the camera looks");
        float moved = f.Fighter.transform.position.X;
        Assert.True(key == KeyCode.A ? moved < -1f : moved > 1f, $"goes sideways: {moved}");
        Assert.True(side > 0.25f && length < side, $"side steps: across {side}, along {length}");
    }

    [Fact]
    public void Strafing_backwards_plays_the_backwards_walk_and_forwards_the_walk()
    {
        using var back = Strafing(KeyCode.S);
        var b = Steps(back);
        using var ahead = Strafing(KeyCode.W);
        var a = Steps(ahead);

        Assert.True(back.Fighter.transform.position.Z < -1f && Vector3.Dot(back.Fighter.transform.forward, Vector3.UnitZ) > 0.99f,
            "backs off while still facing ahead");
        Assert.True(b.length > 0.25f && a.length > 0.25f, $"strides: back {b.length}, ahead {a.length}");
        // A foot fixed to the ground loses local Z as the body advances and gains it as the body
        // retreats, so the signs tell a true backwards walk from a forward cycle carried
        // backwards.
        Assert.True(a.plantedSlide < 0f && b.plantedSlide > 0f, $"planted foot slides back {a.plantedSlide} walking, forward {b.plantedSlide} backing");
    }

    [Fact]
    public void Crouching_lowers_the_hips_standing_and_walking_and_getting_up_raises_them()
    {
        using var f = new OpenGroundFixture();
        var hips = Bone(f, "Hips");
        f.Host.RunSeconds(0.5);
        float standing = Local(f, hips).Y;

        f.Tap(KeyCode.C);
        f.Host.RunSeconds(0.5);
        Assert.True(f.Base.IsName("Crouch Locomotion"));
        Assert.True(Local(f, hips).Y < standing - 0.2f, $"crouched {Local(f, hips).Y} from {standing}");

        f.Keys.Press(KeyCode.W);
        // Keeping the highest of 60 frames makes one frame of standing up fail the check, which a
        // single reading at the end could miss.
        float highest = float.MinValue;
        for (int i = 0; i < 60; i++) { f.Host.Step(); highest = MathF.Max(highest, Local(f, hips).Y); }
        Assert.True(highest < standing - 0.15f, $"walks low: {highest} from {standing}");
        Assert.True(f.Fighter.transform.position.Z > 0.5f, "and moves");

        f.Keys.Release(KeyCode.W);
        f.Tap(KeyCode.C);
        f.Host.RunSeconds(0.5);
        Assert.True(f.Base.IsName("Free Locomotion"));
        Assert.True(MathF.Abs(Local(f, hips).Y - standing) < 0.05f, "stands again");
    }

    [Fact]
    public void Sprinting_outruns_running_with_a_longer_quicker_stride()
    {
        (float speed, float stride, float magnitude) Run(bool sprint)
        {
            using var f = new OpenGroundFixture();
            f.Keys.Press(KeyCode.W);
            if (sprint) f.Tap(KeyCode.LeftShift);
            f.Host.RunSeconds(1);
            // Measured after a second of running, so the start from rest does not count. Steps
            // then advances 50 x 0.02 = 1 s, which is the divisor below; the two must change
            // together.
            float z = f.Fighter.transform.position.Z;
            var (_, stride, _) = Steps(f);
            return ((f.Fighter.transform.position.Z - z) / 1f, stride, f.Anim.GetFloat("InputMagnitude"));
        }
        var run = Run(sprint: false);
        var sprint = Run(sprint: true);

        Assert.True(sprint.speed > run.speed * 1.3f, $"sprint {sprint.speed} m/s, run {run.speed} m/s");
        Assert.True(sprint.magnitude > 1.4f && run.magnitude < 1.05f, "the sprint end of the blend plays");
        Assert.True(sprint.stride > run.stride + 0.05f, $"strides: sprint {sprint.stride}, run {run.stride}");
        Assert.True(HumanoidClips.Sprint.length < HumanoidClips.Run.length, "a quicker cycle");
    }

    [Theory]
    [InlineData(KeyCode.Space, "Jump")]
    [InlineData(KeyCode.Q, "Roll")]
    public void Jump_and_roll_play_their_clips_and_return_to_the_strafe_when_strafing(KeyCode key, string state)
    {
        using var f = new OpenGroundFixture();
        f.Tap(KeyCode.Tab);
        f.Host.RunSeconds(0.3);
        f.Tap(key);
        Assert.True(f.Host.RunUntil(() => f.Base.IsName(state) && !f.Anim.IsInTransition(0), 1), $"{state} plays");
        Assert.True(f.Host.RunUntil(() => f.Base.IsName("Strafe Locomotion") && !f.Anim.IsInTransition(0), 3), "back to strafing");
    }
}
