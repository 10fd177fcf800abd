namespace TenBlocks.Engine.Tests.UI;

public class SteadyFrameTests
{
    /// <summary>
    /// A running interface (nested panels, a pointer over them, floating labels through the main camera)
    /// leaves no garbage behind once it has settled: the draw list, hit tests and label placement reuse their storage.
    /// </summary>
    [Fact]
    public void A_settled_interface_frame_allocates_nothing()
    {
        using var host = new HeadlessHost();
        host.Input.SetScreenSize(new Vector2(1280, 720));
        host.Input.PointAt(new Vector2(640, 360));
        var cam = new GameObject("Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < 4; i++)
        {
            var panel = new GameObject("Panel", canvas.transform);
            panel.AddComponent<UIRect>().sizeDelta = new Vector2(400, 300);
            panel.AddComponent<Image>();
            new GameObject("Caption", panel.transform).AddComponent<Text>().text = "Caption";
        }
        for (int i = 0; i < 3; i++)
        {
            var head = new GameObject("Head");
            head.transform.position = new Vector3(i, 0, 8);
            var bar = new GameObject("Bar", head.transform);
            bar.AddComponent<Canvas>();
            bar.AddComponent<UIRect>();
            bar.AddComponent<WorldLabel>().keepApart = true; // they crowd each other and the card
            new GameObject("Fill", bar.transform).AddComponent<Image>();
        }
        var card = new GameObject("Card", canvas.transform);
        card.AddComponent<UIRect>().sizeDelta = new Vector2(300, 200);
        card.AddComponent<LabelKeepOut>();
        // Each frame as a window draws it: the labels are placed when the frame is drawn.
        var labels = host.World.GetSystem<WorldLabelSystem>();
        void DrawnFrame() { host.Step(); labels.LayOut(); }
        for (int i = 0; i < 10; i++) DrawnFrame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) DrawnFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(host.World.GetSystem<UISystem>().BuildDrawList().Count >= 11);
    }
}
