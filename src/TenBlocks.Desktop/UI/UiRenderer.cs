using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace TenBlocks.Desktop;

/// <summary>
/// Draws the interface model over the 3D scene: every canvas scaled from 1280×720 to the window,
/// graphics in hierarchy order, rounded shapes, radial and bar fills, icons, text with a shadow, and
/// the focus ring. Attach with <c>host.Add(new UiRenderer())</c> after the input module.
/// </summary>
public sealed partial class UiRenderer : IDesktopModule
{
    UiFonts? fonts;
    int drawCalls;
    float scale = 1f;
    int screenHeight;

    public int DrawCalls => drawCalls;

    /// <summary>The interface's fonts, for the few things drawn beside it (the replay bar).</summary>
    internal UiFonts? Fonts => fonts;

    public void Attach(World world, DesktopOptions options) => fonts = UiFonts.Load();

    /// <summary>Keeps the interface's idea of the window size right even when the input source does not report it.</summary>
    public void BeforeFrame(World world) =>
        world.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void DrawOverlay(World world, int width, int height)
    {
        drawCalls = 0;
        var ui = world.FindSystem<UISystem>();
        if (ui is null || fonts is null) return;
        scale = Canvas.ScaleFor(new Vector2(width, height));
        screenHeight = height;
        var list = LayOut(world, ui);
        fonts.ShapesWithText();
        foreach (var g in list)
        {
            if (!g.IsAlive) continue;
            var r = ToScreen(UIRect.Of(g.gameObject));
            var colour = g.color * g.stateTint;
            if (colour.a <= 0.001f && g is not Text) continue;
            if (g is TenBlocks.Engine.Image image) DrawImage(image, r, colour);
            else if (g is Text text) DrawText(text, r, colour);
        }
        DrawFocus(ui);
        SharedAtlas.ShapesOnTheirOwn();
    }

    /// <summary>
    /// The interface of a drawn frame, laid out as the window draws it: labels over their points, then
    /// every graphic in drawing order. Needs no window.
    /// </summary>
    public static IReadOnlyList<Graphic> LayOut(World world, UISystem ui)
    {
        world.FindSystem<WorldLabelSystem>()?.LayOut();
        return ui.BuildDrawList();
    }

    public void Detach()
    {
        fonts?.Dispose();
        fonts = null;
    }

    Rectangle ToScreen(Rect r) => new(r.x * scale, screenHeight - (r.y + r.height) * scale, r.width * scale, r.height * scale);

    static RColor ToRaylib(TenBlocks.Engine.Color c) => new(
        (byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));

    void DrawFocus(UISystem ui)
    {
        if (!ui.FocusVisible || ui.selected is not { } s || !s.IsAlive || !s.gameObject.activeInHierarchy) return;
        var r = ToScreen(UIRect.Of(s.gameObject));
        var grown = new Rectangle(r.X - 4, r.Y - 4, r.Width + 8, r.Height + 8);
        Raylib.DrawRectangleRoundedLinesEx(grown, 0.3f, 8, MathF.Max(2f, 3f * scale), new RColor(255, 255, 255, 230));
        drawCalls++;
    }
}
