namespace TenBlocks.Desktop;

/// <summary>
/// A part of the desktop build that lives as long as the window: the sound back-end, the interface
/// renderer, device back-ends. The host calls each hook once per frame in the order the modules
/// were added; a module overrides only what it uses.
/// </summary>
public interface IDesktopModule
{
    /// <summary>After the window is open and the world exists, before the first scene is built.</summary>
    void Attach(World world, DesktopOptions options) { }

    /// <summary>Before the world's frame runs (audio streams are fed here).</summary>
    void BeforeFrame(World world) { }

    /// <summary>After the 3D scene is drawn, in window pixels (the interface is drawn here).</summary>
    void DrawOverlay(World world, int width, int height) { }

    /// <summary>Draw calls this module issued in its last overlay, for the statistics.</summary>
    int DrawCalls => 0;

    /// <summary>When the window closes, in the reverse order of adding.</summary>
    void Detach() { }
}
