/*
 * The ways out of a fight and the cards that end it are walked through in the booted fight scene.
 * The first test goes from the pause panel to the confirm panel and back, by click, Enter and
 * Escape, and leaves only through the Leave button. The second ends one fight by a win and one by
 * the clock, and reads the figures and captions on each card. Focus matters throughout, because
 * Enter presses whatever button is currently selected.
 */
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Fight;

/// <summary>No single stray click or key throws a fight away.</summary>
public class SafePanelTests
{
    /// <summary>A click at once, without the pause a player takes to read what came up.</summary>
    static void ClickAtOnce(FightFixture f, Button button)
    {
        // The rectangle's Y and the pointer's Y run in opposite directions, so Y is mirrored
        // within the canvas's reference height.
        var centre = UIRect.Of(button.gameObject).center;
        f.Host.Input.PointAt(new Vector2(centre.X, Canvas.ReferenceHeight - centre.Y));
        f.Host.Input.Press(KeyCode.Mouse0);
        // Press and release fall on separate frames, so that the interface sees the button go down
        // and then up.
        f.Host.Step();
        f.Host.Input.Release(KeyCode.Mouse0);
        f.Host.Step();
    }

    [Fact]
    public void The_pause_opens_on_resume_ignores_a_click_at_once_and_leaving_asks_first()
    {
        using var f = new FightFixture(level: 1);
        var gm = f.Gm;
        f.PressStart();
        f.Host.RunSeconds(0.5);
        f.TapKey(KeyCode.Escape);
        Assert.True(gm.pausePanel.activeSelf);

        // Focus and the pointer come to RESUME, so the punch hand does not land on MAIN MENU.
        var resume = FightFixture.ButtonOn(gm.pausePanel, "Resume");
        Assert.Same(resume, EventSystem.currentSelected);
        var ui = f.Host.World.GetSystem<UISystem>();
        // The game asks for the pointer to be moved and the test takes that request. The expected
        // spot is the button's centre converted from canvas to screen coordinates.
        Assert.Equal(ui.CanvasToScreen(UIRect.Of(resume.gameObject).center), f.Host.World.Input.TakePointerRequest());

        var menu = FightFixture.ButtonOn(gm.pausePanel, "Menu");
        // Comes right after the panel opened, so it must be ignored: neither panel may change.
        ClickAtOnce(f, menu);
        Assert.Equal((true, false), (gm.pausePanel.activeSelf, gm.confirmPanel.activeSelf));

        // Asked on purpose, MAIN MENU asks; Escape stays in the fight, still paused.
        f.Click(menu);
        Assert.Equal((false, true), (gm.pausePanel.activeSelf, gm.confirmPanel.activeSelf));
        Assert.Equal("Stay", EventSystem.currentSelected?.name);
        // On the question Escape counts as staying. It goes back one step to the pause panel with
        // time still stopped, not all the way into the fight.
        f.TapKey(KeyCode.Escape);
        Assert.Equal((true, false, 0f), (gm.pausePanel.activeSelf, gm.confirmPanel.activeSelf, Time.timeScale));
        Assert.False(gm.loadingPanel.activeSelf);

        // Enter twice on RESTART keeps fighting: the question's main button is to stay.
        EventSystem.SetSelected(FightFixture.ButtonOn(gm.pausePanel, "Restart"));
        // The first Enter opens the question, which takes the focus to its staying button. The
        // second Enter therefore lands on that button and returns to the pause panel without
        // loading anything.
        f.TapKey(KeyCode.Return);
        Assert.True(gm.confirmPanel.activeSelf);
        Assert.Equal("RESTART THE LEVEL?", gm.confirmTitle.text);
        f.TapKey(KeyCode.Return);
        Assert.Equal((true, false), (gm.pausePanel.activeSelf, gm.loadingPanel.activeSelf));

        f.Click(menu);
        f.Click(FightFixture.ButtonOn(gm.confirmPanel, "Leave"));
        f.RunUntil(() => f.ActiveScene.name == FightFixture.MenuSceneName, 5, "the menu loads");
    }

    [Fact]
    public void The_end_cards_show_time_and_health_left_members_felled_and_cash_earned()
    {
        using (var f = new FightFixture(level: 1))
        {
            // Counted before the win, because winning destroys the gang members.
            int gang = f.LevelGang().Count;
            f.WinLevelOne();
            var gm = f.Gm;
            var figures = gm.completeFigures!;
            Assert.Equal(gm.Figures(100).TimeText, figures.time.text);
            Assert.Matches(@"^\d:\d\d$", figures.time.text);
            // The clock still had time left at the win, so a card showing zero would mean the
            // figure was never filled in.
            Assert.NotEqual("0:00", figures.time.text);
            Assert.Equal($"{f.Player.GetComponent<PlayerHealth>()!.health}%", figures.health.text);
            Assert.Equal($"{gang}/{gang}", figures.felled.text);
            Assert.Equal("100", figures.cash.text);
            // Only active buttons are collected, so this pins both which buttons the win card
            // offers and their order.
            Assert.Equal(["NEXT LEVEL", "PLAY AGAIN", "WATCH REPLAY", "SAVE REPLAY", "MENU", "FIGHTERS"], Captions(gm.levelCompletePanel));
        }
        using (var f = new FightFixture(level: 1))
        {
            f.PressStart();
            int gang = f.LevelGang().Count;
            // Cuts the clock to its last second so that the fight is lost by time within the two
            // seconds allowed, with nobody felled and nothing earned.
            f.Gm.time = 1;
            f.RunUntil(() => f.Gm.levelFailedPanel.activeSelf, 2, "time runs out");
            var figures = f.Gm.failedFigures!;
            Assert.Equal(("0:00", $"0/{gang}", "0"), (figures.time.text, figures.felled.text, figures.cash.text));
            Assert.Equal(["PLAY AGAIN", "WATCH REPLAY", "SAVE REPLAY", "MENU"], Captions(f.Gm.levelFailedPanel));
            // Single also proves that exactly one button claims the first focus.
            Assert.Equal("Retry", f.Gm.levelFailedPanel.GetComponentsInChildren<Button>().Single(b => b.firstFocus).name);
        }
    }

    /// <summary>
    /// Reads the active buttons in hierarchy order, taking the first text under each; a button
    /// without a text makes the test fail.
    /// </summary>
    static IEnumerable<string> Captions(GameObject panel) =>
        panel.GetComponentsInChildren<Button>().Select(b => b.GetComponentInChildren<Text>()!.text);
}
