namespace TenBlocks.Game;

public sealed partial class HumanlikeInput
{
    float nextPress, heldUntil, blockUntil, nextStar = -1f;
    KeyCode held;

    /// <summary>Presses of each button so far, and blocks held: the balance benchmark reports them.</summary>
    public int Punches { get; private set; }
    public int Kicks { get; private set; }
    public int StrongAttacks { get; private set; }
    public int Stars { get; private set; }
    public int Blocks { get; private set; }

    /// <summary>Every blow a member in reach was seen to begin is judged once: blocked or not.</summary>
    void JudgeBlows(ReadOnlySpan<Seen> members, Vector3 me, float now, float delay)
    {
        foreach (var m in members)
        {
            if (!blowStarted.TryGetValue(m.member, out float started) || started > now - delay) continue;
            if (blowJudged.TryGetValue(m.member, out float judged) && judged >= started) continue;
            blowJudged[m.member] = started;
            if (BotHands.Flat(m.at - me).Length() > BlockRange || Random.value >= p.blockChance) continue;
            if (now >= blockUntil) Blocks++;
            blockUntil = MathF.Max(blockUntil, now + Random.Range(p.blockMin, p.blockMax));
        }
    }

    /// <summary>A star now and then, at a member coming from afar while nobody is close.</summary>
    bool MayThrow(ReadOnlySpan<Seen> members, Vector3 me, float now)
    {
        if (nextStar < 0f) nextStar = now + Random.Range(0f, p.starGapMin);
        if (now < nextStar) return false;
        float nearest = float.MaxValue;
        foreach (var m in members)
            if (m.able) nearest = MathF.Min(nearest, BotHands.Flat(m.at - me).Length());
        if (nearest < p.starMinDistance || nearest > p.starMaxDistance) return false;
        // The moment is weighed once; taken or let go, the next one comes a while later.
        bool take = Random.value < p.starChance;
        nextStar = now + (take ? Random.Range(p.starGapMin, p.starGapMax) : Random.Range(1f, 3f));
        return take;
    }

    /// <summary>This frame's hands: the held button, the block, the stick and the next press of the plan.</summary>
    void Act(InputSnapshot s, vMeleeCombatInput fighter, float now)
    {
        if (now < heldUntil) s.Keys[(int)held] = true;
        if (now < blockUntil)
        {
            s.Keys[(int)KeyCode.Mouse1] = true;
            return;
        }
        switch (plan)
        {
            case Plan.Approach:
                BotHands.Walk(s, heading, stickMagnitude);
                break;
            case Plan.StepBack:
                BotHands.Walk(s, heading);
                if (now >= planUntil) plan = Plan.Stand;
                break;
            case Plan.Strike:
                if (now >= nextPress) Press(s, ChooseBlow(), now);
                break;
            case Plan.Throw:
                // Stand still until the fighter has stopped, then let the star go.
                if (BotHands.CanThrow(fighter) && fighter.speed < 0.5f)
                {
                    Press(s, BotKeys.Throw, now);
                    Stars++;
                    plan = Plan.Stand;
                }
                else if (now >= planUntil) plan = Plan.Stand;
                break;
        }
    }

    KeyCode ChooseBlow()
    {
        float roll = Random.value;
        if (roll < p.strongShare) { StrongAttacks++; return KeyCode.Alpha1; }
        if (roll < p.strongShare + p.kickShare) { Kicks++; return BotKeys.Kick; }
        Punches++;
        return KeyCode.Mouse0;
    }

    void Press(InputSnapshot s, KeyCode key, float now)
    {
        held = key;
        heldUntil = now + p.pressHold;
        s.Keys[(int)key] = true;
        nextPress = now + Random.Range(p.pressGapMin, p.pressGapMax);
    }
}
