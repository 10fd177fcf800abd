/*
 * Holds an immutable four-float colour with named constants, conversions from bytes and hex text,
 * blending and tinting. Nothing clamps the channels, so scaling or direct construction can take
 * them outside 0 to 1.
 */
namespace TenBlocks.Engine;

/// <summary>A colour with straight alpha, each channel in [0, 1].</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static Color white => new(1, 1, 1);
    public static Color black => new(0, 0, 0);
    public static Color clear => new(0, 0, 0, 0);
    public static Color red => new(1, 0, 0);
    public static Color green => new(0, 1, 0);
    public static Color blue => new(0, 0, 1);
    public static Color yellow => new(1, 0.92f, 0.016f);
    public static Color gray => new(0.5f, 0.5f, 0.5f);
    public static Color grey => gray;

    /// <summary>From 0–255 channels, as colours are usually picked.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a hex string like "#1E90FF" or "1E90FFCC".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        // Only the length is checked here; a non-hex digit makes byte.Parse throw the same
        // exception type. "#1E90FF" becomes bytes 30, 144, 255 with alpha 255.
        if (s.Length is not (6 or 8)) throw new FormatException($"Colour '{hex}' is not RRGGBB or RRGGBBAA");
        byte P(int i) => byte.Parse(s.AsSpan(i, 2), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
        return FromBytes(P(0), P(2), P(4), s.Length == 8 ? P(6) : (byte)255);
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamping t keeps the blend between the two colours, alpha included.
        t = FloatMath.Clamp01(t);
        return new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };
    /// <summary>
    /// Scaling by a number changes brightness only and keeps alpha, whereas multiplying two colours
    /// multiplies their alphas too.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
}
