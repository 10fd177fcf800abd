namespace TenBlocks.Game.Content.Levels;

/// <summary>The light of each of the ten districts, from a misty harbour morning to the Neon Strip's night, and what their ground is laid with.</summary>
public static class DistrictLights
{
    static Color C(string hex) => Color.FromHex(hex);
    static Vector3 Sun(float fromDegrees, float heightDegrees)
    {
        // The direction sunlight travels, from a sun standing at that compass bearing and height.
        float a = fromDegrees * MathF.PI / 180f, h = heightDegrees * MathF.PI / 180f;
        return -new Vector3(MathF.Sin(a) * MathF.Cos(h), MathF.Sin(h), MathF.Cos(a) * MathF.Cos(h));
    }

    static readonly DistrictLight[] all =
    [
        // 1 Harbour Docks: a cool, misty morning off the water.
        new("early morning", Sun(70, 24), C("FFE2C0"), 1.1f, C("8AA0B4"), C("525E62"), C("A9BCC8"), 30f, 140f,
            C("5F8FB8"), C("C9D6DC"), 0.55f, C("E9EEF2"), 0.65f, lampsLit: false),
        // 2 Old Market: warm late morning, dusty.
        new("late morning", Sun(120, 48), C("FFEBC8"), 1.05f, C("9C9A8E"), C("6A5844"), C("D9C7A4"), 40f, 150f,
            C("6C9BD0"), C("E6D6B4"), 0.3f, C("FFF6E6"), 0.7f, lampsLit: false),
        // 3 Old Town: a soft afternoon under broken cloud.
        new("afternoon", Sun(220, 40), C("FFF0D8"), 0.95f, C("94A2B4"), C("5E5648"), C("C2CCD6"), 40f, 150f,
            C("4F82C4"), C("C8D6E4"), 0.6f, C("F4F4F6"), 0.6f, lampsLit: false),
        // 4 Downtown: hard noon light between the towers, a deep clear sky.
        new("noon", Sun(160, 68), C("FFFFF4"), 0.9f, C("6A84A8"), C("484C54"), C("B4C8E2"), 50f, 180f,
            C("1E5CC0"), C("A8C4E8"), 0.15f, C("FFFFFF"), 0.8f, lampsLit: false),
        // 5 Ironworks: a smoky, rust-brown evening haze.
        new("evening haze", Sun(250, 20), C("FFB070"), 1.0f, C("9C8878"), C("5A463A"), C("9C7C62"), 22f, 110f,
            C("6E5A50"), C("C09070"), 0.7f, C("B89C88"), 0.55f, lampsLit: true),
        // 6 Junction Nine: golden hour at the city's edge.
        new("golden hour", Sun(285, 14), C("FFC27A"), 1.1f, C("8C8CA8"), C("5C4A3C"), C("E0B890"), 40f, 160f,
            C("4A6EB0"), C("F2C490"), 0.35f, C("FFD8B0"), 0.7f, lampsLit: false),
        // 7 West Side Warehouses: a red sunset over the gang's quarter.
        new("sunset", Sun(265, 9), C("FF7A44"), 1.1f, C("7E6A94"), C("523838"), C("B06A5C"), 30f, 130f,
            C("3C3A78"), C("F08A5A"), 0.45f, C("F7A07C"), 0.6f, lampsLit: true),
        // 8 Riverside Park: a fresh, green-lit morning.
        new("morning", Sun(95, 34), C("FFF4D6"), 1.0f, C("8CA6A0"), C("4E5E3E"), C("BCD2C4"), 40f, 150f,
            C("5C9CD2"), C("D2E6DC"), 0.4f, C("FAFCFA"), 0.65f, lampsLit: false),
        // 9 Neon Strip: night, a cold moon, the street lit by lamps and neon.
        new("night", Sun(200, 50), C("8CA0E0"), 0.75f, C("5A5890"), C("44385A"), C("1C1430"), 25f, 110f,
            C("060818"), C("2A1A44"), 0.25f, C("3A3050"), 0.45f, lampsLit: true, discSize: 0.6f, discColor: C("E8ECFF")),
        // 10 Rail Yard: dusk, the last light purple over the tracks.
        new("dusk", Sun(300, 6), C("FF9A70"), 0.9f, C("7A78A4"), C("4E4450"), C("6C5474"), 28f, 120f,
            C("1C2050"), C("C0708A"), 0.4f, C("C08898"), 0.5f, lampsLit: true),
    ];

    /// <summary>What the square and pavements of each district are laid with, as the renderer's pattern names.</summary>
    static readonly string[] grounds =
        ["concrete", "cobbles", "cobbles", "bricks", "concrete", "concrete", "tarmac", "bricks", "bricks", "concrete"];

    /// <summary>The ground pattern of level 1 to 10.</summary>
    public static string GroundOf(int level) => grounds[Math.Clamp(level, 1, grounds.Length) - 1];

    /// <summary>The light of level 1 to 10.</summary>
    public static DistrictLight For(int level) => all[Math.Clamp(level, 1, all.Length) - 1];

    public static int Count => all.Length;

    /// <summary>Levels the ground patterns are given for.</summary>
    public static int GroundCount => grounds.Length;
}
