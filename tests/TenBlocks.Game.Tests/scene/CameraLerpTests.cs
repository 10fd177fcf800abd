using TenBlocks.Game.Content.Fighters;

namespace TenBlocks.Game.Tests.Scene;

public class CameraLerpTests
{
    [Fact]
    public void The_victory_camera_glides_towards_the_fighters_spot_and_faces_its_look_point()
    {
        using var host = new HeadlessHost(1.0 / 60.0);
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(100, 1, 100);
        var fighter = FighterTemplates.All[1].Instantiate(new Vector3(5, 0, 5), Quaternion.Euler(0, 40, 0));
        var cam = new GameObject("Main Camera");
        cam.transform.position = new Vector3(-10, 6, -10);
        var lerp = cam.AddComponent<CameraLerp>();
        lerp.enabled = false;
        host.Step(3);
        Assert.Equal(new Vector3(-10, 6, -10), cam.transform.position);

        var spot = fighter.transform.GetChild(2).position;
        var lookAt = fighter.transform.GetChild(1).position;
        float gap = Vector3.Distance(cam.transform.position, spot);
        lerp.enabled = true;
        host.Step(60);

        Assert.Same(fighter.transform.GetChild(2), lerp.t);
        Assert.Same(fighter.transform.GetChild(1), lerp.lookAt);
        // Each frame closes half a frame-time's share of the gap: about 61 % is left after a second.
        float left = Vector3.Distance(cam.transform.position, spot) / gap;
        Assert.Equal(MathF.Pow(1f - 0.5f / 60f, 60), left, 3);
        var towards = Vector3.Normalize(lookAt - cam.transform.position);
        Assert.True(Vector3.Dot(cam.transform.forward, towards) > 0.9999f);
    }
}
