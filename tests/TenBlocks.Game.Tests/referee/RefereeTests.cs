using TenBlocks.Game.Content.Traffic;
using TenBlocks.Game.Referee;
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Referee;

/// <summary>
/// The referee on the real fight scene: each rule is broken on purpose and must be written down,
/// and the same scene left alone must give no such breach.
/// </summary>
public class RefereeTests
{
    /// <summary>The level-1 fight, started, with the referee watching.</summary>
    sealed class Watched : IDisposable
    {
        public readonly FightFixture Fight = new(level: 1);
        public readonly FightReferee Referee;

        public Watched()
        {
            Referee = new GameObject("Referee").AddComponent<FightReferee>();
            Fight.PressStart();
            Fight.Host.RunSeconds(0.5);
        }

        public List<GameObject> Gang => Fight.EnemiesOf(0);
        public Transform Fighter => vMeleeCombatInput.instance.transform;
        public int Count(RefereeRule rule) => Referee.Count(rule);
        public void Dispose() => Fight.Dispose();
    }

    [Theory]
    [InlineData(0.8f, 0)]
    [InlineData(6f, 1)]
    public void A_blow_that_lands_is_measured_from_the_fighter(float away, int breaches)
    {
        using var w = new Watched();
        var member = w.Gang[0];
        member.GetComponent<EnemyAI_2>()!.enabled = false; // stands where it is put
        member.transform.position = w.Fighter.position + w.Fighter.forward * away;
        w.Fight.Host.Step();

        var fighter = vMeleeCombatInput.instance;
        fighter.enemy = member.transform;
        fighter.InstantiateHitParticals(member.transform.position);
        w.Fight.Host.Step();

        Assert.Equal(breaches, w.Count(RefereeRule.BlowBeyondReach));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void Gang_members_starting_a_blow_in_the_same_step_are_counted(int together, int breaches)
    {
        using var w = new Watched();
        foreach (var member in w.Gang.Take(together)) member.GetComponent<Animator>()!.CrossFade("Punch1", 0f);
        w.Fight.Host.Step();
        Assert.Equal(breaches, w.Count(RefereeRule.TooManyStrikers));
    }

    [Theory]
    [InlineData(1, 0)] // the gang takes turns to strike him: no stall
    [InlineData(0, 1)] // nobody may take a turn: the gang stands about him
    public void A_gang_standing_in_reach_of_a_standing_fighter_without_striking_is_a_stall(int strikersAtOnce, int stalls)
    {
        var intended = Difficulty.Current;
        try
        {
            using var w = new Watched();
            // The number of strikers is the difficulty's; the fight has taken its own, so set it afterwards.
            typeof(Difficulty).GetProperty(nameof(Difficulty.Current))!.SetValue(null, intended with { strikersAtOnce = strikersAtOnce });
            var member = w.Gang[0].transform;
            // The fighter keeps to the member's side, on his feet (a fall is a reason not to strike).
            for (int i = 0; i < (int)((FightReferee.StallLimit + 1.5f) * 60); i++)
            {
                var away = w.Fighter.position - member.position;
                away.Y = 0f;
                if (away.LengthSquared() < 1e-4f) away = Vector3.UnitZ;
                w.Fighter.position = member.position + Vector3.Normalize(away) * 0.9f;
                w.Fight.Host.Step();
            }
            Assert.Equal(stalls, w.Count(RefereeRule.Stall));
        }
        finally
        {
            typeof(Difficulty).GetProperty(nameof(Difficulty.Current))!.SetValue(null, intended);
        }
    }

    [Fact]
    public void A_member_left_dormant_after_the_start_is_reported_once()
    {
        using var w = new Watched();
        var member = w.Gang[1];
        w.Fight.Host.RunSeconds(1);
        member.GetComponent<EnemyAI_2>()!.enabled = false;
        w.Fight.Host.RunSeconds(FightReferee.DormantGrace - 0.3);
        Assert.Equal(0, w.Count(RefereeRule.DormantMember));
        w.Fight.Host.RunSeconds(3);
        Assert.Single(w.Referee.breaches, b => b.rule == RefereeRule.DormantMember && b.detail.Contains(member.name));
    }

    [Fact]
    public void A_character_held_inside_a_prop_is_reported_but_one_brushing_past_is_not()
    {
        using var w = new Watched();
        var post = Object.FindObjectsOfType<BoxCollider>().First(b => b.gameObject.name.StartsWith("LampPost", StringComparison.Ordinal));
        var member = w.Gang[0];
        member.GetComponent<EnemyAI_2>()!.enabled = false;

        // One frame in the post: the contacts push it out and nothing is written down.
        member.transform.position = post.transform.position;
        w.Fight.Host.RunSeconds(0.5);
        Assert.Equal(0, w.Count(RefereeRule.InsideGeometry));

        // Kept there for half a second.
        for (int i = 0; i < 30; i++)
        {
            member.transform.position = post.transform.position;
            w.Fight.Host.Step();
        }
        Assert.Contains(w.Referee.breaches, b => b.rule == RefereeRule.InsideGeometry && b.detail.Contains(post.gameObject.name));
    }

    [Fact]
    public void A_body_between_the_camera_and_the_fighter_for_more_than_a_second_blocks_the_view()
    {
        using var w = new Watched();
        w.Fight.Host.RunSeconds(0.5);
        Assert.Equal(0, w.Count(RefereeRule.CameraBlocked));

        // A moving body the camera rig looks through (it does not pull in for it), parked in front of the lens.
        var cam = Camera.main!.transform;
        var screen = new GameObject("Screen");
        screen.AddComponent<BoxCollider>().size = new Vector3(3f, 3f, 0.2f);
        screen.AddComponent<Rigidbody>().isKinematic = true;
        for (int i = 0; i < 90; i++)
        {
            screen.transform.position = Vector3.Lerp(cam.position, w.Fighter.position + Vector3.UnitY, 0.4f);
            screen.transform.rotation = cam.rotation;
            w.Fight.Host.Step();
            if (i == 50) Assert.Equal(0, w.Count(RefereeRule.CameraBlocked)); // under a second
        }
        Assert.Equal(1, w.Count(RefereeRule.CameraBlocked));
    }

    [Fact]
    public void Two_cars_driven_into_one_another_and_traffic_that_stops_are_breaches()
    {
        using var w = new Watched();
        Car_Instantiate.instance.enabled = false;
        foreach (var car in GameObject.FindGameObjectsWithTag(CarTemplates.CarTag)) Object.Destroy(car);
        w.Fight.Host.Step();
        int before = w.Count(RefereeRule.TrafficDead);

        var spot = w.Fighter.position + new Vector3(30f, 0f, 30f);
        var a = Object.Instantiate(CarTemplates.All[0], spot, Quaternion.Identity);
        var b = Object.Instantiate(CarTemplates.All[1], spot + new Vector3(0.5f, 0f, 1.5f), Quaternion.Euler(0f, 10f, 0f));
        foreach (var car in new[] { a, b }) Object.Destroy(car.GetComponent<NavigationScript>()!);
        w.Fight.Host.Step(2);
        Assert.Single(w.Referee.breaches, x => x.rule == RefereeRule.CarsOverlap);

        // Two standing cars and nothing else for longer than the traffic may rest.
        w.Fight.Host.RunSeconds(FightReferee.TrafficStillLimit + 1);
        Assert.True(w.Count(RefereeRule.TrafficDead) > before, "standing traffic is dead traffic");
    }

    [Theory]
    [InlineData(3f, 0f, 0f, 0f)]      // side by side, apart
    [InlineData(1.5f, 0f, 0f, 0.5f)]  // half a metre into one another across
    [InlineData(0f, 3.9f, 0f, 0.5f)]  // nose to tail, half a metre
    [InlineData(0f, 6f, 90f, 0f)]     // one turned across, clear ahead
    [InlineData(0f, 0f, 90f, 2f)]     // crossed on the same spot
    public void Footprints_reach_into_one_another_by_the_least_way_out(float dx, float dz, float yaw, float depth)
    {
        using var host = new HeadlessHost();
        // Two 2 m by 4.4 m bodies; the first at the origin, the second moved and turned.
        var first = Body(Vector3.Zero, 0f);
        var second = Body(new Vector3(dx, 0f, dz), yaw);
        Assert.Equal(depth, FootprintOverlap.Depth(FootprintOverlap.Of(first), FootprintOverlap.Of(second)), 3);

        static BoxCollider Body(Vector3 at, float yaw)
        {
            var go = new GameObject("Body");
            go.transform.position = at;
            go.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(2f, 1.5f, 4.4f);
            return box;
        }
    }
}
