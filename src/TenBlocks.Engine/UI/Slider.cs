namespace TenBlocks.Engine;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along it with the pointer,
/// or by left and right while focus is on it (one <see cref="keyStep"/> a press). It shows its value
/// through a filled image and a handle placed along its own rectangle.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    float current;

    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;

    /// <summary>How far one left or right press moves the value.</summary>
    public float keyStep = 0.1f;

    /// <summary>The image whose fill shows the value (filled horizontally from the left).</summary>
    public Image? fill;

    /// <summary>The knob placed at the value along the slider.</summary>
    public UIRect? handle;

    public UIEvent<float> onValueChanged { get; } = new();

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from the minimum to the maximum.</summary>
    public float normalizedValue => maxValue > minValue ? (current - minValue) / (maxValue - minValue) : 0f;

    /// <summary>Sets the value without telling the listeners (showing a stored setting).</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) return;
        v = FloatMath.Clamp(v, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != current;
        current = v;
        ShowValue();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    void ShowValue()
    {
        float t = normalizedValue;
        if (fill is not null) fill.fillAmount = t;
        if (handle is not null)
        {
            handle.anchorMin = handle.anchorMax = new Vector2(t, 0.5f);
            handle.anchoredPosition = Vector2.Zero;
        }
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) FollowPointer(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (IsInteractable()) FollowPointer(e);
    }

    void FollowPointer(PointerEvent e)
    {
        var r = UIRect.Of(gameObject);
        if (r.width <= 0f) return;
        float t = FloatMath.Clamp01((e.position.X - r.x) / r.width);
        value = minValue + t * (maxValue - minValue);
    }

    /// <summary>Left and right move the value; up and down leave the slider.</summary>
    public override bool OnMove(Vector2 direction)
    {
        if (direction.X == 0f || !IsInteractable()) return false;
        value = current + MathF.Sign(direction.X) * keyStep;
        return true;
    }

    public override void OnSubmit() { }
}
