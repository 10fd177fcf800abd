using TenBlocks.Game.Content.Enemies;
using TenBlocks.Game.Content.Fighters;
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Content.Checks;

/// <summary>
/// Checks the districts, the gang and the fighters against what the fight expects, and names every
/// broken contract instead of stopping at the first. The tests and <c>--check-content</c> both run it.
/// </summary>
public static class ContentCheck
{
    const float BodyRadius = 0.35f;
    const float OpenGround = 2f;

    /// <summary>The fight scene's own: the gang's templates in the enemy slots, the final-move behaviour on its marker.</summary>
    static readonly DistrictHooks FightHooks = new(GangTemplates.Create, marker => marker.AddComponent<LastMove>());

    /// <summary>
    /// Every district of the city built as the fight builds it, the roster and every fighter template.
    /// Needs a running world (the districts and templates are built in it); what it builds is left inactive.
    /// </summary>
    public static List<string> All() => All(City.Districts);

    /// <summary>The same checks with another table of districts (a test's district more).</summary>
    public static List<string> All(DistrictCatalog districts)
    {
        ArgumentNullException.ThrowIfNull(districts);
        var problems = new List<string>();
        for (int level = 1; level <= districts.Count; level++)
        {
            var found = Record(level, districts[level]);
            problems.AddRange(found);
            // A district that cannot be laid out (no size for one of its groups) is not built.
            if (found.Count > 0) continue;
            var layout = districts.Layout(level);
            problems.AddRange(Level(layout, DistrictBuilder.Build(layout, null, FightHooks)));
        }
        // A name may come back only as another level in the same district.
        foreach (var same in districts.All.GroupBy(d => d.name).Where(g => g.Select(d => d.plan).Distinct().Count() > 1))
            problems.Add($"district names are distinct: two districts called {same.Key}");
        problems.AddRange(Roster());
        if (FighterTemplates.All.Count != FighterRoster.Count)
            problems.Add($"one fighter template per roster fighter: {FighterTemplates.All.Count} for {FighterRoster.Count}");
        foreach (var template in FighterTemplates.All)
        {
            var fighter = Object.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            problems.AddRange(Fighter(fighter));
            fighter.SetActive(false);
        }
        return problems;
    }

    /// <summary>What a district's record must hold for its level to be laid out, fought and told apart.</summary>
    public static List<string> Record(int level, District district)
    {
        ArgumentNullException.ThrowIfNull(district);
        var problems = new List<string>();
        void Fail(string contract, string detail) => problems.Add($"level {level}: {contract}: {detail}");
        var row = district.level;
        if (row.time <= 0) Fail("a time limit", $"{row.time} s");
        if (row.waves < 0) Fail("wave changes", $"{row.waves}");
        if (row.levelScore < 0) Fail("a reward", $"{row.levelScore}");
        if (string.IsNullOrWhiteSpace(row.mainString)) Fail("a briefing", "none");
        if (district.groups.Length != row.waves + 1)
            Fail("a group size per wave group", $"{district.groups.Length} sizes for {row.waves} wave changes");
        if (district.groups.Any(n => n < 1)) Fail("every group sends someone", $"sizes {string.Join(", ", district.groups)}");
        int members = district.groups.Sum(), names = district.gangNames.Distinct().Count();
        if (names <= members) Fail("more gang names than members, none twice", $"{names} names for {members} members");
        if (district.pieces.headwear != Headwear.None && district.pieces.headColours.Length == 0) Fail("headwear has its colours", "none");
        if (!(district.light.fogStart < district.light.fogEnd)) Fail("the haze thickens with distance", $"from {district.light.fogStart} to {district.light.fogEnd}");
        if (string.IsNullOrWhiteSpace(district.ground)) Fail("a ground pattern", "none");
        if (district.plan.streetsX.Length < 2 || district.plan.streetsZ.Length < 2) Fail("two streets each way", "fewer");
        return problems;
    }

    static IEnumerable<string> Roster()
    {
        var f = FighterRoster.Fighters;
        if (f.Count != 5) yield return $"five fighters: {f.Count}";
        for (int i = 0; i < f.Count; i++)
        {
            if (f[i].index != i) yield return $"fighter {i}: index {f[i].index}";
            if ((i == 0) != (f[i].price == 0)) yield return $"fighter {i}: only fighter 0 is free (price {f[i].price})";
            if (new[] { f[i].damage, f[i].health, f[i].power }.Any(v => v is < 0 or > 1)) yield return $"fighter {i}: stats within 0..1";
        }
        if (f.Select(x => x.menuObjectName).Distinct().Count() != f.Count) yield return "ownership keys are distinct";
        if (f.Select(x => x.look).Distinct().Count() != f.Count) yield return "every fighter looks different";
    }

    public static List<string> Level(LevelLayout layout, GameObject root)
    {
        var problems = new List<string>();
        void Fail(string contract, string detail) => problems.Add($"level {layout.level}: {contract}: {detail}");

        var row = layout.district.level;
        float half = layout.size * 0.5f;
        var obstacles = layout.Obstacles().ToList();
        string? InSolid(Vector2 p, float margin) =>
            Math.Abs(p.X) > half - margin || Math.Abs(p.Y) > half - margin ? "outside the district"
            : obstacles.FirstOrDefault(o => o.area.Contains(p, margin)).what;

        // The built root.
        if (root.activeSelf) Fail("level root starts inactive", "root is active");
        if (root.transform.childCount == 0 || root.transform.GetChild(0).name != DistrictBuilder.SpawnPointName)
            Fail("spawn point is child 0", "child 0 is not the spawn point");
        var points = root.transform.Find(DistrictBuilder.PointsName);
        if (points is null || points.childCount < row.waves)
            Fail("one wave point per wave change", $"{points?.childCount ?? 0} points for {row.waves} waves");
        var enemies = root.transform.Find(DistrictBuilder.EnemiesName);
        if (enemies is null || enemies.childCount != row.waves + 1)
            Fail("group count is waves + 1", $"{enemies?.childCount ?? 0} groups for {row.waves} waves");
        if (enemies is not null)
            for (int g = 0; g < enemies.childCount; g++)
            {
                var group = enemies.GetChild(g);
                if (group.gameObject.activeSelf != (g == 0)) Fail("only group 0 starts active", $"group {g} active = {group.gameObject.activeSelf}");
                var tagged = group.gameObject.GetComponentsInChildren<Transform>(true).Count(t => t.gameObject.CompareTag("Enemy"));
                if (tagged == 0) Fail("every group holds enemies tagged Enemy", $"group {g} has none");
                bool marker = group.Find(DistrictBuilder.FinalMoveName) is not null;
                if (marker != (g == enemies.childCount - 1)) Fail("final-move marker only in the last group", $"group {g} marker = {marker}");
            }

        // The layout's fight places.
        if (layout.groups.Count != row.waves + 1) Fail("group count is waves + 1", $"{layout.groups.Count} groups in the layout");
        if (layout.wavePoints.Count < row.waves) Fail("a wave point for every wave group", $"{layout.wavePoints.Count} wave points");
        if (InSolid(layout.spawn.position, OpenGround) is { } s) Fail("spawn point on open ground", s);
        for (int i = 0; i < layout.wavePoints.Count; i++)
            if (InSolid(layout.wavePoints[i].position, OpenGround) is { } w) Fail("wave point on open ground", $"point {i + 1} in {w}");
        for (int g = 0; g < layout.groups.Count; g++)
            foreach (var slot in layout.groups[g].slots)
                if (InSolid(slot.position, BodyRadius) is { } e) Fail("enemy slot clear of buildings and props", $"{slot.name} in {e}");

        // The traffic path: a drivable chain of points on the streets.
        var route = layout.traffic.points;
        if (route.Count < 20) Fail("traffic path long enough for a route", $"{route.Count} points");
        for (int i = 0; i < route.Count; i++)
        {
            var p = new Vector2(route[i].X, route[i].Z);
            if (layout.buildings.FirstOrDefault(b => b.footprint.Contains(p, 1f)) is { } b)
                Fail("route point clear of buildings", $"point {i} in building at {b.center}");
            if (i > 0 && Vector3.Distance(route[i], route[i - 1]) > 6f) Fail("route points close together", $"gap before point {i}");
        }
        foreach (var d in layout.traffic.detours ?? [])
        {
            if (d.leave >= route.Count || d.rejoin >= route.Count) Fail("detour joins the traffic path", $"from {d.leave} to {d.rejoin}");
            else if (d.points.Prepend(route[d.leave]).Append(route[d.rejoin]).Zip(d.points.Append(route[d.rejoin])).Any(p => Vector3.Distance(p.First, p.Second) > 6f))
                Fail("detour joins the traffic path", $"gap on the way from {d.leave} to {d.rejoin}");
        }
        if (layout.buildings.Count < 20) Fail("a built-up district", $"{layout.buildings.Count} buildings");

        // Every gang member the level holds, in every group.
        if (enemies is not null)
            foreach (var t in enemies.gameObject.GetComponentsInChildren<Transform>(true))
                if (t.gameObject.CompareTag("Enemy")) problems.AddRange(GangMember(t.gameObject).Select(p => $"level {layout.level}: {p}"));
        return problems;
    }

    /// <summary>The fighter's first children, in order: bare points the camera, the victory shot and the throw use.</summary>
    static readonly string[] FighterPoints = ["LookPoint", "VictoryLookAt", "VictoryCameraSpot", "StarLaunchPoint"];

    /// <summary>Animator parameters the fighter's input and reactions set by name.</summary>
    static readonly string[] FighterParameters =
    [
        "AttackID", "WeakAttack", "StrongAttack", "DefenseID", "IsBlocking", "MoveSet_ID",
        "RecoilID", "TriggerRecoil", "ResetState", "InputMagnitude", "standingUp",
    ];

    /// <summary>States of the reaction layer the fight plays by name.</summary>
    static readonly string[] FighterReactions = ["Throw", "KnockDown", "StandingUp", "Death", "Hit1", "Hit2", "A", "B", "C"];

    /// <summary>
    /// What the fight reaches for on the player's fighter: its tag, the role points before the rig,
    /// limbs, locomotion, melee, input, health, a body that does not tip over and the controller's
    /// parameters and states.
    /// </summary>
    public static IEnumerable<string> Fighter(GameObject go)
    {
        foreach (var p in Character(go, "Player", typeof(vMeleeCombatInput), typeof(PlayerHealth), typeof(Rigidbody), typeof(CapsuleCollider),
                     typeof(ThirdPersonMotor), typeof(MeleeManager)))
            yield return p;
        var t = go.transform;
        for (int c = 0; c < FighterPoints.Length; c++)
        {
            var child = c < t.childCount ? t.GetChild(c) : null;
            if (child is null || child.name != FighterPoints[c]) yield return $"{go.name}: child {c} is the {FighterPoints[c]}";
            else if (child.childCount != 0 || child.GetComponents<Component>().Length > 1) yield return $"{go.name}: the {FighterPoints[c]} is a bare point";
        }
        if (t.childCount > 3 && t.GetChild(3).localPosition is var launch && (launch.Z < 0.3f || launch.Y < 1f))
            yield return $"{go.name}: star launch point in front at hand height";
        if (t.childCount < 5 || t.GetChild(4).GetComponentInChildren<rightHand>() is null) yield return $"{go.name}: the rig follows the four role points";
        if (go.GetComponent<Rigidbody>() is { freezeRotation: false }) yield return $"{go.name}: rigid body with rotation frozen";
        if (go.GetComponent<Animator>() is not { runtimeAnimatorController: not null } anim) yield break;
        foreach (var p in FighterParameters)
            if (!anim.HasParameter(p)) yield return $"{go.name}: controller parameter {p}";
        if (!anim.HasState(0, Animator.StringToHash("Free Locomotion"))) yield return $"{go.name}: Free Locomotion on the base layer";
        if (!anim.HasState(0, Animator.StringToHash("Victory"))) yield return $"{go.name}: a Victory state on the base layer";
        foreach (var s in FighterReactions)
            if (!anim.HasState(PlayerController.ReactionLayer, Animator.StringToHash(s))) yield return $"{go.name}: {s} on the reaction layer";
    }

    /// <summary>What the fight reaches for on a gang member; the pushes add a rigid body only while they last.</summary>
    public static IEnumerable<string> GangMember(GameObject go)
    {
        foreach (var p in Character(go, "Enemy", typeof(EnemyAI_2), typeof(EnemyHealth), typeof(NavMeshAgent), typeof(CapsuleCollider)))
            yield return p;
        if (go.GetComponent<Rigidbody>() is not null) yield return $"{go.name}: no rigid body until pushed";
    }

    /// <summary>
    /// A character template: its tag, the components on its root, an animator with a controller, and
    /// each limb marker exactly once (a blow's hit test takes the first it finds).
    /// </summary>
    static IEnumerable<string> Character(GameObject go, string tag, params Type[] components)
    {
        if (!go.CompareTag(tag)) yield return $"{go.name}: tagged {tag}";
        var onRoot = go.GetComponents<Component>();
        foreach (var type in components)
            if (!onRoot.Any(type.IsInstanceOfType)) yield return $"{go.name}: a {type.Name} on the root";
        if (go.GetComponent<Animator>()?.runtimeAnimatorController is null) yield return $"{go.name}: an animator with a controller";
        foreach (var (marker, count) in new (string, int)[]
        {
            (nameof(leftHand), go.GetComponentsInChildren<leftHand>(true).Length),
            (nameof(rightHand), go.GetComponentsInChildren<rightHand>(true).Length),
            (nameof(leftFoot), go.GetComponentsInChildren<leftFoot>(true).Length),
            (nameof(rightFoot), go.GetComponentsInChildren<rightFoot>(true).Length),
        })
            if (count != 1) yield return $"{go.name}: one {marker} marker ({count} found)";
    }
}
