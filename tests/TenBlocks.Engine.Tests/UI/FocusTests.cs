/*
 * Feeds keys, clicks, pad buttons and stick moves to a UiFixture and checks which control holds
 * focus and how often each button was pressed. ui.Button returns the control with a function that
 * reads its click count at the time of the call. Input counts only once a frame runs, so tests
 * that set Host.Input directly step the host themselves. Positions are in canvas units with y
 * pointing up.
 */
namespace TenBlocks.Engine.Tests.UI;

public class FocusTests
{
    [Fact]
    public void Arrows_move_focus_and_enter_presses_the_focused_button()
    {
        using var ui = new UiFixture();
        var panel = ui.Panel("main");
        // A larger y is higher on the screen, so the down arrow leads from play at 460 to settings
        // at 360.
        var (play, playClicks) = ui.Button(panel.transform, "play", new Vector2(640, 460));
        var (settings, settingsClicks) = ui.Button(panel.transform, "settings", new Vector2(640, 360));
        ui.Button(panel.transform, "exit", new Vector2(640, 260));

        ui.Tap(KeyCode.DownArrow); // the first key acts: from the first control down to the next
        Assert.Same(settings, EventSystem.currentSelected);

        ui.Tap(KeyCode.Return);
        Assert.Equal(1, settingsClicks());
        Assert.Equal(0, playClicks());

        ui.Tap(KeyCode.UpArrow);
        ui.Host.Input.PressButton(GamepadNames.A);
        ui.Host.Step();
        Assert.Equal(1, playClicks());
    }

    /// <summary>
    /// All three cases start from fight at y 360: enter presses it, down goes to back at 160 and up
    /// to options at 560. No key is spent on merely showing the focus.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Return, "fight", 1)]
    [InlineData(KeyCode.DownArrow, "back", 0)]
    [InlineData(KeyCode.UpArrow, "options", 0)]
    public void A_panel_coming_up_puts_focus_on_its_main_button_and_the_first_key_acts_from_there(KeyCode key, string focused, int fightClicks)
    {
        using var ui = new UiFixture();
        var panel = ui.Panel("briefing");
        ui.Button(panel.transform, "options", new Vector2(640, 560));
        var (fight, clicks) = ui.Button(panel.transform, "fight", new Vector2(640, 360));
        // Options is created first and sits highest, so without this mark the first key would have
        // another control to start from.
        fight.firstFocus = true;
        ui.Button(panel.transform, "back", new Vector2(640, 160));

        ui.Tap(key);
        Assert.Equal(focused, EventSystem.currentSelected?.name);
        Assert.Equal(fightClicks, clicks());
        Assert.True(ui.Host.World.GetSystem<UISystem>().FocusVisible);
    }

    [Fact]
    public void After_a_click_the_first_key_starts_from_the_main_button_not_the_clicked_one()
    {
        using var ui = new UiFixture();
        var panel = ui.Panel("menu");
        // Credits is both created first and clicked first. If focus stayed with the click, enter
        // would give counts of (2, 0) instead of (1, 1).
        var (credits, creditsClicks) = ui.Button(panel.transform, "credits", new Vector2(640, 260));
        var (play, playClicks) = ui.Button(panel.transform, "play", new Vector2(640, 460));
        play.firstFocus = true;

        ui.Click(new Vector2(640, 260));
        Assert.Equal(1, creditsClicks());
        ui.Tap(KeyCode.Return);
        Assert.Equal((1, 1), (creditsClicks(), playClicks()));
        Assert.Same(play, EventSystem.currentSelected);
    }

    [Fact]
    public void Focus_with_the_pointer_asks_the_host_to_move_the_pointer_onto_the_control()
    {
        using var ui = new UiFixture();
        var (resume, _) = ui.Button(ui.Panel("pause").transform, "resume", new Vector2(400, 500));
        ui.Host.Input.SetScreenSize(new Vector2(1920, 1080));
        ui.Host.Step();
        var input = ui.Host.World.Input;

        EventSystem.Focus(resume, movePointer: false);
        Assert.Null(input.TakePointerRequest());
        EventSystem.Focus(resume, movePointer: true);
        Assert.Same(resume, EventSystem.currentSelected);
        // Canvas (400, 500) y up at 1.5 pixels a unit is window pixel (600, 1080 - 750) y down.
        Assert.Equal(new Vector2(600, 330), input.TakePointerRequest());
        // Taking the request also clears it, so the host moves the pointer once and the player can
        // then move it freely.
        Assert.Null(input.TakePointerRequest());
    }

    [Fact]
    public void The_left_stick_moves_focus_one_step_per_push()
    {
        using var ui = new UiFixture();
        var panel = ui.Panel("main");
        var (play, _) = ui.Button(panel.transform, "play", new Vector2(640, 460));
        var (settings, _) = ui.Button(panel.transform, "settings", new Vector2(640, 360));
        var (exit, _) = ui.Button(panel.transform, "exit", new Vector2(640, 260));
        EventSystem.SetSelected(play);

        // A negative vertical value means down, and ten frames at that value must still count as a
        // single push.
        ui.Host.Input.SetAxis(GamepadNames.LeftAnalogVertical, -0.9f);
        ui.Host.Step(10); // held down: one step
        Assert.Same(settings, EventSystem.currentSelected);
        ui.Host.Input.SetAxis(GamepadNames.LeftAnalogVertical, 0f);
        // The centred stick has to be seen for a frame. Without this step the two pushes would
        // look like one long one and focus would stay on settings.
        ui.Host.Step();
        ui.Host.Input.SetAxis(GamepadNames.LeftAnalogVertical, -0.9f);
        ui.Host.Step();
        Assert.Same(exit, EventSystem.currentSelected);
    }

    [Fact]
    public void Focus_stays_on_the_topmost_panel_and_skips_controls_that_are_not_interactable()
    {
        using var ui = new UiFixture();
        // This button lies at x 640, between the two of the front panel, so a search to the left
        // from back would find it first if panels behind were not left out.
        var (_, behind) = ui.Button(ui.Panel("main").transform, "play", new Vector2(640, 360));
        var front = ui.Panel("exit");
        var (locked, _) = ui.Button(front.transform, "quit", new Vector2(540, 360));
        // Quit is created first and is the only control to the left of back, so both the starting
        // focus and the second left arrow would land on it if locked controls counted.
        locked.interactable = false;
        var (back, backClicks) = ui.Button(front.transform, "back", new Vector2(740, 360));

        ui.Tap(KeyCode.LeftArrow);
        Assert.Same(back, EventSystem.currentSelected);
        ui.Tap(KeyCode.LeftArrow);
        Assert.Same(back, EventSystem.currentSelected);
        ui.Tap(KeyCode.Return);
        Assert.Equal(1, backClicks());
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
        // Three frames pass after one press and the count rises by one, so back is raised per
        // press and not per frame.
        ui.Host.Step(3);
        Assert.Equal(2, backs);
    }
}
