namespace TenBlocks.Game.Content.Levels.Districts;

/// <summary>The shorthand the district files are written in.</summary>
static class DistrictKit
{
    /// <summary>The briefing of the late levels, which send the fighter all over the city.</summary>
    public const string FightEverywhere =
        "Good job!\nThat's what I wanted. Now you have to fight in different places around the city. If they seem too strong for you in this level, just upgrade your power.";

    public static Color C(string hex) => Color.FromHex(hex);

    /// <summary>A prop of the square, placed from the square's centre.</summary>
    public static PropPlan P(PropKind kind, float x, float z, float yaw = 0, string color = "808080") =>
        new(kind, position: new(x, z), yaw, C(color));

    /// <summary>The direction sunlight travels, from a sun standing at that compass bearing and height.</summary>
    public static Vector3 Sun(float fromDegrees, float heightDegrees)
    {
        float a = fromDegrees * MathF.PI / 180f, h = heightDegrees * MathF.PI / 180f;
        return -new Vector3(MathF.Sin(a) * MathF.Cos(h), MathF.Sin(h), MathF.Cos(a) * MathF.Cos(h));
    }
}
