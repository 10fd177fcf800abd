namespace TenBlocks.Game;

public static partial class PlayerController
{
    /// <summary>The front kick with the other leg, so the combination switches feet.</summary>
    static AnimationClip LeftFrontKick => leftFrontKick.Value;
    static readonly Lazy<AnimationClip> leftFrontKick = new(() => HumanoidClips.FrontKick.Mirrored("LeftFrontKick").Freeze());

    /// <summary>Events exactly at 0 would never be passed by the playhead.</summary>
    const float StartOfClip = 0.01f;

    /// <summary>
    /// An attack state: the window opens as the blow sets off and closes just after it lands, and the
    /// impact calls <c>Check4Hit</c> with the blow's hit code. Returns the share of the clip after
    /// which the next blow of a combination may follow (never before the window has closed).
    /// </summary>
    static (StateBuilder state, float exit) AttackState(LayerBuilder layer, string name, AnimationClip source, float impact, int hitCode)
    {
        float length = source.length;
        float close = MathF.Min(impact + 0.03f, length * 0.95f);
        var clip = source.Copy(name)
            .RenameEvent(HumanoidClips.ImpactEvent, "Check4Hit", hitCode)
            .Event(MathF.Min(0.04f, impact * 0.5f), "OnEnableAttack")
            .Event(close, "OnDisableAttack");
        if (hitCode is 4 or 7) clip.Event(impact * 0.6f, "Sound1");
        var state = layer.State(name, clip.Freeze()).Tag("Attack");
        float exit = MathF.Max(ComboExit, (close + 0.02f) / length);
        return (state, exit);
    }

    /// <summary>
    /// Layer 5: nothing (the base layer shows through) until a reaction, the throw, a fall or the
    /// death plays; each brackets itself with playerReactingTrue/False, the throw lets go of the star.
    /// </summary>
    static void BuildReactionLayer(LayerBuilder layer)
    {
        var empty = layer.State("Empty").Default();
        Reaction(layer, "Hit1", HumanoidClips.HitHead, empty);
        Reaction(layer, "Hit2", HumanoidClips.HitBody, empty);

        var recoilA = Reaction(layer, "A", HumanoidClips.HitHead.Mirrored("RecoilA"), empty);
        var recoilB = Reaction(layer, "B", HumanoidClips.HitBody.Mirrored("RecoilB"), empty);
        var recoilC = Reaction(layer, "C", HumanoidClips.HitHead, empty);
        layer.FromAny(recoilA).If("TriggerRecoil").Less("RecoilID", 2).Duration(0.05f);
        layer.FromAny(recoilB).If("TriggerRecoil").Equal("RecoilID", 2).Duration(0.05f);
        layer.FromAny(recoilC).If("TriggerRecoil").Greater("RecoilID", 2).Duration(0.05f);

        var throwClip = HumanoidClips.Throw.Copy("Throw").RenameEvent(HumanoidClips.ImpactEvent, "ShurikenInstancite");
        layer.State("Throw", throwClip.Freeze()).To(empty).ExitTime(0.92f).Duration(0.1f);

        // Down stays down until the gang member who felled the fighter lets it up.
        var fall = HumanoidClips.FallBack.Copy("KnockDown").Event(StartOfClip, "playerReactingTrue");
        if (fall.EventTime(HumanoidClips.LandEvent) is not null) fall.RenameEvent(HumanoidClips.LandEvent, "effect");
        else fall.Event(HumanoidClips.FallBackLand, "effect");
        var knockDown = layer.State("KnockDown", fall.Freeze());
        var standUp = Reaction(layer, "StandingUp", HumanoidClips.StandUp, empty);
        knockDown.To(standUp).If("standingUp").Duration(0.15f);

        layer.State("Death", HumanoidClips.Death.Copy("Death").RemoveEvents(HumanoidClips.LandEvent).Freeze());
    }

    static StateBuilder Reaction(LayerBuilder layer, string name, AnimationClip source, StateBuilder back)
    {
        var clip = source.Copy(name).ClearEvents()
            .Event(StartOfClip, "playerReactingTrue")
            .Event(source.length * 0.95f, "playerReactingFalse");
        var state = layer.State(name, clip.Freeze());
        state.To(back).ExitTime(0.95f).Duration(0.1f);
        return state;
    }
}
