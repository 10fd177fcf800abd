/*
 * Drives the control of a full-screen advert card one frame at a time, at 60 frames a second, and
 * watches when a skip press closes the card and when input is kept from the game. Each call gives
 * the elapsed time, whether skip was pressed in that frame and whether it is held. After a skip
 * the hold outlasts the card until the button is let go.
 */
using TenBlocks.Desktop;
using TenBlocks.Game.Platform;

namespace TenBlocks.Desktop.Tests.Platform;

public class InterstitialControlTests
{
    const float Frame = 1f / 60f;

    static InterstitialControl CardShowing()
    {
        var control = new InterstitialControl(new HouseAds());
        control.Ads.ShowInterstitial();
        Assert.True(control.Ads.InterstitialShowing);
        return control;
    }

    [Fact]
    public void A_skip_press_before_the_card_has_been_up_a_moment_is_ignored_and_one_after_closes_it()
    {
        var control = CardShowing();
        control.Frame(Frame, skipPressed: true, skipHeld: true);
        Assert.True(control.Ads.InterstitialShowing);
        Assert.False(control.SkipAllowed);

        // These 30 frames bring the card to about 0.52 s, which is long enough to allow a skip;
        // the single frame before them, about 0.017 s, was not.
        for (int i = 0; i < 30; i++) control.Frame(Frame, false, false);
        Assert.True(control.SkipAllowed);
        control.Frame(Frame, skipPressed: true, skipHeld: true);

        Assert.False(control.Ads.InterstitialShowing);
        Assert.Contains("Skip", control.Ads.Calls);
    }

    [Fact]
    public void The_game_hears_nothing_while_the_card_shows_nor_the_skipping_click_until_it_is_let_go()
    {
        var control = CardShowing();
        control.Frame(Frame, false, false);
        Assert.True(control.HoldingInput);

        for (int i = 0; i < 40; i++) control.Frame(Frame, false, false);
        control.Frame(Frame, skipPressed: true, skipHeld: true);
        Assert.False(control.Ads.InterstitialShowing);
        // The card is gone but the click that closed it is still down. Without the hold the game
        // would take that same click as its own.
        Assert.True(control.HoldingInput);

        control.Frame(Frame, false, skipHeld: true);
        Assert.True(control.HoldingInput);
        control.Frame(Frame, false, skipHeld: false);
        Assert.False(control.HoldingInput);
    }

    [Fact]
    public void A_card_that_runs_out_frees_the_input_and_keys_held_without_a_card_are_the_games()
    {
        var control = CardShowing();
        int frames = 0;
        // The limit of 500 frames ends the loop if the card never closes, and the range check then
        // fails instead of the test hanging.
        while (control.Ads.InterstitialShowing && frames < 500) { control.Frame(Frame, false, false); frames++; }

        // A card lasts about two seconds, 120 frames of 1/60 s; one frame either way leaves room
        // for float rounding.
        Assert.InRange(frames, 119, 121);
        Assert.False(control.HoldingInput);
        // The same press and hold as in a skip, but no card is up, so the input stays with the
        // game.
        control.Frame(Frame, skipPressed: true, skipHeld: true);
        Assert.False(control.HoldingInput);
    }

    [Fact]
    public void Switched_off_adverts_never_hold_the_input()
    {
        var control = new InterstitialControl(new HouseAds(enabled: false));
        // With adverts disabled this call brings up no card, so there is nothing to hold the input
        // for.
        control.Ads.ShowInterstitial();
        control.Frame(Frame, skipPressed: true, skipHeld: true);

        Assert.False(control.Ads.InterstitialShowing);
        Assert.False(control.HoldingInput);
    }
}
