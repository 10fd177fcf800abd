/*
 * Tests moving focus between buttons by keyboard and gamepad, pressing the focused one, and the
 * back event. UiFixture builds panels and buttons at canvas positions, and its Button returns the
 * control with a function that reads its click count. Input goes in through the fixture or its
 * host, a frame handles it, and the static EventSystem shows which control has focus.
 */
namespace TenBlocks.Engine.Tests.UI;

public class FocusTests
{
    [Fact]
    public void Arrows_move_focus_and_enter_presses_the_focused_button()
    {
        using var ui = new UiFixture();
        var panel = ui.Panel("main");
        // The three buttons stand in a column at y 460, 360 and 260; y grows upward, so Down leads
        // to the smaller value.
        var (play, playClicks) = ui.Button(panel.transform, "play", new Vector2(640, 460));
        var (settings, settingsClicks) = ui.Button(panel.transform, "settings", new Vector2(640, 360));
        ui.Button(panel.transform, "exit", new Vector2(640, 260));

        ui.Tap(KeyCode.DownArrow); // the first key only puts focus on the panel
        Assert.Same(play, EventSystem.currentSelected);
        ui.Tap(KeyCode.DownArrow);
        Assert.Same(settings, EventSystem.currentSelected);

        ui.Tap(KeyCode.Return);
        Assert.Equal(1, settingsClicks());
        Assert.Equal(0, playClicks());

        // Moves focus back to play, so the gamepad button below must press that one.
        ui.Tap(KeyCode.UpArrow);
        ui.Host.Input.PressButton(GamepadNames.A);
        ui.Host.Step();
        Assert.Equal(1, playClicks());
    }

    [Fact]
    public void The_left_stick_moves_focus_one_step_per_push()
    {
        using var ui = new UiFixture();
        var panel = ui.Panel("main");
        var (play, _) = ui.Button(panel.transform, "play", new Vector2(640, 460));
        var (settings, _) = ui.Button(panel.transform, "settings", new Vector2(640, 360));
        var (exit, _) = ui.Button(panel.transform, "exit", new Vector2(640, 260));
        // Focus is set beforehand, so the first push moves it instead of merely placing it.
        EventSystem.SetSelected(play);

        ui.Host.Input.SetAxis(GamepadNames.LeftAnalogVertical, -0.9f);
        ui.Host.Step(10); // held down: one step
        Assert.Same(settings, EventSystem.currentSelected);
        // The stick must be seen at rest for a frame before a second push counts.
        ui.Host.Input.SetAxis(GamepadNames.LeftAnalogVertical, 0f);
        ui.Host.Step();
        ui.Host.Input.SetAxis(GamepadNames.LeftAnalogVertical, -0.9f);
        ui.Host.Step();
        Assert.Same(exit, EventSystem.currentSelected);
    }

    [Fact]
    public void Focus_stays_on_the_topmost_panel_and_skips_controls_that_are_not_interactable()
    {
        using var ui = new UiFixture();
        // This button lies on the earlier panel, between the two front ones, so focus would land
        // on it if panels were mixed.
        var (_, behind) = ui.Button(ui.Panel("main").transform, "play", new Vector2(640, 360));
        var front = ui.Panel("exit");
        var (locked, _) = ui.Button(front.transform, "quit", new Vector2(540, 360));
        // Leaves back as the only control on the front panel that can take focus.
        locked.interactable = false;
        var (back, backClicks) = ui.Button(front.transform, "back", new Vector2(740, 360));

        ui.Tap(KeyCode.LeftArrow);
        Assert.Same(back, EventSystem.currentSelected);
        // Only the locked button lies to the left now, so focus must stay where it is.
        ui.Tap(KeyCode.LeftArrow);
        Assert.Same(back, EventSystem.currentSelected);
        ui.Tap(KeyCode.Return);
        Assert.Equal(1, backClicks());
        // Enter must not reach the covered panel either.
        Assert.Equal(0, behind());
    }

    [Fact]
    public void Escape_and_the_pad_b_raise_back()
    {
        using var ui = new UiFixture();
        ui.Button(ui.Panel("settings").transform, "music", new Vector2(640, 360));
        int backs = 0;
        EventSystem.onBack.AddListener(() => backs++);

        ui.Tap(KeyCode.Escape);
        Assert.Equal(1, backs);
        ui.Host.Input.PressButton(GamepadNames.B);
        // No release is sent, and three frames after the press must still add only one back.
        ui.Host.Step(3);
        Assert.Equal(2, backs);
    }
}
