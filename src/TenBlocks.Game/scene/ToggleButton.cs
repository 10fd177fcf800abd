namespace TenBlocks.Game;

/// <summary>A toggle whose image shows the pressed colour while it is on and the normal colour while off.</summary>
public sealed class ToggleButton : Toggle
{
    public override void OnPointerClick(PointerEvent e)
    {
        base.OnPointerClick(e);
        if (targetGraphic is not null) targetGraphic.color = isOn ? colors.Pressed : colors.Normal;
    }
}
