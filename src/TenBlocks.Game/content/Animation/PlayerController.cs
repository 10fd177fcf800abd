namespace TenBlocks.Game;

/// <summary>
/// The fighter's animation controller. The base layer walks, runs and sprints by "InputMagnitude",
/// strafes and crouches (see <c>BuildLocomotion</c>), blocks,
/// and chains repeated presses into a three-blow punch combination (jab, cross, uppercut) and a
/// three-blow kick combination (front kick, left side kick, roundhouse) through its own transitions:
/// a press queued during a blow is taken once the blow has landed, a press made later still chains
/// until the blow winds down. Layer 5 overrides the whole body while it plays a reaction, the throw,
/// a fall, getting up or the death.
/// </summary>
public static partial class PlayerController
{
    public const int ReactionLayer = 5;
    public const int KickAttackId = 5;

    /// <summary>Share of a blow after which the next press of the combination is taken.</summary>
    const float ComboExit = 0.45f;
    /// <summary>Share of a blow after which the fighter returns to walking when no press came.</summary>
    const float RecoverExit = 0.9f;

    // Built once per process, on first use, by whichever thread asks first.
    static readonly Lazy<AnimatorController> shared = new(Build);

    /// <summary>One controller serves every fighter: it holds no per-fighter state.</summary>
    public static AnimatorController Controller => shared.Value;

    public static AnimatorController Build()
    {
        var b = AnimatorController.Create("Player");
        AddParameters(b);
        var baseLayer = b.Layer("Base Layer");
        BuildBaseLayer(baseLayer);
        b.PadLayersTo(ReactionLayer);
        BuildReactionLayer(b.Layer("Reactions"));
        return b.Build();
    }

    static void AddParameters(AnimatorControllerBuilder b) => b
        .Float("InputMagnitude").Float("InputHorizontal").Float("InputVertical")
        .Bool("IsGrounded", true).Bool("IsStrafing").Bool("IsCrouching").Bool("IsSprinting")
        .Int("AttackID").Trigger("WeakAttack").Trigger("StrongAttack")
        .Int("DefenseID").Bool("IsBlocking").Float("MoveSet_ID")
        .Int("RecoilID").Trigger("TriggerRecoil").Trigger("ResetState")
        .Trigger("standingUp");

    static void BuildBaseLayer(LayerBuilder layer)
    {
        var moving = BuildLocomotion(layer);

        var punches = new[]
        {
            AttackState(layer, "Punch1", HumanoidClips.Jab, HumanoidClips.JabImpact, 1),
            AttackState(layer, "Punch2", HumanoidClips.Cross, HumanoidClips.CrossImpact, 2),
            AttackState(layer, "Punch3", HumanoidClips.Uppercut, HumanoidClips.UppercutImpact, 7),
        };
        var kicks = new[]
        {
            AttackState(layer, "Kick1", HumanoidClips.FrontKick, HumanoidClips.FrontKickImpact, 3),
            AttackState(layer, "Kick2", LeftFrontKick, HumanoidClips.FrontKickImpact, 6),
            AttackState(layer, "Kick3", HumanoidClips.Roundhouse, HumanoidClips.RoundhouseImpact, 4),
        };
        Chain(moving, punches, kick: false);
        Chain(moving, kicks, kick: true);

        var strong = AttackState(layer, "StrongAttack", HumanoidClips.StrongAttack, HumanoidClips.StrongAttackImpact, 7);
        var block = layer.State("Block", HumanoidClips.Block);
        foreach (var from in moving.Standing)
        {
            from.To(strong.state).If("StrongAttack").Duration(0.08f);
            from.To(block).If("IsBlocking").Duration(0.1f);
        }
        moving.Recover(strong.state, RecoverExit, 0.2f);
        block.To(moving.strafe).IfNot("IsBlocking").If("IsStrafing").Duration(0.15f);
        block.To(moving.free).IfNot("IsBlocking").Duration(0.15f);

        foreach (var (name, clip) in new[] { ("Jump", HumanoidClips.Jump), ("Roll", HumanoidClips.Roll) })
            moving.Recover(layer.State(name, clip), 0.9f, 0.15f);

        layer.State("Victory", HumanoidClips.Victory);
    }

    /// <summary>From moving into the first blow, each blow into the next, and each back to moving.</summary>
    static void Chain(Locomotion moving, (StateBuilder state, float exit)[] blows, bool kick)
    {
        foreach (var from in moving.Standing)
            Condition(from.To(blows[0].state).If("WeakAttack").Duration(0.06f), kick);
        for (int i = 0; i < blows.Length; i++)
        {
            if (i + 1 < blows.Length)
                Condition(blows[i].state.To(blows[i + 1].state).If("WeakAttack").ExitTime(blows[i].exit).Duration(0.06f), kick);
            moving.Recover(blows[i].state, RecoverExit, 0.15f);
        }
    }

    static void Condition(TransitionBuilder t, bool kick)
    {
        if (kick) t.Equal("AttackID", KickAttackId);
        else t.NotEqual("AttackID", KickAttackId);
    }
}
