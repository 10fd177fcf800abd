namespace TenBlocks.Game;

public sealed partial class AutoplayInput
{
    /// <summary>How close the bot walks before it starts striking.</summary>
    public const float StrikeDistance = 1.05f;
    /// <summary>Where the bot waits for a felled enemy to get up: just outside its reach.</summary>
    public const float WaitDistance = 1.6f;
    /// <summary>Stars are thrown at a target between these distances.</summary>
    public const float StarMinDistance = 4f, StarMaxDistance = 9f;

    /// <summary>Frames between two attack presses: often enough that a press is always queued when a blow lands, so the combinations chain.</summary>
    public const int AttackEvery = 4;

    Vector3 lastSpot;
    int stuckFrames, turnsStuck, breakOut;
    float circle = 1f;

    /// <summary>Frames the bot spends slipping out past the gang once both ways round are blocked.</summary>
    const int BreakOutFrames = 60;

    /// <summary>
    /// Gets away from the crowd, running round it rather than straight off so that the fighter
    /// circles the square instead of backing into a wall; when it stops moving it turns the other way.
    /// </summary>
    void Flee(InputSnapshot s, Vector3 me) => Flee(s, me, inReach >= 2 ? crowdCentre : nearCentre);

    void Flee(InputSnapshot s, Vector3 me, Vector3 from)
    {
        var away = Flat(me - from);
        if (away.LengthSquared() < 1e-4f) away = Vector3.UnitZ;
        away = Vector3.Normalize(away);
        var round = new Vector3(away.Z, 0f, -away.X) * circle;
        // Cornered (neither way round moves the fighter): slip out sideways past the gang instead.
        if (breakOut > 0)
        {
            breakOut--;
            Walk(s, round - away * 0.4f);
            return;
        }
        Walk(s, away * 0.8f + round * 0.6f);
        if (frame % 15 == 0)
        {
            bool stuck = Flat(me - lastSpot).Length() < 0.6f;
            stuckFrames = stuck ? stuckFrames + 1 : 0;
            if (!stuck) turnsStuck = 0;
            lastSpot = me;
            if (stuckFrames >= 2)
            {
                circle = -circle;
                stuckFrames = 0;
                if (++turnsStuck >= 2) { breakOut = BreakOutFrames; turnsStuck = 0; }
            }
        }
    }

    /// <summary>
    /// Jab and cross, then the two light kicks, round and round: none of them is a heavy blow, so the
    /// target never falls and keeps reeling. The next press is chosen by the blow under way: a kick
    /// pressed during the cross stops the uppercut, a punch pressed during the second kick stops the
    /// roundhouse.
    /// </summary>
    void Strike(InputSnapshot s, vMeleeCombatInput fighter)
    {
        if (frame % AttackEvery != 0) return;
        var state = fighter.stateInfo;
        var key = state.IsName("Punch2") || state.IsName("Kick1") ? BotKeys.Kick : KeyCode.Mouse0;
        s.Keys[(int)key] = true;
    }

    /// <summary>Whether a blow of the fighter's is under way, so stepping back would waste it.</summary>
    static bool Striking(vMeleeCombatInput fighter) => fighter.isAttacking;
}
