/*
 * Builds a static street from coloured primitives, then puts two animated fighters, their
 * director, a small interface and a camera into it. Build runs once and calls the helpers, which
 * share no fields: their positions agree only because the same road edges (x ±4.5, z 13.5 and
 * 22.5) and pavement height (0.16) are written into each. Shape attaches each primitive, and Box
 * wraps it for single-box objects. After that the director changes the clips, on its timer or from
 * the button.
 */
using TenBlocks.Game;

namespace TenBlocks.Desktop.Showcase;

/// <summary>
/// A street corner to look at while the game's own scenes are being built: two crossing roads with
/// pavements, a few buildings, lamp posts, and two fighters going through their moves.
/// </summary>
public static class ShowcaseScene
{
    public static void Build(World world)
    {
        var light = SceneLighting.current;
        light.sunDirection = Vector3.Normalize(new Vector3(-0.5f, -0.75f, 0.42f));

        Box("Ground", new Vector3(0, -0.05f, 0), new Vector3(240, 0.1f, 240), new Color(0.36f, 0.4f, 0.3f));
        BuildStreets();
        BuildBuildings();
        BuildLamps();

        // The last argument indexes ShowcaseFighter.ClipNames: 3 starts on Jab and 11 on Block.
        // Both advance together, so they stay eight clips apart, wrapping at 15.
        var left = ShowcaseFighter.Build("Fighter A", new Vector3(-1.1f, 0, 2f), 125f, ShowcaseFighter.RedLook, 3);
        var right = ShowcaseFighter.Build("Fighter B", new Vector3(1.1f, 0, 2.2f), -125f, ShowcaseFighter.BlueLook, 11);
        var director = new GameObject("Showcase").AddComponent<ShowcaseDirector>();
        director.fighters = [left, right];
        BuildInterface(director);

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(2.4f, 2.1f, -2.6f);
        cam.transform.LookAt(new Vector3(-0.2f, 1.55f, 2.1f));
        cam.AddComponent<Camera>().fieldOfView = 55f;
    }

    /// <summary>A strip along the bottom: the name of the move being shown and a button for the next one.</summary>
    static void BuildInterface(ShowcaseDirector director)
    {
        var canvas = Ui.Canvas("Showcase Canvas").transform;
        Ui.Image(canvas, "Strip", "bar", Ui.Bottom, Vector2.Zero, new Vector2(1280, 66), Ui.ShadeColour).raycastTarget = false;
        // Starts empty because the director rewrites the text in each Update.
        director.label = Ui.Label(canvas, "Clip Label", "", 28, Ui.BottomLeft, new Vector2(24, 9), new Vector2(700, 48), TextAlignment.MiddleLeft);
        Ui.Button(canvas, "Next Clip", "Next move", Ui.BottomRight, new Vector2(-24, 9), new Vector2(210, 48), director.NextClip);
    }

    static void BuildStreets()
    {
        var asphalt = new Color(0.22f, 0.22f, 0.24f);
        var pave = new Color(0.62f, 0.6f, 0.56f);
        // The flat layers have tops at slightly different heights, 0.02, 0.022 and 0.03, so
        // overlapping surfaces don't share a plane and flicker.
        Box("Road Long", new Vector3(0, 0.01f, -13.5f), new Vector3(9, 0.02f, 157), asphalt, "lanes");
        Box("Road Cross", new Vector3(0, 0.012f, 18), new Vector3(200, 0.02f, 9), asphalt, "lanes");
        Box("Zebra", new Vector3(0, 0.025f, 11.5f), new Vector3(8, 0.01f, 3), Color.white, "crossing");
        // Pavements fill the four blocks between the roads, a kerb higher than the asphalt.
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            // Half a 100-wide slab is added to the road's edge: for x = 1 the centre is 54.5, so
            // the slab runs from 4.5 to 104.5.
            float cx = x * (4.5f + 50f), cz = z > 0 ? 22.5f + 50f : 13.5f - 50f;
            Box("Pavement", new Vector3(cx, 0.08f, cz), new Vector3(100, 0.16f, 100), pave, "bricks");
        }
    }

    static void BuildBuildings()
    {
        var tones = new[]
        {
            new Color(0.68f, 0.42f, 0.32f), new Color(0.78f, 0.72f, 0.6f), new Color(0.48f, 0.52f, 0.58f),
            new Color(0.72f, 0.56f, 0.38f), new Color(0.55f, 0.36f, 0.3f), new Color(0.82f, 0.8f, 0.74f),
        };
        // Runs on through all the rows, so sizes and tones vary between the two sides yet come out
        // the same on every run.
        int n = 0;
        // Each side of the long road: a row of buildings set back behind the pavement.
        foreach (int side in new[] { -1, 1 })
        {
            float z = -14f;
            while (z < 10f)
            {
                // The remainder gives widths of 7 to 11: n = 0 gives 7, n = 1 gives 9 (37 % 5 =
                // 2).
                float width = 7f + (n * 37 % 5);
                float height = 9f + (n * 53 % 4) * 4f;
                float depth = 10f;
                // Boxes are placed by their middle, so half the height plus the pavement's 0.16
                // stands the building on the pavement.
                Box("Building", new Vector3(side * (8.5f + depth / 2), height / 2 + 0.16f, z + width / 2), new Vector3(depth, height, width),
                    tones[n % tones.Length], "windows");
                z += width + 0.4f;
                n++;
            }
            for (float z2 = 27f; z2 < 60f; z2 += 10f)
            {
                float height = 12f + (n * 29 % 3) * 5f;
                Box("Building", new Vector3(side * 14f, height / 2 + 0.16f, z2 + 4.5f), new Vector3(10, height, 9.5f), tones[n % tones.Length], "windows");
                n++;
            }
        }
        // Far row across the crossing road closes the view.
        for (float x = -40f; x < 40f; x += 11f)
        {
            float height = 14f + (n * 41 % 4) * 4f;
            Box("Building", new Vector3(x + 5f, height / 2 + 0.16f, 70f), new Vector3(10.5f, height, 10f), tones[n % tones.Length], "windows");
            n++;
        }
    }

    static void BuildLamps()
    {
        foreach (var (x, z) in new[] { (-5.4f, -6f), (5.4f, -2f), (-5.4f, 6f), (5.4f, 10f), (-5.4f, 26f), (5.4f, 30f) })
        {
            var post = new GameObject("Lamp Post");
            post.transform.position = new Vector3(x, 0.16f, z);
            Shape(post, PrimitiveShape.Cylinder, new Vector3(0.16f, 4.6f, 0), new Vector3(0, 2.3f, 0), new Color(0.18f, 0.2f, 0.22f), true);
            // Points the arm towards the road: a post at x = -5.4 gets +0.6, and the lamp at twice
            // that hangs at x = -4.2, just over the asphalt.
            float arm = -MathF.Sign(x) * 0.6f;
            Shape(post, PrimitiveShape.Box, new Vector3(1.3f, 0.1f, 0.12f), new Vector3(arm, 4.55f, 0), new Color(0.18f, 0.2f, 0.22f), false);
            Shape(post, PrimitiveShape.Sphere, new Vector3(0.34f), new Vector3(arm * 2f, 4.4f, 0), new Color(1f, 0.95f, 0.75f), false).pattern = "glow";
        }
    }

    /// <summary>
    /// A sphere takes its diameter from size.X alone, so it can't be stretched; other shapes keep
    /// all three sizes.
    /// </summary>
    internal static ShapeRenderer Shape(GameObject go, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color, bool shadow)
        => ShapeRenderer.AddTo(go, shape, shape == PrimitiveShape.Sphere ? new Vector3(size.X) : size, offset, color, shadow);

    static void Box(string name, Vector3 centre, Vector3 size, Color color, string? pattern = null, bool shadow = false)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        var r = Shape(go, PrimitiveShape.Box, size, Vector3.Zero, color, shadow);
        r.pattern = pattern;
    }
}
