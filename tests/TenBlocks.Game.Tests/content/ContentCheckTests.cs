/*
 * Runs the districts, the fighter roster and the fighter templates through ContentCheck and
 * expects no complaint, then damages a district and a gang member on purpose and expects the
 * matching complaints. The checks hand back problem texts instead of throwing, so a test gathers
 * them all and asserts once at the end. Each test opens a HeadlessHost before it builds or
 * instantiates anything and keeps it until the test ends.
 */
using TenBlocks.Game.Content.Enemies;
using TenBlocks.Game.Content.Fighters;
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Tests.Content;

public class ContentCheckTests
{
    [Fact]
    public void Every_district_and_fighter_meets_the_contracts()
    {
        using var host = new HeadlessHost();
        var problems = new List<string>();
        var all = Districts.All;
        if (all.Count != LevelTable.Count) problems.Add($"ten districts: {all.Count}");
        for (int i = 0; i < all.Count; i++)
        {
            // Levels count from 1 and the list from 0, so entry 0 must be level 1 and entry 9
            // level 10.
            if (all[i].level != i + 1) problems.Add($"district {i} is for level {all[i].level}");
            problems.AddRange(ContentCheck.Level(all[i], DistrictBuilder.Build(all[i], null, FightHooks)));
        }
        if (all.Select(d => d.name).Distinct().Count() != all.Count) problems.Add("district names are distinct");
        problems.AddRange(Roster());
        foreach (var template in FighterTemplates.All)
            problems.AddRange(ContentCheck.Fighter(Object.Instantiate(template, Vector3.Zero, Quaternion.Identity)));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The fight scene's own: the gang's templates in the enemy slots, the final-move behaviour on its marker.</summary>
    static readonly DistrictHooks FightHooks = new(GangTemplates.Create, marker => marker.AddComponent<LastMove>());

    /// <summary>
    /// An iterator: its checks run only while AddRange enumerates it, and one bad fighter does not
    /// stop the rest from being reported.
    /// </summary>
    static IEnumerable<string> Roster()
    {
        var f = FighterRoster.Fighters;
        if (f.Count != 5) yield return $"five fighters: {f.Count}";
        for (int i = 0; i < f.Count; i++)
        {
            if (f[i].index != i) yield return $"fighter {i}: index {f[i].index}";
            // Comparing the two conditions catches both mistakes: a price on fighter 0 and a price
            // of 0 on any other fighter.
            if ((i == 0) != (f[i].price == 0)) yield return $"fighter {i}: only fighter 0 is free (price {f[i].price})";
            if (new[] { f[i].damage, f[i].health, f[i].power }.Any(v => v is < 0 or > 1)) yield return $"fighter {i}: stats within 0..1";
        }
        if (f.Select(x => x.menuObjectName).Distinct().Count() != f.Count) yield return "ownership keys are distinct";
        if (f.Select(x => x.look).Distinct().Count() != f.Count) yield return "every fighter looks different";
    }

    [Fact]
    public void A_broken_district_names_each_fault()
    {
        using var host = new HeadlessHost();
        // Level 6 has 2 waves and so needs 3 groups. The copy keeps only 2, which breaks the group
        // count, while the other changes put the spawn point, a slot and the traffic path inside a
        // building.
        var good = Districts.Get(6);
        var inBuilding = good.buildings[0].center;
        var broken = good with
        {
            spawn = good.spawn with { position = inBuilding },
            wavePoints = [good.wavePoints[0]],
            groups = [good.groups[0] with { slots = [good.groups[0].slots[0] with { position = inBuilding }] }, good.groups[1]],
            traffic = good.traffic with { points = [new Vector3(inBuilding.X, 0, inBuilding.Y)] },
        };
        var root = DistrictBuilder.Build(broken, null);
        // The last two faults lie in the built objects and not in the layout, so they are made
        // after Build and before the check: child 0 loses its name, and group 1 is switched on
        // beside group 0.
        root.transform.GetChild(0).gameObject.name = "Lamp";
        root.transform.Find(DistrictBuilder.EnemiesName)!.GetChild(1).gameObject.SetActive(true);
        var problems = ContentCheck.Level(broken, root);
        string[] contracts =
        [
            "spawn point on open ground", "one wave point per wave change", "group count is waves + 1",
            "a wave point for every wave group", "enemy slot clear of buildings and props", "route point clear of buildings",
            "traffic path long enough for a route", "detour joins the traffic path", "spawn point is child 0", "only group 0 starts active",
        ];
        // Further messages are allowed here, since one misplaced point can break several
        // contracts.
        foreach (var c in contracts) Assert.Contains(problems, p => p.Contains(c, StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_template_names_each_missing_piece()
    {
        using var host = new HeadlessHost();
        var member = Districts.Get(1).groups[0].slots[0];
        var go = GangTemplates.Create(member, 0);
        Object.Destroy(go.GetComponentInChildren<leftFoot>()!);
        // A second marker on the same object makes the count 2, the opposite fault to the removed
        // leftFoot, which makes it 0.
        go.GetComponentInChildren<rightHand>()!.gameObject.AddComponent<rightHand>();
        Object.Destroy(go.GetComponent<NavMeshAgent>()!);
        go.AddComponent<Rigidbody>();
        go.tag = "Untagged";
        host.Step(); // the removals take effect at the end of the frame
        var problems = ContentCheck.GangMember(go).ToList();
        string[] faults = ["tagged Enemy", "a NavMeshAgent on the root", "one leftFoot marker (0 found)", "one rightHand marker (2 found)", "no rigid body until pushed"];
        foreach (var f in faults) Assert.Contains(problems, p => p.EndsWith(f, StringComparison.Ordinal));
        // The equal count proves that the damage causes no message beyond the five expected.
        Assert.Equal(faults.Length, problems.Count);
    }
}
