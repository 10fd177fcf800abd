namespace TenBlocks.Game.Tests.Player;

public class HitTests
{
    [Theory]
    [InlineData(1, 1.2f, "Gang member", true, 95, false)]
    [InlineData(1, 1.21f, "Gang member", false, 100, false)]
    [InlineData(2, float.NaN, "Gang member", false, 100, false)]
    [InlineData(7, 1.0f, "EnemyRig (2)", true, 97, true)]
    [InlineData(4, 0.5f, "Gang member", true, 95, true)]
    [InlineData(5, 0.5f, "Gang member", true, 95, true)]
    [InlineData(3, 0.5f, "EnemyRig", true, 97, false)]
    [InlineData(6, 0.5f, "Gang member", true, 95, false)]
    [InlineData(0, 0.5f, "Gang member", false, 100, false)]
    [InlineData(8, 0.5f, "Gang member", false, 100, false)]
    public void A_blow_lands_by_reach_at_impact(int code, float distance, string name, bool lands, int health, bool marked)
    {
        using var f = new FightFixture();
        var ai = f.AddEnemy(new Vector3(0, 0, 1), distance, name);
        f.Input.enemy = ai.transform;

        f.Input.Check4Hit(code);

        Assert.Equal(lands ? 1 : 0, ai.hitRecived);
        Assert.Equal(health, ai.GetComponent<HealthManager>()!.health);
        Assert.Equal(marked, ai.enemyKnockdown);
    }

    [Fact]
    public void The_target_is_chosen_at_the_press_but_reach_is_judged_at_the_impact()
    {
        using var f = new FightFixture();
        var ai = f.AddEnemy(new Vector3(0, 0, 2), 2.5f);
        f.Tap(KeyCode.Mouse0);
        Assert.Same(ai.transform, f.Input.enemy);
        Assert.True(f.Host.RunUntil(() => f.Base.IsName("Punch1"), 1));
        Assert.True(f.Host.RunUntil(() => f.Base.normalizedTime > 0.6f || !f.Base.IsName("Punch1"), 1));
        Assert.Equal(0, ai.hitRecived);

        ai.distance = 1.1f;
        f.Tap(KeyCode.Mouse0);
        Assert.True(f.Host.RunUntil(() => ai.hitRecived == 1, 1.5), "the second blow's impact lands");
    }

    [Fact]
    public void Misses_draw_the_random_number_too()
    {
        using var f = new FightFixture();
        f.Input.enemy = null;
        Random.InitState(77);
        int first = Random.Range(0, 4);
        int second = Random.Range(0, 4);
        int third = Random.Range(0, 4);

        Random.InitState(77);
        f.Input.Check4Hit(1);
        f.Input.Check4Hit(42);
        Assert.Equal(third, Random.Range(0, 4));
        _ = (first, second);
    }

    [Fact]
    public void A_target_that_is_down_takes_nothing()
    {
        using var f = new FightFixture();
        var ai = f.AddEnemy(new Vector3(0, 0, 1), 0.8f);
        ai.stateInfo = new AnimatorStateInfo(Animator.StringToHash("Died2"), 0, 0, 0f, 1f, 1f, false);
        f.Input.enemy = ai.transform;

        f.Input.Check4Hit(2);

        Assert.Equal(0, ai.hitRecived);
        Assert.Equal(100, ai.GetComponent<HealthManager>()!.health);
    }

    [Fact]
    public void The_throw_clip_lets_go_of_a_star_from_the_launch_point()
    {
        using var f = new FightFixture();
        var star = new Prefab("Star", () => new GameObject("Star"));
        f.Gm.shuriken = star;
        f.Tap(KeyCode.H);

        Assert.True(f.Host.RunUntil(() => GameObject.Find("Star") is not null, 1), "a star appears");
        var launch = f.Fighter.transform.GetChild(3).position;
        Assert.True(Vector3.Distance(launch, GameObject.Find("Star")!.transform.position) < 1e-4f);
    }

    [Fact]
    public void The_opening_moves_end_releases_the_gang_and_shows_the_fight_panel()
    {
        using var f = new FightFixture();
        var a = f.AddEnemy(new Vector3(0, 0, 4), 4f);
        var b = f.AddEnemy(new Vector3(0, 0, 6), 6f);
        f.Gm.gamePlayPanel.SetActive(false);

        f.Input.StartUpEnding();

        Assert.True(a.enabled && b.enabled);
        Assert.True(f.Gm.gamePlayPanel.activeSelf);
    }

    [Fact]
    public void A_stamp_raises_dust_pointing_up_at_the_fighters_feet()
    {
        using var f = new FightFixture();
        f.Gm.GroundHitParticals = new Prefab("Dust", () => new GameObject("Dust"));
        f.Input.effect();

        var dust = GameObject.Find("Dust")!;
        Assert.True(Vector3.Distance(f.Fighter.transform.position, dust.transform.position) < 1e-4f);
        Assert.True(Vector3.Dot(dust.transform.forward, Vector3.UnitY) > 0.9999f);
    }
}
