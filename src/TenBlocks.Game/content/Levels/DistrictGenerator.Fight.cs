namespace TenBlocks.Game.Content.Levels;

public static partial class DistrictGenerator
{
    const float SlotSpacing = 1.4f;
    const float GroupDistance = 7f;
    /// <summary>How far behind the one before each member of a group waits, so that they arrive one by one.</summary>
    const float RankSpacing = 1.5f;
    const float SlotClearance = 0.9f;

    /// <summary>
    /// One wave point per wave change, each in a different street outside the square, with the
    /// direction along the street towards where that wave's group waits.
    /// </summary>
    static List<WavePointPlan> WavePoints(DistrictPlan plan, int waves)
    {
        float h = plan.size * 0.5f, w = plan.roadWidth;
        float sx0 = plan.streetsX[0], sx1 = plan.streetsX[^1], sz0 = plan.streetsZ[0], sz1 = plan.streetsZ[^1];
        (Vector2 at, Vector2 towardsGroup)[] candidates =
        [
            (new(sx0, (-h + sz0 - w * 0.5f) * 0.5f), Vector2.UnitY),   // west street, south stretch
            (new(sx1, (sz1 + w * 0.5f + h) * 0.5f), -Vector2.UnitY),   // east street, north stretch
            (new((-h + sx0 - w * 0.5f) * 0.5f, sz1), Vector2.UnitX),   // north street, west stretch
        ];
        var points = new List<WavePointPlan>();
        for (int i = 0; i < waves && i < candidates.Length; i++)
            points.Add(new WavePointPlan(position: candidates[i].at, yaw: YawOf(candidates[i].towardsGroup)));
        return points;
    }

    /// <summary>Group 0 waits in the square in front of the fighter; group k waits down the street from wave point k − 1.</summary>
    static List<EnemyGroupPlan> Groups(int level, District district, SpawnPointPlan spawn, List<WavePointPlan> points)
    {
        var plan = district.plan;
        int count = points.Count + 1;
        var groups = new List<EnemyGroupPlan>();
        for (int g = 0; g < count; g++)
        {
            var (from, yaw, distance) = g == 0
                ? (spawn.position, spawn.yaw, GroupDistance + 1)
                : (points[g - 1].position, points[g - 1].yaw, GroupDistance);
            bool last = g == count - 1;
            var blocked = g == 0 ? plan.squareProps.Select(p => (p with { position = p.position + spawn.position }).footprint).ToList() : [];
            groups.Add(Group(district, g, last, from, yaw, distance, blocked));
        }
        return groups;
    }

    static EnemyGroupPlan Group(District district, int g, bool last, Vector2 from, float yaw, float distance, List<Footprint> blocked)
    {
        int n = district.groups[g];
        float rad = yaw * MathF.PI / 180f;
        var along = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
        var side = new Vector2(along.Y, -along.X);
        var slots = new List<EnemySlotPlan>();
        for (int j = 0; j < n; j++)
        {
            // A file, each a few steps behind the one before, so that the group arrives one by one; in the
            // square a slot steps aside, further each time, until it is clear of the furniture.
            float lateral = (j % 2 == 0 ? -0.5f : 0.5f) * SlotSpacing;
            var at = from + along * (distance + j * RankSpacing) + side * lateral;
            for (int k = 1; k < 12 && blocked.Any(b => b.DistanceTo(at) < SlotClearance); k++)
                at += side * (k % 2 == 1 ? k : -k) * 0.5f;
            // Where masked crews come, every other member is one; a leader heads the last wave in the middle.
            bool leader = last && district.leader && j == n / 2;
            bool masked = !leader && district.maskedCrews && j % 2 == 1;
            string name = leader ? "Player2Rig" : masked ? $"EnemyRig_{g}_{j}" : $"Gangster_{g}_{j}";
            slots.Add(new EnemySlotPlan(name, position: at, yaw: yaw + 180f, kind: leader ? GangKind.Leader : masked ? GangKind.Masked : GangKind.Street, pieces: district.pieces));
        }
        return new EnemyGroupPlan(slots);
    }

    /// <summary>Places the fight needs clear: the spawn point, the wave points and every enemy slot.</summary>
    static List<Vector2> FightSpots(SpawnPointPlan spawn, List<WavePointPlan> points, List<EnemyGroupPlan> groups)
    {
        var spots = new List<Vector2> { spawn.position };
        spots.AddRange(points.Select(p => p.position));
        foreach (var g in groups) spots.AddRange(g.slots.Select(s => s.position));
        return spots;
    }
}
