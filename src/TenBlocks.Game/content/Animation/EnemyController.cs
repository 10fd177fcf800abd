namespace TenBlocks.Game;

/// <summary>
/// The gang members' animation controller, one base layer. Walking and backing off follow the bools
/// "walk" and "walkBack"; the triggers "punch1", "punch2" and "kick1" start the three blows, whose
/// impact calls <c>Check4Hit</c>; "died" fells the enemy (the fall's landing calls <c>Drop</c> and
/// <c>ForceBolean</c>), "standingUp" lets it up, "Death" ends it. The reels are entered by cross-fade
/// and call <c>Hit1andHit2</c> as they start. Once the fighter is beaten the bool "standDown" drops
/// the guard of every member on its feet into a looping taunt.
/// </summary>
public static class EnemyController
{
    const float StartOfClip = 0.01f;
    const float BlowFade = 0.06f;
    const float BlowExit = 0.9f;

    // Built once per process, on first use, by whichever thread asks first.
    static readonly Lazy<AnimatorController> shared = new(Build);

    /// <summary>One controller serves the whole gang: it holds no per-enemy state.</summary>
    public static AnimatorController Controller => shared.Value;

    public static AnimatorController Build()
    {
        var b = AnimatorController.Create("Enemy")
            .Bool("walk").Bool("walkBack").Bool("standDown")
            .Trigger("punch1").Trigger("punch2").Trigger("kick1")
            .Trigger("died").Trigger("standingUp").Trigger("Death");
        var layer = b.Layer("Base Layer");

        var idle = layer.State("Idle", HumanoidClips.Idle).Default();
        var walk = layer.State("Walk", HumanoidClips.Walk);
        var back = layer.State("WalkBack", HumanoidClips.WalkBack);
        var blows = new[]
        {
            Blow(layer, "Punch1", HumanoidClips.Jab),
            Blow(layer, "Punch2", HumanoidClips.Cross),
            Blow(layer, "Kick1", HumanoidClips.FrontKick),
        };
        var hit1 = Reel(layer, "Hit1", HumanoidClips.HitHead);
        var hit2 = Reel(layer, "Hit2", HumanoidClips.HitBody);
        var standUp = layer.State("StandingUp", HumanoidClips.StandUp.Copy("EnemyStandUp").ClearEvents().Freeze());
        var fallBack = Fall(layer, "Died1", HumanoidClips.FallBack, HumanoidClips.FallBackLand);
        var fallForward = Fall(layer, "Died2", HumanoidClips.FallForward, HumanoidClips.FallForwardLand);
        var fallSpin = Fall(layer, "Died3", HumanoidClips.FallSpin, HumanoidClips.FallSpinLand);

        // A fall comes before anything else a state might do next. Which fall depends on what the enemy
        // was doing: a reel to the head spins it, one to the body pitches it forward, anything else
        // knocks it on to its back.
        foreach (var from in new[] { idle, walk, back, standUp }.Concat(blows))
            from.To(fallBack).If("died").Duration(0.05f);
        hit1.To(fallSpin).If("died").Duration(0.05f);
        hit2.To(fallForward).If("died").Duration(0.05f);

        Locomotion(idle, walk, back);
        string[] triggers = ["punch1", "punch2", "kick1"];
        for (int i = 0; i < blows.Length; i++)
        {
            idle.To(blows[i]).If(triggers[i]).Duration(BlowFade);
            blows[i].To(idle).ExitTime(BlowExit).Duration(0.1f);
        }
        foreach (var reel in new[] { hit1, hit2 }) reel.To(idle).ExitTime(0.95f).Duration(0.1f);
        foreach (var fall in new[] { fallBack, fallForward, fallSpin }) fall.To(standUp).If("standingUp").Duration(0.15f);
        standUp.To(idle).ExitTime(0.95f).Duration(0.15f);

        // Standing down waits for a blow, a reel or a stand-up to end in the guard; a fallen member stays down.
        var taunt = layer.State("Taunt", HumanoidClips.Taunt);
        foreach (var from in new[] { idle, walk, back })
            from.To(taunt).If("standDown").Duration(0.35f);

        var death = layer.State("Death", HumanoidClips.Death.Copy("EnemyDeath").RenameEvent(HumanoidClips.LandEvent, "Drop").Freeze());
        layer.FromAny(death).If("Death").Duration(0.05f);
        return b.Build();
    }

    static void Locomotion(StateBuilder idle, StateBuilder walk, StateBuilder back)
    {
        idle.To(back).If("walkBack").Duration(0.15f);
        walk.To(back).If("walkBack").Duration(0.15f);
        idle.To(walk).If("walk").Duration(0.15f);
        walk.To(idle).IfNot("walk").Duration(0.1f);
        back.To(walk).IfNot("walkBack").If("walk").Duration(0.15f);
        back.To(idle).IfNot("walkBack").Duration(0.15f);
    }

    /// <summary>A blow whose impact calls <c>Check4Hit</c>.</summary>
    static StateBuilder Blow(LayerBuilder layer, string name, AnimationClip source) =>
        layer.State(name, source.Copy("Enemy" + name).RenameEvent(HumanoidClips.ImpactEvent, "Check4Hit").Freeze()).Tag("Attack");

    static StateBuilder Reel(LayerBuilder layer, string name, AnimationClip source) =>
        layer.State(name, source.Copy("Enemy" + name).ClearEvents().Event(StartOfClip, "Hit1andHit2").Freeze());

    /// <summary>A fall that stays down until "standingUp"; the landing thuds and ends the knock-back.</summary>
    static StateBuilder Fall(LayerBuilder layer, string name, AnimationClip source, float land) =>
        layer.State(name, source.Copy("Enemy" + name).ClearEvents().Event(land, "Drop").Event(land, "ForceBolean").Freeze());
}
