namespace TenBlocks.Game;

/// <summary>
/// Small builders for the game's interface layouts, so a panel reads as a list of its widgets.
/// Positions are canvas units (1280 × 720 reference, y up) from an anchor given as a fraction of
/// the parent: (0.5, 0.5) the centre, (0, 1) the top-left corner.
/// </summary>
public static class Ui
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static readonly Color TextColour = new(0.97f, 0.97f, 0.97f);
    public static readonly Color AccentColour = new(0.95f, 0.62f, 0.12f);
    public static readonly Color ShadeColour = new(0f, 0f, 0f, 0.55f);

    /// <summary>A screen-filling canvas root.</summary>
    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        go.AddComponent<UIRect>().Stretch();
        go.AddComponent<InterfaceSize>();
        return go;
    }

    /// <summary>An empty rectangle filling its parent: a panel switched on and off as a whole.</summary>
    public static GameObject Panel(Transform parent, string name, bool active = true)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UIRect>().Stretch();
        go.SetActive(active);
        return go;
    }

    /// <summary>An empty rectangle at a point of its parent.</summary>
    public static GameObject Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UIRect>().Place(anchor, position, size);
        return go;
    }

    public static Image Image(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Box(parent, name, anchor, position, size).AddComponent<Image>();
        image.spriteName = sprite;
        if (color is { } c) image.color = c;
        return image;
    }

    /// <summary>A full-size backdrop image behind a panel's widgets.</summary>
    public static Image Backdrop(Transform parent, string sprite, Color color)
    {
        var go = new GameObject("Backdrop", parent);
        go.AddComponent<UIRect>().Stretch();
        var image = go.AddComponent<Image>();
        image.spriteName = sprite;
        image.color = color;
        return image;
    }

    /// <summary>A bar that fills from the left, over a darker track.</summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var track = Image(parent, name, "bar", anchor, position, size, ShadeColour);
        // A bar only shows a value: a click over it goes on to the fight (bars float over heads).
        track.raycastTarget = false;
        var bar = Image(track.transform, "Fill", "bar", Centre, Vector2.Zero, size, fill);
        bar.rectTransform.Stretch(3f);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 1f;
        bar.raycastTarget = false;
        return bar;
    }

    public static Text Label(Transform parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, Color? color = null)
    {
        var label = Box(parent, name, anchor, position, size).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.bold = bold;
        label.color = color ?? TextColour;
        return label;
    }

    /// <summary>A rounded button with a caption that calls <paramref name="onClick"/>.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, string sprite = "button", float fontSize = 26f)
    {
        var image = Image(parent, name, sprite, anchor, position, size);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        if (caption.Length > 0)
        {
            var label = Label(image.transform, "Caption", caption, fontSize, Centre, Vector2.Zero, size, bold: true);
            label.rectTransform.Stretch();
        }
        return button;
    }

    /// <summary>A round icon button (pause, home, music …).</summary>
    public static Button IconButton(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, float diameter, Action onClick) =>
        Button(parent, name, "", anchor, position, new Vector2(diameter, diameter), onClick, sprite);
}
