/*
 * Runs a fight with the interface scale set to 150 and again without setting it, then reads the
 * panels' scales and rectangles. The preference is written in the fixture's before callback, and
 * frames are stepped before anything is measured.
 */
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Content;

public class InterfaceSizeTests
{
    static readonly Rect Window = new(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <summary>
    /// Touching the window's edge still counts as inside.
    /// </summary>
    static bool Inside(Rect r) => r.xMin >= Window.xMin && r.yMin >= Window.yMin && r.xMax <= Window.xMax && r.yMax <= Window.yMax;

    /// <summary>
    /// Strict comparisons let neighbours share an edge: spans 0 to 100 and 100 to 200 do not
    /// overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Fact]
    public void A_larger_interface_grows_the_panels_as_far_as_they_fit_and_keeps_the_hud_apart()
    {
        using var f = new FightFixture(level: 1, before: () => Prefs.SetInt(GameOptions.InterfaceScale, 150));
        f.PressStart();
        Prefs.SetInt(GameOptions.ControlsHintDone, 1); // the wide hint along the bottom is gone
        f.Host.Step(3);
        var hud = f.Gm.gamePlayPanel.GetComponent<UIRect>()!;
        // The bound is well under 1.5 because a panel grows only as far as it fits.
        Assert.True(hud.scale > 1.1f, $"the HUD grows ({hud.scale})");
        var card = UIRect.Of(f.Gm.nameTxt.transform.parent!.gameObject);
        var timer = UIRect.Of(f.Gm.timeBg);
        Assert.True(Inside(card) && Inside(timer));
        Assert.False(Overlap(card, timer), "the fighter's card stays clear of the timer");
        Assert.Equal(hud.scale, f.Gm.nameTxt.GetComponent<UIRect>()!.EffectiveScale, 3); // its lettering grows with it

        f.TapKey(KeyCode.Escape);
        f.Host.Step();
        var pause = f.Gm.pausePanel.GetComponent<UIRect>()!;
        var resume = FightFixture.ButtonOn(f.Gm.pausePanel, "Resume");
        Assert.InRange(pause.scale, 1.1f, 1.5f);
        Assert.True(Inside(UIRect.Of(resume.transform.parent!.gameObject)), "the pause card stays in the window");
        f.Click(resume); // the pointer still finds the grown button
        Assert.False(f.Gm.pausePanel.activeSelf);
    }

    [Fact]
    public void At_one_hundred_percent_nothing_is_scaled()
    {
        using var f = new FightFixture(level: 1);
        f.Host.Step(2);
        // Passing true includes inactive objects, so hidden panels are checked as well.
        Assert.All(f.Gm.pausePanel.transform.parent!.gameObject.GetComponentsInChildren<UIRect>(true), r => Assert.Equal(1f, r.scale));
    }
}
