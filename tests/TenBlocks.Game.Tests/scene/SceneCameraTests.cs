/*
 * Checks camera and facing components one at a time in a headless host: a timed hand-over from the
 * camera rig, a showcase orbit, an object that turns to the main camera, and a free-flying
 * controller. Each test creates the host first, builds its few objects in code, steps frames and
 * compares the resulting pose with one worked out by hand. Frames are a sixtieth of a second,
 * which the expected angles and distances rely on. The flying tests share the Flyer helper, which
 * holds keys for a time and returns the distance moved.
 */
using TenBlocks.ThirdPerson;

namespace TenBlocks.Game.Tests.Scene;

public class SceneCameraTests
{
    static float Yaw(Transform t) => t.eulerAngles.Y;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // paused: the hand-over still comes, counted in real time
    public void Hand_over_camera_switches_the_rig_off_after_three_real_seconds_and_then_turns_on_physics_steps(float timeScale)
    {
        using var host = new HeadlessHost();
        // Neither component is handed a reference to the fighter here, so the tag and the child
        // under him have to stay as they are.
        var player = new GameObject("fighter") { tag = "Player" };
        var facePoint = new GameObject("face point", player.transform).transform;
        player.transform.position = new Vector3(10f, 0f, 0f);
        facePoint.localPosition = new Vector3(0f, 1.5f, 0f);
        var cam = new GameObject("camera rig");
        var rig = cam.AddComponent<ThirdPersonCameraRig>();
        var handOver = cam.AddComponent<Camerascript>();
        Time.timeScale = timeScale;

        // The two checks fall at 2.95 s and 3.05 s, on either side of the three-second mark.
        host.RunSeconds(2.95);
        Assert.True(rig.enabled);
        Assert.False(handOver.bol);
        host.RunSeconds(0.1);
        Assert.False(rig.enabled);
        Assert.True(handOver.bol);

        // Taken once, after the rig is off: nothing moves the camera or the fighter afterwards, so
        // the same rotation serves both comparisons.
        var lookingAtFace = Quaternion.LookRotation(facePoint.position - cam.transform.position);
        host.Step();
        bool turned = Quaternion.AngleBetween(lookingAtFace, cam.transform.rotation) < 0.01f;
        Assert.Equal(timeScale > 0f, turned); // no physics step runs while paused

        Time.timeScale = 1f;
        // The paused case must now make the turn it was held back from; the running case must
        // simply keep it.
        host.Step(2);
        Assert.True(Quaternion.AngleBetween(lookingAtFace, cam.transform.rotation) < 0.01f);
    }

    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.5f, -10f)]
    public void Showcase_camera_circles_the_targets_starting_point_at_twenty_degrees_per_second_per_speed(float speedMove, float degrees)
    {
        using var host = new HeadlessHost();
        var target = new GameObject("showroom car");
        target.transform.position = new Vector3(2f, 0f, 2f);
        var cam = new GameObject("showcase camera");
        cam.transform.position = new Vector3(2f, 3f, -4f); // 6 m in front of the pivot, 3 m up
        cam.transform.LookAt(target.transform);
        // The starting rotation is kept because the orbit has to turn the view by the same angle
        // as the position.
        var start = cam.transform.rotation;
        var mover = cam.AddComponent<MovementCamera>();
        mover.target = target;
        mover.speedMove = speedMove;

        host.Step();
        // Moved only after a first frame, when the pivot has been taken; a camera that followed
        // the target would end far from the expected place.
        target.transform.position = new Vector3(50f, 0f, 50f); // the pivot stays where the target started
        host.Step(59); // 60 frames: one second

        var turn = Quaternion.AngleAxis(degrees, Vector3.UnitY);
        // At speed 1 the offset (0, 3, -6) turned by 20 degrees is about (-2.05, 3, -5.64), so the
        // camera ends near (-0.05, 3, -3.64) with its height unchanged.
        var expected = new Vector3(2f, 0f, 2f) + turn * new Vector3(0f, 3f, -6f);
        Assert.True(Vector3.Distance(expected, cam.transform.position) < 1e-3f, $"{cam.transform.position}");
        Assert.True(Quaternion.AngleBetween(turn * start, cam.transform.rotation) < 0.01f);
    }

    [Fact]
    public void Facing_object_turns_about_the_vertical_to_the_main_camera_at_start_and_on_every_enable()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("main camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(10f, 5f, 0f);
        var sign = new GameObject("sign");
        // Starts at 200 degrees, which matches neither expected yaw, so a sign that never turned
        // would fail.
        sign.transform.rotation = Quaternion.Euler(0f, 200f, 0f);
        var facing = sign.AddComponent<look>();
        host.Step();
        Assert.True(Quaternion.AngleBetween(Quaternion.Euler(0f, 90f, 0f), sign.transform.rotation) < 0.01f, $"{sign.transform.eulerAngles}");

        // Seen from the sign at the origin the camera is now at yaw 180. Its height differs too,
        // which must not tilt the sign.
        cam.transform.position = new Vector3(0f, -3f, -10f);
        facing.enabled = false;
        host.Step();
        Assert.Equal(90f, Yaw(sign.transform), 2);
        // No frame is stepped before the check, so the turn has to happen in the enabling itself.
        facing.enabled = true;
        Assert.True(Quaternion.AngleBetween(Quaternion.Euler(0f, 180f, 0f), sign.transform.rotation) < 0.01f);
    }

    sealed class Flyer : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly FirstPersonFlyingController Controller;
        public readonly Transform Pitch;

        public Flyer()
        {
            var body = new GameObject("flyer");
            // The camera is a child of the body: yaw is read from the body and pitch from this
            // child's local angles.
            Pitch = new GameObject("flyer camera", body.transform).transform;
            Controller = body.AddComponent<FirstPersonFlyingController>();
            Controller.cameraTransform = Pitch;
        }

        public Vector3 Position => Controller.transform.position;

        /// <summary>
        /// Returns the displacement over the given time, including any drift left from earlier
        /// calls. With no keys it measures the drift alone. The keys are released after the last
        /// frame, so the controller first meets the release in the next call.
        /// </summary>
        public Vector3 Hold(double seconds, params KeyCode[] keys)
        {
            var before = Position;
            foreach (var k in keys) Host.Input.Press(k);
            Host.RunSeconds(seconds);
            foreach (var k in keys) Host.Input.Release(k);
            return Position - before;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Opposite keys cancel to a zero direction, which must give no movement rather than a failed
    /// normalisation. On a diagonal each axis gets 0.7071 of the distance, about 22.9 m of 32.4 m.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.W, KeyCode.S }, 0f, 0f, 0f)]
    [InlineData(new[] { KeyCode.W }, 0f, 0f, 1f)]
    [InlineData(new[] { KeyCode.W, KeyCode.D }, 0.7071f, 0f, 0.7071f)] // diagonal, no faster than straight
    [InlineData(new[] { KeyCode.Space, KeyCode.A }, -0.7071f, 0.7071f, 0f)]
    [InlineData(new[] { KeyCode.LeftShift }, 0f, -1f, 0f)]
    public void Free_flight_moves_along_the_normalised_key_direction(KeyCode[] keys, float x, float y, float z)
    {
        using var flyer = new Flyer();
        flyer.Controller.speed = 2f;
        var moved = flyer.Hold(2.0, keys);
        // Smoothed from rest: 9 × speed × (t − (1 − e^(−5t)) / 5) ≈ 32.4 m in 2 s at speed 2.
        float distance = 9f * 2f * (2f - (1f - MathF.Exp(-10f)) / 5f);
        // The formula is for continuous time while the controller moves in frames, hence a
        // tolerance of 0.6 m, about 2 percent.
        Assert.True(Vector3.Distance(new Vector3(x, y, z) * distance, moved) < 0.6f, $"{moved}");
    }

    [Fact]
    public void Free_flight_fades_out_after_release_and_stays_inside_its_box()
    {
        using var flyer = new Flyer();
        flyer.Hold(1.0, KeyCode.W);
        var coast1 = flyer.Hold(0.25);
        var coast2 = flyer.Hold(0.25);
        Assert.True(coast1.Z > coast2.Z && coast2.Z > 0f, $"{coast1} {coast2}");
        // The remaining drift has to die out before the limits are set, so that only the new keys
        // push against the box.
        flyer.Host.RunSeconds(4);
        Assert.True(flyer.Hold(0.5).Length() < 0.01f);

        flyer.Controller.limitPosition = true;
        flyer.Controller.minPosition = new Vector3(-1f, 0f, -1f);
        flyer.Controller.maxPosition = new Vector3(1f, 0.5f, 20f);
        flyer.Hold(1.0, KeyCode.D, KeyCode.Space);
        // Equality, not just an upper bound: the flight must reach the limit and stop on it.
        Assert.Equal(1f, flyer.Position.X, 4);
        Assert.Equal(0.5f, flyer.Position.Y, 4);
    }

    [Fact]
    public void Free_flight_looks_only_with_the_button_held_unless_told_otherwise()
    {
        using var flyer = new Flyer();
        flyer.Host.Input.MoveMouse(new Vector2(100f, 0f));
        flyer.Host.Step();
        Assert.Equal(0f, Yaw(flyer.Controller.transform), 4);

        flyer.Host.Input.Press(KeyCode.Mouse0);
        flyer.Host.Input.MoveMouse(new Vector2(100f, 50f)); // axes 10 and 5
        flyer.Host.Step();
        // Smoothed by frame time × 5 = 1/12: yaw 2 × 10/12 about the body, pitch 2 × −5/12 about the camera.
        Assert.Equal(20f / 12f, Yaw(flyer.Controller.transform), 3);
        // A pitch of -10/12 degrees reads back as about 359.17.
        Assert.Equal(360f - 10f / 12f, flyer.Pitch.localEulerAngles.X, 3);

        flyer.Host.Input.Release(KeyCode.Mouse0);
        flyer.Controller.dontRequireClick = true;
        // Clears the smoothed remainder of the last turn. The new turn is then exactly 2 × -10/12
        // and brings the yaw from 20/12 back to 0.
        flyer.Controller.rotationVectorSmooth = Vector3.Zero;
        flyer.Host.Input.MoveMouse(new Vector2(-100f, 0f));
        flyer.Host.Step();
        // Compared as a signed difference, because a yaw a hair below zero would read as almost
        // 360.
        Assert.Equal(0f, FloatMath.DeltaAngle(0f, Yaw(flyer.Controller.transform)), 3);
    }
}
