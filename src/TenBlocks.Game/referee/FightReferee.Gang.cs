namespace TenBlocks.Game.Referee;

public sealed partial class FightReferee
{
    /// <summary>A blow measured this much beyond reach still counts as in reach (the distance is a step old).</summary>
    public const float ReachTolerance = 0.15f;
    /// <summary>A released wave has this long to wake.</summary>
    public const float DormantGrace = 2f;
    /// <summary>The longest the gang may stand in reach of a standing fighter with nobody striking.</summary>
    public const float StallLimit = 5f;

    static readonly string[] BlowStates = ["Punch1", "Punch2", "Punch3", "Kick1", "Kick2", "Kick3"];

    /// <summary>What the referee remembers of one gang member between looks.</summary>
    sealed class MemberWatch
    {
        public int hits;
        public int health;
        public bool inBlow;
        public float dormantSince = -1f;
        public bool dormantReported;
        public float insideSince = -1f;
    }

    readonly Dictionary<EnemyAI_2, MemberWatch> members = new();
    readonly List<string> starters = new();
    float stallSince = -1f;
    bool stallReported;

    MemberWatch Watch(EnemyAI_2 ai)
    {
        if (members.TryGetValue(ai, out var w)) return w;
        w = new MemberWatch { hits = ai.hitRecived, health = ai.GetComponent<EnemyHealth>()?.health ?? 0, inBlow = InBlow(ai) };
        members[ai] = w;
        return w;
    }

    /// <summary>Starting or throwing a blow: in a blow state, or fading into one.</summary>
    static bool InBlow(EnemyAI_2 ai)
    {
        var anim = ai.anim;
        if (anim is null) return false;
        if (IsBlow(anim.GetCurrentAnimatorStateInfo(0))) return true;
        return anim.IsInTransition(0) && IsBlow(anim.GetNextAnimatorStateInfo(0));
    }

    static bool IsBlow(AnimatorStateInfo s)
    {
        if (s.IsTag("Attack")) return true;
        foreach (var name in BlowStates)
            if (s.IsName(name)) return true;
        return false;
    }

    /// <summary>
    /// After the clip events of the frame: a member whose count of blows received rose (or was reset
    /// with a loss of health, the heavy blow that fells) was struck; its true distance must be in reach.
    /// Members that start a blow this frame are counted against the turn-taking.
    /// </summary>
    void WatchBlows(vMeleeCombatInput fighter)
    {
        starters.Clear();
        bool blastFlying = false, blastLooked = false;
        foreach (var e in gang)
        {
            if (e.GetComponent<EnemyAI_2>() is not { } ai) continue;
            var w = Watch(ai);
            int health = e.GetComponent<EnemyHealth>()?.health ?? 0;
            bool struck = ai.hitRecived > w.hits || ai.hitRecived == 0 && w.hits > 0 && health < w.health;
            if (struck && ai.hitRecived <= w.hits && !blastLooked)
            {
                // A blast fells at range as well: a reset while one flies is not a blow.
                blastLooked = true;
                blastFlying = Object.FindObjectsOfType<Move>().Length > 0;
            }
            if (struck && !(ai.hitRecived <= w.hits && blastFlying))
            {
                float d = Vector3.Distance(fighter.transform.position, e.transform.position);
                if (d > EnemyAI_2.Reach + ReachTolerance)
                    Record(RefereeRule.BlowBeyondReach, $"{e.name} struck {Metres(d)} away");
            }
            w.hits = ai.hitRecived;
            w.health = health;

            bool inBlow = InBlow(ai);
            if (inBlow && !w.inBlow && ai.kind != GangKind.Leader) starters.Add(e.name);
            w.inBlow = inBlow;
        }
        if (starters.Count > StrikersAllowed)
            Record(RefereeRule.TooManyStrikers, $"{starters.Count} started a blow at once: {string.Join(", ", starters)}");
    }

    /// <summary>Once the fight is on, every member of an active group must have its brain switched on.</summary>
    void WatchDormancy(GameManager gm)
    {
        if (!Fighting(gm)) return;
        foreach (var e in gang)
        {
            if (e.GetComponent<EnemyAI_2>() is not { } ai) continue;
            var w = Watch(ai);
            if (ai.enabled) { w.dormantSince = -1f; continue; }
            if (w.dormantSince < 0f) w.dormantSince = Time.time;
            else if (!w.dormantReported && Time.time - w.dormantSince > DormantGrace)
            {
                w.dormantReported = true;
                Record(RefereeRule.DormantMember, $"{e.name} still dormant {DormantGrace:0} s after its wave was let loose");
            }
        }
    }

    /// <summary>An able member in reach, the fighter on his feet, and nobody (gang or fighter) striking: the fight has stalled.</summary>
    void WatchStall(GameManager gm, vMeleeCombatInput fighter)
    {
        bool stalled = Fighting(gm) && Standing(fighter) && !fighter.isAttacking && AbleInReachAndIdle(fighter, out _);
        if (!stalled) { stallSince = -1f; stallReported = false; return; }
        if (stallSince < 0f) stallSince = Time.time;
        else if (!stallReported && Time.time - stallSince > StallLimit)
        {
            stallReported = true;
            AbleInReachAndIdle(fighter, out var who);
            Record(RefereeRule.Stall, $"{StallLimit:0} s with {who} in reach and nobody striking");
        }
    }

    static bool Standing(vMeleeCombatInput fighter) =>
        !fighter.isInknockDownState() && fighter.GetComponent<PlayerHealth>() is { health: > 0 };

    /// <summary>True when some able member with its brain on is in reach and no member is in a blow.</summary>
    bool AbleInReachAndIdle(vMeleeCombatInput fighter, out string who)
    {
        who = "";
        foreach (var e in gang)
        {
            if (e.GetComponent<EnemyAI_2>() is not { } ai) continue;
            if (InBlow(ai)) return false;
            if (who.Length == 0 && ai.enabled && ai.CheckNockDownState()
                && Vector3.Distance(fighter.transform.position, e.transform.position) <= EnemyAI_2.Reach)
                who = e.name;
        }
        return who.Length > 0;
    }

    /// <summary>Drops what it remembers of members that are gone.</summary>
    void ForgetTheGone()
    {
        if (members.Count <= gang.Count + 8) return;
        foreach (var ai in members.Keys.Where(a => !Object.Exists(a)).ToList()) members.Remove(ai);
    }
}
