namespace TenBlocks.Game;

/// <summary>
/// A bot that plays as a person would, through the same devices. It acts on what it saw a moment
/// ago (a reaction time drawn for every decision), presses a few times a second with an uneven
/// rhythm, now and then misjudges how far away its target is, blocks only some of the blows it sees
/// coming, and throws a star now and then at a member coming from afar. It walks up to the closest
/// member on its feet and strikes with a mix of punches, kicks and strong attacks, and steps back
/// when a crowd closes round it. Its randomness is the engine's, so a seed repeats a fight exactly.
/// How it plays is one record, <see cref="HumanPlayerProfile"/>.
/// </summary>
public sealed partial class HumanlikeInput(HumanPlayerProfile? profile = null, IInputSource? inner = null) : IInputSource
{
    /// <summary>A member this close can land a blow (its reach is 1.2), with a little margin: its blows are worth blocking.</summary>
    public const float BlockRange = 1.5f;
    /// <summary>Where the bot waits for a felled member to get up.</summary>
    public const float WaitDistance = 1.6f;

    readonly HumanPlayerProfile p = profile ?? HumanPlayerProfile.Typical;
    readonly LiveFight live = new();

    enum Plan { Stand, Approach, Strike, StepBack, Throw }

    Plan plan;
    Vector3 heading;
    float stickMagnitude = 1f;
    float nextDecision, planUntil, briefingSeen = -1f;
    GameObject? target;
    readonly Dictionary<GameObject, float> blowJudged = new();

    RandomState? own;

    /// <summary>
    /// The bot rolls its own dice: it draws nothing from the game's numbers, so the fight it plays is
    /// the same fight again when its recorded input is replayed without it.
    /// </summary>
    public void Sample(InputSnapshot snapshot)
    {
        var game = Random.State;
        if (own is { } mine) Random.State = mine;
        else Random.InitState((int)(game.S0 ^ game.S2)); // from the run's seed, without drawing from it
        try { SampleOwn(snapshot); }
        finally
        {
            own = Random.State;
            Random.State = game;
        }
    }

    void SampleOwn(InputSnapshot snapshot)
    {
        inner?.Sample(snapshot);
        if (live.Manager() is not { } gm) return;
        float now = Time.time;
        if (gm.introductionPanel.activeInHierarchy)
        {
            PressStart(snapshot, now);
            return;
        }
        if (!gm.isGame || gm.onetime || vMeleeCombatInput.instance is not { } fighter || !Object.Exists(fighter)) return;
        Look(fighter, now);
        if (now >= nextDecision)
        {
            Decide(now);
            nextDecision = now + Random.Range(p.thinkMin, p.thinkMax);
        }
        Act(snapshot, fighter, now);
    }

    /// <summary>A second or two to take in the briefing, then Enter on the start button, where focus starts.</summary>
    void PressStart(InputSnapshot s, float now)
    {
        if (briefingSeen < 0f) briefingSeen = now + Random.Range(1f, 2.5f);
        if (now < briefingSeen) return;
        if (((int)((now - briefingSeen) * 6f) & 1) == 0) s.Keys[(int)KeyCode.Return] = true;
    }

    /// <summary>One decision, made on the fight as it looked a reaction time ago.</summary>
    void Decide(float now)
    {
        float delay = Random.Range(p.reactionMin, p.reactionMax);
        int frame = SightAgo(now, delay);
        var me = seenFighter[frame];
        var members = SeenAt(frame);
        JudgeBlows(members, me, now, delay);
        if (now < planUntil && plan is Plan.StepBack or Plan.Throw) return;

        int index = ChooseTarget(members, me);
        if (index < 0) { plan = Plan.Stand; return; }
        var t = members[index];
        target = t.member;
        var to = BotHands.Flat(t.at - me);
        float distance = to.Length();
        if (Random.value < p.misjudgeChance) distance += Random.Range(-p.misjudgeBy, p.misjudgeBy);

        if (Crowded(members, me, out var crowd) && Random.value < p.crowdChance)
        {
            Begin(Plan.StepBack, BotHands.Flat(me - crowd), now + Random.Range(0.5f, 1f));
            return;
        }
        if (!t.able)
        {
            // A felled member cannot be hurt: wait just out of its reach for it to get up.
            if (distance > WaitDistance + 0.3f) Begin(Plan.Approach, to, 0f);
            else plan = Plan.Stand;
            return;
        }
        if (MayThrow(members, me, now))
        {
            Begin(Plan.Throw, to, now + 1f);
            return;
        }
        if (distance > p.strikeDistance)
        {
            Begin(Plan.Approach, to, 0f);
            stickMagnitude = distance > 2.5f ? 1f : 0.6f;
        }
        else plan = Plan.Strike;
    }

    void Begin(Plan next, Vector3 direction, float until)
    {
        plan = next;
        heading = direction;
        planUntil = until;
        stickMagnitude = 1f;
    }

    /// <summary>The member fought: the one already chosen while it stays on its feet and about as close as any, else the closest on its feet, else the closest lying down.</summary>
    int ChooseTarget(ReadOnlySpan<Seen> members, Vector3 me)
    {
        int closest = -1, lying = -1, kept = -1;
        float closestD = float.MaxValue, lyingD = float.MaxValue, keptD = float.MaxValue;
        for (int i = 0; i < members.Length; i++)
        {
            float d = BotHands.Flat(members[i].at - me).Length();
            if (!members[i].able)
            {
                if (d < lyingD) { lyingD = d; lying = i; }
                continue;
            }
            if (d < closestD) { closestD = d; closest = i; }
            if (ReferenceEquals(members[i].member, target)) { kept = i; keptD = d; }
        }
        if (kept >= 0 && keptD < closestD + 1f) return kept;
        return closest >= 0 ? closest : lying;
    }

    bool Crowded(ReadOnlySpan<Seen> members, Vector3 me, out Vector3 centre)
    {
        centre = Vector3.Zero;
        int n = 0;
        foreach (var m in members)
        {
            if (!m.able || BotHands.Flat(m.at - me).Length() > BlockRange) continue;
            centre += m.at;
            n++;
        }
        if (n > 0) centre /= n;
        return n >= p.crowdCount;
    }
}
