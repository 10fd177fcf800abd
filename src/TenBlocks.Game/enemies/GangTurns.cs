namespace TenBlocks.Game;

/// <summary>
/// The gang's own count of who holds the turn and who is busy, so a member deciding whether it may
/// strike asks two numbers instead of looking at every other member. The members are those the tag
/// search finds, in its order; the list is taken again only when someone joins or leaves it, and the
/// members report each change of their two flags as it happens.
/// </summary>
public sealed class GangTurns : WorldSystem
{
    const string Tag = "Enemy";

    readonly List<GameObject> found = new();
    int version = -1;
    int snapshot;
    int strikers;
    int busyBeforeLast;

    /// <summary>Gang members standing in the fight (the tag search's count).</summary>
    public int Count
    {
        get
        {
            Refresh();
            return found.Count;
        }
    }

    /// <summary>Members holding the turn now.</summary>
    public int Strikers
    {
        get
        {
            Refresh();
            return strikers;
        }
    }

    /// <summary>
    /// Whether every member but the last one found is free (not striking, reeling or between states):
    /// the turn test's look at the gang.
    /// </summary>
    public bool AllFreeButLast
    {
        get
        {
            Refresh();
            return busyBeforeLast == 0;
        }
    }

    /// <summary>A member's flags changed: counted only when it is one of the members as last found.</summary>
    internal void Changed(EnemyAI_2 brain, int striking, int busy)
    {
        if (brain.turnsSnapshot != snapshot || snapshot == 0) return;
        strikers += striking;
        if (!brain.turnsLast) busyBeforeLast += busy;
    }

    void Refresh()
    {
        int now = GameObject.TagVersion(Tag);
        if (now == version) return;
        version = now;
        snapshot++;
        strikers = 0;
        busyBeforeLast = 0;
        GameObject.FindGameObjectsWithTag(Tag, found);
        for (int i = 0; i < found.Count; i++)
        {
            if (found[i].GetComponent<EnemyAI_2>() is not { } brain) continue;
            brain.turnsSnapshot = snapshot;
            brain.turnsLast = i == found.Count - 1;
            if (brain.isStriking) strikers++;
            if (!brain.turnsLast && !brain.thisEnemyState) busyBeforeLast++;
        }
    }

    protected override void SceneUnloaded()
    {
        found.Clear();
        version = -1;
    }
}
