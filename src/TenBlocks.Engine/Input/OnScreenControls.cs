namespace TenBlocks.Engine;

/// <summary>
/// The on-screen controls layer: a stick, a camera area and named buttons under one object. Hidden
/// unless the setting "onScreenControls" is 1; it follows the setting every frame.
/// </summary>
public sealed class OnScreenControls : Behaviour
{
    public const string SettingKey = "onScreenControls";

    bool? shown;

    public bool isShown => shown ?? false;

    protected internal override void Awake() => Apply(false);
    protected internal override void Update() => Apply(false);

    void Apply(bool force)
    {
        bool want = Prefs.GetInt(SettingKey) == 1;
        if (shown == want && !force) return;
        shown = want;
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(want);
    }

    /// <summary>Adds a named button (and key) as a round touch button at a canvas position from the lower-right corner.</summary>
    public OnScreenButton AddButton(string buttonName, KeyCode key, string sprite, Vector2 fromLowerRight, float diameter = 96f)
    {
        var go = new GameObject("Touch " + buttonName, transform);
        go.AddComponent<UIRect>().Place(new Vector2(1f, 0f), -fromLowerRight * new Vector2(1f, -1f), new Vector2(diameter, diameter)).pivot = new Vector2(0.5f, 0.5f);
        go.AddComponent<Image>().spriteName = sprite;
        var b = go.AddComponent<OnScreenButton>();
        b.buttonName = buttonName;
        b.key = key;
        go.SetActive(isShown);
        return b;
    }

    /// <summary>
    /// The fighting layout under a canvas: a stick at the lower left, the camera area over the right
    /// half, and punch (RB), strong (RT), block (LB), jump (X), roll (B), crouch (Y), throw (H) and sprint (left shift).
    /// </summary>
    public static OnScreenControls CreateDefault(Transform canvas)
    {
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
        controls.Apply(true);
        return controls;
    }
}
