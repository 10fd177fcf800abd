namespace TenBlocks.Desktop.Tests.Smoke;

/// <summary>A test that needs a real window: skipped, with the reason, only when there is neither a display nor xvfb-run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (AppRunner.HasDisplay || AppRunner.XvfbRun is not null) return;
        Skip = "No display (DISPLAY/WAYLAND_DISPLAY unset) and no xvfb-run on PATH: install xvfb to run the window test.";
    }
}
