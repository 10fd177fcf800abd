/*
 * Verifies that the frame statistics overlay stays clear of the fight's readable interface at
 * several window sizes. It loads a fight in a headless host, presses Start on the introduction
 * panel, sets the screen size and steps once more, then compares the overlay's box with the
 * rectangles collected from the interface.
 */
using System.Drawing;
using TenBlocks.Desktop;
using TenBlocks.Game;
using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Desktop.Tests.Hosting;

public class FrameStatisticsTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)] // 4:3: the interface scales by the width
    [InlineData(2560, 1080)]
    public void The_overlay_covers_nothing_of_the_fight_hud(int width, int height)
    {
        using var host = new HeadlessHost();
        SceneCatalog.Register(host.World);
        FightScene.Load(host.World, level: 2, fighter: 0);
        host.Step();
        var gm = GameManager.instance;
        gm.introductionPanel.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Start").onClick.Invoke();
        host.World.Input.ScreenSize = new Vector2(width, height);
        host.Step();
        Assert.True(gm.gamePlayPanel.activeSelf);

        var hud = new List<RectangleF>();
        ReadableAreas.Collect(host.World.GetSystem<UISystem>(), width, height, hud);
        // Guards against an empty list, with which the overlap check below would pass without
        // comparing anything.
        Assert.Contains(hud, r => r.Left < 100 && r.Top < 100); // the fighter's name and health are among them

        var box = FrameStatistics.Box(width, height);
        var overlay = new RectangleF(box.X, box.Y, box.Width, box.Height);
        Assert.All(hud, r => Assert.False(r.IntersectsWith(overlay), $"{r} lies under the overlay {overlay}"));
        // An overlay hanging off the lower edge would also avoid the interface, so its bottom is
        // checked too.
        Assert.True(overlay.Bottom <= height);
    }
}
