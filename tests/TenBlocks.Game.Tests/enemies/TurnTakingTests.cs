using TenBlocks.Game.Tests.Support;
using static TenBlocks.Game.Tests.Support.FightFixture;

namespace TenBlocks.Game.Tests.Enemies;

/// <summary>The gang takes turns: one member strikes at a time, shows its blow coming, and the others wait a few steps off.</summary>
public class TurnTakingTests
{
    static bool InBlow(EnemyAI_2 ai) =>
        ai.stateInfo.IsName("Punch1") || ai.stateInfo.IsName("Punch2") || ai.stateInfo.IsName("Kick1");

    /// <summary>The fighter stands in the middle of a gang of this many for 10 s.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void At_most_one_member_strikes_at_once_and_the_waiting_ones_keep_off(int size)
    {
        using var f = new FightFixture(frame: FightFixture.PhysicsFrame);
        var gang = f.Place([.. Enumerable.Range(0, size).Select(i =>
            ("Gangster", Quaternion.AngleAxis(360f * i / size, Vector3.UnitY) * new Vector3(0, 0, 1.0f)))]);
        f.Gm.IntroductionPanel(1);
        int starts = 0, mostAtOnce = 0, waiterSteps = 0, waiterInReach = 0;
        var wasStriking = new bool[size];
        for (int step = 0; step < 500; step++)
        {
            f.Step();
            int striking = 0, blows = 0;
            for (int i = 0; i < size; i++)
            {
                var ai = gang[i];
                if (!Object.Exists(ai)) continue;
                if (ai.isStriking) striking++;
                if (InBlow(ai)) blows++;
                if (ai.isStriking && !wasStriking[i]) starts++;
                wasStriking[i] = ai.isStriking;
            }
            mostAtOnce = Math.Max(mostAtOnce, Math.Max(striking, blows));
            // Once the gang has had time to spread out: members on their feet that neither strike nor
            // rest after a blow stand back while another strikes.
            if (step < 100 || striking == 0) continue;
            foreach (var ai in gang)
            {
                if (!Object.Exists(ai) || ai.isStriking || Waiting(ai) || !ai.CheckNockDownState() || ai.walkBack) continue;
                waiterSteps++;
                if (ai.distance <= EnemyAI_2.Reach) waiterInReach++;
            }
        }
        Assert.Equal(1, mostAtOnce);
        Assert.True(starts >= 5, $"the gang kept striking ({starts} blows in 10 s)");
        if (size > 1)
        {
            Assert.True(waiterSteps > 50, $"members waited their turn ({waiterSteps} steps)");
            Assert.True(waiterInReach < waiterSteps / 5, $"waiting members kept off ({waiterInReach} of {waiterSteps} steps in reach)");
        }
    }

    [Fact]
    public void A_blow_is_shown_for_a_moment_before_it_is_thrown()
    {
        using var f = new FightFixture(frame: FightFixture.PhysicsFrame);
        var ai = f.PlaceOne(1.0f);
        f.Gm.IntroductionPanel(1);
        f.RunUntil(() => ai.isStriking, 2, "the member takes its turn");
        float claimed = Time.time;
        Assert.True(ai.windUpLeft > 0f);
        Assert.False(InBlow(ai));
        f.RunUntil(() => InBlow(ai), 2, "the blow");
        Assert.InRange(Time.time - claimed, EnemyAI_2.WindUp - 0.001f, EnemyAI_2.WindUp + 0.2f);
    }

    [Fact]
    public void The_leader_strikes_without_waiting_for_the_turn()
    {
        using var f = new FightFixture(frame: FightFixture.PhysicsFrame);
        var gang = f.Place(("Gangster", new Vector3(-0.7f, 0, 0.8f)), ("Player2Rig", new Vector3(0.7f, 0, 0.8f)));
        gang[1].kind = GangKind.Leader;
        f.Gm.IntroductionPanel(1);
        f.RunUntil(() => gang[0].isStriking && gang[1].isStriking, 10,
            "the leader strikes while the other holds the turn");
    }

    /// <summary>The member is struck in the very frame its blow was to start: the blow is dropped, not thrown later out of turn.</summary>
    [Fact]
    public void A_blow_cut_short_by_a_hit_is_not_thrown_later_outside_the_turn()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var ai = f.PlaceOne(1.0f);
        f.Gm.IntroductionPanel(1);
        f.RunUntil(() => ai.isStriking && ai.windUpLeft > 0f, 3, "a wind-up");
        f.RunUntil(() => ai.windUpLeft <= 0f, 1, "the blow is thrown");
        // Its trigger still waiting and the fighter's blow landing first: the reel wins the frame.
        ai.anim.SetTrigger("punch1");
        ai.anim.CrossFade("Hit1", 0.001f);
        bool outOfTurn = false;
        for (int i = 0; i < 100; i++)
        {
            f.Step();
            outOfTurn |= InBlow(ai) && !ai.isStriking;
        }
        Assert.False(outOfTurn, "no blow outside a turn");
    }
}
