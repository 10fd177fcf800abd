/*
 * Checks when the controls card is up in a fight: hidden over the briefing, shown after the start
 * button, and put away by a blow or by walking. Its text follows the device in use. Putting it
 * away stores ControlsHintDone as 1 in Prefs, and a fight set up with that value does not show the
 * card.
 */
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Fight;

public class ControlsHintTests
{
    static GameObject Card(FightFixture f) => f.Gm.gamePlayPanel.GetComponent<ControlsHint>()!.card;
    static string Text(FightFixture f) => f.Gm.gamePlayPanel.GetComponent<ControlsHint>()!.text.text;

    [Fact]
    public void The_first_fight_shows_the_hint_for_the_device_in_use_until_the_first_move()
    {
        using var f = new FightFixture(level: 1);
        Assert.False(Card(f).activeSelf, "not over the briefing");
        f.PressStart();
        f.Host.Step();
        Assert.True(Card(f).activeSelf);
        Assert.Contains("Punch: Left click", Text(f));

        f.Host.Input.SetAxis(GamepadNames.RightAnalogHorizontal, 0.8f); // the player picks up the pad and looks round
        // The frames run while the stick is still off centre, so the pad is noticed before the
        // axis returns to 0; the text must then stay on the pad's names.
        f.Host.Step(2);
        f.Host.Input.SetAxis(GamepadNames.RightAnalogHorizontal, 0f);
        Assert.Contains("Punch: X", Text(f));
        Assert.True(Card(f).activeSelf, "looking round does not close it");

        f.TapPad(GamepadNames.X);
        Assert.False(Card(f).activeSelf);
        Assert.Equal(1, Prefs.GetInt(GameOptions.ControlsHintDone));
    }

    [Fact]
    public void Walking_closes_it_as_a_blow_does()
    {
        using var f = new FightFixture(level: 1);
        f.PressStart();
        f.Host.Step();
        Assert.True(Card(f).activeSelf);
        f.Host.Input.Press(KeyCode.W);
        f.Host.RunSeconds(0.3);
        f.Host.Input.Release(KeyCode.W);
        Assert.False(Card(f).activeSelf);
        Assert.Equal(1, Prefs.GetInt(GameOptions.ControlsHintDone));
    }

    [Fact]
    public void Once_dismissed_it_is_not_shown_again()
    {
        using var f = new FightFixture(level: 1, before: () => Prefs.SetInt(GameOptions.ControlsHintDone, 1));
        f.PressStart();
        f.Host.Step(3);
        Assert.False(Card(f).activeSelf);
    }
}
