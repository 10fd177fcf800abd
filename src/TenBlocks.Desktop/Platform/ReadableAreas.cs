using System.Drawing;

namespace TenBlocks.Desktop;

/// <summary>The parts of the interface an advert must not hide: every shown text and every control, in window pixels (y down).</summary>
public static class ReadableAreas
{
    public static void Collect(UISystem ui, float width, float height, List<RectangleF> result)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(result);
        result.Clear();
        float scale = Canvas.ScaleFor(new Vector2(width, height));
        foreach (var g in ui.BuildDrawList())
        {
            if (!g.IsAlive) continue;
            bool readable = g is Text t ? t.text.Length > 0 && g.color.a > 0.01f : g.gameObject.GetComponent<Selectable>() is { enabled: true };
            if (!readable) continue;
            var r = UIRect.Of(g.gameObject);
            result.Add(new RectangleF(r.x * scale, height - (r.y + r.height) * scale, r.width * scale, r.height * scale));
        }
    }
}
