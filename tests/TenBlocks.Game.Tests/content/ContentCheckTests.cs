/*
 * Feeds ContentCheck both sound content and deliberately broken content, then compares the problem
 * texts it returns. One test demands no problems from the real districts and fighters. The others
 * take a good layout, record, gang member or fighter, break several things at once and look for a
 * message for each fault. The record, gang member and fighter tests also fix the total, so an
 * extra message fails too. Components removed with Destroy are gone only after the host steps, so
 * those checks run after a step.
 */
using TenBlocks.Game.Content.Checks;
using TenBlocks.Game.Content.Enemies;
using TenBlocks.Game.Content.Fighters;
using TenBlocks.Game.Content.Levels;
using TenBlocks.ThirdPerson;

namespace TenBlocks.Game.Tests.Content;

public class ContentCheckTests
{
    [Fact]
    public void Every_district_and_fighter_meets_the_contracts()
    {
        using var host = new HeadlessHost();
        var problems = ContentCheck.All();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void A_broken_district_names_each_fault()
    {
        using var host = new HeadlessHost();
        var good = City.Districts.Layout(6);
        var inBuilding = good.buildings[0].center;
        // The with expressions make changed copies and leave good as it was. One building's centre
        // becomes the spawn, an enemy slot and the only traffic point, which puts all three inside
        // a solid block, while a single wave point and two groups break the counts.
        var broken = good with
        {
            spawn = good.spawn with { position = inBuilding },
            wavePoints = [good.wavePoints[0]],
            groups = [good.groups[0] with { slots = [good.groups[0].slots[0] with { position = inBuilding }] }, good.groups[1]],
            traffic = good.traffic with { points = [new Vector3(inBuilding.X, 0, inBuilding.Y)] },
        };
        // The last two contracts concern the built objects rather than the layout, so the tree is
        // altered after building: child 0 loses its expected name, and group 1 is switched on
        // beside group 0.
        var root = DistrictBuilder.Build(broken, null);
        root.transform.GetChild(0).gameObject.name = "Lamp";
        root.transform.Find(DistrictBuilder.EnemiesName)!.GetChild(1).gameObject.SetActive(true);
        var problems = ContentCheck.Level(broken, root);
        string[] contracts =
        [
            "spawn point on open ground", "one wave point per wave change", "group count is waves + 1",
            "a wave point for every wave group", "enemy slot clear of buildings and props", "route point clear of buildings",
            "traffic path long enough for a route", "detour joins the traffic path", "spawn point is child 0", "only group 0 starts active",
        ];
        // Only the presence of each contract is checked here, not the number of problems.
        foreach (var c in contracts) Assert.Contains(problems, p => p.Contains(c, StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_district_record_names_each_fault_and_is_not_built()
    {
        using var host = new HeadlessHost();
        var good = City.Districts[3];
        // The untouched record must pass first, so that the problems found below come from the
        // changes.
        Assert.Empty(ContentCheck.Record(3, good));
        var broken = good with
        {
            level = good.level with { time = 0, mainString = " " },
            groups = [3, 0, 2],
            gangNames = ["Cobble", "Cobble", "Ivy"],
            pieces = good.pieces with { headColours = [] },
            light = good.light with { fogStart = 200f },
        };
        var problems = ContentCheck.Record(3, broken);
        string[] contracts =
        [
            "a time limit", "a briefing", "a group size per wave group", "every group sends someone",
            "more gang names than members, none twice", "headwear has its colours", "the haze thickens with distance",
        ];
        foreach (var c in contracts) Assert.Contains(problems, p => p.StartsWith("level 3: " + c, StringComparison.Ordinal));
        // The seven changed values must give exactly seven problems, so no fault may be reported
        // twice or set off another.
        Assert.Equal(contracts.Length, problems.Count);
        // A table holding it reports the record's faults instead of failing to lay it out.
        Assert.Equal(problems, ContentCheck.All(City.Districts.Replace(3, broken)));
    }

    [Fact]
    public void A_broken_template_names_each_missing_piece()
    {
        using var host = new HeadlessHost();
        var member = City.Districts.Layout(1).groups[0].slots[0];
        var go = GangTemplates.Create(member, 0);
        Object.Destroy(go.GetComponentInChildren<leftFoot>()!);
        // A second marker tests the upper limit, as the removed foot marker tests the lower one:
        // the count has to be exactly one.
        go.GetComponentInChildren<rightHand>()!.gameObject.AddComponent<rightHand>();
        Object.Destroy(go.GetComponent<NavMeshAgent>()!);
        go.AddComponent<Rigidbody>();
        go.tag = "Untagged";
        host.Step(); // the removals take effect at the end of the frame
        var problems = ContentCheck.GangMember(go).ToList();
        string[] faults = ["tagged Enemy", "a NavMeshAgent on the root", "one leftFoot marker (0 found)", "one rightHand marker (2 found)", "no rigid body until pushed"];
        // Matching the end of the text leaves the front of the message free to say which object is
        // at fault.
        foreach (var f in faults) Assert.Contains(problems, p => p.EndsWith(f, StringComparison.Ordinal));
        Assert.Equal(faults.Length, problems.Count);
    }

    [Fact]
    public void A_broken_fighter_names_each_missing_piece()
    {
        using var host = new HeadlessHost();
        // Works on an instance, so the shared template is not broken for other tests.
        var go = Object.Instantiate(FighterTemplates.All[0], Vector3.Zero, Quaternion.Identity);
        Assert.Empty(ContentCheck.Fighter(go));
        // The checks address these children by index: 0 is the LookPoint, 2 the VictoryCameraSpot
        // and 3 the star launch point, so reordering them in the template would upset this test.
        go.transform.GetChild(2).name = "Spot";
        // A negative Z puts the launch point behind the fighter while its height stays at 1.2 m.
        go.transform.GetChild(3).localPosition = new Vector3(0f, 1.2f, -0.5f);
        go.transform.GetChild(0).gameObject.AddComponent<BoxCollider>();
        Object.Destroy(go.GetComponent<MeleeManager>()!);
        Object.Destroy(go.GetComponentInChildren<rightFoot>()!);
        host.Step(); // the removals take effect at the end of the frame
        go.GetComponent<Rigidbody>()!.freezeRotation = false; // after the step: the motor keeps its body upright
        var problems = ContentCheck.Fighter(go).ToList();
        string[] faults =
        [
            "child 2 is the VictoryCameraSpot", "star launch point in front at hand height", "the LookPoint is a bare point",
            "rigid body with rotation frozen", "a MeleeManager on the root", "one rightFoot marker (0 found)",
        ];
        foreach (var f in faults) Assert.True(problems.Any(p => p.EndsWith(f, StringComparison.Ordinal)), $"{f} in: {string.Join(" | ", problems)}");
        Assert.Equal(faults.Length, problems.Count);
    }
}
