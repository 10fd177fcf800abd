namespace TenBlocks.Engine;

/// <summary>An on-screen area where dragging turns the camera: each frame's drag feeds "Mouse X" and "Mouse Y" like mouse movement.</summary>
public sealed class OnScreenTouchArea : Behaviour, IPointerDownHandler, IDragHandler
{
    public string horizontalAxis = "Mouse X";
    public string verticalAxis = "Mouse Y";

    /// <summary>Axis units per canvas unit dragged (the mouse gives 0.1 per pixel).</summary>
    public float sensitivity = 0.1f;

    public void OnPointerDown(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        var input = Home.Input;
        input.AddFrameAxis(horizontalAxis, e.delta.X * sensitivity);
        input.AddFrameAxis(verticalAxis, e.delta.Y * sensitivity);
    }
}
