using System.Globalization;
using Raylib_cs;
using TenBlocks.Desktop.Rendering.Quality;

namespace TenBlocks.Desktop;

/// <summary>The F3 overlay: frames per second, frame number, the quality preset, simulation and drawing time, draw calls, culled shapes.</summary>
public sealed class FrameStatistics : IDisposable
{
    UiFonts? fonts;
    double simMs, drawMs, frameMs;
    int calls;

    public bool Visible { get; set; }

    /// <summary>Smooths the readings a little so the numbers can be read.</summary>
    public void Record(double simulation, double drawing, double frame, int drawCalls)
    {
        const double k = 0.1;
        simMs += (simulation - simMs) * k;
        drawMs += (drawing - drawMs) * k;
        frameMs += (frame - frameMs) * k;
        calls = drawCalls;
    }

    public string Text(int frame, QualityPreset preset, int culled) => string.Create(CultureInfo.InvariantCulture,
        $"{Raylib.GetFPS()} fps  frame {frame}\nquality {QualityPresets.Name(preset)}\nsimulation {simMs:0.00} ms\ndrawing {drawMs:0.00} ms\nframe {frameMs:0.00} ms\ndraw calls {calls}\nshapes culled {culled}");

    /// <summary>
    /// Where the overlay goes in a window of that size: at the left edge just below the fighter's name
    /// and health card (which ends 116 interface units down), so a fight's health stays readable.
    /// </summary>
    public static Rectangle Box(int width, int height)
    {
        float top = MathF.Ceiling(128f * Canvas.ScaleFor(new Vector2(width, height)));
        return new Rectangle(8, top, 240, 168);
    }

    public void Draw(int frame, QualityPreset preset, int culled)
    {
        if (!Visible) return;
        var text = Text(frame, preset, culled);
        // The interface's font, loaded the first time the overlay is shown (Raylib's own when it is missing).
        fonts ??= UiFonts.Load();
        var box = Box(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawRectangleRec(box, new Raylib_cs.Color(0, 0, 0, 150));
        Raylib.DrawTextEx(fonts.Regular, text, new Vector2(box.X + 8, box.Y + 6), 19, 1, Raylib_cs.Color.RayWhite);
    }

    public void Dispose() => fonts?.Dispose();
}
