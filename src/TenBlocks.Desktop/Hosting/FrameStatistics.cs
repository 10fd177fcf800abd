using System.Globalization;
using Raylib_cs;

namespace TenBlocks.Desktop;

/// <summary>The F3 overlay: frames per second, frame number, simulation and drawing time, draw calls.</summary>
public sealed class FrameStatistics
{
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

    public string Text(int frame) => string.Create(CultureInfo.InvariantCulture,
        $"{Raylib.GetFPS()} fps  frame {frame}\nsimulation {simMs:0.00} ms\ndrawing {drawMs:0.00} ms\nframe {frameMs:0.00} ms\ndraw calls {calls}");

    public void Draw(int frame)
    {
        if (!Visible) return;
        var text = Text(frame);
        Raylib.DrawRectangle(8, 8, 230, 118, new Raylib_cs.Color(0, 0, 0, 150));
        Raylib.DrawText(text, 16, 16, 18, Raylib_cs.Color.RayWhite);
    }
}
