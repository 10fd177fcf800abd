/*
 * Measures how far the camera settles from the fighter in the open, with a wall behind him and
 * with an enemy-tagged box behind him. Only the wall may shorten that distance.
 */
namespace TenBlocks.Game.Tests.Player;

public class CameraRigTests
{
    static float SettledDistance(Action<OpenGroundFixture> place)
    {
        using var f = new OpenGroundFixture();
        place(f);
        f.Host.RunSeconds(1);
        return f.Rig.distance;
    }

    [Fact]
    public void A_building_behind_pulls_the_camera_in_but_a_gang_member_does_not()
    {
        float open = SettledDistance(_ => { });
        // The wall is centred at z -2.5 and is 0.5 deep, so its near face is at -2.25, well inside
        // the open distance of over 4.
        float walled = SettledDistance(_ => Box("Building", new Vector3(0, 2, -2.5f), null));
        float crowded = SettledDistance(f => Box("Gang member", new Vector3(0.4f, 1, -2f), "Enemy"));

        Assert.True(open > 4f, $"out at its own distance in the open: {open}");
        Assert.True(walled < 2.6f, $"in front of the wall: {walled}");
        Assert.Equal(open, crowded, 2);
    }

    static void Box(string name, Vector3 at, string? tag)
    {
        var go = new GameObject(name);
        if (tag is not null) go.tag = tag;
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = tag is null ? new Vector3(8, 4, 0.5f) : new Vector3(0.6f, 2, 0.6f);
    }
}
