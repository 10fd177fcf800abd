/*
 * Sets the scene's lighting, assembles the menu's street corner from primitive shapes and places
 * the main camera. Piece makes an object with one shape at its centre, while Lamp makes a post
 * whose shapes are offset upwards from its foot; both go through Shape to add the renderer. The
 * display fighters are placed at TurntableTop, so that point and the turntable's height must
 * change together.
 */
namespace TenBlocks.Game.Content.Scenes;

/// <summary>The showroom stage: a garage on a night street corner, a turntable, neon and lamps.</summary>
public static partial class MenuScene
{
    /// <summary>Where the shown fighter stands: on top of the turntable.</summary>
    public static readonly Vector3 TurntableTop = new(0f, 0.24f, 0f);

    /// <summary>
    /// Neon1 colours the left tube and the thick sign strip; Neon2 colours the right tube, the thin
    /// strip and, slightly dimmed, the turntable's rim.
    /// </summary>
    static readonly Color Neon1 = new(1f, 0.35f, 0.7f);
    static readonly Color Neon2 = new(0.25f, 0.85f, 1f);
    static readonly Color LampGlow = new(1f, 0.93f, 0.7f);
    /// <summary>The renderer's pattern for shapes that give light: drawn bright, with a halo.</summary>
    const string Glow = "glow";

    /// <summary>Builds the stage and its camera; returns the camera object (the menu music plays on it).</summary>
    static GameObject BuildStage()
    {
        // These settings go into the shared current lighting object, not into the stage, so
        // destroying the stage would not undo them.
        var light = SceneLighting.current;
        light.sunDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f));
        light.sunColor = new Color(1f, 0.9f, 0.78f);
        light.sunIntensity = 1f;
        light.ambientSky = new Color(0.46f, 0.44f, 0.58f);
        light.ambientGround = new Color(0.3f, 0.24f, 0.28f);
        light.skyTop = new Color(0.04f, 0.05f, 0.12f);
        light.skyHorizon = new Color(0.22f, 0.14f, 0.26f);
        light.fogColor = new Color(0.16f, 0.12f, 0.2f);
        light.fogStart = 25f;
        light.fogEnd = 90f;
        light.shadowStrength = 0.6f;

        var stage = new GameObject("Stage");
        // Heights build on each other: the street's top is at y = 0 and the pavement's at 0.06 +
        // 0.06 = 0.12, which is where the lamp posts stand.
        Piece(stage, "Street", PrimitiveShape.Box, new Vector3(0, -0.05f, 8f), new Vector3(80, 0.1f, 60), new Color(0.2f, 0.2f, 0.23f), "lanes");
        Piece(stage, "Pavement", PrimitiveShape.Box, new Vector3(0, 0.06f, 3f), new Vector3(40, 0.12f, 12), new Color(0.3f, 0.29f, 0.31f), "bricks");
        Piece(stage, "Garage Wall", PrimitiveShape.Box, new Vector3(0, 4f, 6.5f), new Vector3(22, 8, 1), new Color(0.46f, 0.25f, 0.2f), "bricks");
        Piece(stage, "Shutter", PrimitiveShape.Box, new Vector3(0, 2.1f, 5.95f), new Vector3(7, 4.2f, 0.1f), new Color(0.38f, 0.4f, 0.44f), "stripes");
        // Mirrors the side pieces about x = 0. Both passes use the same object names, so a name
        // alone does not tell left from right.
        foreach (int side in new[] { -1, 1 })
        {
            Piece(stage, "Building", PrimitiveShape.Box, new Vector3(side * 17f, 9f, 10f), new Vector3(12, 18, 10), new Color(0.36f, 0.38f, 0.46f), "windows", true);
            Piece(stage, "Neon", PrimitiveShape.Box, new Vector3(side * 4.6f, 3.2f, 5.9f), new Vector3(0.16f, 4.4f, 0.12f), side < 0 ? Neon1 : Neon2, Glow);
            Lamp(stage, new Vector3(side * 3.6f, 0.12f, 4.6f));
        }
        Piece(stage, "Neon Sign", PrimitiveShape.Box, new Vector3(0, 4.75f, 5.9f), new Vector3(7.4f, 0.22f, 0.12f), Neon1, Glow);
        Piece(stage, "Neon Sign Low", PrimitiveShape.Box, new Vector3(0, 4.45f, 5.9f), new Vector3(7.4f, 0.1f, 0.12f), Neon2, Glow);

        // The turntable: a dark drum with a bright rim under the shown fighter.
        Piece(stage, "Turntable Rim", PrimitiveShape.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(1.75f, 0.2f, 0), Neon2 * 0.9f, Glow);
        // Its top is 0.14 + 0.2 / 2 = 0.24, the height in TurntableTop. The wider rim ends at
        // 0.20, so it shows as a glowing ring just below.
        Piece(stage, "Turntable", PrimitiveShape.Cylinder, new Vector3(0, 0.14f, 0), new Vector3(1.6f, 0.2f, 0), new Color(0.12f, 0.12f, 0.15f), shadow: true);

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        // The position must be set before LookAt, which works out the rotation from it.
        cam.transform.position = new Vector3(0f, 1.6f, -4.2f);
        cam.transform.LookAt(new Vector3(0f, 1.2f, 0f));
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.backgroundColor = light.skyTop;
        cam.AddComponent<AudioListener>();
        return cam;
    }

    static void Lamp(GameObject stage, Vector3 foot)
    {
        var post = new GameObject("Lamp Post", stage.transform);
        post.transform.position = foot;
        var metal = new Color(0.14f, 0.15f, 0.18f);
        // A height of 4.4 with an offset of 2.2 puts the post's bottom exactly at the foot; the
        // lamp globe is centred at 4.45, just over its top.
        Shape(post, PrimitiveShape.Cylinder, new Vector3(0.14f, 4.4f, 0), new Vector3(0, 2.2f, 0), metal, true);
        Shape(post, PrimitiveShape.Sphere, new Vector3(0.42f), new Vector3(0, 4.45f, 0), LampGlow, false).pattern = Glow;
    }

    static void Piece(GameObject stage, string name, PrimitiveShape shape, Vector3 centre, Vector3 size, Color color,
        string? pattern = null, bool shadow = false)
    {
        var go = new GameObject(name, stage.transform);
        go.transform.position = centre;
        Shape(go, shape, size, Vector3.Zero, color, shadow).pattern = pattern;
    }

    /// <summary>
    /// Returns the renderer so that callers can set its pattern afterwards.
    /// </summary>
    static ShapeRenderer Shape(GameObject go, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color, bool shadow)
        => ShapeRenderer.AddTo(go, shape, size, offset, color, shadow);
}
