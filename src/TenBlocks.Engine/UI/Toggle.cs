namespace TenBlocks.Engine;

/// <summary>
/// An on/off control. A click flips it and tells the listeners, then tints the target image: the
/// colour set's pressed colour while on, its normal colour while off.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool on;

    /// <summary>An optional mark shown only while on.</summary>
    public Graphic? graphic;

    /// <summary>Whether a click tints the target graphic with the pressed colour while on.</summary>
    public bool tintWhileOn = true;

    public UIEvent<bool> onValueChanged { get; } = new();

    public bool isOn
    {
        get => on;
        set
        {
            if (on == value) return;
            on = value;
            if (graphic is not null && Object.Exists(graphic)) graphic.gameObject.SetActive(on);
            onValueChanged.Invoke(on);
        }
    }

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        if (graphic is not null && Object.Exists(graphic)) graphic.gameObject.SetActive(on);
    }

    public virtual void OnPointerClick(PointerEvent e) => Flip();

    public override void OnSubmit() => Flip();

    void Flip()
    {
        if (!IsInteractable()) return;
        isOn = !isOn;
        if (tintWhileOn && targetGraphic is not null) targetGraphic.color = isOn ? colors.Pressed : colors.Normal;
    }

    // The toggle's own colours carry its state; the hover and press looks only apply to buttons.
    public override Color CurrentTint => IsInteractable() ? Color.white : colors.Disabled;
}
