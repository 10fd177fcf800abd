using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Desktop.Showcase;

/// <summary>One level's district on its own, seen from above the square where the fight starts.</summary>
public static class DistrictPreview
{
    public static void Build(World world, int level)
    {
        var layout = City.Districts.Layout(Math.Clamp(level, 1, City.Districts.Count));
        var root = DistrictBuilder.Build(layout, null, active: true);
        SceneLighting.current.fogEnd = 220f;

        var spawn = root.transform.GetChild(0).position;
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = spawn + new Vector3(-26f, 22f, -30f);
        cam.transform.LookAt(spawn + new Vector3(0, 1f, 4f));
        cam.AddComponent<Camera>().fieldOfView = 60f;
    }
}
