namespace TenBlocks.Game;

public sealed partial class HumanlikeInput
{
    /// <summary>One gang member as the bot saw it in one frame.</summary>
    struct Seen
    {
        public GameObject member;
        public Vector3 at;
        public bool able;
    }

    /// <summary>Frames of sight kept: a second at 60 frames a second, more than the longest reaction.</summary>
    const int Frames = 64;
    const int MaxSeen = 16;

    readonly Seen[] seen = new Seen[Frames * MaxSeen];
    readonly int[] seenCount = new int[Frames];
    readonly float[] seenTime = new float[Frames];
    readonly Vector3[] seenFighter = new Vector3[Frames];
    int head = -1, kept;

    readonly List<GameObject> gang = new();
    /// <summary>When each member's latest blow began, as the bot saw it happen.</summary>
    readonly Dictionary<GameObject, float> blowStarted = new();
    readonly HashSet<GameObject> striking = new();

    /// <summary>What the screen shows this frame: the fighter, every member on the street and the blows they begin.</summary>
    void Look(vMeleeCombatInput fighter, float now)
    {
        head = (head + 1) % Frames;
        kept = Math.Min(kept + 1, Frames);
        seenTime[head] = now;
        seenFighter[head] = fighter.transform.position;
        int n = 0;
        GameObject.FindGameObjectsWithTag("Enemy", gang);
        foreach (var e in gang)
        {
            if (e.GetComponent<EnemyAI_2>() is not { } ai || ai.stateInfo.IsName("Death")) continue;
            bool inBlow = ai.isStriking || ai.stateInfo.IsTag("Attack"); // the wind-up shows the blow coming
            if (inBlow && striking.Add(e)) blowStarted[e] = now;
            else if (!inBlow) striking.Remove(e);
            if (n == MaxSeen) continue;
            seen[head * MaxSeen + n++] = new Seen { member = e, at = e.transform.position, able = ai.CheckNockDownState() };
        }
        seenCount[head] = n;
    }

    /// <summary>The frame of sight the bot acts on: the latest one at least <paramref name="delay"/> old (or the oldest kept).</summary>
    int SightAgo(float now, float delay)
    {
        int frame = head;
        for (int i = 0; i < kept; i++)
        {
            frame = (head - i + Frames) % Frames;
            if (seenTime[frame] <= now - delay) break;
        }
        return frame;
    }

    ReadOnlySpan<Seen> SeenAt(int frame) => seen.AsSpan(frame * MaxSeen, seenCount[frame]);
}
