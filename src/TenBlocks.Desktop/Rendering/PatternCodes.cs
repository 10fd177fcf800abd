namespace TenBlocks.Desktop.Rendering;

/// <summary>The procedural surface patterns the lit shader knows, by the names scenes give them.</summary>
public static class PatternCodes
{
    public const float None = 0f, Windows = 1f, Lanes = 2f, Stripes = 3f, Bricks = 4f, Crossing = 5f;
    /// <summary>A light source (lamp heads, neon): drawn at full brightness, unshaded, with a halo.</summary>
    public const float Glow = 6f;
    /// <summary>Ground tops: cobbles, concrete slabs with drains, worn tarmac.</summary>
    public const float Cobbles = 7f, Concrete = 8f, Tarmac = 9f;
    /// <summary>Light a lamp or neon throws on the ground: a soft pool added onto whatever lies there, never a solid shape.</summary>
    public const float Pool = 10f;

    /// <summary>How many codes there are (0 to <see cref="Pool"/>).</summary>
    public const int Count = 11;

    /// <summary>Whether boxes with this whole code are painted per pixel: not plain shapes, lights or pools.</summary>
    public static bool IsPainted(int code) => code is > 0 and < Count && code != (int)Glow && code != (int)Pool;

    /// <summary>The whole pattern code an instance carries, without its scroll.</summary>
    public static int Of(float packed) => Math.Clamp((int)MathF.Floor(packed + 1e-3f), 0, Count - 1);

    public static float For(string? pattern) => pattern switch
    {
        null or "" => None,
        "windows" => Windows,
        "lanes" => Lanes,
        "stripes" => Stripes,
        "bricks" => Bricks,
        "crossing" => Crossing,
        "glow" => Glow,
        "cobbles" => Cobbles,
        "concrete" => Concrete,
        "tarmac" => Tarmac,
        "pool" => Pool,
        _ => None,
    };

    /// <summary>
    /// The pattern number with how far it has scrolled (in pattern widths) folded into the fraction:
    /// 0.45 of a unit at most, so the number still reads back with floor.
    /// </summary>
    public static float Pack(string? pattern, float scroll)
    {
        float code = For(pattern);
        if (code == None || scroll == 0f || !float.IsFinite(scroll)) return code;
        return code + 0.45f * (scroll - MathF.Floor(scroll));
    }
}
