namespace TenBlocks.Game;

/// <summary>What the player sees when a blow lands: rim flashes, the red screen edge, the camera's push along the blow and its shake.</summary>
public static class HitFeedback
{
    public static void FighterHurt(vMeleeCombatInput fighter, bool heavy, Vector3 blow = default)
    {
        fighter.GetComponent<HitFlash>()?.Flash(HitFlash.Hurt);
        CameraShake.Along(blow);
        ScreenFlash.Hurt();
        if (heavy) CameraShake.Kick(CameraShake.Heavy);
    }

    public static void FighterGuarded(vMeleeCombatInput fighter) => fighter.GetComponent<HitFlash>()?.Flash(HitFlash.Guarded);

    public static void FighterDown() => CameraShake.Kick(CameraShake.KnockDown);

    public static void GangMemberStruck(EnemyAI_2 member, bool heavy, Vector3 blow = default)
    {
        member.GetComponent<HitFlash>()?.Flash(HitFlash.Struck);
        CameraShake.Along(blow);
        if (heavy) CameraShake.Kick(CameraShake.Heavy);
    }

    public static void GangMemberDown() => CameraShake.Kick(CameraShake.KnockDown);

    /// <summary>A blow that met a member covering up against a flurry.</summary>
    public static void GangMemberGuarded(EnemyAI_2 member) => member.GetComponent<HitFlash>()?.Flash(HitFlash.Guarded);

    /// <summary>A member whose blow met a well-timed guard: he reels, open for the counter.</summary>
    public static void GangMemberStaggered(EnemyAI_2 member)
    {
        member.GetComponent<HitFlash>()?.Flash(HitFlash.Guarded);
        CounterCall.Show(member.transform, CounterCall.Open);
    }

    /// <summary>The counter into an open member.</summary>
    public static void Countered(EnemyAI_2 member, Vector3 blow = default)
    {
        member.GetComponent<HitFlash>()?.Flash(HitFlash.Struck);
        CameraShake.Along(blow);
        CounterCall.Show(member.transform, CounterCall.Counter);
        CameraShake.Kick(CameraShake.Heavy);
    }
}
