namespace TenBlocks.Engine;

/// <summary>A control that calls its listeners when clicked (pointer pressed and released on it) or submitted by focus.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData e) => Press();

    public override void OnSubmit() => Press();

    void Press()
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }
}
