/*
 * Drives the rebinding screen with simulated mouse, keyboard and gamepad input and checks what
 * comes of it in the cell captions, the saved bindings string and the axis the game reads. Open
 * brings each test to the screen; from there a click on a cell starts a wait for input, and the
 * next key or button is bound, swapped, refused or taken as a cancel. Steps within a test build on
 * each other, since a binding made early decides what a later press collides with.
 */
using TenBlocks.ThirdPerson;
namespace TenBlocks.Game.Tests.Menu;

/// <summary>Rebinding on the controls screen, as a player does it: choose the cell, press the new key.</summary>
public class ControlsScreenTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it. The assert stops a test here when
    /// the menu path itself is broken, before any rebinding is judged.
    /// </summary>
    static MenuFixture Open()
    {
        var f = new MenuFixture();
        f.Click("Settings");
        f.Click("Controls");
        Assert.True(f.M.controlsScreen!.IsOpen);
        return f;
    }

    static string Caption(MenuFixture f, string cell) => f.Find(cell).GetComponentInChildren<Text>()!.text;

    [Fact]
    public void A_pressed_key_is_bound_saved_and_shown_and_a_taken_one_swaps()
    {
        using var f = Open();
        f.Click("Punch Key");
        Assert.True(f.M.controlsScreen!.IsCapturing, "the click that chose the cell is not taken as the new key");
        f.Tap(KeyCode.P);
        Assert.Equal("P", Caption(f, "Punch Key"));
        // The comma is part of the match, so a longer key name that merely starts with P would not
        // pass.
        Assert.Contains("Punch=P,", f.Store.GetString(ActionBindings.SettingKey));

        f.Click("Jump Key");
        f.Tap(KeyCode.P);
        // Punch held P and Jump held Space, so giving P to Jump hands Space to Punch and leaves
        // neither action without a key.
        Assert.Equal(("P", "Space"), (Caption(f, "Jump Key"), Caption(f, "Punch Key")));
        Assert.Contains("Punch moved to Space", f.M.controlsScreen.message.text);

        f.Click("Jump Key");
        f.Tap(KeyCode.UpArrow); // the arrows always move the fighter: refused
        Assert.Equal("P", Caption(f, "Jump Key"));
        Assert.Contains("kept", f.M.controlsScreen.message.text);
    }

    [Fact]
    public void A_rebound_move_key_is_saved_shown_and_walks()
    {
        using var f = Open();
        f.Click("Move Forward Key");
        f.Tap(KeyCode.I);
        Assert.Equal("FWD I", Caption(f, "Move Forward Key"));
        Assert.Contains("MoveForward=I", f.Store.GetString(ActionBindings.SettingKey));

        // Held rather than tapped, because the axis is read while the key is down.
        f.Host.Input.Press(KeyCode.I);
        f.Host.Step();
        f.Host.Step();
        Assert.Equal(1f, f.Host.World.Input.RawAxis("Vertical"));
        f.Host.Input.Release(KeyCode.I);
        f.Host.Input.Press(KeyCode.W); // W no longer walks
        f.Host.Step();
        f.Host.Step();
        Assert.Equal(0f, f.Host.World.Input.RawAxis("Vertical"));
        f.Host.Input.Release(KeyCode.W);
    }

    [Fact]
    public void A_pad_button_is_bound_from_the_pad()
    {
        using var f = Open();
        f.Click("Kick Pad");
        f.Host.Input.PressButton(GamepadNames.RB);
        f.Host.Step();
        f.Host.Input.ReleaseButton(GamepadNames.RB);
        f.Host.Step();
        // Kick takes RB and Throw ends on Y, so both cells are checked: one press changes two
        // bindings' captions.
        Assert.Equal(("RB", "Y"), (Caption(f, "Kick Pad"), Caption(f, "Throw Pad")));
    }

    [Fact]
    public void Escape_cancels_a_rebind_then_goes_back_and_reset_restores_the_defaults()
    {
        using var f = Open();
        f.Click("Punch Key");
        f.Tap(KeyCode.Escape);
        Assert.Equal("Left click", Caption(f, "Punch Key"));
        Assert.True(f.M.controlsScreen!.IsOpen, "cancelling stays on the screen");

        f.Click("Kick Key"); // chosen from the pad: the pad's B cancels a wait for a key
        f.Host.Input.PressButton(GamepadNames.B);
        f.Host.Step();
        f.Host.Input.ReleaseButton(GamepadNames.B);
        f.Host.Step();
        Assert.False(f.M.controlsScreen.IsCapturing);
        Assert.Equal("E", Caption(f, "Kick Key"));

        // Roll is moved off Q first, so the reset has a change to undo.
        f.Click("Roll Key");
        f.Tap(KeyCode.R);
        f.Click("Controls Reset");
        Assert.Equal("Q", Caption(f, "Roll Key"));
        Assert.True(ActionInput.Current.Bindings.IsDefault());

        // No capture is waiting now, so the same key that cancelled one above leaves the screen.
        f.Tap(KeyCode.Escape);
        Assert.True(f.M.settingsPanel.activeSelf);
    }
}
