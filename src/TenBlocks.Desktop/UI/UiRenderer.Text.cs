using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace TenBlocks.Desktop;

public sealed partial class UiRenderer
{
    readonly List<string> lines = new();

    void DrawText(Text text, Rectangle r, TenBlocks.Engine.Color colour)
    {
        if (string.IsNullOrEmpty(text.text) || fonts is null || colour.a <= 0.001f) return;
        var font = text.bold ? fonts.Bold : fonts.Regular;
        // A card enlarged by the interface size draws its lettering larger with it.
        float size = MathF.Max(6f, text.fontSize * scale * (text.GetComponent<UIRect>()?.EffectiveScale ?? 1f));
        if (text.shrinkToFit)
        {
            float wide = Raylib.MeasureTextEx(font, text.text, size, size * 0.02f).X;
            if (wide > r.Width && r.Width > 0f) size = MathF.Max(6f, size * r.Width / wide);
        }
        float spacing = size * 0.02f;
        float lineHeight = size * 1.15f;
        BreakLines(font, text.text, size, spacing, text.wrap ? r.Width : float.MaxValue);

        int column = (int)text.alignment % 3, row = (int)text.alignment / 3;
        float block = lines.Count * lineHeight;
        float y = row switch { 0 => r.Y, 1 => r.Y + (r.Height - block) / 2, _ => r.Y + r.Height - block };
        var main = ToRaylib(colour);
        var shade = new RColor((byte)0, (byte)0, (byte)0, (byte)(main.A * 0.6f));
        float drop = MathF.Max(1f, size * 0.06f);
        foreach (var line in lines)
        {
            float w = Raylib.MeasureTextEx(font, line, size, spacing).X;
            float x = column switch { 0 => r.X, 1 => r.X + (r.Width - w) / 2, _ => r.X + r.Width - w };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (text.shadow) { Raylib.DrawTextEx(font, line, at + new Vector2(drop, drop), size, spacing, shade); drawCalls++; }
            Raylib.DrawTextEx(font, line, at, size, spacing, main);
            drawCalls++;
            y += lineHeight;
        }
    }

    /// <summary>Splits at line breaks, then wraps words to the width (a word longer than the width stands alone).</summary>
    void BreakLines(Font font, string s, float size, float spacing, float width)
    {
        lines.Clear();
        // Most labels are one line that fits: drawn as they are, with nothing split or joined every frame.
        // (A leading space is left to the word breaking below, which drops it.)
        if (s.IndexOf('\n') < 0 && s[0] != ' ' && (width == float.MaxValue || Raylib.MeasureTextEx(font, s, size, spacing).X <= width))
        {
            lines.Add(s);
            return;
        }
        foreach (var paragraph in s.Split('\n'))
        {
            var words = paragraph.Split(' ');
            string current = "";
            foreach (var word in words)
            {
                string attempt = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Raylib.MeasureTextEx(font, attempt, size, spacing).X > width)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = attempt;
            }
            lines.Add(current);
        }
    }
}
