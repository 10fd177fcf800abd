namespace TenBlocks.Desktop.Rendering;

/// <summary>The procedural surface patterns the lit shader knows, by the names scenes give them.</summary>
public static class PatternCodes
{
    public const float None = 0f, Windows = 1f, Lanes = 2f, Stripes = 3f, Bricks = 4f, Crossing = 5f;

    public static float For(string? pattern) => pattern switch
    {
        null or "" => None,
        "windows" => Windows,
        "lanes" => Lanes,
        "stripes" => Stripes,
        "bricks" => Bricks,
        "crossing" => Crossing,
        _ => None,
    };
}
