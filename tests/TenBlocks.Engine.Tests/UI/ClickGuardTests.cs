namespace TenBlocks.Engine.Tests.UI;

public class ClickGuardTests
{
    [Fact]
    public void A_guarded_panel_takes_no_click_in_its_first_moment_but_keys_and_later_clicks()
    {
        using var ui = new UiFixture();
        var panel = ui.Panel("pause");
        panel.SetActive(false);
        panel.AddComponent<ClickGuard>();
        var (resume, clicks) = ui.Button(panel.transform, "resume", new Vector2(640, 360));
        ui.Host.Step();

        panel.SetActive(true);
        ui.Click(new Vector2(640, 360)); // a punch's click, a frame after the pause came up
        Assert.Equal(0, clicks());

        // A press begun under the guard and let go after it is still the old click.
        ui.Host.Input.Press(KeyCode.Mouse0);
        ui.Host.RunSeconds(0.4);
        ui.Host.Input.Release(KeyCode.Mouse0);
        ui.Host.Step();
        Assert.Equal(0, clicks());

        ui.Click(new Vector2(640, 360));
        Assert.Equal(1, clicks());

        // Opened again, the guard starts again; a key meant for the panel still works at once.
        panel.SetActive(false);
        ui.Host.Step();
        panel.SetActive(true);
        EventSystem.SetSelected(resume);
        ui.Tap(KeyCode.Return);
        Assert.Equal(2, clicks());
        ui.Click(new Vector2(640, 360));
        Assert.Equal(2, clicks());
    }
}
