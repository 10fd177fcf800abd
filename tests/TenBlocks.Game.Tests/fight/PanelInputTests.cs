using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Fight;

/// <summary>The fight's own keys and the interface do not get in each other's way.</summary>
public class PanelInputTests
{
    [Fact]
    public void A_mouse_press_over_a_panel_clicks_the_panel_and_does_not_punch()
    {
        using var f = new FightFixture(level: 1);
        f.PressStart();
        f.Host.RunSeconds(0.5);
        var keys = f.Host.Input;

        // The pointer free for a frame (the window gave it back) and pressed over the HUD's pause button.
        var centre = UIRect.Of(FightFixture.ButtonOn(f.Gm.gamePlayPanel, "Pause").gameObject).center;
        keys.PointAt(new Vector2(centre.X, Canvas.ReferenceHeight - centre.Y));
        Cursor.lockState = CursorLock.None;
        keys.Press(KeyCode.Mouse0);
        f.Host.Step();
        Assert.True(Input.MouseOverUI);
        keys.Release(KeyCode.Mouse0);
        f.Host.RunSeconds(0.4);
        Assert.False(f.Player.stateInfo.IsTag("Attack"), "no punch from a click on a panel");

        // Away from the panels the same button punches.
        keys.PointAt(new Vector2(640, 360));
        keys.Press(KeyCode.Mouse0);
        f.Host.Step();
        keys.Release(KeyCode.Mouse0);
        Assert.True(f.Host.RunUntil(() => f.Player.stateInfo.IsTag("Attack"), 0.5), "a click in the street punches");
    }

    [Fact]
    public void Arrow_keys_move_the_fighter_and_leave_the_huds_pause_button_alone()
    {
        using var f = new FightFixture(level: 1);
        f.PressStart();
        var keys = f.Host.Input;
        var at = f.Player.transform.position;
        foreach (var arrow in new[] { KeyCode.UpArrow, KeyCode.LeftArrow, KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.UpArrow })
        {
            keys.Press(arrow);
            f.Host.RunSeconds(0.3);
            keys.Release(arrow);
        }
        Assert.Null(EventSystem.currentSelected);
        f.TapKey(KeyCode.Return);
        Assert.False(f.Gm.pausePanel.activeSelf, "Enter does not pause");
        Assert.True(Vector3.Distance(at, f.Player.transform.position) > 0.3f, "the arrows walked the fighter");
    }
}
