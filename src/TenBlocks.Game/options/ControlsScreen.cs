namespace TenBlocks.Game;

/// <summary>
/// The controls screen: every action with its key and its pad button. Pressing one of them waits
/// for the new key or button and binds it; a key another action holds is swapped, a kept one is
/// refused, and the line at the bottom says which. The bindings are saved at once.
/// </summary>
public sealed partial class ControlsScreen : Behaviour
{
    public readonly Dictionary<FighterAction, Text> keyCaptions = new();
    public readonly Dictionary<FighterAction, Text> padCaptions = new();
    public readonly Dictionary<MoveDirection, Text> moveCaptions = new();
    public Text message = null!;

    Action? onClosed;
    FighterAction capturing;
    BindingSlot capturingSlot;
    MoveDirection? capturingMove;
    int captureFrame = -1;
    bool waiting, releasing;

    public bool IsOpen => gameObject.activeSelf;

    /// <summary>True while the screen waits for a key or button to bind.</summary>
    public bool IsCapturing => waiting;

    static ActionBindings Bindings => ActionInput.Current.Bindings;

    public void Open(Action? closed)
    {
        onClosed = closed;
        gameObject.SetActive(true);
        message.text = "Choose an action's key or pad button to change it.";
        Refresh();
    }

    /// <summary>One step back: a waiting rebind is cancelled; otherwise the screen closes.</summary>
    public void Back()
    {
        if (waiting) { Cancel(); return; }
        EndCapture();
        gameObject.SetActive(false);
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    /// <summary>Starts waiting for the new key (or pad button) of an action.</summary>
    public void BeginRebind(FighterAction action, BindingSlot slot)
    {
        if (waiting || releasing) return;
        if (!ActionBindings.IsRebindable(action))
        {
            message.text = $"{FighterActions.Title(action)} keeps Escape and Start.";
            return;
        }
        capturing = action;
        capturingSlot = slot;
        capturingMove = null;
        captureFrame = Time.frameCount;
        waiting = true;
        Ui.InputCaptured = true;
        Caption(action, slot).text = "...";
        message.text = slot == BindingSlot.Key
            ? $"Press the new key or mouse button for {FighterActions.Title(action)}. Escape (or the pad's B) cancels."
            : $"Press the new pad button for {FighterActions.Title(action)}. Start or Escape cancels.";
    }

    /// <summary>Starts waiting for the new key of a move direction.</summary>
    public void BeginRebindMove(MoveDirection direction)
    {
        if (waiting || releasing) return;
        capturingMove = direction;
        capturingSlot = BindingSlot.Key;
        captureFrame = Time.frameCount;
        waiting = true;
        Ui.InputCaptured = true;
        moveCaptions[direction].text = "...";
        message.text = $"Press the new key to move {ActionBindings.Title(direction).ToLowerInvariant()}. Escape (or the pad's B) cancels.";
    }

    public void ResetToDefaults()
    {
        if (waiting) Cancel();
        Bindings.ResetToDefaults();
        ActionInput.Current.SaveBindings();
        Refresh();
        message.text = "Controls reset to the defaults.";
    }

    public void Refresh()
    {
        foreach (var (action, text) in keyCaptions) text.text = BindingNames.Key(Bindings[action].Key);
        foreach (var (action, text) in padCaptions) text.text = BindingNames.Pad(Bindings[action].Pad);
        foreach (var (direction, text) in moveCaptions) text.text = MoveCaption(direction);
    }

    protected override void Update()
    {
        if (releasing && NothingHeld()) EndCapture();
        if (!waiting || Time.frameCount == captureFrame) return;
        var input = World.Current.Input;
        // Escape or Start cancels; waiting for a key, the pad's B does too (waiting for a pad button, B may be the one wanted).
        if (input.GetKeyDown(KeyCode.Escape) || input.GetGamepadButtonDown(GamepadNames.Start)
            || (capturingSlot == BindingSlot.Key && input.GetGamepadButtonDown(GamepadNames.B)))
        {
            Cancel();
            return;
        }
        if (PressedName(input) is not string name) return;
        var result = capturingMove is MoveDirection direction ? Bindings.RebindMove(direction, name) : Bindings.Rebind(capturing, capturingSlot, name);
        if (result.Accepted) ActionInput.Current.SaveBindings();
        message.text = result.Message;
        waiting = false;
        releasing = true;
        Refresh();
    }

    string? PressedName(InputSystem input)
    {
        if (capturingSlot == BindingSlot.Pad)
        {
            foreach (var b in AllPadButtons)
                if (input.GetGamepadButtonDown(b)) return b;
            return null;
        }
        foreach (var k in AllKeys)
            if (input.GetKeyDown(k)) return k.ToString();
        return null;
    }

    void Cancel()
    {
        waiting = false;
        releasing = true;
        message.text = "Nothing changed.";
        Refresh();
    }

    // The interface takes input again only once the key that was bound is let go, so it does not also press a button.
    void EndCapture()
    {
        waiting = false;
        releasing = false;
        Ui.InputCaptured = false;
    }

    static bool NothingHeld()
    {
        var s = World.Current.Input.Current;
        return Array.IndexOf(s.Keys, true) < 0 && s.PadButtons.Count == 0
            && !(s.PadAxes.TryGetValue(GamepadNames.RT, out var rt) && rt > ActionInput.TriggerReleasePoint)
            && !(s.PadAxes.TryGetValue(GamepadNames.LT, out var lt) && lt > ActionInput.TriggerReleasePoint);
    }

    Text Caption(FighterAction action, BindingSlot slot) => slot == BindingSlot.Key ? keyCaptions[action] : padCaptions[action];

    static UISystem Ui => World.Current.GetSystem<UISystem>();

    static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>()
        .Where(k => k != KeyCode.None && k is not (>= KeyCode.JoystickButton0 and <= KeyCode.JoystickButton9)).ToArray();

    static readonly string[] AllPadButtons = [.. ActionBindings.BindablePadButtons, GamepadNames.Back,
        GamepadNames.DPadUp, GamepadNames.DPadDown, GamepadNames.DPadLeft, GamepadNames.DPadRight];

    static string MoveCaption(MoveDirection d) => $"{ShortTitle(d)} {BindingNames.Key(Bindings.MoveKey(d))}";

    static string ShortTitle(MoveDirection d) => d == MoveDirection.Forward ? "FWD" : ActionBindings.Title(d).ToUpperInvariant();

    /// <summary>The fixed controls, shown under the list.</summary>
    public static string FixedControls =>
        "Move also: arrows, left stick.   Look: mouse, right stick.   Zoom: mouse wheel, d-pad up and down.";

}
