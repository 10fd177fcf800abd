/*
 * Tests how EnemyAI_2 chooses between chasing, striking, letting others go first, backing off and
 * standing stunned. Each test places gang members in a FightFixture, sets their state through
 * flags or animator states, steps the fight and reads back animator bools, agent values and
 * pending invokes. An AI is switched off where a test must prepare a state without the AI acting
 * on it. Waiting and Private come from FightFixture; Private reads fields such as oneTime by name,
 * so renaming one breaks these tests.
 */
using TenBlocks.Game.Tests.Support;
using static TenBlocks.Game.Tests.Support.FightFixture;

namespace TenBlocks.Game.Tests.Enemies;

public class DecisionCycleTests
{
    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(1.21f, false)]
    public void Reach_is_1_2_inclusive(float distance, bool inReach)
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var ai = f.PlaceOne(3f);
        // Settling comes before the move, since a member still blending or in the middle of a blow
        // may not chase in its next step.
        Settle(f, ai);
        f.PutAt(ai, distance);
        f.Step();
        Assert.Equal(distance, ai.distance);
        var agent = ai.GetComponent<NavMeshAgent>()!;
        Assert.Equal(!inReach, ai.anim.GetBool("walk"));
        Assert.Equal(inReach ? 0f : EnemyAI_2.ChaseSpeed, agent.speed);
    }

    /// <summary>The free flags of the gang in tag order, and whether the turn test lets a member strike.</summary>
    [Theory]
    [InlineData(new[] { true, true, false }, true)]          // the last one found is never examined
    [InlineData(new[] { true, false, true }, false)]
    [InlineData(new[] { false, true, true }, false)]
    [InlineData(new[] { true, true, true, false }, true)]
    [InlineData(new[] { true, true, false, true }, false)]
    public void The_turn_test_examines_all_but_the_last_entry(bool[] free, bool passes)
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var gang = f.Place([.. free.Select((_, i) => ("Gangster", new Vector3(i * 1.5f - 2f, 0, 6f)))]);
        foreach (var ai in gang) ai.enabled = false;
        for (int i = 0; i < free.Length; i++) gang[i].thisEnemyState = free[i];
        var list = gang.Select(a => a.gameObject).ToList();
        // The first and the last member get the same answer, and the asker is not exempt: with
        // false, true, true the first fails on its own flag. With four members, a false at index 2
        // is examined and fails the test, while one at index 3 is passed over.
        Assert.Equal(passes, gang[0].checkForOtherEnemies(list));
        Assert.Equal(passes, gang[^1].checkForOtherEnemies(list));
    }

    [Theory]
    [InlineData("Hit1")]
    [InlineData("Hit2")]
    [InlineData("A")]
    public void The_turn_test_fails_while_the_fighter_reels_or_recoils(string reaction)
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var gang = f.Place(("Gangster", new Vector3(-1, 0, 6)), ("Gangster", new Vector3(1, 0, 6)), ("Gangster", new Vector3(0, 0, 7)));
        foreach (var ai in gang) { ai.enabled = false; ai.thisEnemyState = true; }
        var list = gang.Select(a => a.gameObject).ToList();
        // Passing here first shows that the later refusal comes from the fighter's reaction and
        // not from the gang's flags.
        Assert.True(gang[0].checkForOtherEnemies(list));
        f.Player.anim!.Play(reaction, vMeleeCombatInput.ReactionLayer);
        f.Step(2);
        Assert.False(gang[0].checkForOtherEnemies(list));
    }

    [Fact]
    public void With_two_gang_members_each_strikes_without_waiting_for_the_other()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var gang = f.Place(("Gangster", new Vector3(-0.5f, 0, 0.95f)), ("Gangster", new Vector3(0.5f, 0, 0.95f)));
        foreach (var ai in gang) ai.enabled = false;
        // The first member is already punching before either AI runs, so the second can strike at
        // once only if a gang of two does not take turns.
        gang[0].GetComponent<Animator>()!.Play("Punch1", 0);
        f.Step();
        foreach (var ai in gang) ai.enabled = true;
        f.Step();
        Assert.True(Waiting(gang[1]));
    }

    [Fact]
    public void The_leader_strikes_whatever_the_others_do()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var gang = f.Place(("Gangster", new Vector3(-0.7f, 0, 0.9f)), ("Player2Rig", new Vector3(0, 0, 1.1f)), ("Gangster", new Vector3(0.7f, 0, 0.9f)));
        gang[1].kind = GangKind.Leader;
        foreach (var ai in gang) ai.enabled = false;
        gang[0].GetComponent<Animator>()!.Play("Punch1", 0);
        f.Step();
        foreach (var ai in gang) ai.enabled = true;
        f.Step(2);
        // Waiting is true here for a member that has begun its strike, not for one holding back
        // for its turn. The third member is the control: it shows that the busy first one does
        // block an ordinary member.
        Assert.True(Waiting(gang[1]), "the leader strikes");
        Assert.False(Waiting(gang[2]), "the member after it waits for the busy first one");
    }

    [Fact]
    public void A_back_off_from_in_reach_walks_to_the_spot_3_m_behind_and_chases_again_2_s_after_arriving()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var ai = f.PlaceOne(1.1f);
        Settle(f, ai);
        // Worked out before walkBack is set, because the enemy's own movement would shift the
        // spot.
        var behind = ai.transform.position - 3f * ai.transform.forward;
        ai.walkBack = true;
        f.Step();
        var agent = ai.GetComponent<NavMeshAgent>()!;
        Assert.True(ai.anim.GetBool("walkBack"));
        // With updateRotation off, the agent does not turn the enemy towards its path, so it can
        // walk backwards.
        Assert.False(agent.updateRotation);
        Assert.True(Vector3.Distance(behind, agent.destination) < 0.1f, $"{agent.destination} is 3 m behind {behind}");

        // oneTime1 turns true on arrival and the 2 s count from there: walkBack still holds at 1.9
        // s and is gone by 2.1 s.
        f.RunUntil(() => Private<bool>(ai, "oneTime1"), 5, "arrival");
        Assert.False(ai.anim.GetBool("walkBack"));
        Assert.True(agent.updateRotation);
        Assert.True(ai.walkBack);
        f.Host.RunSeconds(1.9);
        Assert.True(ai.walkBack);
        f.Host.RunSeconds(0.2);
        Assert.False(ai.walkBack);
        Assert.False(Private<bool>(ai, "oneTime"));
    }

    [Fact]
    public void With_no_retreat_candidate_reachable_the_enemy_stays_put_and_chases_2_s_later()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var ai = f.PlaceOne(1.1f);
        Settle(f, ai);
        var agent = ai.GetComponent<NavMeshAgent>()!;
        // An agent off the walkable ground finds no path to any of the nine candidates.
        agent.enabled = false;
        ai.walkBack = true;
        f.Step();
        // With no candidate reachable, the destination falls back to the enemy's own position.
        Assert.Equal(ai.transform.position, agent.destination);
        // The agent is off only for the step that picks the spot. Back on with its path cleared,
        // it has nowhere to walk.
        agent.enabled = true;
        agent.ResetPath();
        var here = ai.transform.position;
        // It is already there: as soon as it has blended into backing off, it stands for its 2 s.
        f.RunUntil(() => Private<bool>(ai, "oneTime1"), 0.3, "arrived at once");
        f.Host.RunSeconds(1.95);
        Assert.True(ai.walkBack);
        Assert.True(Vector3.Distance(here, ai.transform.position) < 0.05f);
        f.Host.RunSeconds(0.1);
        Assert.False(ai.walkBack);
    }

    [Fact]
    public void A_star_while_waiting_at_the_retreat_point_leaves_the_next_back_off_without_an_end()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var gang = f.Place(("Gangster", new Vector3(0, 0, 1.1f)), ("Gangster", new Vector3(4, 0, 9f)));
        var ai = gang[0];
        Settle(f, ai);
        ai.walkBack = true;
        f.RunUntil(() => Private<bool>(ai, "oneTime1"), 5, "arrival at the retreat point");
        // Arrival schedules SetBoolTrue, the delayed call that ends the back-off.
        Assert.True(ai.IsInvoking(nameof(EnemyAI_2.SetBoolTrue)));

        // What a star does to an able gang member while another one stands.
        ai.shurikenBool = true;
        ai.anim.SetBool("walk", false);
        ai.anim.SetBool("walkBack", false);
        ai.walkBack = false;
        f.Step();
        Assert.False(ai.IsInvoking(nameof(EnemyAI_2.SetBoolTrue)));
        f.Host.RunSeconds(2.1);
        Assert.False(ai.shurikenBool);
        // The star cancelled the call, so both flags outlive the first back-off.
        Assert.True(Private<bool>(ai, "oneTime") && Private<bool>(ai, "oneTime1"));

        ai.walkBack = true;
        // Far longer than the 2 s wait. With both flags still set, the new back-off neither starts
        // its walk animation nor schedules SetBoolTrue, so walkBack stays true.
        f.Host.RunSeconds(5);
        Assert.True(ai.walkBack, "still backing off");
        Assert.False(ai.IsInvoking(nameof(EnemyAI_2.SetBoolTrue)));
        Assert.False(ai.anim.GetBool("walkBack"));
    }

    [Fact]
    public void A_stunned_enemy_stands_still_out_of_reach_for_2_s_but_still_strikes_in_reach()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var gang = f.Place(("Gangster", new Vector3(0, 0, 4f)), ("Gangster", new Vector3(0.3f, 0, 1.0f)));
        f.Step(2);
        foreach (var ai in gang) ai.shurikenBool = true;
        var at = gang[0].transform.position;
        f.Host.RunSeconds(1.9);
        Assert.Equal(at, gang[0].transform.position);
        Assert.Equal(0f, gang[0].GetComponent<NavMeshAgent>()!.speed);
        // After 1.9 s the blow may be under way or already counted, so either one is proof of a
        // strike.
        Assert.True(Waiting(gang[1]) || Private<int>(gang[1], "hitCount") > 0, "the one in reach strikes");
        f.Host.RunSeconds(0.2);
        Assert.False(gang[0].shurikenBool);
        f.Step(5);
        Assert.NotEqual(at, gang[0].transform.position);
    }

    /// <summary>Lets the enemy finish blending between states and any blow under way, so its next step may move it.</summary>
    static void Settle(FightFixture f, EnemyAI_2 ai)
    {
        f.Step(2);
        // A blow still in its wind-up counts as settled; one whose wind-up has run out must finish
        // first.
        f.RunUntil(() => !ai.anim.IsInTransition(0) && (!ai.isStriking || ai.windUpLeft > 0f), 2, "the controller settles");
    }
}
