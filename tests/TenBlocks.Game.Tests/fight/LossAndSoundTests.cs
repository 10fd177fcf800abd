/*
 * Checks what a lost or won level leaves behind and how long a one-shot sound's object lives. The
 * loss test first gives the gang walk flags and paths, lets the clock run out, then checks that
 * these are cleared and that no win can follow. The advert checks empty the recorded calls before
 * the level ends, so only later calls count.
 */
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Fight;

public class LossAndSoundTests
{
    /// <summary>
    /// Shared by the tests' gang members, and given only to an animator that has no controller of
    /// its own.
    /// </summary>
    static readonly AnimatorController Walker = BuildWalker();

    static AnimatorController BuildWalker()
    {
        // The two flags drive no transition here; they exist to be set by Walking and read back
        // after the loss.
        var b = AnimatorController.Create("Walker").Bool("walk").Bool("walkBack");
        b.Layer("Base Layer").State("Idle").Default();
        return b.Build();
    }

    /// <summary>Gives a gang member a walking controller and a path towards the fighter (stand-ins have neither).</summary>
    static (Animator anim, NavMeshAgent agent) Walking(GameObject enemy)
    {
        var anim = enemy.GetComponent<Animator>() ?? enemy.AddComponent<Animator>();
        anim.runtimeAnimatorController ??= Walker;
        anim.SetBool("walk", true);
        anim.SetBool("walkBack", true);
        var agent = enemy.GetComponent<NavMeshAgent>() ?? enemy.AddComponent<NavMeshAgent>();
        agent.speed = 0f; // keeps its path without walking off it
        agent.SetDestination(vMeleeCombatInput.instance.transform.position);
        return (anim, agent);
    }

    [Fact]
    public void Running_out_of_time_stops_the_gang_walking_clears_their_paths_and_stands_their_brains_down()
    {
        using var f = new FightFixture(level: 1);
        var gm = f.Gm;
        f.Host.Step(3); // the district's walkable ground is baked
        f.PressStart();
        // ToList runs Walking once per member now. Left lazy, each later pass would set the flags
        // and paths again and undo what the loss cleared.
        var gang = f.EnemiesOf(0).Select(e => (e, Walking(e))).ToList();
        f.Host.Step();
        Assert.All(gang, g => Assert.True(g.Item2.agent.hasPath, $"{g.e.name} has a path"));
        f.Ads.Ready = false;
        f.Ads.Calls.Clear();

        gm.time = 2;
        // Two seconds are left on the clock, so the limit gives a tenth of a second of slack.
        f.RunUntil(() => !gm.isGame, 2.1, "time out");
        Assert.True(gm.levelFailedPanel.activeSelf);
        Assert.False(gm.gamePlayPanel.activeSelf);
        Assert.Single(FightFixture.OneShots(gm.levelFailedSound));
        Assert.Empty(f.Ads.Calls); // no advert over the card
        foreach (var (e, (anim, agent)) in gang)
        {
            Assert.False(anim.GetBool("walk"), e.name);
            Assert.False(anim.GetBool("walkBack"), e.name);
            Assert.False(agent.hasPath, e.name);
            // Losing stops the members where they are: they stay in the scene with their agents
            // on, and only flags, path and brain are given up.
            Assert.True(agent.enabled && e.activeInHierarchy, e.name);
            Assert.False(e.GetComponent<EnemyAI_2>()!.enabled, e.name);
        }

        // Lost once: no win follows, even with the gang gone and the final move made.
        f.Clear(0);
        gm.lastMove = true;
        f.Host.RunSeconds(1.5);
        Assert.False(gm.levelCompletePanel.activeSelf || gm.rateUsPanel.activeSelf);
        Assert.False(Prefs.HasKey("level0"));
        Assert.Equal(0, Prefs.GetInt(SavedKeys.Cash));
    }

    [Fact]
    public void The_end_of_a_level_shows_no_advert_over_the_card_or_its_cash()
    {
        // The block disposes of the lost fight before the won one is built.
        using (var lost = new FightFixture(level: 1))
        {
            lost.PressStart();
            lost.Ads.Calls.Clear();
            lost.Gm.LevelFailed();
            lost.Host.RunSeconds(1);
            Assert.Empty(lost.Ads.Calls);
        }
        using var won = new FightFixture(level: 1);
        won.Ads.Calls.Clear();
        won.WinLevelOne();
        won.Host.RunSeconds(1);
        Assert.Empty(won.Ads.Calls);
    }

    [Fact]
    public void A_one_shot_sound_plays_where_it_is_asked_and_its_object_goes_after_the_clip()
    {
        using var f = new FightFixture(level: 1);
        const int rate = 8000;
        // 20,000 samples at 8,000 a second make 2.5 seconds. The waits below reach 2.45 and then
        // 2.55 seconds, one on each side of the clip's end.
        var clip = AudioClip.Create("two and a half", new float[(int)(2.5 * rate)], rate);
        var where = new Vector3(3f, 1f, -4f);

        f.Gm.AddAudio(where, clip);
        var shot = Assert.Single(FightFixture.OneShots(clip));
        Assert.Equal(where, shot.transform.position);
        Assert.True(shot.isPlaying);
        var go = shot.gameObject;

        f.Host.RunSeconds(2.45);
        Assert.True(go.IsAlive, "still there just before the clip ends");
        f.Host.RunSeconds(0.1);
        Assert.False(go.IsAlive);
    }
}
