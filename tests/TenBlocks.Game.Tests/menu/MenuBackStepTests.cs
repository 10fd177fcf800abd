namespace TenBlocks.Game.Tests.Menu;

/// <summary>Escape and the pad's B go back one step on every panel and screen of the menu.</summary>
public class MenuBackStepTests
{
    /// <summary>Buttons to click from the main menu, and the panel one back step then shows.</summary>
    public static TheoryData<string[], string> Steps => new()
    {
        { [], "Exit Panel" },                                          // the main menu opens the exit dialog
        { ["Exit"], "MainMenu Panel" },                                // and back closes it again
        { ["Settings"], "MainMenu Panel" },
        { ["Settings", "More Options"], "Settings Panel" },
        { ["Settings", "Controls"], "Settings Panel" },
        { ["Settings", "More Options", "Options Controls"], "Options Panel" },
        { ["Play"], "MainMenu Panel" },
        { ["Play", "Select"], "CarSelection Panel" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Escape_goes_back_one_step(string[] clicks, string expected) => Check(clicks, expected, f => f.Tap(KeyCode.Escape));

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_pad_b_goes_back_one_step(string[] clicks, string expected) => Check(clicks, expected, f =>
    {
        f.Host.Input.PressButton(GamepadNames.B);
        f.Host.Step();
        f.Host.Input.ReleaseButton(GamepadNames.B);
        f.Host.Step();
    });

    static void Check(string[] clicks, string expected, Action<MenuFixture> back)
    {
        using var f = new MenuFixture();
        foreach (var c in clicks) f.Click(c);
        back(f);
        Assert.Equal([expected], Shown(f));
    }

    /// <summary>The panels of the menu canvas that are showing (the cash bar aside).</summary>
    static IEnumerable<string> Shown(MenuFixture f)
    {
        var canvas = f.Find("Menu Canvas").transform;
        for (int i = 0; i < canvas.childCount; i++)
        {
            var g = canvas.GetChild(i).gameObject;
            if (g.activeSelf && g.name.EndsWith(" Panel", StringComparison.Ordinal)) yield return g.name;
        }
    }

    [Fact]
    public void A_locked_level_pressed_says_how_to_open_it()
    {
        using var f = new MenuFixture();
        f.Click("Play");
        f.Click("Select");
        var five = f.Find("Level 5");
        f.Click(five.transform.GetChild(1).gameObject);
        Assert.Equal("Level 5 is locked: win level 4 to open it.", f.M.levelHint!.text);
        Assert.Null(f.Host.World.Toasts.Current); // said once, above the tiles, not again over them
        Assert.True(f.M.levelSelectionPanel.activeSelf, "no level starts");
        Assert.Null(f.M.Operation);
    }
}
