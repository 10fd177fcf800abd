/*
 * Places gang members near the fighter in a FightFixture, lets their own AI strike and reads its
 * private counters to follow the series of blows. A blow is counted when it starts and takes
 * effect later, at its impact, so the count and the fighter's health are checked separately.
 * Timings are game time at the physics frame rate, and their ranges leave room for whole frames.
 */
using TenBlocks.Game.Tests.Support;
using static TenBlocks.Game.Tests.Support.FightFixture;

namespace TenBlocks.Game.Tests.Enemies;

/// <summary>The gang member's blows: the short and long pauses, its counters and what a landed blow does to the fighter.</summary>
public class AttackRhythmTests
{
    static int HitCount(EnemyAI_2 ai) => Private<int>(ai, "hitCount");
    /// <summary>
    /// True while the latest blow is the one that closes its series, the only kind that can knock
    /// the fighter down.
    /// </summary>
    static bool Closing(EnemyAI_2 ai) => Private<bool>(ai, "knockdown");

    [Fact]
    public void With_wait_number_1_the_first_blow_has_a_short_pause_and_the_second_closes_the_series()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var ai = f.PlaceOne(1.6f);
        f.Step();
        // Allows one blow with a short pause before the closing one. Once the series closes, the
        // AI holds a new number from 2 to 4, as checked below.
        ai.waitNumber = 1;
        f.RunUntil(() => HitCount(ai) == 1, 3, "the first blow");
        float first = Time.time;
        Assert.False(Closing(ai));
        Assert.Equal(1, Private<int>(ai, "waitCounter"));
        f.RunUntil(() => !Waiting(ai), 3, "the short pause ends");
        Assert.InRange(Time.time - first, 0.69f, 0.83f);

        f.RunUntil(() => HitCount(ai) == 2, 3, "the second blow");
        float second = Time.time;
        Assert.True(Closing(ai));
        Assert.InRange(ai.waitNumber, 2, 4);
        if (ai.walkBackNumber == 1) return; // this closing blow starts a back-off and its pause is longer
        // A third blow also counts as the end of the pause, in case it starts before the condition
        // is looked at again and Waiting is already true once more.
        f.RunUntil(() => !Waiting(ai) || HitCount(ai) == 3, 3, "the long pause ends");
        Assert.InRange(Time.time - second, 1.99f, 2.03f);
    }

    [Fact]
    public void A_blow_that_misses_still_counts()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var ai = f.PlaceOne(1.1f);
        f.RunUntil(() => HitCount(ai) == 1, 2, "a blow starts");
        // Out of reach by the impact: the blow misses.
        ai.enabled = false;
        // The blow has begun but not landed. With the AI disabled it cannot close the gap again,
        // so half a metre is enough to make it miss.
        ai.transform.position -= ai.transform.forward * 0.5f;
        f.Host.RunSeconds(0.6);
        Assert.Equal(100, f.Player.GetComponent<PlayerHealth>()!.health);
        Assert.Equal(1, HitCount(ai));
    }

    [Fact]
    public void The_fighter_goes_down_no_earlier_than_the_fourth_blow_and_only_to_a_closing_one_then_gets_up_2_s_later()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var ai = f.PlaceOne(1.6f);
        var health = f.Player.GetComponent<PlayerHealth>()!;
        bool closingAtFall = false;
        int landedAtFall = 0;
        // The condition also takes the readings, in the very step in which the fall first shows.
        // Read after further steps, the flag and the health could belong to a later blow.
        f.RunUntil(() =>
        {
            if (!f.Player.stateInfo5.IsName("KnockDown")) return false;
            closingAtFall = Closing(ai);
            // Each landed blow takes 5 health, so 80 health left means (100 - 80) / 5 = 4 blows.
            landedAtFall = (100 - health.health) / 5;
            return true;
        }, 30, "the fighter is knocked down");
        Assert.True(closingAtFall);
        Assert.True(landedAtFall >= 4, $"{landedAtFall} blows");
        // The fall resets the count, so the next knock-down has to be earned from the start.
        Assert.Equal(0, HitCount(ai));
        Assert.True(f.Player.isInknockDownState());
        f.Host.RunSeconds(2.2);
        Assert.True(f.Player.stateInfo5.IsName("StandingUp"));
    }

    [Fact]
    public void A_closing_blow_at_5_health_does_not_knock_down_it_kills()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var ai = f.PlaceOne(1.6f);
        var health = f.Player.GetComponent<PlayerHealth>()!;
        f.Gm.IntroductionPanel(1);
        f.Step();
        health.health = 5;
        // Far beyond the fourth blow, so a low count cannot be the reason why no knock-down
        // follows.
        SetPrivate(ai, "hitCount", 10);
        ai.waitNumber = 0; // every blow closes a series
        f.RunUntil(() => health.health == 0, 5, "the blow lands");
        Assert.True(Closing(ai));
        f.Step(3);
        Assert.False(f.Player.stateInfo5.IsName("KnockDown"));
        Assert.True(f.Player.stateInfo5.IsName("Death"));
        Assert.False(f.Gm.isGame);
    }

    [Fact]
    public void Two_blows_landing_in_one_frame_each_push_and_each_take_5()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var gang = f.Place(("Gangster", new Vector3(-0.5f, 0, 0.9f)), ("Gangster", new Vector3(0.5f, 0, 0.9f)));
        foreach (var ai in gang) ai.enabled = false;
        f.Step();
        // Both members are put into the punch by hand and then disabled again, so the only impacts
        // are the two Check4Hit calls below.
        foreach (var ai in gang) { ai.enabled = true; ai.GetComponent<Animator>()!.Play("Punch2", 0); }
        f.Step(2);
        foreach (var ai in gang) ai.enabled = false; // no impact of their own in between
        var body = f.Player.GetComponent<Rigidbody>()!;
        // Starts from rest, so the velocity measured afterwards comes from the blows alone.
        body.velocity = Vector3.Zero;
        gang[0].Check4Hit();
        var once = body.velocity;
        gang[1].Check4Hit();
        Assert.Equal(90, f.Player.GetComponent<PlayerHealth>()!.health);
        Assert.True(once.Y > 0f);
        // Two equal pushes give about twice the upward speed of one. Had the second replaced the
        // first, the ratio would be about 1; the factor 1.9 leaves a small tolerance.
        Assert.True(body.velocity.Y > once.Y * 1.9f, "the second push adds to the first");
    }
}
