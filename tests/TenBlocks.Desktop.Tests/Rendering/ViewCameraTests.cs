/*
 * Checks that ViewCamera.From carries the engine's camera over into Raylib's mirrored space, and
 * that it still gives a usable view when the scene has no camera.
 */
using TenBlocks.Desktop.Rendering;

namespace TenBlocks.Desktop.Tests.Rendering;

public class ViewCameraTests
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 90f)]
    [InlineData(30f, 200f)]
    [InlineData(-20f, -45f)]
    public void The_window_looks_where_the_engine_camera_looks_with_right_and_up_kept(float pitch, float yaw)
    {
        using var host = new HeadlessHost();
        // The test reaches this camera through Camera.main, hence the tag.
        var go = new GameObject("cam") { tag = "MainCamera" };
        go.transform.SetPositionAndRotation(new Vector3(1, 2, 3), Quaternion.Euler(pitch, yaw, 0));
        var cam = go.AddComponent<TenBlocks.Engine.Camera>();
        cam.fieldOfView = 50f;
        cam.farClipPlane = 300f;

        var view = ViewCamera.From(TenBlocks.Engine.Camera.main);
        var t = go.transform;
        // The expected position is written out by hand, not converted with RaylibSpace, so an
        // error in that conversion cannot cancel itself out.
        Near(new Vector3(1, 2, -3), view.Camera.Position);
        Near(RaylibSpace.Point(t.position + t.forward), view.Camera.Target);
        Near(RaylibSpace.Direction(t.forward), view.Forward);
        // Billboards use these: the engine's right and up must stay right and up on screen.
        Near(RaylibSpace.Direction(t.right), view.Right);
        Near(RaylibSpace.Direction(t.up), view.Up);
        Assert.Equal((50f, 300f), (view.Camera.FovY, view.Far));
    }

    [Fact]
    public void A_scene_without_a_camera_still_gets_a_view_over_the_origin()
    {
        using var host = new HeadlessHost();
        var view = ViewCamera.From(TenBlocks.Engine.Camera.main);
        Assert.True(view.Camera.Position.Y > 0);
        // The negated position is the vector from the camera to the origin; a positive dot product
        // puts the origin in front, though not necessarily in the middle.
        Assert.True(Vector3.Dot(view.Forward, -view.Camera.Position) > 0, "looks towards the origin");
        Assert.InRange(Vector3.Dot(view.Right, view.Up), -1e-4f, 1e-4f);
    }
}
