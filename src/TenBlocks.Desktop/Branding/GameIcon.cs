namespace TenBlocks.Desktop.Branding;

/// <summary>
/// The game's icon, drawn in code at any size: a thrown star over a night street of blocks with lit
/// windows, on a rounded square that fades from night blue to the glow of the city. Every size is
/// drawn afresh (not scaled down), 4×4 samples a pixel, so small icons stay crisp.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes the packages carry, largest first.</summary>
    public static readonly int[] Sizes = [256, 128, 64, 48, 32, 16];

    const int Samples = 4;

    /// <summary>The icon as straight (not premultiplied) RGBA bytes, row by row from the top.</summary>
    public static byte[] Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 1024);
        var pixels = new byte[size * size * 4];
        for (int py = 0; py < size; py++)
            for (int px = 0; px < size; px++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        // The sample's place on a unit square, y down.
                        float x = (px + (sx + 0.5f) / Samples) / size;
                        float y = (py + (sy + 0.5f) / Samples) / size;
                        var c = Sample(x, y);
                        // Sums of premultiplied colour, so edges blend without dark fringes.
                        r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; a += c.A;
                    }
                int i = (py * size + px) * 4;
                float n = Samples * Samples;
                pixels[i + 3] = ToByte(a / n);
                if (a > 0)
                {
                    pixels[i] = ToByte(r / a);
                    pixels[i + 1] = ToByte(g / a);
                    pixels[i + 2] = ToByte(b / a);
                }
            }
        return pixels;
    }

    readonly record struct Colour(float R, float G, float B, float A)
    {
        public static Colour Lerp(Colour p, Colour q, float t) =>
            new(p.R + (q.R - p.R) * t, p.G + (q.G - p.G) * t, p.B + (q.B - p.B) * t, p.A + (q.A - p.A) * t);
    }

    static readonly Colour Night = new(0.09f, 0.10f, 0.24f, 1);
    static readonly Colour Glow = new(0.86f, 0.30f, 0.16f, 1);
    static readonly Colour Block = new(0.06f, 0.05f, 0.10f, 1);
    static readonly Colour Window = new(1.00f, 0.82f, 0.35f, 1);
    static readonly Colour Steel = new(0.90f, 0.92f, 0.96f, 1);
    static readonly Colour Edge = new(0.35f, 0.38f, 0.46f, 1);
    static readonly Colour Clear = new(0, 0, 0, 0);

    // The street: left edge, right edge, roof height (from the top), as parts of the icon.
    static readonly (float L, float R, float Top)[] Blocks =
    [
        (0.00f, 0.20f, 0.66f), (0.18f, 0.36f, 0.56f), (0.36f, 0.52f, 0.70f),
        (0.50f, 0.70f, 0.60f), (0.68f, 0.84f, 0.50f), (0.82f, 1.00f, 0.64f),
    ];

    static Colour Sample(float x, float y)
    {
        if (!InRoundedSquare(x, y, 0.06f, 0.16f)) return Clear;
        var c = Colour.Lerp(Night, Glow, Math.Clamp((y - 0.2f) / 0.8f, 0, 1));
        foreach (var (l, r, top) in Blocks)
        {
            if (x < l || x >= r || y < top) continue;
            c = Block;
            // Windows in a grid, every other one lit, picked by the block and the cell so the street looks lived in.
            float cellX = (x - l) / 0.06f, cellY = (y - top) / 0.07f;
            int col = (int)cellX, row = (int)cellY;
            bool inCell = cellX - col is > 0.3f and < 0.75f && cellY - row is > 0.3f and < 0.7f;
            bool inside = x > l + 0.025f && x < r - 0.025f && y > top + 0.02f && y < 0.92f;
            if (inCell && inside && ((col * 7 + row * 3 + (int)(l * 50)) % 3) != 0) c = Window;
            break;
        }
        // The star: four pointed blades round a hole, turned a little as if spinning; one face of each
        // blade catches the light.
        var (d, litFace) = Star(x - 0.5f, y - 0.40f);
        if (d < 0) c = Colour.Lerp(litFace ? Steel : Edge, Block, Math.Clamp(1 + d / 0.012f, 0, 1) * 0.5f);
        if ((x - 0.5f) * (x - 0.5f) + (y - 0.40f) * (y - 0.40f) < 0.04f * 0.04f) c = Night;
        return c;
    }

    static bool InRoundedSquare(float x, float y, float margin, float radius)
    {
        float qx = Math.Abs(x - 0.5f) - (0.5f - margin - radius);
        float qy = Math.Abs(y - 0.5f) - (0.5f - margin - radius);
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) < radius;
    }

    /// <summary>Negative inside the star (roughly how far in), positive outside; and whether the point is on a blade's lit face.</summary>
    static (float Distance, bool LitFace) Star(float x, float y)
    {
        const float turn = 0.30f, tip = 0.31f, waist = 0.095f;
        float rx = x * MathF.Cos(turn) - y * MathF.Sin(turn);
        float ry = x * MathF.Sin(turn) + y * MathF.Cos(turn);
        float radius = MathF.Sqrt(rx * rx + ry * ry);
        // Where the point stands between two blade tips: 0 at a tip, 1 at the next.
        float quarter = (MathF.Atan2(ry, rx) / (MathF.PI / 2) % 1 + 1) % 1;
        float towardsWaist = 1 - MathF.Abs(quarter - 0.5f) * 2;
        // The edge falls fast from each tip, so the blades' sides curve in and the tips are sharp.
        float edge = tip - (tip - waist) * MathF.Pow(towardsWaist, 0.55f);
        return (radius - edge, quarter < 0.5f);
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
