namespace TenBlocks.Game;

/// <summary>
/// A fighting bot that plays through the input devices, as a player would: it presses the start
/// button, then every frame reads the gang and chooses one move. It fights the gang member that is
/// striking at it or else the closest one, keeps the others in front of it, steps back when several
/// are in reach, throws stars at an enemy that approaches from range, lets a felled enemy lie and
/// strikes again as it gets up, and chains three punches into kicks or a strong attack. From level 7
/// on it keeps its distance instead and wears the gang down with stars (see Kite). Used by
/// benchmarks, demos and end-to-end tests.
/// </summary>
public sealed partial class AutoplayInput(IInputSource? inner = null) : IInputSource
{
    int frame;
    readonly LiveFight live = new();

    /// <summary>Puts the bot at the world's controls, between its devices and the game, so the devices still get through.</summary>
    public static AutoplayInput Attach(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var bot = new AutoplayInput(world.Input.Source);
        world.Input.Source = bot;
        return bot;
    }

    public void Sample(InputSnapshot snapshot)
    {
        inner?.Sample(snapshot);
        frame++;
        if (live.Manager() is not { } gm) return;

        // The start button is the briefing's main button: focus starts on it and Enter presses it.
        if (gm.introductionPanel.activeInHierarchy)
        {
            if (frame % 20 is 0 or 10) snapshot.Keys[(int)KeyCode.Return] = true;
            return;
        }
        if (!gm.isGame || gm.onetime || vMeleeCombatInput.instance is not { } fighter || !Object.Exists(fighter)) return;
        Play(snapshot, fighter);
    }

    /// <summary>One frame's choice: back off, throw, close in, strike or wait for a felled enemy to rise.</summary>
    void Play(InputSnapshot s, vMeleeCombatInput fighter)
    {
        var me = fighter.transform.position;
        ReadGang(me);
        if (target is null) return;

        // Big gangs are worn down with stars from a distance; small ones are met with fists.
        if (able > 0 && SavedValues.Level >= KiteFromLevel && !Stalled())
        {
            Kite(s, fighter, me);
            return;
        }
        var to = Flat(target.transform.position - me);
        float distance = to.Length();

        // Crowded: step back out of reach rather than trade blows with several at once.
        if (inReach >= 3 && !Striking(fighter))
        {
            Walk(s, Flat(me - crowdCentre));
            return;
        }
        if (targetDown)
        {
            // A felled enemy cannot be hurt: wait just out of its reach and meet it as it gets up.
            if (targetRising && distance <= StrikeDistance) Strike(s, fighter);
            else if (distance > WaitDistance || targetRising) Walk(s, Approach(me, to));
            else if (distance < WaitDistance - 0.4f) Walk(s, -to);
            return;
        }
        if (nearest >= StarMinDistance && nearest <= StarMaxDistance && CanThrow(fighter))
        {
            // Stand still until the fighter has stopped, then let the star go.
            if (fighter.speed < 0.5f && frame % 6 == 0) s.Keys[(int)BotKeys.Throw] = true;
            return;
        }
        if (distance > StrikeDistance) Walk(s, to);
        // A member covering up lets his guard down once the blows stop: hold off, guard up, until he does.
        else if (target.GetComponent<EnemyAI_2>() is { isGuarding: true }) s.Keys[(int)KeyCode.Mouse1] = true;
        else Strike(s, fighter);
    }

    static Vector3 Flat(Vector3 v) => BotHands.Flat(v);

    static void Walk(InputSnapshot s, Vector3 to) => BotHands.Walk(s, to);

    static bool CanThrow(vMeleeCombatInput fighter) => BotHands.CanThrow(fighter);
}
