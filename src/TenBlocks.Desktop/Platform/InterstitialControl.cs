using TenBlocks.Game.Platform;

namespace TenBlocks.Desktop;

/// <summary>
/// The frame-by-frame rules of the advert card: it counts down in real seconds, a skip press closes it
/// once it has been up a moment, and the game hears none of the keys or clicks meant for the card,
/// including the one that skipped it, until they are let go.
/// </summary>
public sealed class InterstitialControl(HouseAds ads)
{
    /// <summary>The card cannot be skipped before this, so a click already on its way does not close it unseen.</summary>
    public const float SkipAfterSeconds = 0.5f;

    public HouseAds Ads { get; } = ads;

    /// <summary>True while the game's input must be held back.</summary>
    public bool HoldingInput { get; private set; }

    public float Shown => Ads.InterstitialShowing ? HouseAds.InterstitialSeconds - Ads.InterstitialRemaining : 0f;

    public bool SkipAllowed => Ads.InterstitialShowing && Shown >= SkipAfterSeconds - 1e-4f;

    /// <param name="unscaledDeltaTime">Real seconds since the last frame.</param>
    /// <param name="skipPressed">Escape, Enter or a click went down this frame.</param>
    /// <param name="skipHeld">Any of those is still held.</param>
    /// <param name="actPressed">The card's button was pressed (clicked, or Enter or the pad's A): it leads where it promises.</param>
    public void Frame(float unscaledDeltaTime, bool skipPressed, bool skipHeld, bool actPressed = false)
    {
        Ads.Tick(unscaledDeltaTime);
        bool wasShowing = Ads.InterstitialShowing;
        if (actPressed && SkipAllowed) Ads.Act();
        else if (skipPressed && SkipAllowed) Ads.Skip();
        HoldingInput = Ads.InterstitialShowing || ((HoldingInput || wasShowing) && skipHeld);
    }
}
