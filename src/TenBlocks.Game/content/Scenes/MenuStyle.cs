namespace TenBlocks.Game.Content.Scenes;


/// <summary>The menu's colours, sprites and button look, so every panel reads the same.</summary>
public static class MenuStyle
{
    public const string OnSpriteName = "menuToggleOn";
    public const string OffSpriteName = "menuToggleOff";
    public const string CardSprite = "menuCard";
    public const string LevelSprite = "menuLevel";

    public static readonly Color Accent = new(0.96f, 0.6f, 0.1f);
    public static readonly Color Slate = new(0.24f, 0.27f, 0.34f);
    public static readonly Color CardColour = new(0.07f, 0.08f, 0.11f, 0.88f);
    public static readonly Color Muted = new(0.72f, 0.75f, 0.82f);
    public static readonly Color Warning = new(0.86f, 0.2f, 0.18f);
    public static readonly Color Good = new(0.3f, 0.78f, 0.36f);

    /// <summary>Buttons brighten under the pointer and darken when pressed.</summary>
    public static readonly StateColors ButtonColours = new(
        new Color(0.86f, 0.86f, 0.86f), Color.white, new Color(0.62f, 0.62f, 0.62f), Color.white,
        new Color(0.42f, 0.42f, 0.46f, 0.9f));

    /// <summary>Registers the menu's own sprites (safe to call for every scene build).</summary>
    public static void AddSprites()
    {
        SpriteCatalog.Add(OnSpriteName, new SpriteLook(SpriteShape.Rounded, Accent, 0.3f, outline: new Color(1f, 0.85f, 0.5f)));
        SpriteCatalog.Add(OffSpriteName, new SpriteLook(SpriteShape.Rounded, Slate, 0.3f));
        SpriteCatalog.Add(CardSprite, new SpriteLook(SpriteShape.Rounded, CardColour, 0.05f, outline: new Color(1f, 1f, 1f, 0.12f)));
        SpriteCatalog.Add(LevelSprite, new SpriteLook(SpriteShape.Rounded, new Color(0.16f, 0.18f, 0.24f), 0.18f, outline: Accent));
    }

    /// <summary>A captioned button with the menu's hover and press looks.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, string sprite = "button", float fontSize = 26f)
    {
        var button = Ui.Button(parent, name, caption, anchor, position, size, onClick, sprite, fontSize);
        button.colors = ButtonColours;
        return button;
    }

    public static Button IconButton(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, float diameter, Action onClick)
    {
        var button = Ui.IconButton(parent, name, sprite, anchor, position, diameter, onClick);
        button.colors = ButtonColours;
        return button;
    }

    /// <summary>A dark rounded card centred on its parent, with a title along its top.</summary>
    public static GameObject Card(Transform parent, string name, Vector2 size, string title)
    {
        var card = Ui.Image(parent, name, CardSprite, Ui.Centre, Vector2.Zero, size).gameObject;
        Ui.Label(card.transform, "Title", title, 40f, Ui.Top, new Vector2(0, -24), new Vector2(size.X - 40, 60), bold: true, color: Accent);
        return card;
    }

    /// <summary>A row caption on the left of a card.</summary>
    public static Text RowLabel(Transform parent, string text, float y)
    {
        var label = Ui.Label(parent, text + " Label", text, 26f, Ui.TopLeft, new Vector2(170, y), new Vector2(260, 50), TextAlignment.MiddleLeft, bold: true);
        label.rectTransform.pivot = Ui.Centre;
        return label;
    }
}
