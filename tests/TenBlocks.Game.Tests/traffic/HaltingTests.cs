/*
 * Checks that a tagged fighter in the zone before the bumper halts a car, and what releases it.
 * Each test drives a car along x = 0 towards a fighter, waits for the halt, then moves or destroys
 * the fighter and reads the agent's speed or the car's position. A blast of the horn sets oneTime,
 * which keeps further halts silent until it opens again. When the route is finished the script is
 * gone, and fighters no longer affect the car.
 */
using TenBlocks.Game.Content.Traffic;
using static TenBlocks.Game.Tests.Traffic.TrafficFixture;

namespace TenBlocks.Game.Tests.Traffic;

public class HaltingTests
{
    /// <summary>
    /// An x position far to the side of the lane. Moving a fighter here takes him out of the zone
    /// while he still exists, unlike destroying him.
    /// </summary>
    const float Away = -30f;

    [Fact]
    public void A_fighter_in_front_halts_the_car_with_one_horn_blast_and_it_drives_on_when_he_leaves()
    {
        using var host = new HeadlessHost();
        var horn = HornHub();
        BakeGround(80);
        var nav = Car(Straight(16));
        var agent = nav.GetComponent<NavMeshAgent>()!;
        var fighter = Fighter(new Vector3(0, 0, 20));

        Assert.True(host.RunUntil(() => agent.speed == 0f, 10));
        Assert.Equal(1, HornBlasts(horn));
        Assert.True(nav.oneTime);
        // The bounds below are measured from the car's middle: 2.2 is half the 4.4 m body, so a
        // smaller distance would mean the bumper had reached him.
        var halted = nav.transform.position;
        // Halted with the fighter inside the zone in front of the bumper.
        Assert.InRange(20f - halted.Z, 2.2f, 2.2f + CarTemplates.ZoneLength + 0.4f);
        host.RunSeconds(1);
        Assert.Equal(halted, nav.transform.position);

        fighter.transform.position = new Vector3(Away, 0, 20);
        host.Step(2);
        Assert.Equal(nav.speed, agent.speed);
        host.RunSeconds(1);
        Assert.True(nav.transform.position.Z > halted.Z + 2f);

        // The horn lock opens 5 seconds after the blast.
        Assert.True(host.RunUntil(() => !nav.oneTime, 5));
    }

    [Fact]
    public void While_the_horn_is_locked_a_fighter_stops_the_car_without_a_blast()
    {
        using var host = new HeadlessHost();
        var horn = HornHub();
        BakeGround(80);
        var nav = Car(Straight(16));
        var agent = nav.GetComponent<NavMeshAgent>()!;
        var fighter = Fighter(new Vector3(0, 0, 12), "Enemy");
        Assert.True(host.RunUntil(() => agent.speed == 0f, 10));
        // Released and stopped again well inside the 5 seconds of the lock, so the second halt
        // falls while oneTime is still set.
        fighter.transform.position = new Vector3(Away, 0, 0);
        host.Step(2);
        Assert.True(agent.speed > 0f);

        // 4 m from the car's middle is 1.8 m beyond its bumper, inside the zone.
        fighter.transform.position = nav.transform.position + new Vector3(0, 0, 4f);
        host.Step(2);
        Assert.Equal(0f, agent.speed);
        Assert.True(nav.oneTime);
        // The extra second gives a late second blast time to show up in the count.
        host.RunSeconds(1);
        Assert.Equal(1, HornBlasts(horn));
    }

    [Fact]
    public void With_two_fighters_in_front_the_first_to_leave_lets_the_car_go()
    {
        using var host = new HeadlessHost();
        HornHub();
        BakeGround(80);
        var nav = Car(Straight(16));
        var agent = nav.GetComponent<NavMeshAgent>()!;
        var first = Fighter(new Vector3(0.5f, 0, 14));
        Fighter(new Vector3(-0.5f, 0, 14), "Enemy");
        Assert.True(host.RunUntil(() => agent.speed == 0f, 10));
        // A few frames more, so that both fighters are in the zone before one of them leaves.
        host.Step(5);
        first.transform.position = new Vector3(Away, 0, 14);
        host.Step(2);
        // 7 is the full cruising speed, reached although the second fighter has not moved: one
        // departure is enough to release the car.
        Assert.Equal(7f, agent.speed);
    }

    [Fact]
    public void A_car_held_up_by_a_gang_member_who_is_taken_away_where_he_stands_drives_on()
    {
        using var host = new HeadlessHost();
        HornHub();
        BakeGround(80);
        var nav = Car(Straight(16));
        var beaten = Fighter(new Vector3(0, 0, 14), "Enemy");
        Assert.True(host.RunUntil(() => nav.halted, 10));
        host.RunSeconds(1);
        var stopped = nav.transform.position;
        // Removed inside the zone: no call says he has left it.
        Object.Destroy(beaten);
        // Nothing reports this departure, so the car has to find out by itself that the fighter is
        // gone; the test allows two seconds, where a fighter who walks off gets two frames.
        host.RunSeconds(2);
        Assert.False(nav.halted);
        Assert.True(nav.transform.position.Z > stopped.Z + 2f, "the car still stands");
    }

    [Fact]
    public void Other_objects_in_front_do_not_stop_the_car_and_a_finished_car_stays_put()
    {
        using var host = new HeadlessHost();
        HornHub();
        BakeGround(80);
        // Points at z = 0, 6 and 12 make a route that ends soon, after the car comes within 5 of
        // the middle one.
        var nav = Car(Straight(3, 6));
        var agent = nav.GetComponent<NavMeshAgent>()!;
        Fighter(new Vector3(0, 0, 6), "Untagged");
        host.Step(20);
        Assert.True(agent.speed > 0f);

        Assert.True(host.RunUntil(() => !Object.Exists(nav), 10));
        // The script no longer exists, so the agent is used to find the car. Neither the arrival
        // nor the departure of this fighter may give it speed again.
        var fighter = Fighter(agent.transform.position + new Vector3(0, 0, 4));
        host.Step(3);
        fighter.transform.position = new Vector3(Away, 0, 0);
        host.Step(3);
        Assert.Equal(0f, agent.speed);
    }
}
