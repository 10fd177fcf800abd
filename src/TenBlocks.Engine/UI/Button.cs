namespace TenBlocks.Engine;

/// <summary>A control that calls its listeners when clicked (pointer pressed and released on it) or submitted by focus.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    /// <summary>
    /// Takes an arrow, d-pad or stick step before focus moves on; true when it used the step (a
    /// showroom's main button browses with left and right).
    /// </summary>
    public Func<Vector2, bool>? onStep;

    public override bool OnMove(Vector2 direction) => onStep?.Invoke(direction) ?? false;

    bool pressHeldBack;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        pressHeldBack = ClickGuard.Holds(gameObject);
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        // A press that began, or a click that lands, while the panel's guard holds is one meant for
        // what stood under the pointer before the panel came up.
        bool heldBack = pressHeldBack || ClickGuard.Holds(gameObject);
        pressHeldBack = false;
        if (heldBack) return;
        Press();
    }

    public override void OnSubmit() => Press();

    void Press()
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }
}
