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

    /// <summary>Shows or hides every child as the setting says, now (after children were added by hand).</summary>
    public void Refresh() => Apply(true);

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
}
