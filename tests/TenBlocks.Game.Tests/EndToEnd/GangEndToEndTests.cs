/*
 * Runs level 1 fights at one physics step per frame and checks the wave changes, the ending and
 * what is saved. Each test builds its own FightFixture, which loads the scene, then starts the
 * fight through the bot or by calling IntroductionPanel(1). RunUntil and Step advance the frames,
 * and the results are read from the game manager, the tagged objects and Prefs.
 */
using TenBlocks.Game.Tests.Support;
using static TenBlocks.Game.Tests.Support.FightFixture;

namespace TenBlocks.Game.Tests.EndToEnd;

/// <summary>Whole fights on the real fight scene and its gang, played by the game's bot through the input devices.</summary>
public class GangEndToEndTests
{
    [Fact]
    public void The_bot_clears_both_waves_of_level_one_and_the_level_completes()
    {
        // Cash is zeroed before the scene loads, so the final balance equals the level's reward
        // alone.
        using var f = new FightFixture(frame: PhysicsFrame, before: () => Prefs.SetInt(SavedKeys.Cash, 0), bot: true);

        // isGame is also false before the start, so without this wait the next one would end at
        // once.
        f.RunUntil(() => f.Gm.isGame, 5, "the bot presses start");
        f.RunUntil(() => !f.Gm.isGame, 240, "the fight ends");

        Assert.Equal(LevelManager.instance.waves, f.Gm.wave);
        Assert.Empty(GameObject.FindGameObjectsWithTag("Enemy"));
        Assert.True(f.Player.GetComponent<PlayerHealth>()!.health > 0, "the fighter survives");
        Assert.Equal(1, Prefs.GetInt(SavedKeys.LevelUnlock(0)));
        Assert.Equal(LevelManager.instance.levelScore, Prefs.GetInt(SavedKeys.Cash));
    }

    [Fact]
    public void A_fighter_that_stands_still_is_beaten_the_gang_taunts_him_and_the_level_fails_two_seconds_after_its_death()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        f.Gm.IntroductionPanel(1);
        var health = f.Player.GetComponent<PlayerHealth>()!;
        f.RunUntil(() => health.health == 0, 200, "the gang beats the fighter");
        Assert.False(f.Gm.isGame);
        // 95 frames of 0.02 s make 1.9 s; with the 0.2 s wait below, the card must appear between
        // about 1.9 and 2.1 s.
        f.Step(95);
        Assert.False(f.Gm.levelFailedPanel.activeSelf);
        // The taunt plays in the two seconds before the card, where the player can see it.
        var gang = GameObject.FindGameObjectsWithTag("Enemy").Select(e => e.GetComponent<Animator>()!).ToList();
        // Assert.All passes on an empty list, so this check keeps the taunt check meaningful.
        Assert.NotEmpty(gang);
        Assert.All(gang, a => Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Taunt"), "a standing member taunts before the card"));
        f.RunUntil(() => f.Gm.levelFailedPanel.activeSelf, 0.2, "the failed panel");
    }

    [Fact]
    public void The_next_wave_is_dormant_until_its_release_and_then_fights()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var next = f.LevelRoot.Find(TenBlocks.Game.Content.Levels.DistrictBuilder.EnemiesName)!.GetChild(1);
        // Passing true includes components on inactive objects, which the unreleased wave needs.
        var brains = next.gameObject.GetComponentsInChildren<EnemyAI_2>(true).ToList();
        Assert.NotEmpty(brains);
        f.Gm.IntroductionPanel(1);
        f.Step();
        Assert.All(brains, b => Assert.False(b.enabled));
        // Only the first wave may go here; the brains collected above must survive to be released.
        foreach (var e in GameObject.FindGameObjectsWithTag("Enemy")) Object.Destroy(e);
        f.RunUntil(() => next.gameObject.activeInHierarchy, 4, "the wave change");
        Assert.All(brains, b => Assert.True(b.enabled));
        f.Step(5);
        Assert.All(brains, b => Assert.True(b.distance > 0f, "measures its distance to the fighter"));
    }
}
