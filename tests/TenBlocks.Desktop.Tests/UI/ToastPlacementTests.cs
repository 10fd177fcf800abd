/*
 * Checks that a toast is moved clear of the buttons on screen. The first test loads a real fight
 * headless, collects the briefing's buttons through ToastOverlay and places the toast against
 * them. The second feeds ClearOf hand-made rectangles, so each rule of the climb can be followed
 * by its numbers.
 */
using Raylib_cs;
using TenBlocks.Desktop;
using TenBlocks.Game;
using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Desktop.Tests.UI;

/// <summary>A notice never hides a button the player is about to click.</summary>
public class ToastPlacementTests
{
    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    static bool Overlaps(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>A toast as wide as the no-sound notice, where it is drawn on a 1280x720 window.</summary>
    static readonly Rectangle Toast = new(400f, 566f, 480f, 46f);

    [Fact]
    public void The_start_up_notice_moves_off_the_briefings_fight_button()
    {
        using var host = new HeadlessHost(1.0 / 60.0, seed: 3);
        FightScene.Load(host.World, 1, fighter: 0, menu: static _ => { });
        host.Step(3);
        Assert.True(GameManager.instance.introductionPanel.activeSelf, "the briefing is up");

        var buttons = new ToastOverlay().ButtonsOnScreen(host.World, 1280, 720);
        var fight = GameManager.instance.introductionPanel.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Start");
        // This makes the test mean something: if no button lay under the toast, the checks below
        // would pass without any move.
        Assert.Contains(buttons, b => Overlaps(b, Toast)); // where it used to sit, it covered FIGHT!
        var placed = ToastOverlay.ClearOf(Toast, buttons, 10f);
        Assert.DoesNotContain(buttons, b => Overlaps(b, placed));
        // Only the height may change, so the toast stays centred in the window.
        Assert.Equal(Toast.X, placed.X);
        Assert.True(placed.Y < Toast.Y && placed.Y > 360f, $"just above the button, at {placed.Y}");
        Assert.True(fight.IsInteractable());
    }

    /// <summary>
    /// The number is the expected top of the toast, which is 46 high and keeps a gap of 10. With
    /// two rows, clearing the lower button puts it at 494, where it meets the one spanning 480 to
    /// 540, so it climbs again to 424. In the last row it would have to go to 20 - 10 - 46 = -36,
    /// off the window, so it stays at 566.
    /// </summary>
    public static TheoryData<string, Rectangle[], float> Rows => new()
    {
        { "nothing under it", [new Rectangle(0f, 0f, 100f, 50f)], 566f },
        { "one button", [new Rectangle(500f, 550f, 280f, 60f)], 550f - 10f - 46f },
        { "a row over a row", [new Rectangle(300f, 550f, 200f, 60f), new Rectangle(500f, 480f, 200f, 60f)], 480f - 10f - 46f },
        { "no room above", [new Rectangle(0f, 20f, 1280f, 620f)], 566f },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void It_climbs_above_every_button_it_would_cover_or_stays_when_none_leaves_room(string what, Rectangle[] buttons, float y)
    {
        var placed = ToastOverlay.ClearOf(Toast, buttons, 10f);
        Assert.True(MathF.Abs(placed.Y - y) < 0.01f, $"{what}: at {placed.Y}, not {y}");
        Assert.Equal(Toast.Width, placed.Width);
    }
}
