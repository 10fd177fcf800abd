/*
 * Ties the stored difficulty setting to the rules of a running fight. The tests give the fixture a
 * setting and compare what then happens, in health lost, seconds paused and members striking, with
 * the values DifficultyLevels holds for it. Expected figures are thus looked up, and only setting
 * 1 is also pinned to literal numbers. A setting changed during a fight has no effect until the
 * fight scene is loaded again.
 */
using TenBlocks.Game.Content.Enemies;
using TenBlocks.Game.Content.Rules;
using TenBlocks.Game.Tests.Support;
using static TenBlocks.Game.Tests.Support.FightFixture;

namespace TenBlocks.Game.Tests.Fight;

/// <summary>The difficulty chosen in the options: which rules a fight takes, what the briefing says, and what the factors do in the fight.</summary>
public class DifficultyTests
{
    /// <summary>
    /// The stored value, null for none, and the difficulty it must give. Values outside 0 to 2,
    /// such as 7 and -1, fall back to Normal, as does a missing one.
    /// </summary>
    public static TheoryData<int?, string> Stored => new()
    {
        { null, "Normal" },
        { 0, "Easy" },
        { 1, "Normal" },
        { 2, "Hard" },
        { 7, "Normal" },
        { -1, "Normal" },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void The_fight_takes_the_stored_difficulty_and_the_briefing_names_it(int? stored, string played)
    {
        using var f = new FightFixture(frame: PhysicsFrame, difficulty: stored);
        Assert.Equal(played, Difficulty.Current.name);
        var label = f.Gm.introductionPanel.GetComponentsInChildren<Text>(true).Single(t => t.gameObject.name == "Difficulty");
        Assert.Equal("DIFFICULTY: " + played.ToUpperInvariant(), label.text);
    }

    [Fact]
    public void A_change_in_the_middle_of_a_fight_counts_from_the_next_fight()
    {
        using var f = new FightFixture(frame: PhysicsFrame, difficulty: 0);
        f.Gm.IntroductionPanel(1);
        f.Step();
        Prefs.SetInt(GameOptions.Difficulty, 2);
        f.Step(10);
        Assert.Equal("Easy", Difficulty.Current.name);
        f.Host.World.Scenes.LoadNow(1);
        f.Step();
        Assert.Equal("Hard", Difficulty.Current.name);
    }

    public static TheoryData<int> Levels => new() { 0, 1, 2 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_gang_blow_a_star_and_the_pause_after_a_blow_follow_the_difficulty(int setting)
    {
        var rules = DifficultyLevels.ForSetting(setting);
        using var f = new FightFixture(frame: PhysicsFrame, difficulty: setting);
        if (setting == 1) Assert.Equal((5, 5, 1f), (rules.gangBlowDamage, rules.starDamage, rules.gangPauseScale)); // the game's own rules

        // A blow lands on the fighter.
        var gang = f.Place(("Gangster", new Vector3(0, 0, 0.9f)), ("Gangster", new Vector3(4, 0, 3.5f)));
        var striker = gang[0];
        striker.enabled = false;
        f.Step();
        // The brain runs for just two steps with Punch2 playing, then goes off again so that the
        // direct Check4Hit call is the one source of damage.
        striker.enabled = true;
        striker.GetComponent<Animator>()!.Play("Punch2", 0);
        f.Step(2);
        striker.enabled = false;
        striker.Check4Hit();
        Assert.Equal(100 - rules.gangBlowDamage, f.Player.GetComponent<PlayerHealth>()!.health);

        // A star lands on a gang member.
        var target = gang[1];
        target.enabled = false;
        // Height is left out of the direction so that the fighter turns level towards the target;
        // the star takes its rotation from his fourth child.
        f.Player.transform.rotation = Quaternion.LookRotation(Vector3.Normalize(new Vector3(
            target.transform.position.X - f.Player.transform.position.X, 0f, target.transform.position.Z - f.Player.transform.position.Z)));
        var hp = target.GetComponent<EnemyHealth>()!;
        int before = hp.health;
        var launch = f.Player.transform.GetChild(3);
        StarTemplate.Prefab.Instantiate(launch.position, launch.rotation);
        f.RunUntil(() => hp.health < before, 2, "the star strikes");
        Assert.Equal(before - rules.starDamage, hp.health);

        // The pause after a short-pause blow.
        foreach (var e in gang) Object.Destroy(e.gameObject);
        var ai = f.PlaceOne(1.6f);
        f.Step();
        ai.waitNumber = 5;
        f.RunUntil(() => Private<int>(ai, "hitCount") == 1, 3, "a blow is thrown");
        float start = Time.time;
        f.RunUntil(() => !Waiting(ai), 3, "the pause ends");
        // With a scale of 1 the pause must last 0.69 to 0.83 s; a scale of 2 would ask for 1.38 to
        // 1.66 s.
        Assert.InRange(Time.time - start, 0.69f * rules.gangPauseScale, 0.83f * rules.gangPauseScale);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void As_many_members_hold_the_turn_at_once_as_the_difficulty_allows(int setting)
    {
        using var f = new FightFixture(frame: PhysicsFrame, difficulty: setting);
        var gang = f.Place([.. Enumerable.Range(0, 4).Select(i =>
            ("Gangster", Quaternion.AngleAxis(90f * i, Vector3.UnitY) * new Vector3(0, 0, 1.0f)))]);
        f.Gm.IntroductionPanel(1);
        int mostAtOnce = 0;
        for (int step = 0; step < 600; step++)
        {
            f.Step();
            mostAtOnce = Math.Max(mostAtOnce, gang.Count(ai => Object.Exists(ai) && ai.isStriking));
        }
        // Equality checks both sides: the limit is not passed, and within the 600 steps it is
        // really reached.
        Assert.Equal(DifficultyLevels.ForSetting(setting).strikersAtOnce, mostAtOnce);
    }
}
