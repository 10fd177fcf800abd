namespace TenBlocks.Game;

/// <summary>
/// The first fight's controls hint: a card along the bottom of the fight naming the moves on the
/// device the player last used (keyboard and mouse, or the pad), in the player's own bindings. The
/// first move the player makes, walking included, dismisses it for good.
/// </summary>
public sealed class ControlsHint : Behaviour
{
    static readonly FighterAction[] Shown =
        [FighterAction.Punch, FighterAction.Kick, FighterAction.StrongAttack, FighterAction.Block, FighterAction.Throw, FighterAction.Jump, FighterAction.Roll];

    public GameObject card = null!;
    public Text text = null!;

    InputDevice? showing;

    protected override void Update()
    {
        var gm = GameManager.instance;
        // A watched replay has its own bar of keys along the bottom, and nobody there to learn the moves.
        bool want = gm.isGame && gm.gamePlayPanel.activeInHierarchy && Prefs.GetInt(GameOptions.ControlsHintDone) != 1 && !ReplayPlayer.PlayingNow;
        if (want && AnyMove())
        {
            Prefs.SetInt(GameOptions.ControlsHintDone, 1);
            want = false;
        }
        if (card.activeSelf != want) card.SetActive(want);
        if (!want) { showing = null; return; }
        var device = ActionInput.Current.LastDevice;
        if (device == showing) return;
        showing = device;
        text.text = Describe(device, ActionInput.Current.Bindings);
    }

    /// <summary>How far the stick or the keys must push before walking counts as a move.</summary>
    const float WalkPush = 0.3f;

    static bool AnyMove()
    {
        var actions = ActionInput.Current;
        if (actions.Move.LengthSquared() >= WalkPush * WalkPush) return true;
        foreach (var a in FighterActions.All)
            if (a != FighterAction.Pause && actions.Down(a)) return true;
        return false;
    }

    /// <summary>The hint for one device: the fighter's moves in the current bindings, then moving, looking and pausing.</summary>
    public static string Describe(InputDevice device, ActionBindings bindings)
    {
        bool pad = device == InputDevice.Gamepad;
        var parts = new List<string>();
        foreach (var a in Shown)
        {
            var b = bindings[a];
            string name = pad ? BindingNames.Pad(b.Pad) : BindingNames.Key(b.Key);
            if (name != BindingNames.Unbound) parts.Add($"{FighterActions.Title(a)}: {name}");
        }
        string moves = string.Join("   ", parts);
        string rest = pad
            ? "Move: left stick   Look: right stick   Pause: Start   (any move closes this)"
            : $"Move: {MoveKeys(bindings)}   Look: mouse   Pause: Escape   (any move closes this)";
        return moves + "\n" + rest;
    }

    // In the order W A S D are read: forward, left, back, right.
    static string MoveKeys(ActionBindings b) => string.Join(" ",
        new[] { MoveDirection.Forward, MoveDirection.Left, MoveDirection.Back, MoveDirection.Right }.Select(d => BindingNames.Key(b.MoveKey(d))));
}
