namespace TenBlocks.Engine;

/// <summary>The interface's focus and back key as behaviours reach them.</summary>
public static class EventSystem
{
    static UISystem S => World.Current.GetSystem<UISystem>();

    /// <summary>Escape or the pad's B: listeners go back one panel. Cleared when a scene is replaced.</summary>
    public static UIEvent onBack => S.onBack;

    public static Selectable? currentSelected => S.selected;

    /// <summary>Focus on a control, shown; with <paramref name="movePointer"/> the mouse pointer goes there too.</summary>
    public static void Focus(Selectable control, bool movePointer) => S.Focus(control, movePointer);

    public static void SetSelected(Selectable? control)
    {
        S.selected = control;
        S.FocusVisible = control is not null;
    }
}
