namespace TenBlocks.Game;

public sealed partial class AutoplayInput
{
    /// <summary>Closer than this the bot runs rather than throws: a throw takes long enough for an enemy to close in.</summary>
    public const float KiteFlee = 2.5f;
    /// <summary>Once running, the bot keeps running until the nearest enemy is this far behind.</summary>
    public const float KiteSafe = 4.5f;
    /// <summary>Further than this the bot walks towards the gang rather than throw into the distance.</summary>
    public const float KiteReach = 10f;

    /// <summary>From this level on the gangs come four or more at a time, too many to meet with fists.</summary>
    public const int KiteFromLevel = 7;

    /// <summary>A star-struck enemy is run from only when it is this much closer than its reach.</summary>
    public const float StunMargin = 1.5f;

    /// <summary>Frames (four seconds) without hurting anyone after which the stars are given up for fists: the gang cannot be reached from here.</summary>
    public const int StallFrames = 240;

    bool running;
    int lastGangHealth, stalled;

    /// <summary>Whether the stars have done nothing for a while (an enemy held up behind something, stars hitting a wall).</summary>
    bool Stalled()
    {
        if (gangHealth != lastGangHealth) { lastGangHealth = gangHealth; stalled = 0; }
        else stalled++;
        return stalled > StallFrames;
    }

    /// <summary>
    /// The fighter outruns the gang, so it keeps its distance: it runs while anyone is close, and
    /// stops to throw a star when everyone is far enough behind. Each star stuns and hurts.
    /// </summary>
    void Kite(InputSnapshot s, vMeleeCombatInput fighter, Vector3 me)
    {
        if (fighter.stateInfo5.IsName("Throw")) return;
        if (nearestMoving < KiteFlee || (running && nearestMoving < KiteSafe))
        {
            running = true;
            Flee(s, me, threatCentre);
            return;
        }
        running = false;
        if (nearest > KiteReach)
        {
            if (target is not null) Walk(s, Flat(target.transform.position - me));
            return;
        }
        if (CanThrow(fighter) && fighter.speed < 0.5f && frame % 6 == 0) s.Keys[(int)BotKeys.Throw] = true;
    }
}
