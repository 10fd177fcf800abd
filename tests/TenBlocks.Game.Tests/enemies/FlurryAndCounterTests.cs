using TenBlocks.Game.Tests.Support;
using static TenBlocks.Game.Tests.Support.FightFixture;

namespace TenBlocks.Game.Tests.Enemies;

/// <summary>Mashing meets a guard; a guard timed on the tell opens the striker for a counter.</summary>
public class FlurryAndCounterTests
{
    static int Health(EnemyAI_2 ai) => ai.GetComponent<EnemyHealth>()!.health;

    [Fact]
    public void A_member_covers_up_after_a_flurry_and_drops_his_guard_once_the_blows_stop()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        f.PressStart();
        var ai = f.PlaceOne(1.0f);
        ai.enabled = false;
        ai.GetComponent<EnemyHealth>()!.health = 100;
        f.Step(2);
        f.Player.enemy = ai.transform;
        var taken = new List<int>();
        for (int blow = 0; blow < EnemyAI_2.FlurryBlows + 2; blow++)
        {
            int before = Health(ai);
            ai.hitRecived = 0; // keep him on his feet: only the guard is under test
            f.Player.InstantiateHitParticals(ai.transform.position);
            taken.Add(before - Health(ai));
            f.Host.RunSeconds(0.3); // well inside the flurry's gap
        }
        Assert.Equal([5, 5, 5, 0, 0], taken);
        Assert.True(ai.isGuarding);
        Assert.Equal(2, f.Player.guarded);

        f.Host.RunSeconds(EnemyAI_2.FlurryGuardTime + 0.1);
        Assert.False(ai.isGuarding);
        int held = Health(ai);
        f.Player.InstantiateHitParticals(ai.transform.position);
        Assert.Equal(held - 5, Health(ai));
    }

    /// <summary>The guard goes up a given time after the member starts winding up (or before he does, when negative).</summary>
    [Theory]
    [InlineData(0.3f, true)]   // raised on the tell, as a player reacts: timed
    [InlineData(-1.5f, false)] // held up all along: an ordinary block
    public void A_guard_raised_on_the_tell_takes_nothing_and_opens_the_striker_for_a_counter(float raiseAfterTell, bool timed)
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        f.PressStart();
        var ai = f.PlaceOne(1.0f);
        var health = f.Player.GetComponent<PlayerHealth>()!;
        if (raiseAfterTell < 0f) f.Host.Input.Press(KeyCode.Mouse1);
        f.RunUntil(() => ai.isStriking, 4, "the member winds up");
        if (raiseAfterTell >= 0f)
        {
            f.Host.RunSeconds(raiseAfterTell);
            f.Host.Input.Press(KeyCode.Mouse1);
        }
        int before = health.health;
        f.RunUntil(() => f.Player.blockedBlows == 1, 2, "the blow meets the guard");
        f.Host.Input.Release(KeyCode.Mouse1);

        Assert.Equal(timed ? before : before - vMeleeCombatInput.BlockedDamage, health.health);
        Assert.Equal(timed, ai.isOpen);
        Assert.Equal(timed, ai.transform.Find("Counter call") is not null);
        if (!timed) return;

        int theirs = Health(ai);
        f.TapKey(KeyCode.Mouse0);
        f.RunUntil(() => Health(ai) < theirs, 1.5, "the counter lands");
        Assert.Equal(theirs - 5 * vMeleeCombatInput.CounterDamage - 5, Health(ai)); // the counter, then the fall's own knock
        Assert.Equal(1, f.Player.counters);
        f.RunUntil(() => !ai.CheckNockDownState(), 0.5, "the counter puts him down");
    }

    [Fact]
    public void A_guard_raised_in_answer_to_a_blow_from_behind_turns_to_meet_it()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        f.PressStart();
        var ai = f.PlaceOne(-1.0f);
        var health = f.Player.GetComponent<PlayerHealth>()!;
        f.RunUntil(() => ai.isStriking, 4, "the member behind winds up");
        f.Host.Input.Press(KeyCode.Mouse1);
        int before = health.health;
        f.RunUntil(() => health.health < before || f.Player.blockedBlows > 0, 2, "the blow comes");
        Assert.Equal(1, f.Player.blockedBlows);
        var to = ai.transform.position - f.Player.transform.position;
        Assert.True(Vector3.Angle(f.Player.transform.forward with { Y = 0 }, to with { Y = 0 }) <= vMeleeCombatInput.GuardArc);
    }
}
