/*
 * Tests the victory camera, CameraLerp, by stepping a headless host and measuring where the camera
 * goes. OnGround stands a fighter on a flat slab; his child 1 is the point the camera looks at and
 * child 2 its spot in front of him. The open-ground test follows the path frame by frame, while
 * the wall tests let SettleFrom run the camera to rest and judge its offset from the look point.
 */
using TenBlocks.Game.Content.Fighters;

namespace TenBlocks.Game.Tests.Scene;

public class CameraLerpTests
{
    [Fact]
    public void The_victory_camera_swings_round_the_fighter_to_its_spot_in_front_and_faces_its_look_point()
    {
        // The fixed step of 1/60 s makes the 120 steps below exactly two seconds.
        using var host = new HeadlessHost(1.0 / 60.0);
        var fighter = OnGround(1, new Vector3(5, 0, 5), Quaternion.Euler(0, 40, 0));
        var cam = new GameObject("Main Camera");
        cam.transform.position = new Vector3(-10, 6, -10);
        var lerp = cam.AddComponent<CameraLerp>();
        // Disabled before the first step, so the camera must still be at its starting place after
        // three frames.
        lerp.enabled = false;
        host.Step(3);
        Assert.Equal(new Vector3(-10, 6, -10), cam.transform.position);

        // The camera starts straight behind the fighter, where the fight's camera was.
        var look = fighter.transform.GetChild(1).position;
        // From straight behind, the direct line to the spot in front runs through the fighter, so
        // only a path that swings round him can pass.
        cam.transform.position = look - fighter.transform.forward * 3.5f + Vector3.UnitY * 0.8f;
        var spot = fighter.transform.GetChild(2).position;
        lerp.enabled = true;
        float closest = float.MaxValue;
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            var off = cam.transform.position - look;
            // Only the horizontal distance counts, so passing over his head would fail just like
            // passing through him.
            closest = MathF.Min(closest, new Vector2(off.X, off.Z).Length());
        }

        Assert.Same(fighter.transform.GetChild(2), lerp.t);
        Assert.Same(fighter.transform.GetChild(1), lerp.lookAt);
        Assert.True(closest >= CameraLerp.Clearance - 0.01f, $"it swings round the fighter, never through him (closest {closest:F2} m)");
        Assert.True(Vector3.Distance(cam.transform.position, spot) < 0.3f, "within two seconds it is at its spot in front of him");
        Assert.True(Vector3.Dot(fighter.transform.forward, cam.transform.position - look) > 0f, "in front of him");
        var towards = Vector3.Normalize(look - cam.transform.position);
        // A cosine above 0.9999 means the camera points within about 0.8 degrees of the look
        // point.
        Assert.True(Vector3.Dot(cam.transform.forward, towards) > 0.9999f);
    }

    [Fact]
    public void With_a_wall_close_in_front_of_the_fighter_the_victory_camera_goes_round_to_where_there_is_room()
    {
        using var host = new HeadlessHost(1.0 / 60.0);
        var fighter = OnGround(0, Vector3.Zero, Quaternion.Identity);
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0, 2, 1.6f);
        wall.AddComponent<BoxCollider>().size = new Vector3(10, 4, 0.4f); // its face 1.4 m in front of him
        var off = SettleFrom(host, fighter, 3.5f) - fighter.transform.GetChild(1).position;
        float across = new Vector2(off.X, off.Z).Length();
        Assert.True(off.Z < 1.4f - 0.2f, $"the lens is short of the wall ({off.Z:F2})");
        Assert.True(across >= CameraLerp.Clearance, $"and stands back from him, off to a side with room ({across:F2} m)");
        // A camera left 3.5 m straight behind him would pass both checks above; only the sideways
        // distance shows that it moved round.
        Assert.True(MathF.Abs(off.X) > 1f, $"it went round him ({off})");
    }

    [Fact]
    public void Boxed_in_everywhere_the_victory_camera_stays_inside_the_box_on_his_side_of_the_walls()
    {
        using var host = new HeadlessHost(1.0 / 60.0);
        var fighter = OnGround(0, Vector3.Zero, Quaternion.Identity);
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var wall = new GameObject("Wall");
            wall.transform.position = side * 1.6f + Vector3.UnitY * 2f;
            // Each wall is 0.4 m thick along its own axis and 4 m wide along the other. With
            // centres 1.6 m out, the inner faces stand 1.4 m from him on all four sides.
            wall.AddComponent<BoxCollider>().size = new Vector3(side.X != 0f ? 0.4f : 4f, 4f, side.Z != 0f ? 0.4f : 4f);
        }
        // Starting 1.2 m behind him puts the camera inside the box from the first frame.
        var off = SettleFrom(host, fighter, 1.2f) - fighter.transform.GetChild(1).position;
        float across = new Vector2(off.X, off.Z).Length();
        Assert.True(MathF.Abs(off.X) < 1.4f && MathF.Abs(off.Z) < 1.4f, $"the lens is inside the box ({off})");
        // The lower limit here is WallClearance, not the Clearance that the tests with room to
        // move use.
        Assert.True(across >= CameraLerp.WallClearance - 0.01f, $"and no closer to him than {CameraLerp.WallClearance} m ({across:F2})");
    }

    /// <summary>The victory camera started this far straight behind the fighter's look point, where it is 2.5 s later.</summary>
    static Vector3 SettleFrom(HeadlessHost host, GameObject fighter, float behind)
    {
        var cam = new GameObject("Main Camera");
        cam.transform.position = fighter.transform.GetChild(1).position - Vector3.UnitZ * behind;
        // The position is set before the component is added, so CameraLerp finds the camera at its
        // start whenever it first reads it. Walls must already be in place when this method is
        // called.
        cam.AddComponent<CameraLerp>();
        host.RunSeconds(2.5);
        return cam.transform.position;
    }

    /// <summary>A fighter standing on a wide bare ground.</summary>
    static GameObject OnGround(int template, Vector3 at, Quaternion facing)
    {
        var ground = new GameObject("Ground");
        // A slab 1 m thick centred at -0.5 has its top at height 0, so callers place the fighter
        // at Y = 0.
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(100, 1, 100);
        return FighterTemplates.All[template].Instantiate(at, facing);
    }
}
