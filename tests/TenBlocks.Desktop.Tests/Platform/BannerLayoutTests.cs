using System.Drawing;
using TenBlocks.Desktop;

namespace TenBlocks.Desktop.Tests.Platform;

public class BannerLayoutTests
{
    static readonly RectangleF[] Nothing = [];

    [Theory]
    [InlineData(1280, 720, 60)]
    [InlineData(1920, 1080, 90)]
    [InlineData(2560, 1080, 90)] // wide: the interface scales by the height
    public void With_nothing_at_the_top_the_banner_spans_the_window(int w, int h, float height)
    {
        Assert.Equal(new RectangleF(0, 0, w, height), BannerLayout.Place(w, h, top: true, Nothing));
    }

    [Fact]
    public void At_the_bottom_it_sits_on_the_lower_edge()
    {
        Assert.Equal(new RectangleF(0, 660, 1280, 60), BannerLayout.Place(1280, 720, top: false, Nothing));
    }

    [Fact]
    public void Corner_figures_make_it_a_narrow_banner_in_the_middle()
    {
        // The fighter's name and health at the top left, the cash and pause button at the top right.
        RectangleF[] hud = [new(38, 32, 340, 32), new(316, 72, 70, 28), new(1050, 28, 120, 40), new(1196, 16, 64, 64)];

        Assert.Equal(new RectangleF(406, 0, 468, 60), BannerLayout.Place(1280, 720, top: true, hud));
        Assert.Equal(new RectangleF(609, 0, 702, 90), BannerLayout.Place(1920, 1080, top: true, Scale(hud, 1.5f)));
    }

    [Fact]
    public void A_figure_in_the_middle_pushes_the_narrow_banner_just_below_it()
    {
        RectangleF[] hud = [new(38, 32, 340, 32), new(530, 22, 220, 50), new(540, 120, 200, 16)];

        // Below the timer text (bottom 72), then below its bar (bottom 136), each with an 8 px gap.
        Assert.Equal(new RectangleF(406, 144, 468, 60), BannerLayout.Place(1280, 720, top: true, hud));
    }

    [Fact]
    public void It_never_walks_into_the_lower_half_of_the_picture()
    {
        RectangleF[] tall = [new(0, 0, 1280, 20), new(600, 20, 80, 400)];

        Assert.Equal(new RectangleF(406, 0, 468, 60), BannerLayout.Place(1280, 720, top: true, tall));
    }

    static RectangleF[] Scale(RectangleF[] rects, float s) =>
        rects.Select(r => new RectangleF(r.X * s, r.Y * s, r.Width * s, r.Height * s)).ToArray();
}
