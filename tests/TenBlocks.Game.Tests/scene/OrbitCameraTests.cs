namespace TenBlocks.Game.Tests.Scene;

public class OrbitCameraTests
{
    sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly Transform Target;
        public readonly CameraMove Orbit;

        public Rig(Quaternion startRotation, bool withTarget = true)
        {
            Target = new GameObject("target").transform;
            Target.position = new Vector3(3f, 1f, -2f);
            var cam = new GameObject("camera");
            cam.transform.rotation = startRotation;
            Orbit = cam.AddComponent<CameraMove>();
            if (withTarget) Orbit.target = Target;
        }

        public Transform Camera => Orbit.transform;

        /// <summary>One frame with the three axes at the given per-frame amounts.</summary>
        public void Frame(float mouseX = 0f, float mouseY = 0f, float scroll = 0f)
        {
            // The axes read a tenth of the pointer's pixels and scroll notches.
            Host.Input.MoveMouse(new Vector2(mouseX * 10f, mouseY * 10f));
            Host.Input.Scroll(scroll * 10f);
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    static void AssertPose(Rig rig, float pitch, float yaw, float distance)
    {
        var expected = Quaternion.Euler(pitch, yaw, 0f);
        Assert.True(Quaternion.AngleBetween(expected, rig.Camera.rotation) < 0.01f, $"rotation {rig.Camera.eulerAngles}");
        var wantedPosition = rig.Target.position + expected * new Vector3(0f, 0f, -distance);
        Assert.True(Vector3.Distance(wantedPosition, rig.Camera.position) < 1e-3f, $"position {rig.Camera.position}");
    }

    [Fact]
    public void Without_a_target_the_camera_keeps_its_pose_and_ignores_input()
    {
        using var rig = new Rig(Quaternion.Euler(10f, 20f, 0f), withTarget: false);
        rig.Camera.position = new Vector3(1f, 2f, 3f);
        rig.Frame(mouseX: 5f, mouseY: 5f, scroll: 1f);
        Assert.Equal(new Vector3(1f, 2f, 3f), rig.Camera.position);
        Assert.True(Quaternion.AngleBetween(Quaternion.Euler(10f, 20f, 0f), rig.Camera.rotation) < 1e-3f);
        Assert.Equal(10f, rig.Orbit.orbitSettings.distance);
    }

    [Theory]
    // mouse X, mouse Y, scroll -> pitch, yaw, distance (defaults: gains 5, 2.5, 10; limits -20..80, 5..50)
    [InlineData(2f, -4f, 0.3f, 10f, 10f, 7f)] // one frame moves fully: yaw +10, pitch +10, 3 m nearer
    [InlineData(0f, -100f, 0f, 80f, 0f, 10f)] // tilting past the top stops at 80
    [InlineData(0f, 100f, 0f, -20f, 0f, 10f)] // and past the bottom at -20
    [InlineData(0f, 0f, 10f, 0f, 0f, 5f)] // scrolling in stops at 5 m
    [InlineData(0f, 0f, -10f, 0f, 0f, 50f)] // and out at 50 m
    [InlineData(74f, 0f, 0f, 0f, 370f, 10f)] // yaw 370 looks the same as 10
    public void One_frame_of_input_places_the_camera_within_its_limits(float mouseX, float mouseY, float scroll, float pitch, float yaw, float distance)
    {
        using var rig = new Rig(Quaternion.Identity);
        rig.Frame(mouseX, mouseY, scroll);
        AssertPose(rig, pitch, yaw, distance);
        Assert.Equal(distance, rig.Orbit.orbitSettings.distance, 4); // the clamped wish is written back
    }

    [Fact]
    public void The_yaw_accumulates_without_wrapping_and_a_slightly_raised_camera_keeps_its_pitch()
    {
        using var rig = new Rig(Quaternion.Euler(-10f, 0f, 0f)); // reads back as 350
        for (int i = 0; i < 3; i++) rig.Frame(mouseX: 30f); // 3 × 150 degrees
        AssertPose(rig, -10f, 450f, 10f);
    }

    [Fact]
    public void Enabling_again_rereads_the_angles_and_jumps_to_the_wanted_distance()
    {
        using var rig = new Rig(Quaternion.Identity);
        rig.Orbit.orbitSettings.distanceDamping = 0.5f;
        rig.Frame(scroll: -2f); // wants 30 m, gets halfway from 10
        Assert.Equal(20f, Vector3.Distance(rig.Camera.position, rig.Target.position), 3);

        rig.Orbit.enabled = false;
        rig.Camera.rotation = Quaternion.Euler(30f, 45f, 0f);
        rig.Orbit.enabled = true;
        rig.Frame();
        AssertPose(rig, 30f, 45f, 30f);
    }
}
