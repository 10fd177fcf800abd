/*
 * Draws a translucent strip with the current clip's name and a button straight onto the screen,
 * using the director it looks up again on each DrawOverlay call. Hover and press are worked out
 * from the mouse within that same call, so only DrawCalls outlives it.
 */
using Raylib_cs;

namespace TenBlocks.Desktop.Showcase;

/// <summary>The showcase's label and its button that moves the fighters on to the next clip.</summary>
public sealed class ShowcaseOverlay : IDesktopModule
{
    public int DrawCalls { get; private set; }

    public void DrawOverlay(World world, int width, int height)
    {
        var director = ShowcaseDirector.Find();
        // Reset ahead of the early return, so a world without a director reports 0.
        DrawCalls = 0;
        if (director is null) return;
        const int size = 28;
        string label = $"Ten Blocks  -  {director.CurrentClip}";
        Raylib.DrawRectangle(0, height - 64, width, 64, new Raylib_cs.Color(0, 0, 0, 120));
        Raylib.DrawText(label, 24, height - 46, size, Raylib_cs.Color.RayWhite);

        var button = new Rectangle(width - 220, height - 54, 196, 44);
        var mouse = Raylib.GetMousePosition();
        bool hover = Raylib.CheckCollisionPointRec(mouse, button);
        bool down = hover && Raylib.IsMouseButtonDown(MouseButton.Left);
        var fill = down ? new Raylib_cs.Color(150, 40, 30, 255) : hover ? new Raylib_cs.Color(215, 70, 50, 255) : new Raylib_cs.Color(190, 55, 40, 255);
        Raylib.DrawRectangleRounded(button, 0.3f, 6, fill);
        const string text = "Next move";
        int tw = Raylib.MeasureText(text, 24);
        Raylib.DrawText(text, (int)(button.X + (button.Width - tw) / 2), (int)button.Y + 10, 24, Raylib_cs.Color.White);
        // Acts on release over the button, so dragging off before letting go cancels the press.
        if (hover && Raylib.IsMouseButtonReleased(MouseButton.Left)) director.NextClip();
        DrawCalls = 4;
    }
}
