/*
 * Strikes or blasts a placed member and checks the health, hit count, animation state and lifetime
 * that follow. The tests set health and hitRecived directly instead of landing the earlier blows,
 * then call Check4Hit or ExplosionEffect and step some frames, because the reaction and the
 * knock-back's own damage come after the call. Player.enemy has to be set before Check4Hit, as it
 * names the member to be struck.
 */
using TenBlocks.Game.Tests.Support;
using static TenBlocks.Game.Tests.Support.FightFixture;

namespace TenBlocks.Game.Tests.Enemies;

/// <summary>What the fighter's landed blows, a blast and death do to a gang member.</summary>
public class ReactionTests
{
    public enum Outcome { Reels, Falls, Dies }

    [Theory]
    [InlineData(GangKind.Street, 2, 100, 4, Outcome.Falls, 90)]   // the third heavy blow fells; the knock-back takes 5 more
    [InlineData(GangKind.Street, 1, 100, 4, Outcome.Reels, 95)]   // a heavy second blow only makes it reel
    [InlineData(GangKind.Street, 2, 100, 1, Outcome.Reels, 95)]   // a light third blow reels
    [InlineData(GangKind.Street, 2, 10, 7, Outcome.Reels, 5)]     // leaves exactly 5: reels
    [InlineData(GangKind.Street, 2, 11, 5, Outcome.Falls, 1)]     // falls at 6, gets up with 1
    [InlineData(GangKind.Masked, 2, 9, 4, Outcome.Falls, 3)]  // the masked crews take 3 a blow and 3 from the knock-back
    [InlineData(GangKind.Masked, 0, 100, 2, Outcome.Reels, 97)]
    [InlineData(GangKind.Street, 0, 5, 3, Outcome.Dies, 0)]
    public void A_landed_blow_makes_the_enemy_reel_fall_or_die(GangKind kind, int earlier, int health, int code, Outcome outcome, int healthAfter)
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var ai = f.PlaceOne(1.0f, kind: kind);
        f.Step(2);
        var hp = ai.GetComponent<EnemyHealth>()!;
        hp.health = health;
        // Stands in for blows already landed: with 2 here, the next is the third. From 100 health
        // a heavy third blow leaves 95, and the knock-back then leaves 90.
        ai.hitRecived = earlier;
        f.Player.enemy = ai.transform;
        f.Player.Check4Hit(code);
        // Ten frames let the state change and the knock-back's damage arrive before health is
        // read.
        f.Step(10);

        Assert.Equal(healthAfter, hp.health);
        var s = ai.stateInfo;
        switch (outcome)
        {
            case Outcome.Reels:
                Assert.True(s.IsName("Hit1") || s.IsName("Hit2"), "reels");
                // A reel adds to the count, while a fall sets it back to zero, so the next fall
                // has to be earned afresh.
                Assert.Equal(earlier + 1, ai.hitRecived);
                break;
            case Outcome.Falls:
                Assert.True(s.IsName("Died1") || s.IsName("Died2") || s.IsName("Died3"), "falls");
                Assert.Equal(0, ai.hitRecived);
                // False means he is not on his feet, whether fallen or dead.
                Assert.False(ai.CheckNockDownState());
                f.Host.RunSeconds(2.0);
                Assert.True(ai.stateInfo.IsName("StandingUp"), "gets up 2 s after the fall");
                break;
            case Outcome.Dies:
                Assert.True(s.IsName("Death"), "dies");
                break;
        }
        Assert.False(ai.enemyKnockdown);
    }

    [Fact]
    public void A_dead_enemy_keeps_its_tag_for_3_s_and_then_its_object_is_gone()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        // The second member is never struck, so another enemy is still standing when the first one
        // dies.
        var gang = f.Place(("Gangster", new Vector3(0, 0, 1.0f)), ("Gangster", new Vector3(3, 0, 8f)));
        f.Step(2);
        var ai = gang[0];
        ai.GetComponent<EnemyHealth>()!.health = 5;
        f.Player.enemy = ai.transform;
        f.Player.Check4Hit(1);
        // Stops just short of 3 s; the later 0.15 s carries the time to 3.05 s, so the removal is
        // caught between the two.
        f.Host.RunSeconds(2.9);
        Assert.True(ai.gameObject.IsAlive);
        Assert.Contains(ai.gameObject, GameObject.FindGameObjectsWithTag("Enemy"));
        Assert.False(ai.CheckNockDownState());
        f.Host.RunSeconds(0.15);
        Assert.False(ai.gameObject.IsAlive);
    }

    [Fact]
    public void A_further_blow_on_an_enemy_that_is_down_does_nothing()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var ai = f.PlaceOne(1.0f);
        f.Step(2);
        ai.hitRecived = 2;
        f.Player.enemy = ai.transform;
        f.Player.Check4Hit(4);
        // The knock-back's damage must be over before health is read, or its loss would be blamed
        // on the second blow.
        f.Step(20);
        var hp = ai.GetComponent<EnemyHealth>()!;
        int before = hp.health;
        f.Player.Check4Hit(2);
        Assert.Equal(before, hp.health);
        // The fall had already reset the count, so a zero here shows that the second blow was not
        // counted either.
        Assert.Equal(0, ai.hitRecived);
    }

    /// <summary>
    /// The blast takes 5 and the knock-back 5 more: 50 goes to 45 and then 40. From 6 the blast
    /// leaves 1, and the knock-back brings that to 0, not below.
    /// </summary>
    [Theory]
    [InlineData(5, Outcome.Dies, 0)]
    [InlineData(4, Outcome.Dies, 0)]
    [InlineData(50, Outcome.Falls, 40)]
    [InlineData(6, Outcome.Falls, 0)]   // the blast leaves 1, the knock-back ends it
    public void A_blast_kills_at_5_or_less_and_otherwise_fells_whatever_the_counters(int health, Outcome outcome, int healthAfter)
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var ai = f.PlaceOne(2.0f);
        f.Step(2);
        var hp = ai.GetComponent<EnemyHealth>()!;
        hp.health = health;
        ai.ExplosionEffect();
        f.Step(20);
        Assert.Equal(healthAfter, hp.health);
        var s = ai.stateInfo;
        // Death is also accepted for a fall, since the member who started with 6 falls first and
        // then dies of the knock-back.
        if (outcome == Outcome.Dies) Assert.True(s.IsName("Death"));
        else Assert.True(s.IsName("Died1") || s.IsName("Died2") || s.IsName("Died3") || s.IsName("Death"));
        // Longer than the 3 s a dead member stays, so only those with health left still exist.
        f.Host.RunSeconds(3.1);
        Assert.Equal(healthAfter > 0, ai.gameObject.IsAlive);
    }

    [Fact]
    public void The_name_over_the_head_is_one_of_the_first_nine_and_stays_through_every_hit()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var ai = f.PlaceOne(1.0f);
        f.Step(2);
        var hp = ai.GetComponent<EnemyHealth>()!;
        string name = hp.name;
        Assert.Contains(name, f.Gm.enemynames.Take(EnemyHealth.NameChoices));
        Assert.Equal(name, hp.nameTxt!.text);
        for (int i = 0; i < 3; i++)
        {
            hp.ApplyDemage(5);
            Assert.Equal(name, hp.nameTxt.text);
        }
        // Three hits of 5 take 15 points, shown as 15 hundredths off the bar. The fill is compared
        // to three decimals because it is a float.
        Assert.Equal(0.85f, hp.healthbar!.fillAmount, 3);
        Assert.Equal("85%", hp.healthPercentageTxt!.text);
    }
}
