namespace TenBlocks.Engine;

/// <summary>
/// An on-screen button: while a finger (or the mouse) holds it, it reads as the gamepad-style button
/// of its name ("RB", "X", …) and, when it has one, as its key code, through the ordinary input reads.
/// </summary>
public sealed class OnScreenButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public string buttonName = "";
    public KeyCode key = KeyCode.None;

    public bool isHeld { get; private set; }

    public void OnPointerDown(PointerEvent e) => Hold(true);
    public void OnPointerUp(PointerEvent e) => Hold(false);

    void Hold(bool held)
    {
        isHeld = held;
        var input = Home.Input;
        if (buttonName.Length > 0) input.SetVirtualButton(buttonName, held);
        if (key != KeyCode.None) input.SetVirtualKey(key, held);
    }

    protected internal override void OnDisable()
    {
        if (isHeld) Hold(false);
    }
}
