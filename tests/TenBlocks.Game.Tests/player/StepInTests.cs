/*
 * Tests the short step that carries a fighter's blow to a member just out of reach, the miss that
 * follows when nobody is near enough, and the reach of a gang member's own blow. They run on the
 * full fight scene from FightFixture with one member whose brain is switched off, so distances
 * change only through the fighter. A blow ends either in the member's hit count or in the player's
 * misses, and the tests wait for one of these before judging.
 */
using TenBlocks.Game.Tests.Support;
using static TenBlocks.Game.Tests.Support.FightFixture;

namespace TenBlocks.Game.Tests.Player;

/// <summary>Blows aimed at a member a little out of reach step in and land; blows that meet nobody read as misses.</summary>
public class StepInTests
{
    /// <summary>A fight under way with one standing member ahead whose brain is off, so only the fighter moves.</summary>
    static (FightFixture f, EnemyAI_2 ai) StillTarget(float ahead)
    {
        var f = new FightFixture(frame: PhysicsFrame);
        f.PressStart();
        var ai = f.PlaceOne(ahead);
        // Switched off only after being placed, so that he neither walks nor strikes during the
        // test.
        ai.enabled = false;
        f.Step(2);
        return (f, ai);
    }

    [Theory]
    [InlineData(KeyCode.Mouse0, 1.0f, true, false)] // in reach: no step
    [InlineData(KeyCode.Mouse0, 1.6f, true, true)]
    [InlineData(KeyCode.Mouse0, 2.15f, true, true)] // the quickest blow at the far end of the step
    [InlineData(KeyCode.E, 2.0f, true, true)] // the kick
    [InlineData(KeyCode.Alpha1, 2.0f, true, true)]
    [InlineData(KeyCode.Mouse0, 2.6f, false, false)] // too far to step: a miss
    public void A_blow_at_a_member_up_to_a_metre_beyond_reach_steps_in_and_lands(KeyCode key, float ahead, bool lands, bool steps)
    {
        var (f, ai) = StillTarget(ahead);
        using var _ = f;
        var start = f.Player.transform.position;
        int health = ai.GetComponent<EnemyHealth>()!.health;

        f.TapKey(key);
        // Stops at the first hit or miss. A timeout is not checked here, but it would leave both
        // counts at zero and fail the assertions below.
        f.Host.RunUntil(() => ai.hitRecived > 0 || f.Player.misses > 0, 1.5);

        Assert.Equal(lands, ai.hitRecived > 0);
        Assert.Equal(lands, ai.GetComponent<EnemyHealth>()!.health < health);
        Assert.Equal(lands ? 0 : 1, f.Player.misses);
        // Height is dropped so that only movement along the ground counts.
        float moved = Vector3.Distance(start with { Y = 0 }, f.Player.transform.position with { Y = 0 });
        // The step must at least close the gap down to HitReach, and must end about StepInStop
        // short of the member; 0.05 and 0.15 are slack.
        if (steps) Assert.InRange(moved, ahead - vMeleeCombatInput.HitReach - 0.05f, ahead - vMeleeCombatInput.StepInStop + 0.15f);
        else Assert.True(moved < 0.15f, $"the fighter moved {moved:F2} m");
    }

    [Fact]
    public void A_blow_that_meets_nobody_whooshes_and_leaves_a_swish_at_the_fist()
    {
        // Farther than the 2.6 that is already too far to step.
        var (f, _) = StillTarget(2.8f);
        using var __ = f;
        f.TapKey(KeyCode.Mouse0);
        f.RunUntil(() => f.Player.misses == 1, 1.5, "the punch's impact");
        Assert.NotEmpty(OneShots(f.Gm.whooshAudio));
        Assert.Contains(Object.FindObjectsOfType<ParticleEmitter>(), e => e.gameObject.name == "Miss swish");
    }

    [Fact]
    public void The_step_ends_when_the_fighter_is_struck()
    {
        var (f, ai) = StillTarget(2.0f);
        using var _ = f;
        f.TapKey(KeyCode.Mouse0);
        Assert.True(f.Player.isSteppingIn);
        // Forcing the reel with no fade plays the part of an enemy's blow; the next frames let the
        // fighter notice it and drop the step.
        f.Player.anim!.CrossFade("Hit1", 0f);
        f.Step(2);
        Assert.False(f.Player.isSteppingIn);
        Assert.Equal(0, ai.hitRecived);
    }

    [Theory]
    [InlineData(1.1f, true)]
    [InlineData(1.3f, false)]
    public void A_gang_blow_lands_only_within_the_fighters_own_reach(float distance, bool lands)
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        f.PressStart();
        var ai = f.PlaceOne(distance);
        ai.enabled = false;
        f.Step();
        // Put back after the frame that has just run, so the distance is exact when the blow is
        // judged.
        f.PutAt(ai, distance);
        ai.anim.CrossFade("Kick1", 0f);
        f.Step();
        // The member's brain is off and does not refresh this, so the Kick1 state is copied from
        // the animator before Check4Hit is called in place of the clip's event.
        ai.stateInfo = ai.anim.GetCurrentAnimatorStateInfo(0);
        var health = f.Player.GetComponent<PlayerHealth>()!;
        float before = health.health;

        ai.Check4Hit();

        Assert.Equal(lands, health.health < before);
    }
}
