/*
 * Checks where world labels land on a 1280 by 720 screen, when they hide, and how crowded ones are
 * separated. Each test builds a main camera at the origin and its labels, runs DrawnFrame, then
 * compares anchored positions or boxes with points worked out by hand or by Project. DrawnFrame
 * must follow every move of a target, because it steps the world first and lays the labels out
 * afterwards. Screen positions count y upwards.
 */
namespace TenBlocks.Engine.Tests.UI;

public class WorldLabelTests
{
    /// <summary>A frame as a window draws it: the labels are placed once it has run.</summary>
    static void DrawnFrame(HeadlessHost host)
    {
        host.Step();
        host.World.GetSystem<WorldLabelSystem>().LayOut();
    }

    /// <summary>A camera at the origin looking along +z, and a label over a target's head with one child widget.</summary>
    static (GameObject target, WorldLabel label, GameObject widget) Scene(Vector3 targetAt)
    {
        var cam = new GameObject("Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().fieldOfView = 60f;
        var target = new GameObject("Target");
        target.transform.position = targetAt;
        var bar = new GameObject("Bar", target.transform);
        bar.AddComponent<Canvas>();
        bar.AddComponent<UIRect>().sizeDelta = new Vector2(100, 30);
        var label = bar.AddComponent<WorldLabel>();
        // Lifts the label's point 2 above the target, so a target at y -2 puts it level with the
        // camera.
        label.offset = new Vector3(0, 2, 0);
        var widget = new GameObject("Fill", bar.transform);
        widget.AddComponent<UIRect>();
        return (target, label, widget);
    }

    [Fact]
    public void A_point_straight_ahead_lands_in_the_middle_and_one_above_the_view_at_its_top_edge()
    {
        using var host = new HeadlessHost();
        host.Input.SetScreenSize(new Vector2(1280, 720));
        // The target's y of -2 and the offset of 2 cancel out, leaving the point (0, 0, 10) on the
        // camera's axis.
        var (_, label, _) = Scene(new Vector3(0, -2, 10));
        DrawnFrame(host);
        var rect = label.GetComponent<UIRect>()!;
        Assert.True(label.visible);
        Assert.Equal(new Vector2(640, 360), rect.anchoredPosition);

        // tan(30°) · 10 above the axis is the top edge of a 60° view.
        var cam = Camera.main!;
        Assert.True(label.Project(cam, new Vector3(0, 10f * MathF.Tan(MathF.PI / 6f), 10), new Vector2(1280, 720), out var top));
        Assert.Equal(720f, top.Y, 2);
        // The half width of the view is its half height times the 16:9 aspect, about 5.77 · 1.78 =
        // 10.26 at depth 10, which lands on the right edge.
        Assert.True(label.Project(cam, new Vector3(10f * MathF.Tan(MathF.PI / 6f) * 16f / 9f, 0, 10), new Vector2(1280, 720), out var right));
        Assert.Equal(1280f, right.X, 2);
    }

    [Fact]
    public void The_label_follows_its_target_and_hides_its_widgets_behind_the_camera()
    {
        using var host = new HeadlessHost();
        host.Input.SetScreenSize(new Vector2(1280, 720));
        // The point (2, 0, 10) projects 2 · 360 / (10 · tan 30°), about 125 pixels, right of the
        // middle, near x 765.
        var (target, label, widget) = Scene(new Vector3(2, -2, 10));
        DrawnFrame(host);
        float x = label.GetComponent<UIRect>()!.anchoredPosition.X;
        Assert.True(x > 640f);
        target.transform.position = new Vector3(-2, -2, 10);
        DrawnFrame(host);
        Assert.True(label.GetComponent<UIRect>()!.anchoredPosition.X < 640f);

        target.transform.position = new Vector3(0, -2, -5);
        DrawnFrame(host);
        Assert.False(label.visible);
        Assert.False(widget.activeSelf);
        // Coming back in front of the camera must switch the same widget on again, so hiding is
        // not a one-way step.
        target.transform.position = new Vector3(0, -2, 5);
        DrawnFrame(host);
        Assert.True(widget.activeSelf);
    }

    [Fact]
    public void Labels_that_keep_apart_stack_nearest_lowest_and_never_overlap_while_others_stay_put()
    {
        using var host = new HeadlessHost();
        host.Input.SetScreenSize(new Vector2(1280, 720));
        var cam = new GameObject("Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().fieldOfView = 60f;
        // Unlike in Scene, the bar is not a child of its head and finds it through the target
        // field. The zero offset makes the head's own position the projected point.
        WorldLabel Label(Vector3 at, bool apart)
        {
            var bar = new GameObject("Bar");
            bar.AddComponent<Canvas>();
            bar.AddComponent<UIRect>().Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(150, 46));
            var target = new GameObject("Head");
            target.transform.position = at;
            var label = bar.AddComponent<WorldLabel>();
            label.target = target.transform;
            label.offset = Vector3.Zero;
            label.keepApart = apart;
            new GameObject("Fill", bar.transform).AddComponent<UIRect>();
            return label;
        }
        // Three heads almost in line with the camera, at 6, 7 and 8 m, and a plain label among them.
        var near = Label(new Vector3(0.1f, 0, 6), true);
        // Its raw point is about 4 pixels higher than the far label's, so the order checked below
        // can only come from distance, not from projected height. All three points lie within 25
        // pixels across, far less than the 150 by 46 box, so they would overlap if left alone.
        var mid = Label(new Vector3(-0.1f, 0.05f, 7), true);
        var far = Label(new Vector3(0.2f, 0, 8), true);
        var plain = Label(new Vector3(0, 0, 7.5f), false);
        DrawnFrame(host);

        var boxes = new[] { near, mid, far }.Select(l => UIRect.Of(l.gameObject)).ToList();
        // Compares each pair once. Two boxes overlap only when their ranges cross on both axes,
        // and the strict comparisons let edges touch.
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].x < boxes[j].xMax && boxes[j].x < boxes[i].xMax && boxes[i].y < boxes[j].yMax && boxes[j].y < boxes[i].yMax,
                    $"labels {i} and {j} overlap: {boxes[i]} {boxes[j]}");
        // Project gives the point before any separation, so equality with the anchored position
        // shows that this label was not shifted.
        Assert.True(near.Project(Camera.main!, new Vector3(0.1f, 0, 6), new Vector2(1280, 720), out var nearPoint));
        Assert.Equal(nearPoint, near.GetComponent<UIRect>()!.anchoredPosition); // the nearest keeps its place
        Assert.True(boxes[0].y < boxes[1].y && boxes[1].y < boxes[2].y, $"further ones sit higher: {string.Join(" ", boxes)}");
        Assert.True(plain.Project(Camera.main!, new Vector3(0, 0, 7.5f), new Vector2(1280, 720), out var plainPoint));
        Assert.Equal(plainPoint, plain.GetComponent<UIRect>()!.anchoredPosition);
    }
}
