using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Game;

/// <summary>
/// Brings more gang members into the running fight: in rings round a point, on open ground only, each
/// made as the districts' own members are. Survival sends its waves this way, and the benchmarks fill
/// the first wave with a crowd of any size.
/// </summary>
public static class FightCrowd
{
    /// <summary>Members stand this far apart in a ring, and the rings this far apart.</summary>
    const float Spacing = 1.2f;
    const float Clearance = 0.45f;

    /// <summary>
    /// Makes <paramref name="count"/> members in rings round <paramref name="centre"/> (no nearer to it than
    /// <paramref name="from"/>), under <paramref name="parent"/>, facing the centre. Their brains are
    /// off, as the districts' are until their wave is released. Returns the members made (fewer when
    /// the ground round the centre runs out).
    /// </summary>
    public static List<GameObject> Place(Transform parent, Vector3 centre, float from, int count, Func<int, (string name, GangKind kind)> who)
    {
        var made = new List<GameObject>(count);
        var ground = NavMesh.grid;
        for (int ring = 0; made.Count < count && ring < 40; ring++)
        {
            float radius = from + ring * Spacing;
            int seats = Math.Max(6, (int)(MathF.Tau * radius / Spacing));
            // Each ring starts a little further round, so the rings do not line up in spokes.
            float turn = ring * 0.37f;
            for (int s = 0; s < seats && made.Count < count; s++)
            {
                float a = turn + s * MathF.Tau / seats;
                var at = centre + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * radius;
                if (ground is not null && !OpenGround(ground, at)) continue;
                var (name, kind) = who(made.Count);
                var yaw = MathF.Atan2(centre.X - at.X, centre.Z - at.Z) * 180f / MathF.PI;
                var slot = new EnemySlotPlan(name, new Vector2(at.X, at.Z), yaw, kind);
                var member = FightScene.EnemyFactory(slot, 0);
                member.transform.SetParent(parent, true);
                member.transform.position = new Vector3(at.X, ground?.GroundY ?? centre.Y, at.Z);
                member.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
                made.Add(member);
            }
        }
        return made;
    }

    /// <summary>
    /// Makes the first wave of the running level <paramref name="members"/> strong (before the fight
    /// starts: the start button wakes them with the rest), the last members of a larger wave sent away.
    /// Returns how many the wave holds.
    /// </summary>
    public static int FillFirstWave(int members)
    {
        var root = GameManager.instance.levelObject;
        var group = root?.transform.Find(DistrictBuilder.EnemiesName)?.GetChild(0);
        if (group is null) return 0;
        var have = new List<Transform>();
        for (int c = 0; c < group.childCount; c++)
            if (group.GetChild(c).CompareTag("Enemy")) have.Add(group.GetChild(c));
        if (have.Count >= members)
        {
            for (int k = members; k < have.Count; k++)
            {
                have[k].gameObject.SetActive(false);
                Object.Destroy(have[k].gameObject);
            }
            return members;
        }
        var centre = Vector3.Zero;
        foreach (var t in have) centre += t.position;
        centre = have.Count > 0 ? centre / have.Count : group.position;
        int start = have.Count;
        var added = Place(group, centre, 1.5f, members - have.Count, k => ($"Gangster_0_{start + k}", GangKind.Street));
        return have.Count + added.Count;
    }

    static bool OpenGround(NavigationGrid ground, Vector3 at) =>
        ground.IsWalkable(at)
        && ground.IsWalkable(at + new Vector3(Clearance, 0f, 0f)) && ground.IsWalkable(at - new Vector3(Clearance, 0f, 0f))
        && ground.IsWalkable(at + new Vector3(0f, 0f, Clearance)) && ground.IsWalkable(at - new Vector3(0f, 0f, Clearance));
}
