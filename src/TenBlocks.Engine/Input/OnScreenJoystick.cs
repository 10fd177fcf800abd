/*
 * Turns a press or drag into an offset from the rectangle's centre and publishes it as two virtual
 * axes. Set alone stores the value, writes both axes and moves the knob, so they stay in step.
 */
namespace TenBlocks.Engine;

/// <summary>An on-screen stick: dragging from its centre feeds two axes ("Horizontal", "Vertical") in [-1, 1].</summary>
public sealed class OnScreenJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public string horizontalAxis = "Horizontal";
    public string verticalAxis = "Vertical";

    /// <summary>The knob that follows the finger; optional.</summary>
    public UIRect? knob;

    public Vector2 value { get; private set; }

    public void OnPointerDown(PointerEvent e) => Follow(e.position);
    public void OnDrag(PointerEvent e) => Follow(e.position);
    public void OnPointerUp(PointerEvent e) => Set(Vector2.Zero);

    void Follow(Vector2 pointer)
    {
        var area = UIRect.Of(gameObject);
        // Half the shorter side is full deflection: in a 200 by 120 area, 30 units off centre
        // gives 0.5. The floor of 1 prevents division by zero.
        float radius = MathF.Max(1f, MathF.Min(area.width, area.height) * 0.5f);
        var v = (pointer - area.center) / radius;
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        Set(v);
    }

    void Set(Vector2 v)
    {
        value = v;
        var input = Home.Input;
        input.SetVirtualAxis(horizontalAxis, v.X);
        input.SetVirtualAxis(verticalAxis, v.Y);
        if (knob is not null)
        {
            var area = UIRect.Of(gameObject);
            knob.anchoredPosition = v * MathF.Min(area.width, area.height) * 0.5f;
        }
    }

    protected internal override void OnDisable()
    {
        // A stick disabled mid-drag is recentred here, without waiting for a pointer-up.
        if (value != Vector2.Zero) Set(Vector2.Zero);
    }
}
