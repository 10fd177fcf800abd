namespace TenBlocks.Engine;

public enum CursorLock
{
    /// <summary>The pointer moves freely (menus and panels).</summary>
    None,
    /// <summary>The pointer is captured and hidden; only its movement is reported (fighting).</summary>
    Locked,
    /// <summary>The pointer is visible but kept inside the window.</summary>
    Confined,
}

/// <summary>
/// How the game wants the mouse pointer: free in menus and panels, captured while fighting. The
/// desktop applies it every frame; the interface ignores the mouse pointer while it is captured.
/// </summary>
public static class Cursor
{
    static InputSystem S => World.Current.Input;

    public static CursorLock lockState { get => S.CursorLockState; set => S.CursorLockState = value; }

    public static bool visible { get => S.CursorVisible; set => S.CursorVisible = value; }
}
