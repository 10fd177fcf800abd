/*
 * Runs the house adverts for a windowed world. Attach installs the services and builds the card's
 * control, BeforeFrame advances the card and routes clicks, and DrawOverlay then paints either the
 * banner or the card, not both. Attach has to follow the input module's, because it picks up the
 * source that module set. Before Attach both frame methods return early.
 */
using Raylib_cs;
using TenBlocks.Game.Platform;

namespace TenBlocks.Desktop;

/// <summary>
/// Puts the desktop's services in place and draws the house adverts over the game and its interface:
/// the banner strip and the two-second card. Added last, so it draws on top of everything.
/// </summary>
public sealed partial class HouseAdsOverlay : IDesktopModule
{
    static readonly KeyboardKey[] SkipKeys = [KeyboardKey.Escape, KeyboardKey.Enter, KeyboardKey.KpEnter];
    static readonly KeyboardKey[] ActKeys = [KeyboardKey.Enter, KeyboardKey.KpEnter];

    InterstitialControl? control;
    RaylibInputSource? input;
    UiFonts? fonts;
    int drawCalls;

    public int DrawCalls => drawCalls;

    public DesktopServices? Services { get; private set; }

    public void Attach(World world, DesktopOptions options)
    {
        Services = DesktopPlatform.Install(world, options);
        // The control shares the HouseAds object that Install gave the world, so a card the game
        // opens there is the one run here.
        control = new InterstitialControl(Services.Ads);
        // The input module attached first and put the real devices behind the world's input.
        input = world.Input.Source as RaylibInputSource;
        fonts = UiFonts.Load();
    }

    public void BeforeFrame(World world)
    {
        if (control is null) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        bool clickOnButton = Raylib.IsMouseButtonPressed(MouseButton.Left) && Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), CardButton(w, h));
        // Enter or a left click on the card's button raises both the skip and the act flag; Frame
        // tests act first, so that press follows the advert instead of closing it.
        control.Frame(world.Clock.UnscaledDeltaTime, SkipPressed(), SkipHeld(), clickOnButton || ActPressed());
        // HoldingInput outlasts the card while a skip key stays down, so the press that closed it
        // does not also reach the game.
        if (input is not null) input.HeldBack = control.HoldingInput;
        var ads = control.Ads;
        if (!ads.InterstitialShowing && ads.BannerVisible && bannerButton is { } b && Raylib.IsMouseButtonPressed(MouseButton.Left)
            && Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), b))
            ads.ActOnBanner();
    }

    public void DrawOverlay(World world, int width, int height)
    {
        // Reset before the early return, so a frame that draws nothing counts zero.
        drawCalls = 0;
        if (control is null || fonts is null) return;
        var ads = control.Ads;
        if (ads.BannerVisible && !ads.InterstitialShowing)
            DrawBanner(BannerLayout.Place(width, height, ads.BannerAtTop, KeepClear(world, width, height)), width, height);
        if (ads.InterstitialShowing) DrawCard(width, height);
    }

    public void Detach()
    {
        fonts?.Dispose();
        fonts = null;
        // The source belongs to the input module; left held back, it would go on dropping keys and
        // clicks.
        if (input is not null) input.HeldBack = false;
    }

    static bool SkipPressed()
    {
        foreach (var k in SkipKeys)
            if (Raylib.IsKeyPressed(k)) return true;
        return Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right)
            || (Raylib.IsGamepadAvailable(0) && (Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceRight)
                || Raylib.IsGamepadButtonPressed(0, GamepadButton.MiddleRight)));
    }

    static bool ActPressed()
    {
        foreach (var k in ActKeys)
            if (Raylib.IsKeyPressed(k)) return true;
        return Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceDown);
    }

    /// <summary>
    /// Reads what is down now, not what went down this frame; Frame uses it only to prolong the
    /// hold on input.
    /// </summary>
    static bool SkipHeld()
    {
        foreach (var k in SkipKeys)
            if (Raylib.IsKeyDown(k)) return true;
        return Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonDown(MouseButton.Right)
            || (Raylib.IsGamepadAvailable(0) && (Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown)
                || Raylib.IsGamepadButtonDown(0, GamepadButton.MiddleRight)));
    }
}
