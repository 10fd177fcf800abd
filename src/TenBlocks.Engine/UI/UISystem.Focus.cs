namespace TenBlocks.Engine;

public sealed partial class UISystem
{
    readonly List<Selectable> candidates = new();

    /// <summary>The control keyboard and gamepad focus is on, or null.</summary>
    public Selectable? selected { get; set; }

    /// <summary>True once focus was moved by keys or the pad, so the renderer shows it; a pointer press hides it.</summary>
    public bool FocusVisible { get; set; }

    /// <summary>Where the keys or the pad move focus this frame, and whether they press the focused control.</summary>
    (Vector2 dir, bool submit) FocusKeys()
    {
        var input = World.Input;
        var dir = Vector2.Zero;
        if (input.GetKeyDown(KeyCode.UpArrow) || input.GetPadButtonDown(GamepadNames.DPadUp)) dir = Vector2.UnitY;
        else if (input.GetKeyDown(KeyCode.DownArrow) || input.GetPadButtonDown(GamepadNames.DPadDown)) dir = -Vector2.UnitY;
        else if (input.GetKeyDown(KeyCode.LeftArrow) || input.GetPadButtonDown(GamepadNames.DPadLeft)) dir = -Vector2.UnitX;
        else if (input.GetKeyDown(KeyCode.RightArrow) || input.GetPadButtonDown(GamepadNames.DPadRight)) dir = Vector2.UnitX;
        var stick = StickDirection(input);
        if (dir == Vector2.Zero && stick != stickBefore) dir = stick;
        stickBefore = stick;
        bool submit = input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter) || input.GetPadButtonDown(GamepadNames.A);
        return (dir, submit);
    }

    void UpdateFocus(Vector2 dir, bool submit)
    {
        var input = World.Input;
        if (input.GetKeyDown(KeyCode.Escape) || input.GetPadButtonDown(GamepadNames.B)) onBack.Invoke();
        if (dir == Vector2.Zero && !submit) return;

        TopmostPanelControls(candidates);
        if (candidates.Count == 0) { selected = null; return; }
        // A panel just come up: focus starts on its main control and the key acts from there, so the
        // first Enter presses the main button and the first arrow moves on from it.
        // So does a key after the pointer pressed something: the focus that press left is not shown,
        // and Enter must not press a button the player cannot see is chosen.
        if (selected is null || !candidates.Contains(selected) || !FocusVisible) selected = MainControl(candidates);
        FocusVisible = true;
        if (dir != Vector2.Zero) { if (!selected.OnMove(dir)) selected = Neighbour(selected, dir) ?? selected; }
        else selected.OnSubmit();
    }

    static Selectable MainControl(List<Selectable> controls)
    {
        foreach (var c in controls) if (c.firstFocus) return c;
        return controls[0];
    }

    /// <summary>
    /// Puts focus on a control and shows it, and, with <paramref name="movePointer"/>, asks the host to
    /// move the mouse pointer onto its centre (a panel that opens under the pointer).
    /// </summary>
    public void Focus(Selectable control, bool movePointer)
    {
        selected = control;
        FocusVisible = true;
        if (movePointer) World.Input.RequestPointerAt(CanvasToScreen(UIRect.Of(control.gameObject).center));
    }

    const float StickPush = 0.6f;
    Vector2 stickBefore;

    /// <summary>The left stick pushed clearly one way, as one of the four directions (zero at rest).</summary>
    static Vector2 StickDirection(InputSystem input)
    {
        float x = input.GetGamepadAxis(GamepadNames.LeftAnalogHorizontal), y = input.GetGamepadAxis(GamepadNames.LeftAnalogVertical);
        if (MathF.Abs(x) >= MathF.Abs(y)) return MathF.Abs(x) >= StickPush ? new Vector2(MathF.Sign(x), 0f) : Vector2.Zero;
        return MathF.Abs(y) >= StickPush ? new Vector2(0f, MathF.Sign(y)) : Vector2.Zero;
    }

    /// <summary>The interactable, navigable controls of the topmost panel (the canvas child holding the last drawn one), in draw order.</summary>
    public void TopmostPanelControls(List<Selectable> result)
    {
        result.Clear();
        Transform? panel = null;
        for (int i = selectables.Count - 1; i >= 0 && panel is null; i--)
            if (Reachable(selectables[i])) panel = PanelOf(selectables[i].transform);
        if (panel is null) return;
        foreach (var s in selectables)
            if (Reachable(s) && PanelOf(s.transform) == panel) result.Add(s);
    }

    static bool Reachable(Selectable s) => s.navigable && s.IsInteractable();

    static Transform PanelOf(Transform t)
    {
        while (t.parent is not null && t.GetComponent<Canvas>() is null && t.parent.GetComponent<Canvas>() is null) t = t.parent;
        return t;
    }

    /// <summary>The nearest control in that direction, favouring ones straight ahead over ones off to the side.</summary>
    Selectable? Neighbour(Selectable from, Vector2 dir)
    {
        var origin = UIRect.Of(from.gameObject).center;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            if (c == from) continue;
            var d = UIRect.Of(c.gameObject).center - origin;
            float along = Vector2.Dot(d, dir);
            if (along <= 0.5f) continue;
            float side = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = along + 2f * side;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }
}
