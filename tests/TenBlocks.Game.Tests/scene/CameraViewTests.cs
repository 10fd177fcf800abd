using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Content.Traffic;
using TenBlocks.Game.Referee;
using TenBlocks.Game.Tests.Support;
using TenBlocks.ThirdPerson;

namespace TenBlocks.Game.Tests.Scene;

/// <summary>
/// The fight camera on the real districts keeps the fighter in sight, out of walls and props and
/// out of the gang, and off his back: a lamp post behind him, a gang member at his back, and the
/// edge of the district behind him.
/// </summary>
public class CameraViewTests
{
    /// <summary>The camera may come no nearer to the fighter's head than this.</summary>
    const float NearestToHead = 1f;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void A_lamp_post_behind_the_fighter_does_not_hide_him(int level)
    {
        using var f = new FightFixture(level);
        var posts = f.LevelRoot.GetComponentsInChildren<BoxCollider>()
            .Where(b => b.gameObject.name.StartsWith("LampPost", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(posts);
        // A post with open pavement on one side: the fighter stands there, his back to it.
        var (post, away) = posts.SelectMany(p => Sides().Select(s => (p, s)))
            .First(x => Free(x.p.transform.position + x.s * 1.2f));
        var eye = Settle(f, post.transform.position + away * 1.2f, away);
        AssertSees(eye, $"post {post.gameObject.name}");
    }

    [Theory]
    [InlineData(1f)]  // at his back
    [InlineData(-1f)] // where the camera stands
    public void A_gang_member_behind_the_fighter_neither_fills_the_lens_nor_hides_him(float behind)
    {
        using var f = new FightFixture(1);
        var spawn = f.LevelRoot.GetChild(0).position;
        ThirdPersonCameraRig.instance!.mouseY = 5f; // a low camera, at head height
        var eye = Settle(f, spawn, Vector3.UnitZ);
        var member = f.EnemiesOf(0)[0];
        member.transform.position = behind > 0f ? spawn - Vector3.UnitZ * behind : new Vector3(eye.X, spawn.Y, eye.Z);
        eye = Settle(f, spawn, Vector3.UnitZ);
        AssertSees(eye, $"{member.name} behind");
    }

    /// <summary>A gang member standing still between the camera and the fighter, this far behind him.</summary>
    [Theory]
    [InlineData(1.2f)]
    [InlineData(1.8f)]
    [InlineData(2.6f)]
    public void A_gang_member_between_the_camera_and_the_fighter_does_not_hide_most_of_him(float behind)
    {
        using var f = new FightFixture(1);
        var spawn = f.LevelRoot.GetChild(0).position;
        var member = f.EnemiesOf(0)[0];
        member.GetComponent<EnemyAI_2>()!.enabled = false;
        member.transform.position = spawn - Vector3.UnitZ * behind;
        member.transform.rotation = Quaternion.Identity;
        var eye = Settle(f, spawn, Vector3.UnitZ);
        var fighter = vMeleeCombatInput.instance.transform;
        var hiddenBy = new[] { 0.9f, 1.3f, 1.65f }.Select(h =>
        {
            var to = fighter.position + Vector3.UnitY * h - eye;
            return Physics.Raycast(eye, Vector3.Normalize(to), out var hit, to.Length() - 0.05f, Physics.AllLayers, TriggerQuery.Ignore)
                && hit.transform.IsChildOf(member.transform);
        }).Count(x => x);
        Assert.True(hiddenBy <= 1, $"{member.name} {behind} m behind him hides {hiddenBy} of hips, chest and head");
        AssertSees(eye, $"{member.name} behind");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void With_the_district_edge_at_his_back_the_camera_is_neither_in_the_wall_nor_on_his_back(int level)
    {
        using var f = new FightFixture(level);
        var layout = City.Districts.Layout(level);
        // The end of the first street, where it meets the boundary: the fighter faces into the district.
        var at = f.LevelRoot.TransformPoint(new Vector3(layout.roads[0].from.X, 0f, -layout.size * 0.5f + 0.5f));
        var eye = Settle(f, at, Vector3.UnitZ);
        AssertSees(eye, "the edge behind");
    }

    /// <summary>
    /// The fighter pressed against a van's side (his place given in the van's own axes, facing at this
    /// yaw from its nose), then the van drives on, turning and shoving him along: the camera may not
    /// rest on its roof or behind it with the fighter hidden.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 0.4f, 142f)]
    [InlineData(1.3f, -0.3f, 142f)]
    [InlineData(1.3f, 0.4f, 170f)]
    [InlineData(-1.3f, 0.4f, 218f)]
    [InlineData(0f, 3f, 0f)] // in front of its nose
    public void A_van_beside_the_fighter_standing_or_driving_on_does_not_hide_him(float across, float along, float yaw)
    {
        using var f = new FightFixture(1);
        Car_Instantiate.instance.enabled = false;
        foreach (var car in GameObject.FindGameObjectsWithTag(CarTemplates.CarTag)) Object.Destroy(car);
        var spawn = f.LevelRoot.GetChild(0).position;
        var van = Object.Instantiate(CarTemplates.All.Single(p => p.name == "Van"), spawn, Quaternion.Euler(0f, 218f, 0f));
        Object.Destroy(van.GetComponent<NavigationScript>()!);
        var at = van.transform.TransformPoint(new Vector3(across, 0f, along));
        AssertSees(Settle(f, at, Quaternion.Euler(0f, 218f + yaw, 0f) * Vector3.UnitZ), "a van at his side");

        float hidden = 0f, longest = 0f;
        for (int i = 0; i < 90; i++)
        {
            van.transform.position += van.transform.forward * 2f * Time.deltaTime;
            van.transform.rotation = Quaternion.Euler(0f, van.transform.eulerAngles.Y - 30f * Time.deltaTime, 0f);
            f.Host.Step();
            bool seen = FightReferee.WhatHides(Camera.main!.transform.position, vMeleeCombatInput.instance.transform) is null;
            hidden = seen ? 0f : hidden + Time.deltaTime;
            longest = MathF.Max(longest, hidden);
        }
        Assert.True(longest < 0.25f, $"the van hid him for {longest:0.00} s");
    }

    static IEnumerable<Vector3> Sides() => [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>Room to stand: no solid thing within a body's reach at waist height.</summary>
    static bool Free(Vector3 spot) => !Physics.CheckSphere(spot + Vector3.UnitY, 0.5f, Physics.AllLayers, TriggerQuery.Ignore);

    /// <summary>Puts the fighter there facing that way with the camera behind him, and lets the camera settle.</summary>
    static Vector3 Settle(FightFixture f, Vector3 at, Vector3 facing)
    {
        var fighter = vMeleeCombatInput.instance.transform;
        fighter.position = at;
        fighter.rotation = Quaternion.LookRotation(facing, Vector3.UnitY);
        var rig = ThirdPersonCameraRig.instance!;
        rig.mouseX = MathF.Atan2(facing.X, facing.Z) * 180f / MathF.PI;
        f.Host.RunSeconds(1.5);
        return Camera.main!.transform.position;
    }

    static void AssertSees(Vector3 eye, string where)
    {
        var fighter = vMeleeCombatInput.instance.transform;
        Assert.Null(FightReferee.WhatHides(eye, fighter));
        float head = Vector3.Distance(eye, fighter.position + Vector3.UnitY * 1.6f);
        Assert.True(head >= NearestToHead, $"with {where} the camera is {head:0.00} m from his head");
    }
}
