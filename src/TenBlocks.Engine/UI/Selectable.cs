namespace TenBlocks.Engine;

/// <summary>The colours a control's target graphic takes in each of its states (multiplied with the graphic's own colour).</summary>
public record struct StateColors(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled)
{
    public static StateColors Default => new(
        Color.white,
        new Color(0.92f, 0.92f, 0.92f),
        new Color(0.72f, 0.72f, 0.72f),
        new Color(0.92f, 0.92f, 0.92f),
        new Color(0.6f, 0.6f, 0.6f, 0.6f));
}

/// <summary>
/// A control the pointer and keyboard/gamepad focus can reach: a button or a toggle. It looks hovered,
/// pressed, focused or disabled through the tint of its target graphic.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool interactable = true;

    /// <summary>
    /// Whether keyboard and gamepad focus can reach the control. Off for controls that only the pointer
    /// or a finger should press, such as a play screen's own buttons while the same keys move a character.
    /// </summary>
    public bool navigable = true;

    /// <summary>The panel's main control: keyboard and gamepad focus starts here when the panel comes up.</summary>
    public bool firstFocus;
    public StateColors colors = StateColors.Default;

    /// <summary>The graphic the state tint goes to; the image on the same object when not set.</summary>
    public Graphic? targetGraphic;

    public bool isHovered { get; private set; }
    public bool isPressed { get; private set; }

    /// <summary>Whether keyboard/gamepad focus is on this control right now.</summary>
    public bool isSelected => Home.FindSystem<UISystem>()?.selected == this;

    public bool IsInteractable() => interactable && isActiveAndEnabled;

    public virtual Color CurrentTint =>
        !IsInteractable() ? colors.Disabled
        : isPressed ? colors.Pressed
        : isHovered ? colors.Highlighted
        : isSelected && (Home.FindSystem<UISystem>()?.FocusVisible ?? false) ? colors.Selected
        : colors.Normal;

    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    public virtual void OnPointerEnter(PointerEvent e) => isHovered = true;
    public virtual void OnPointerExit(PointerEvent e) => isHovered = false;
    public virtual void OnPointerDown(PointerEvent e) => isPressed = IsInteractable();
    public virtual void OnPointerUp(PointerEvent e) => isPressed = false;

    /// <summary>An arrow, d-pad or stick step while focus is on this control; true when the control used it (a slider's left and right).</summary>
    public virtual bool OnMove(Vector2 direction) => false;

    /// <summary>What Enter (or the pad's A) does while focus is on this control.</summary>
    public abstract void OnSubmit();

    protected internal override void OnDisable()
    {
        isHovered = false;
        isPressed = false;
    }
}
