/*
 * Covers what happens when an animation event reaches the fighter: blows landing or missing, the
 * star leaving, dust rising and the gang being released. Many tests set Input.enemy and call
 * Check4Hit directly, which skips the key press and the clip; others tap a key and let the clip
 * raise the event. Results are read from the enemy's hit count, health and animator. The enemies'
 * brains are dormant, so a test sets by hand any state that a brain would supply.
 */
namespace TenBlocks.Game.Tests.Player;

public class HitTests
{
    /// <summary>Each case is the enemy's third counted blow: a heavy one fells it (the count starts again), a light one makes it reel.</summary>
    [Theory]
    [InlineData(1, 1.2f, GangKind.Street, 3, 95)]
    [InlineData(1, 1.21f, GangKind.Street, 2, 100)]
    [InlineData(7, 1.0f, GangKind.Masked, 0, 94)]
    [InlineData(4, 0.5f, GangKind.Street, 0, 90)]
    [InlineData(5, 0.5f, GangKind.Street, 0, 90)]
    [InlineData(3, 0.5f, GangKind.Masked, 3, 97)]
    [InlineData(6, 0.5f, GangKind.Street, 3, 95)]
    [InlineData(0, 0.5f, GangKind.Street, 2, 100)]
    [InlineData(8, 0.5f, GangKind.Street, 2, 100)]
    public void A_blow_lands_by_reach_at_impact(int code, float distance, GangKind kind, int countAfter, int health)
    {
        using var f = new OpenGroundFixture();
        var ai = f.AddEnemy(new Vector3(0, 0, 1), distance, kind: kind);
        // Two blows are already counted, so one that lands makes three, while a miss leaves the
        // two standing.
        ai.hitRecived = 2;
        f.Host.Step();
        f.Input.enemy = ai.transform;

        f.Input.Check4Hit(code);

        // A fall also pushes the enemy away, and the push takes its own share.
        Assert.Equal(countAfter, ai.hitRecived);
        // From 100, a street member loses 5 to a light blow (95) and 10 when it also falls (90); a
        // masked one loses 3 (97) and 6 (94).
        Assert.Equal(health, ai.GetComponent<EnemyHealth>()!.health);
        Assert.False(ai.enemyKnockdown, "every reel and fall clears the mark");
    }

    [Fact]
    public void The_target_is_chosen_at_the_press_but_reach_is_judged_at_the_impact()
    {
        using var f = new OpenGroundFixture();
        // At 2.5 the enemy is close enough to be targeted, which needs less than three, but too
        // far for the blow to land.
        var ai = f.AddEnemy(new Vector3(0, 0, 2), 2.5f);
        f.Tap(KeyCode.Mouse0);
        Assert.Same(ai.transform, f.Input.enemy);
        Assert.True(f.Host.RunUntil(() => f.Base.IsName("Punch1"), 1));
        // Waits until the punch is past its impact or has been left, so the zero count below is a
        // real miss and not a blow still on its way.
        Assert.True(f.Host.RunUntil(() => f.Base.normalizedTime > 0.6f || !f.Base.IsName("Punch1"), 1));
        Assert.Equal(0, ai.hitRecived);

        // Now within the 1.2 at which a blow still lands, so the same target can be struck by the
        // next punch.
        ai.transform.position = new Vector3(0, 0, 1.1f);
        f.Tap(KeyCode.Mouse0);
        Assert.True(f.Host.RunUntil(() => ai.hitRecived == 1, 1.5), "the second blow's impact lands");
    }

    [Fact]
    public void Misses_draw_the_random_number_too()
    {
        using var f = new OpenGroundFixture();
        f.Input.enemy = null;
        // The same seed gives the same sequence, so the third number is known in advance.
        Random.InitState(77);
        int first = Random.Range(0, 4);
        int second = Random.Range(0, 4);
        int third = Random.Range(0, 4);

        Random.InitState(77);
        // Neither call can land: there is no target, and 42 is not a hit code either. Each must
        // still draw one number, so the next draw is the third; skipping a draw on a miss would
        // shift later random choices.
        f.Input.Check4Hit(1);
        f.Input.Check4Hit(42);
        Assert.Equal(third, Random.Range(0, 4));
        _ = (first, second);
    }

    [Fact]
    public void A_target_that_is_down_takes_nothing()
    {
        using var f = new OpenGroundFixture();
        var ai = f.AddEnemy(new Vector3(0, 0, 1), 0.8f);
        // Check4Hit goes by this stored state. The dormant brain does not refresh it, so it is
        // written by hand while the animator itself is left alone.
        ai.stateInfo = new AnimatorStateInfo(Animator.StringToHash("Died2"), 0, 0, 0f, 1f, 1f, false);
        f.Input.enemy = ai.transform;

        f.Input.Check4Hit(2);

        Assert.Equal(0, ai.hitRecived);
        Assert.Equal(100, ai.GetComponent<EnemyHealth>()!.health);
    }

    [Fact]
    public void The_throw_clip_lets_go_of_a_star_from_the_launch_point()
    {
        using var f = new OpenGroundFixture();
        var star = new Prefab("Star", () => new GameObject("Star"));
        f.Gm.shuriken = star;
        f.Tap(KeyCode.F);

        Assert.True(f.Host.RunUntil(() => GameObject.Find("Star") is not null, 1), "a star appears");
        // The launch point is found by position among the fighter's children, so reordering them
        // breaks this. It is read on the frame the star appears, before the arm moves on.
        var launch = f.Fighter.transform.GetChild(3).position;
        Assert.True(Vector3.Distance(launch, GameObject.Find("Star")!.transform.position) < 1e-4f);
    }

    [Fact]
    public void The_opening_moves_end_releases_the_gang_and_shows_the_fight_panel()
    {
        using var f = new OpenGroundFixture();
        var a = f.AddEnemy(new Vector3(0, 0, 4), 4f);
        var b = f.AddEnemy(new Vector3(0, 0, 6), 6f);
        // Hidden first, so that finding it active afterwards shows StartUpEnding turned it on.
        f.Gm.gamePlayPanel.SetActive(false);

        f.Input.StartUpEnding();

        Assert.True(a.enabled && b.enabled);
        Assert.True(f.Gm.gamePlayPanel.activeSelf);
    }

    [Fact]
    public void A_stamp_raises_dust_pointing_up_at_the_fighters_feet()
    {
        using var f = new OpenGroundFixture();
        f.Gm.GroundHitParticals = new Prefab("Dust", () => new GameObject("Dust"));
        f.Input.effect();

        var dust = GameObject.Find("Dust")!;
        Assert.True(Vector3.Distance(f.Fighter.transform.position, dust.transform.position) < 1e-4f);
        // An object created without a rotation faces +z, so facing +y shows that the dust was
        // turned upright.
        Assert.True(Vector3.Dot(dust.transform.forward, Vector3.UnitY) > 0.9999f);
    }

    [Fact]
    public void The_third_landed_blow_ending_heavy_fells_the_enemy_where_lighter_ones_make_it_reel()
    {
        using var f = new OpenGroundFixture();
        var ai = f.AddEnemy(new Vector3(0, 0, 1), 1f);
        var enemyAnim = ai.GetComponent<Animator>()!;
        f.Input.enemy = ai.transform;
        f.Host.Step(); // the gang member has been standing there a while

        f.Input.Check4Hit(1);
        // The animator needs a frame to enter the reel before its state can be read.
        f.Host.Step();
        var st = enemyAnim.GetCurrentAnimatorStateInfo(0);
        Assert.True(st.IsName("Hit1") || st.IsName("Hit2"), "reels");
        f.Input.Check4Hit(2);
        f.Host.Step();
        Assert.Equal(2, ai.hitRecived);
        // The first two blows took 5 each, leaving 90. This one takes 5 and the fall's push
        // another 5, which leaves 80, and the count returns to zero within the same call.
        f.Input.Check4Hit(7);

        Assert.Equal(0, ai.hitRecived);
        Assert.False(ai.enemyKnockdown);
        Assert.Equal(80, ai.GetComponent<EnemyHealth>()!.health); // three blows and the fall's push
        Assert.True(f.Host.RunUntil(() => enemyAnim.GetCurrentAnimatorStateInfo(0).IsName("Died1") || enemyAnim.GetCurrentAnimatorStateInfo(0).IsName("Died2")
            || enemyAnim.GetCurrentAnimatorStateInfo(0).IsName("Died3"), 1), "falls");
    }

    [Fact]
    public void A_blow_at_the_last_health_kills_and_the_body_goes_three_seconds_later()
    {
        using var f = new OpenGroundFixture();
        var ai = f.AddEnemy(new Vector3(0, 0, 1), 1f);
        // Exactly one light blow's worth for a street member, so health ends at zero.
        ai.GetComponent<EnemyHealth>()!.health = 5;
        f.Input.enemy = ai.transform;

        f.Input.Check4Hit(2);

        Assert.Equal(0, ai.GetComponent<EnemyHealth>()!.health);
        // The two waits, 2.9 s and then 0.2 s more, bracket the three-second mark.
        f.Host.RunSeconds(2.9);
        Assert.True(ai.gameObject.IsAlive);
        f.Host.RunSeconds(0.2);
        Assert.False(ai.gameObject.IsAlive);
        Assert.Empty(GameObject.FindGameObjectsWithTag("Enemy"));
    }
}
