/*
 * Toggles the window focus during the briefing and during the fight, and checks panel and time
 * scale after each change. Focus loss pauses only a started fight, and the returning focus does
 * not end that pause; the Resume button does.
 */
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Fight;

public class FocusPauseTests
{
    [Fact]
    public void Losing_the_window_focus_pauses_the_fight_which_stays_paused_after_the_focus_returns()
    {
        using var f = new FightFixture(level: 1);
        var gm = f.Gm;
        f.Host.World.Input.WindowFocused = false; // switched away during the briefing: nothing to pause yet
        f.Host.Step(3);
        Assert.Equal((true, 1f), (gm.introductionPanel.activeSelf, Time.timeScale));
        f.Host.World.Input.WindowFocused = true;

        f.PressStart();
        f.Host.RunSeconds(1);
        // Kept from before the pause, to show that after 3 s of frames the fight clock has not
        // moved.
        int left = gm.time;
        f.Host.World.Input.WindowFocused = false;
        f.Host.Step();
        Assert.Equal((true, 0f), (gm.pausePanel.activeSelf, Time.timeScale));

        f.Host.World.Input.WindowFocused = true;
        f.Host.RunSeconds(3);
        Assert.Equal((true, 0f, left), (gm.pausePanel.activeSelf, Time.timeScale, gm.time));

        f.Click(FightFixture.ButtonOn(gm.pausePanel, "Resume"));
        Assert.Equal((true, 1f), (gm.gamePlayPanel.activeSelf, Time.timeScale));
    }
}
