namespace TenBlocks.Game.Content.Scenes;

/// <summary>
/// The fight's on-screen controls and their icons: a stick at the lower left, the camera area over
/// the right half, and punch (RB), strong (RT), block (LB), jump (X), roll (B), crouch (Y), throw (H)
/// and sprint (left shift) as round buttons from the lower-right corner.
/// </summary>
public static class FightTouchControls
{
    static readonly Color Light = new(0.96f, 0.96f, 0.96f, 1f);
    static readonly Color Accent = new(0.95f, 0.62f, 0.12f, 1f);
    static readonly Color Glass = new(1f, 1f, 1f, 0.3f);

    /// <summary>Registers the fight's icons (safe to call for every scene build).</summary>
    public static void AddSprites()
    {
        SpriteCatalog.Add("star", new SpriteLook(SpriteShape.Circle, new Color(0f, 0f, 0f, 0f), 0f, SpriteIcon.Star, Accent));
        SpriteCatalog.Add("joystick", new SpriteLook(SpriteShape.Ring, new Color(1f, 1f, 1f, 0.35f)));
        SpriteCatalog.Add("knob", new SpriteLook(SpriteShape.Circle, new Color(1f, 1f, 1f, 0.45f)));
        SpriteCatalog.Add("punch", new SpriteLook(SpriteShape.Circle, Glass, 0f, SpriteIcon.Fist, Light));
        SpriteCatalog.Add("kick", new SpriteLook(SpriteShape.Circle, Glass, 0f, SpriteIcon.Kick, Light));
        SpriteCatalog.Add("block", new SpriteLook(SpriteShape.Circle, Glass, 0f, SpriteIcon.Shield, Light));
        SpriteCatalog.Add("throw", new SpriteLook(SpriteShape.Circle, Glass, 0f, SpriteIcon.Shuriken, Light));
        SpriteCatalog.Add("strong", new SpriteLook(SpriteShape.Circle, Glass, 0f, SpriteIcon.Bolt, Light));
        SpriteCatalog.Add("touchButton", new SpriteLook(SpriteShape.Circle, Glass));
    }

    /// <summary>The fighting layout under a canvas, shown or hidden as the "onScreenControls" setting says.</summary>
    public static OnScreenControls Create(Transform canvas)
    {
        AddSprites();
        var root = new GameObject("OnScreenControls", canvas);
        root.AddComponent<UIRect>().Stretch();
        var controls = root.AddComponent<OnScreenControls>();

        var area = new GameObject("Touch camera", root.transform);
        var areaRect = area.AddComponent<UIRect>().Stretch();
        areaRect.anchorMin = new Vector2(0.5f, 0f);
        area.AddComponent<Image>().color = Color.clear;
        area.AddComponent<OnScreenTouchArea>();

        var stick = new GameObject("Touch stick", root.transform);
        stick.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(190f, 190f), new Vector2(240f, 240f)).pivot = new Vector2(0.5f, 0.5f);
        stick.AddComponent<Image>().spriteName = "joystick";
        var joystick = stick.AddComponent<OnScreenJoystick>();
        var knob = new GameObject("Knob", stick.transform);
        joystick.knob = knob.AddComponent<UIRect>();
        joystick.knob.sizeDelta = new Vector2(100f, 100f);
        var knobImage = knob.AddComponent<Image>();
        knobImage.spriteName = "knob";
        knobImage.raycastTarget = false;

        controls.AddButton("RB", KeyCode.None, "punch", new Vector2(150f, 150f), 120f);
        controls.AddButton("RT", KeyCode.None, "strong", new Vector2(290f, 110f));
        controls.AddButton("LB", KeyCode.None, "block", new Vector2(150f, 290f));
        controls.AddButton("X", KeyCode.None, "touchButton", new Vector2(400f, 90f), 80f);
        controls.AddButton("B", KeyCode.None, "touchButton", new Vector2(280f, 250f), 80f);
        controls.AddButton("Y", KeyCode.None, "touchButton", new Vector2(60f, 400f), 70f);
        controls.AddButton("", KeyCode.H, "throw", new Vector2(60f, 260f), 80f);
        controls.AddButton("", KeyCode.LeftShift, "touchButton", new Vector2(520f, 80f), 70f);
        controls.Refresh();
        return controls;
    }
}
