using TenBlocks.Desktop.Rendering;
using TenBlocks.Game;
using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Desktop.Tests.Rendering;

/// <summary>Drawing is only looking: a fight drawn every frame and the same fight headless end the same.</summary>
public class DrawnFrameTests
{
    const int Frames = 3000;

    /// <summary>What the drawn run gathered, to show the window's work really ran.</summary>
    sealed record Drawn(int MostShapes, int MostGraphics, bool WheelsTurned);

    /// <summary>
    /// A seeded level-10 fight played by the bot for 3,000 frames of 1/60 s. Drawn, every frame also
    /// does the window's own work between running and ending the frame, as the desktop does: the
    /// scene's draw list (with the poses only the picture needs) and the laid-out interface.
    /// </summary>
    static (ulong print, Drawn drawn) Fight(bool draw)
    {
        using var host = new HeadlessHost(1.0 / 60.0, seed: 3);
        AutoplayInput.Attach(host.World);
        FightScene.Load(host.World, 10, fighter: 0, menu: static _ => { });
        var batches = new InstanceBatches();
        var ui = host.World.GetSystem<UISystem>();
        int shapes = 0, graphics = 0;
        for (int i = 0; i < Frames; i++)
        {
            host.World.BeginFrame(host.FrameTime);
            if (draw)
            {
                batches.GatherFrame(host.World, ViewCamera.From(TenBlocks.Engine.Camera.main), 1280, 720, null);
                var list = UiRenderer.LayOut(host.World, ui);
                foreach (var g in list) _ = UIRect.Of(g.gameObject);
                shapes = Math.Max(shapes, batches.Cubes.Count + batches.Capsules.Count + batches.Cylinders.Count);
                graphics = Math.Max(graphics, list.Count);
            }
            host.World.EndFrame();
        }
        Assert.True(GameManager.instance.isGame || GameManager.instance.wave > 1, "the bot is fighting");
        // A car's wheels stand square until a drawn frame turns them.
        bool turned = TenBlocks.Engine.Object.FindObjectsOfType<WheelRotation>().Any(w => w.transform.localRotation != Quaternion.Identity);
        return (FightStateHash.Of(GameManager.instance), new Drawn(shapes, graphics, turned));
    }

    [Fact]
    public void A_fight_drawn_every_frame_ends_as_the_same_fight_headless()
    {
        var (headless, _) = Fight(draw: false);
        var (drawnPrint, drawn) = Fight(draw: true);
        Assert.True(drawn.MostShapes > 100 && drawn.MostGraphics > 10 && drawn.WheelsTurned, $"the window's work ran: {drawn}");
        Assert.Equal(headless, drawnPrint);
    }
}
