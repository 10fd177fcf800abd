namespace TenBlocks.Engine.Tests.UI;

using Input = TenBlocks.Engine.Input;

public class PointerTests
{
    [Fact]
    public void Overlapping_buttons_only_the_topmost_gets_the_click()
    {
        using var ui = new UiFixture();
        var panel = ui.Panel("menu");
        var (_, under) = ui.Button(panel.transform, "under", new Vector2(640, 360));
        var (_, over) = ui.Button(panel.transform, "over", new Vector2(660, 360));

        // x = 650 lies within both buttons, whose centres are at 640 and 660.
        ui.Click(new Vector2(650, 360));
        Assert.Equal(1, over());
        Assert.Equal(0, under());

        // Outside the upper one, the lower one is reachable.
        ui.Click(new Vector2(545, 360));
        // x = 545 is 95 from the centre of the lower button but 115 from that of the upper one, so
        // only the lower one is hit.
        Assert.Equal(1, under());
    }

    [Fact]
    public void A_later_panel_draws_over_and_blocks_an_earlier_one_until_it_is_switched_off()
    {
        using var ui = new UiFixture();
        var (_, below) = ui.Button(ui.Panel("game").transform, "pause", new Vector2(640, 360));
        var cover = ui.Panel("briefing");
        // An image with no click handler is enough to block what lies beneath.
        cover.AddComponent<Image>().spriteName = "panel";

        ui.Click(new Vector2(640, 360));
        Assert.Equal(0, below());

        cover.SetActive(false);
        ui.Click(new Vector2(640, 360));
        Assert.Equal(1, below());
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_and_still_blocks_what_is_under_it()
    {
        using var ui = new UiFixture();
        var panel = ui.Panel("levels");
        var (_, under) = ui.Button(panel.transform, "under", new Vector2(640, 360));
        var (locked, clicks) = ui.Button(panel.transform, "level2", new Vector2(640, 360));
        // A locked button must absorb the click; passing it on would trigger something the player
        // cannot see.
        locked.interactable = false;

        ui.Click(new Vector2(640, 360));
        Assert.Equal(0, clicks());
        Assert.Equal(0, under());

        locked.interactable = true;
        ui.Click(new Vector2(640, 360));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_press_that_slides_off_the_button_before_release_is_no_click()
    {
        using var ui = new UiFixture();
        var (button, clicks) = ui.Button(ui.Panel("p").transform, "b", new Vector2(640, 360));
        ui.Host.Input.PointAt(new Vector2(640, 360));
        ui.Host.Input.Press(KeyCode.Mouse0);
        ui.Host.Step();
        // The press is registered at once, but the click depends on where the release happens.
        Assert.True(button.isPressed);
        Assert.True(Input.PointerOverUI);
        // The move and the release fall in the same frame, so the release must be judged at the
        // new position.
        ui.Host.Input.PointAt(new Vector2(100, 100));
        ui.Host.Input.Release(KeyCode.Mouse0);
        ui.Host.Step();
        Assert.Equal(0, clicks());
        Assert.False(Input.PointerOverUI);
    }

    [Fact]
    public void Clicks_work_while_the_time_scale_is_zero_and_the_canvas_follows_the_window_size()
    {
        using var ui = new UiFixture();
        Time.timeScale = 0f;
        try
        {
            var (_, clicks) = ui.Button(ui.Panel("pause").transform, "resume", new Vector2(640, 360));
            // The button is placed in canvas units, so its centre at (640, 360) is now at pixel
            // (1280, 720).
            ui.Host.Input.SetScreenSize(new Vector2(2560, 1440)); // twice the reference: canvas unit = 2 pixels
            ui.Host.Input.PointAt(new Vector2(1280, 720));
            ui.Host.Input.Press(KeyCode.Mouse0);
            // Press and release get a frame each, so the input sees them as separate events while
            // scaled time stands still.
            ui.Host.Step();
            ui.Host.Input.Release(KeyCode.Mouse0);
            ui.Host.Step();
            Assert.Equal(1, clicks());
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void A_toggle_clicked_twice_ends_on_the_normal_colour()
    {
        using var ui = new UiFixture();
        var go = new GameObject("music", ui.Panel("settings").transform);
        go.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(640, 360), new Vector2(80, 80));
        var image = go.AddComponent<Image>();
        var toggle = go.AddComponent<Toggle>();
        toggle.colors = toggle.colors with { Normal = Color.white, Pressed = Color.red };
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);

        ui.Click(new Vector2(640, 360));
        Assert.True(toggle.isOn);
        Assert.Equal(Color.red, image.color);

        ui.Click(new Vector2(640, 360));
        Assert.False(toggle.isOn);
        Assert.Equal(Color.white, image.color);
        Assert.Equal(new[] { true, false }, seen);
    }
}
