/*
 * Lays out one visible timer label beside a backdrop, an empty label and a label under an inactive
 * panel, then checks that ReadableAreas.Collect adds only the timer's rectangle to the list, in
 * window pixels.
 */
using TenBlocks.Desktop;
using TenBlocks.Game;
using RectangleF = System.Drawing.RectangleF;

namespace TenBlocks.Desktop.Tests.Platform;

public class ReadableAreasTests
{
    [Fact]
    public void Shown_texts_and_controls_count_but_backdrops_and_empty_labels_do_not()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas("Canvas").transform;
        Ui.Backdrop(canvas, "white", new Color(0f, 0f, 0f, 0.5f));
        Ui.Label(canvas, "Timer", "02:59", 38f, Ui.Top, new Vector2(0f, -40f), new Vector2(220f, 50f));
        Ui.Label(canvas, "Empty", "", 38f, Ui.Top, new Vector2(0f, -200f), new Vector2(220f, 50f));
        var hidden = Ui.Panel(canvas, "Hidden", active: false);
        Ui.Label(hidden.transform, "Behind", "not shown", 20f, Ui.Top, new Vector2(0f, -300f), new Vector2(220f, 50f));
        host.Step();
        host.World.Input.ScreenSize = new Vector2(1920, 1080);

        var found = new List<RectangleF>();
        ReadableAreas.Collect(host.World.GetSystem<UISystem>(), 1920, 1080, found);

        // The timer hangs from its anchor 40 units below the top, scaled by 1.5 to the window.
        var timer = Assert.Single(found);
        // Across, the label is centred: 220 × 1.5 = 330 wide, so its left edge is (1920 − 330) / 2
        // = 795. Down, 40 × 1.5 = 60 and 50 × 1.5 = 75.
        Assert.Equal(new RectangleF(795, 60, 330, 75), timer);
    }
}
