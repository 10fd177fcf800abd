using TenBlocks.Game.Content.Fighters;

namespace TenBlocks.Game.Tests.Scene;

public class CameraLerpTests
{
    [Fact]
    public void The_victory_camera_swings_round_the_fighter_to_its_spot_in_front_and_faces_its_look_point()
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

        // The camera starts straight behind the fighter, where the fight's camera was.
        var look = fighter.transform.GetChild(1).position;
        cam.transform.position = look - fighter.transform.forward * 3.5f + Vector3.UnitY * 0.8f;
        var spot = fighter.transform.GetChild(2).position;
        lerp.enabled = true;
        float closest = float.MaxValue;
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            var off = cam.transform.position - look;
            closest = MathF.Min(closest, new Vector2(off.X, off.Z).Length());
        }

        Assert.Same(fighter.transform.GetChild(2), lerp.t);
        Assert.Same(fighter.transform.GetChild(1), lerp.lookAt);
        Assert.True(closest >= CameraLerp.Clearance - 0.01f, $"it swings round the fighter, never through him (closest {closest:F2} m)");
        Assert.True(Vector3.Distance(cam.transform.position, spot) < 0.2f, "within two seconds it is at its spot in front of him");
        Assert.True(Vector3.Dot(fighter.transform.forward, cam.transform.position - look) > 0f, "in front of him");
        var towards = Vector3.Normalize(look - cam.transform.position);
        Assert.True(Vector3.Dot(cam.transform.forward, towards) > 0.9999f);
    }

    [Fact]
    public void With_a_wall_close_in_front_of_the_fighter_the_victory_camera_stays_on_his_side_of_it()
    {
        using var host = new HeadlessHost(1.0 / 60.0);
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(100, 1, 100);
        var fighter = FighterTemplates.All[0].Instantiate(Vector3.Zero, Quaternion.Identity);
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0, 2, 1.6f);
        wall.AddComponent<BoxCollider>().size = new Vector3(10, 4, 0.4f); // its face 1.4 m in front of him
        var cam = new GameObject("Main Camera");
        var look = fighter.transform.GetChild(1).position;
        cam.transform.position = look - Vector3.UnitZ * 3.5f;
        cam.AddComponent<CameraLerp>();
        host.RunSeconds(2.5);

        var off = cam.transform.position - look;
        float ahead = off.Z, across = new Vector2(off.X, off.Z).Length();
        Assert.True(ahead > 0f, "it has swung round in front of him");
        Assert.True(cam.transform.position.Z < 1.4f - 0.2f, $"the lens is short of the wall ({cam.transform.position.Z:F2})");
        Assert.True(across >= CameraLerp.WallClearance - 0.01f, $"and no closer to him than {CameraLerp.WallClearance} m ({across:F2})");
    }
}
