using System.Collections.Concurrent;
using System.Globalization;

namespace TenBlocks.ThirdPerson;

/// <summary>
/// A named input: one name for keyboard and mouse, one for the gamepad and one for the on-screen
/// controls. Each name may be a key ("K", "Alpha1", "Space", "LeftShift"), a mouse button ("Mouse0"),
/// an axis ("Horizontal", "Mouse X") or a gamepad/on-screen button or axis ("RB", "RT").
/// The answer combines all three devices. A named input that stands for one of the fighter's
/// actions or axes reads the action layer instead, so it follows the player's bindings.
/// </summary>
[Serializable]
public sealed class GenericInput
{
    /// <summary>An axis read as a button counts as pressed beyond this value.</summary>
    const float AxisButtonThreshold = 0.5f;

    public string keyboard;
    public string joystick;
    public string mobile;
    /// <summary>Read the gamepad name as an axis (triggers like "RT").</summary>
    public bool joystickAxis;
    public bool keyboardAxis;
    public bool mobileAxis;

    /// <summary>The action this input stands for; its answers then come from the action layer.</summary>
    public FighterAction? action;

    /// <summary>The action layer's axis this input stands for.</summary>
    public ActionAxis? axis;

    // Per-frame memory for axes read as buttons, so "down" is true for one frame only.
    int axisFrame = -1;
    bool axisHeld, axisHeldBefore;

    public GenericInput(string keyboard, string joystick, string mobile)
    {
        this.keyboard = keyboard ?? "";
        this.joystick = joystick ?? "";
        this.mobile = mobile ?? "";
        keyboardAxis = IsAxisName(this.keyboard);
        mobileAxis = IsAxisName(this.mobile);
        joystickAxis = IsAxisName(this.joystick) || this.joystick is "RT" or "LT";
    }

    public GenericInput(string keyboard, bool keyboardAxis, string joystick, bool joystickAxis, string mobile, bool mobileAxis)
        : this(keyboard, joystick, mobile)
    {
        this.keyboardAxis = keyboardAxis;
        this.joystickAxis = joystickAxis;
        this.mobileAxis = mobileAxis;
    }

    /// <summary>A named input for an action, with the action's default names.</summary>
    public static GenericInput For(FighterAction action)
    {
        var b = ActionBindings.Default(action);
        return new GenericInput(b.Key, b.Pad, b.Touch) { action = action };
    }

    /// <summary>A named input for one of the action layer's axes.</summary>
    public static GenericInput For(ActionAxis axis, string keyboard, string joystick, string mobile) =>
        new(keyboard, joystick, mobile) { axis = axis };

    static bool IsAxisName(string name) => name is "Horizontal" or "Vertical" or "Mouse X" or "Mouse Y" or "Mouse ScrollWheel"
        or "LeftAnalogHorizontal" or "LeftAnalogVertical" or "RightAnalogHorizontal" or "RightAnalogVertical";

    /// <summary>Went down this frame on any device.</summary>
    public bool GetButtonDown() => action is FighterAction a ? ActionInput.Current.Down(a) :
        KeyDown(keyboard, keyboardAxis) || PadDown(joystick, joystickAxis) || PadDown(mobile, mobileAxis) || AxisButtonDown();

    /// <summary>Held on any device.</summary>
    public bool GetButton() => action is FighterAction a ? ActionInput.Current.Held(a) :
        KeyHeld(keyboard, keyboardAxis) || PadHeld(joystick, joystickAxis) || PadHeld(mobile, mobileAxis) || AxisButtonHeld();

    /// <summary>Released this frame on any device.</summary>
    public bool GetButtonUp() => action is FighterAction a ? ActionInput.Current.Up(a) :
        KeyUp(keyboard, keyboardAxis) || PadUp(joystick, joystickAxis) || PadUp(mobile, mobileAxis);

    /// <summary>The axis value: the strongest of the three devices' readings.</summary>
    public float GetAxis()
    {
        if (axis is ActionAxis x) return ActionInput.Current.Axis(x);
        if (action is FighterAction a) return ActionInput.Current.Held(a) ? 1f : 0f;
        float best = 0f;
        Consider(ref best, keyboard.Length > 0 && keyboardAxis ? Input.GetAxis(keyboard) : KeyAsAxis(keyboard));
        if (joystick.Length > 0 && joystickAxis) Consider(ref best, Input.GetAxisRaw(joystick));
        else if (joystick.Length > 0 && Input.GetButton(joystick)) Consider(ref best, 1f);
        if (mobile.Length > 0 && mobile != keyboard && mobileAxis) Consider(ref best, VirtualAxis(mobile));
        return best;

        static void Consider(ref float best, float v) { if (MathF.Abs(v) > MathF.Abs(best)) best = v; }
    }

    public float GetAxisRaw()
    {
        float v = GetAxis();
        return v > 0f ? 1f : v < 0f ? -1f : 0f;
    }

    static float VirtualAxis(string name) => Input.GetAxisRaw(name);

    static float KeyAsAxis(string name) => TryKey(name, out var k) && Input.GetKey(k) ? 1f : 0f;

    static bool KeyDown(string name, bool isAxis) => !isAxis && TryKey(name, out var k) && Input.GetKeyDown(k);
    static bool KeyHeld(string name, bool isAxis) => !isAxis && TryKey(name, out var k) && Input.GetKey(k);
    static bool KeyUp(string name, bool isAxis) => !isAxis && TryKey(name, out var k) && Input.GetKeyUp(k);

    static bool PadDown(string name, bool isAxis) => name.Length > 0 && !isAxis && Input.GetButtonDown(name);
    static bool PadHeld(string name, bool isAxis) => name.Length > 0 && !isAxis && Input.GetButton(name);
    static bool PadUp(string name, bool isAxis) => name.Length > 0 && !isAxis && Input.GetButtonUp(name);

    // A gamepad trigger read as an axis still acts as a button when pressed past halfway.
    void RefreshAxisButton()
    {
        int frame = Time.frameCount;
        if (axisFrame == frame) return;
        axisHeldBefore = axisFrame == frame - 1 && axisHeld;
        axisFrame = frame;
        axisHeld = joystickAxis && joystick.Length > 0 && Input.GetAxisRaw(joystick) > AxisButtonThreshold;
    }

    bool AxisButtonDown() { RefreshAxisButton(); return axisHeld && !axisHeldBefore; }
    bool AxisButtonHeld() { RefreshAxisButton(); return axisHeld; }

    // Process-wide, filled once per name by whichever thread asks first.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, KeyCode> keyCache = new(StringComparer.Ordinal);

    /// <summary>Maps a keyboard or mouse name ("K", "Alpha1", "Mouse0", "LeftShift", "Space") to its key code.</summary>
    public static bool TryKey(string name, out KeyCode key)
    {
        key = KeyCode.None;
        if (string.IsNullOrEmpty(name)) return false;
        if (keyCache.TryGetValue(name, out key)) return key != KeyCode.None;
        if (!Enum.TryParse(name, ignoreCase: true, out key) || int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) key = KeyCode.None;
        key = keyCache.GetOrAdd(name, key);
        return key != KeyCode.None;
    }

    public override string ToString() => $"{keyboard}/{joystick}/{mobile}";
}
