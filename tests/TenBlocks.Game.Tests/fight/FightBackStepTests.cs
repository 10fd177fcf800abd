/*
 * Compares the whole set of open panels before and after a back input, rather than probing one
 * panel. The pause cases reach a screen by clicking its buttons, while the end-card cases switch
 * panels on directly, without playing a level. Shown does the reading from the canvas that holds
 * the pause panel.
 */
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Fight;

/// <summary>Escape and the pad's B go back one step on the fight's panels and screens.</summary>
public class FightBackStepTests
{
    /// <summary>Buttons to press on the pause panel and the screens, and the panel one back step then shows.</summary>
    public static TheoryData<string[], string> PauseSteps => new()
    {
        { ["Options"], "Pause Panel" },
        { ["Controls"], "Pause Panel" },
        { ["Options", "Options Controls"], "Options Panel" },
    };

    [Theory]
    [MemberData(nameof(PauseSteps))]
    public void Back_from_a_screen_over_the_pause_panel_returns_one_step(string[] presses, string expected)
    {
        // Each input gets its own fight, so the second does not start from what the first left
        // behind. After Options and then Options Controls, one press must end on the Options
        // Panel, not the Pause Panel.
        foreach (var back in new Action<FightFixture>[] { f => f.TapKey(KeyCode.Escape), f => f.TapPad(GamepadNames.B) })
        {
            using var f = new FightFixture(level: 1);
            f.PressStart();
            f.Gm.GamePlayPanel(1);
            f.Host.Step(); // the pointer is freed on the pause panel
            foreach (var p in presses) f.Click(FightFixture.ButtonOn(Canvas(f), p));
            back(f);
            Assert.Equal([expected], Shown(f));
            Assert.Equal(0f, Time.timeScale); // still paused
        }
    }

    [Fact]
    public void Back_on_the_rating_question_is_no_and_an_end_card_stays_with_its_buttons()
    {
        using var f = new FightFixture(level: 1);
        // The briefing is switched off by hand, as it would otherwise be listed beside the card.
        f.Gm.introductionPanel.SetActive(false);
        f.Gm.rateUsPanel.SetActive(true);
        f.TapPad(GamepadNames.B);
        Assert.Equal(["Level Complete Panel"], Shown(f));
        f.TapKey(KeyCode.Escape);
        f.TapPad(GamepadNames.B);
        f.Host.RunSeconds(1);
        Assert.Equal(["Level Complete Panel"], Shown(f));

        f.Gm.levelCompletePanel.SetActive(false);
        f.Gm.levelFailedPanel.SetActive(true);
        f.TapKey(KeyCode.Escape);
        f.Host.RunSeconds(1);
        Assert.Equal(["Level Failed Panel"], Shown(f));
        Assert.Equal(SceneIndex.Fight, f.ActiveScene.buildIndex);
    }

    static GameObject Canvas(FightFixture f) => f.Gm.pausePanel.transform.parent!.gameObject;

    static IEnumerable<string> Shown(FightFixture f)
    {
        var canvas = Canvas(f).transform;
        for (int i = 0; i < canvas.childCount; i++)
        {
            var g = canvas.GetChild(i).gameObject;
            // Looks at direct children of the canvas only, so a child whose name lacks the "
            // Panel" ending is not reported even when open.
            if (g.activeSelf && g.name.EndsWith(" Panel", StringComparison.Ordinal)) yield return g.name;
        }
    }
}
