namespace TenBlocks.Engine;

/// <summary>The devices as behaviours read them, sampled once at the start of each frame.</summary>
public static class Input
{
    static InputSystem S => World.Current.Input;

    public static bool GetKey(KeyCode key) => S.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);

    public static bool GetMouseButton(int button) => S.GetKey(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonDown(int button) => S.GetKeyDown(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonUp(int button) => S.GetKeyUp(KeyCode.Mouse0 + button);

    /// <summary>A gamepad or on-screen button by name ("RB", "X", …).</summary>
    public static bool GetButton(string name) => S.GetPadButton(name);
    public static bool GetButtonDown(string name) => S.GetPadButtonDown(name);
    public static bool GetButtonUp(string name) => S.GetPadButtonUp(name);

    public static float GetAxis(string name) => S.GetAxis(name);
    public static float GetAxisRaw(string name) => S.RawAxis(name);

    /// <summary>Pointer position in window pixels, y down from the top-left.</summary>
    public static Vector2 mousePosition => S.MousePosition;
    public static Vector2 mouseDelta => S.MouseDelta;

    public static float mouseScrollDelta => S.Current.Scroll;

    /// <summary>False while another window has the focus (the player switched away).</summary>
    public static bool windowFocused => S.WindowFocused;

    /// <summary>True while the pointer is over an interface element that takes pointer events (the fight then ignores clicks).</summary>
    public static bool PointerOverUI => S.PointerOverUI;

    /// <summary>True while the mouse pointer (not a finger) is over an interface element or pressing one: its buttons then click the interface.</summary>
    public static bool MouseOverUI => S.MouseOverUI;

    public static int touchCount => S.Current.TouchCount;

    public static TouchPoint GetTouch(int index) => S.Current.Touches[index];
}
