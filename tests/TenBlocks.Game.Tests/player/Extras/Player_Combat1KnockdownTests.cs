/*
 * Tests the coroutines of Player_Combat1 that decide whether a struck enemy reels or falls, and
 * that push a falling one away. Target builds an enemy with chosen hits, flag and health and hands
 * it to the fighter as its current enemy, which the coroutines then act on. The tests start a
 * coroutine by hand, step the host through its waits and read the enemy's animator, body and
 * counters at times just before and just after a change is due.
 */
namespace TenBlocks.Game.Tests.Player.Extras;

public class Player_Combat1KnockdownTests
{
    /// <summary>
    /// The AI component is added disabled, so its own Update cannot alter the hits and the flag set
    /// here. The enemy stands on the fighter's +X side, which makes a push away from the fighter a
    /// growing X.
    /// </summary>
    static (EnemyAI_2 ai, HealthManager health) Target(FighterRig rig, int hits, bool knockdown, int health)
    {
        var go = new GameObject("EnemyRig") { tag = "Enemy" };
        go.transform.position = new Vector3(2f, 0f, 0f);
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = FighterRig.Controller();
        var ai = (EnemyAI_2)go.AddComponent(new EnemyAI_2 { enabled = false });
        ai.anim = anim;
        ai.hitRecived = hits;
        ai.enemyKnockdown = knockdown;
        var h = go.AddComponent<HealthManager>();
        h.health = health;
        rig.Combat.enemy = go.transform;
        rig.Combat.force = 3f;
        return (ai, h);
    }

    [Theory]
    // hits, knock-down flag, health -> reels, falls
    [InlineData(3, true, 50, false, true)]
    [InlineData(1, true, 50, true, false)] // too few blows
    [InlineData(3, false, 50, true, false)] // the last blow was not a heavy one
    [InlineData(3, true, 5, true, false)] // too weak to fall: it reels
    [InlineData(3, true, 0, false, false)] // already dead: nothing
    public void Check_for_knockdown_fells_a_target_after_a_heavy_series_and_otherwise_makes_it_reel(int hits, bool knockdown, int health, bool reels, bool falls)
    {
        using var rig = new FighterRig();
        var (ai, h) = Target(rig, hits, knockdown, health);
        // StartCoroutine runs the routine up to its first yield, so the fall flag and the added
        // body can be checked before a frame passes.
        rig.Combat.StartCoroutine(rig.Combat.CheckForknockdown());
        Assert.Equal(falls, ai.anim.GetBool("died"));
        Assert.Equal(falls, ai.GetComponent<Rigidbody>() is not null);
        // The reel is a state change, not a flag, and is visible only once the animator has been
        // stepped.
        rig.Host.Step();
        var state = ai.anim.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(reels, state.IsName("Hit1") || state.IsName("Hit2"));
        Assert.Equal(falls ? 0 : hits, ai.hitRecived);
        Assert.Equal(knockdown && !reels && !falls, ai.enemyKnockdown); // left alone only when nothing happened

        rig.Host.RunSeconds(2.0);
        Assert.Equal(falls, ai.anim.GetBool("standingUp"));
        Assert.True(ai.gameObject.IsAlive);
        Assert.Equal(health, h.health);
    }

    [Fact]
    public void A_felled_target_that_dies_while_down_is_removed_three_seconds_after_the_wait()
    {
        using var rig = new FighterRig();
        var (ai, h) = Target(rig, 3, true, 50);
        rig.Combat.StartCoroutine(rig.Combat.CheckForknockdown());
        // The fall was decided with 50 health; dying during the wait makes the later check remove
        // the enemy instead of raising it.
        h.health = 0;
        rig.Host.RunSeconds(2.05);
        Assert.False(ai.anim.GetBool("standingUp"));
        // The removal is due about 5 s after the start, 2 s of wait and 3 s more: alive at 4.95 s,
        // gone at 5.1 s.
        rig.Host.RunSeconds(2.9);
        Assert.True(ai.gameObject.IsAlive);
        rig.Host.RunSeconds(0.15);
        Assert.False(ai.gameObject.IsAlive);
    }

    [Fact]
    public void The_push_drives_the_target_away_for_point_nine_over_the_step_length_frames_then_removes_its_body()
    {
        using var rig = new FighterRig();
        var (ai, _) = Target(rig, 3, true, 50);
        rig.Combat.StartCoroutine(rig.Combat.ApplyForce());
        var body = ai.GetComponent<Rigidbody>()!;
        // Without gravity the height reached below comes from the push alone.
        body.useGravity = false;
        rig.Host.Step(6); // the 0.1 s wait
        float x0 = ai.transform.position.X;
        rig.Host.Step(40);
        Assert.True(Object.Exists(body));
        Assert.True(ai.transform.position.X > x0 + 0.1f, $"{ai.transform.position}");
        Assert.True(ai.transform.position.Y > 0f);
        // The body is still there 40 frames after the wait and gone after 48, so the push ends
        // between the two.
        rig.Host.Step(8);
        Assert.False(Object.Exists(body));
    }
}
