/*
 * Draws a sprite's icon from lines, triangles, boxes, rings and circles, then its glyph text on
 * top. DrawImage calls it last, after the shape and outline, with the colour already worked out.
 * Local helpers turn icon units into pixels around the rectangle's centre, so each picture is
 * written once and scales with its rectangle. Every Raylib draw adds one to the drawCalls counter
 * that DrawOverlay resets each frame.
 */
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace TenBlocks.Desktop;

public sealed partial class UiRenderer
{
    /// <summary>Small pictures made of shapes, inside the middle 60 % of the sprite.</summary>
    void DrawIcon(SpriteLook look, Rectangle r, RColor c)
    {
        var m = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        // The shorter side sets the unit, so icons keep their proportions in a wide rectangle:
        // 100×50 gives u = 15 and a stroke of 3.3. Coordinates run from about -1 to 1 with y
        // pointing down.
        float u = MathF.Min(r.Width, r.Height) * 0.3f; // half-size of the icon
        float t = MathF.Max(2f, u * 0.22f);              // stroke width
        Vector2 P(float x, float y) => m + new Vector2(x * u, y * u);
        void Line(float x0, float y0, float x1, float y1) { Raylib.DrawLineEx(P(x0, y0), P(x1, y1), t, c); drawCalls++; }
        void Tri(float x0, float y0, float x1, float y1, float x2, float y2)
        {
            // Raylib drops triangles wound the other way; order the corners for it.
            Vector2 a = P(x0, y0), b = P(x1, y1), d = P(x2, y2);
            // A positive cross product means the corners run clockwise on screen, which Raylib
            // culls, so two are swapped. The shield's tip gives 1.2 × 0.75 = 0.9 in units of u²
            // and is swapped; the play arrow gives -1.68 and stays. Callers may therefore list
            // corners in either order.
            if ((b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X) > 0) (b, d) = (d, b);
            Raylib.DrawTriangle(a, b, d, c);
            drawCalls++;
        }
        void Box(float x, float y, float w, float h) { Raylib.DrawRectangleRec(new Rectangle(m.X + x * u, m.Y + y * u, w * u, h * u), c); drawCalls++; }

        // An icon without a case, such as None, draws nothing here and goes on to the glyph.
        switch (look.icon)
        {
            case SpriteIcon.Lock:
                Box(-0.7f, -0.1f, 1.4f, 1.0f);
                // With y down, 180° to 360° is the upper half of the ring, so the shackle stands
                // on the body's top edge at y = -0.1.
                Raylib.DrawRing(P(0, -0.1f), u * 0.38f, u * 0.38f + t, 180f, 360f, 16, c); drawCalls++;
                break;
            case SpriteIcon.Check: Line(-0.7f, 0f, -0.2f, 0.55f); Line(-0.2f, 0.55f, 0.75f, -0.55f); break;
            case SpriteIcon.Cross: Line(-0.6f, -0.6f, 0.6f, 0.6f); Line(-0.6f, 0.6f, 0.6f, -0.6f); break;
            case SpriteIcon.Pause: Box(-0.55f, -0.7f, 0.38f, 1.4f); Box(0.17f, -0.7f, 0.38f, 1.4f); break;
            case SpriteIcon.Play: Tri(-0.45f, -0.7f, -0.45f, 0.7f, 0.75f, 0f); break;
            case SpriteIcon.ArrowLeft: Tri(0.5f, -0.7f, -0.6f, 0f, 0.5f, 0.7f); break;
            case SpriteIcon.ArrowRight: Tri(-0.5f, -0.7f, -0.5f, 0.7f, 0.6f, 0f); break;
            case SpriteIcon.ArrowUp: Tri(-0.7f, 0.5f, 0.7f, 0.5f, 0f, -0.6f); break;
            case SpriteIcon.ArrowDown: Tri(-0.7f, -0.5f, 0f, 0.6f, 0.7f, -0.5f); break;
            case SpriteIcon.MusicOn or SpriteIcon.MusicOff:
                Raylib.DrawCircleV(P(-0.35f, 0.45f), u * 0.28f, c); drawCalls++;
                Line(-0.1f, 0.45f, -0.1f, -0.7f); Line(-0.1f, -0.7f, 0.55f, -0.45f);
                if (look.icon == SpriteIcon.MusicOff) Line(-0.8f, -0.8f, 0.8f, 0.8f);
                break;
            case SpriteIcon.SoundOn or SpriteIcon.SoundOff:
                // The two triangles share an edge and together form the speaker's cone, which
                // widens from the box towards the right.
                Box(-0.75f, -0.25f, 0.4f, 0.5f); Tri(-0.35f, -0.25f, 0.15f, -0.7f, -0.35f, 0.25f); Tri(-0.35f, 0.25f, 0.15f, -0.7f, 0.15f, 0.7f);
                // Angles from -50° to 50° are centred on 0°, which points right, so the arc reads
                // as a sound wave leaving the cone.
                if (look.icon == SpriteIcon.SoundOn) { Raylib.DrawRing(P(0.15f, 0), u * 0.35f, u * 0.35f + t, -50f, 50f, 12, c); drawCalls++; }
                else { Line(0.35f, -0.3f, 0.85f, 0.3f); Line(0.35f, 0.3f, 0.85f, -0.3f); }
                break;
            case SpriteIcon.Star or SpriteIcon.Shuriken:
                for (int i = 0; i < (look.icon == SpriteIcon.Star ? 5 : 4); i++)
                {
                    int n = look.icon == SpriteIcon.Star ? 5 : 4;
                    // Angle a is the tip, starting straight up at -90°, and b and d are the inner
                    // corners half a step to either side. A star steps 72° with corners at ±36°; a
                    // shuriken steps 90° with corners at ±45°.
                    float a = -MathF.PI / 2 + i * 2 * MathF.PI / n, b = a + MathF.PI / n, d = a - MathF.PI / n;
                    float inner = look.icon == SpriteIcon.Star ? 0.4f : 0.25f;
                    Tri(MathF.Cos(a), MathF.Sin(a), MathF.Cos(d) * inner, MathF.Sin(d) * inner, MathF.Cos(b) * inner, MathF.Sin(b) * inner);
                    // The triangle above fills only the tip; this one fills the wedge from the
                    // centre to the same two inner corners, so the middle has no hole.
                    Tri(0, 0, MathF.Cos(b) * inner, MathF.Sin(b) * inner, MathF.Cos(d) * inner, MathF.Sin(d) * inner);
                }
                break;
            case SpriteIcon.Home: Tri(-0.85f, -0.05f, 0.85f, -0.05f, 0f, -0.8f); Box(-0.55f, -0.05f, 1.1f, 0.8f); break;
            case SpriteIcon.Restart:
                // Starting at 60° leaves a gap from 0° to 60°, at the lower right, which makes the
                // ring read as a turning arrow.
                Raylib.DrawRing(m, u * 0.6f, u * 0.6f + t, 60f, 360f, 24, c); drawCalls++;
                Tri(0.35f, -0.95f, 0.35f, -0.2f, 0.95f, -0.55f);
                break;
            case SpriteIcon.Coin: Raylib.DrawRing(m, u * 0.6f, u * 0.6f + t, 0f, 360f, 24, c); drawCalls++; break;
            case SpriteIcon.Fist: Raylib.DrawCircleV(m, u * 0.6f, c); drawCalls++; Box(-0.6f, 0.2f, 1.2f, 0.6f); break;
            case SpriteIcon.Kick: Line(-0.5f, -0.8f, -0.2f, 0.2f); Line(-0.2f, 0.2f, 0.7f, 0.4f); break;
            case SpriteIcon.Shield: Box(-0.6f, -0.7f, 1.2f, 0.8f); Tri(-0.6f, 0.1f, 0.6f, 0.1f, 0f, 0.85f); break;
            case SpriteIcon.Bolt: Tri(0.2f, -0.9f, -0.5f, 0.15f, 0.05f, 0.15f); Tri(-0.05f, -0.15f, 0.5f, -0.15f, -0.2f, 0.9f); break;
            // Only 8 segments are used, so the ring comes out as an octagon rather than a round
            // circle.
            case SpriteIcon.Gear: Raylib.DrawRing(m, u * 0.35f, u * 0.75f, 0f, 360f, 8, c); drawCalls++; break;
            case SpriteIcon.Exit: Box(-0.7f, -0.7f, 0.2f, 1.4f); Line(-0.2f, 0f, 0.6f, 0f); Tri(0.4f, -0.4f, 0.4f, 0.4f, 0.85f, 0f); break;
        }
        if (look.glyph is { Length: > 0 } glyph && fonts is not null)
        {
            // This equals 2u, so a glyph is as tall as the icon area.
            float size = MathF.Min(r.Width, r.Height) * 0.6f;
            var font = fonts.Bold;
            var extent = Raylib.MeasureTextEx(font, glyph, size, 0f);
            Raylib.DrawTextEx(font, glyph, m - extent / 2, size, 0f, c);
            drawCalls++;
        }
    }
}
