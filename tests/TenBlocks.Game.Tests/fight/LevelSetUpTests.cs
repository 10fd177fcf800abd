/*
 * Checks what a fight sets up from the stored level and fighter, and how its briefing is typed
 * out. The set-up test compares both managers and the tagged objects with the district's row. The
 * briefing tests follow the label against the level's text: typing keeps to a rhythm of a tenth of
 * a second, goes on behind a closed panel, and is completed at once by a key.
 */
using TenBlocks.Game.Content.Fighters;
using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Fight;

public class LevelSetUpTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(9, 3)]
    [InlineData(10, 4)]
    public void The_stored_level_sets_its_row_its_district_and_the_chosen_fighter_at_the_spawn(int level, int fighter)
    {
        using var f = new FightFixture(level, fighter);
        // Districts are looked up by the level number itself, but the levels list starts at 0:
        // level 3 is levels[2].
        var row = City.Districts[level].level;
        var lm = f.Levels;

        Assert.Equal((row.time, row.waves, row.levelScore, row.mainString), (lm.time, lm.waves, lm.levelScore, lm.mainString));
        Assert.Equal(row.time, f.Gm.time);
        Assert.True(f.Gm.timeBg.activeSelf, "timer background on");
        Assert.Same(lm.levels[level - 1], f.Gm.levelObject);
        for (int i = 0; i < lm.levels.Count; i++) Assert.Equal(i == level - 1, lm.levels[i].activeSelf);

        var spawn = f.LevelRoot.GetChild(0);
        var player = vMeleeCombatInput.instance;
        Assert.Equal(FighterTemplates.All[fighter].name, player.gameObject.name);
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
        // Only X and Z are compared, so a difference in height from the spawn point does not
        // count.
        var flat = player.transform.position - spawn.position;
        Assert.True(new Vector2(flat.X, flat.Z).Length() < 0.05f, $"fighter {flat} from the spawn point");
        // For unit vectors 0.999 allows a turn of about 2.6 degrees.
        Assert.True(Vector3.Dot(player.transform.forward, spawn.forward) > 0.999f, "fighter faces the spawn point's way");
        // Equal counts mean that no enemy beyond the first group is found by its tag.
        Assert.Equal(f.EnemiesOf(0).Count, GameObject.FindGameObjectsWithTag("Enemy").Length);
    }

    [Fact]
    public void The_briefing_types_a_character_every_tenth_with_the_typing_sound_from_the_first_visible_one()
    {
        using var f = new FightFixture(level: 1);
        var lm = f.Levels;
        var label = f.Gm.introductionTxt;
        var typing = label.GetComponent<AudioSource>()!;
        string text = lm.mainString;
        int n = text.Length;
        Assert.Contains('\n', text); // line breaks are characters like any other
        float begun = Time.time; // the briefing began in the first frame

        var soundStarted = -1f;
        var lengths = new List<int>();
        while (!lm.t)
        {
            // Bounds the loop: with 50 characters the test fails after 5.2 seconds instead of
            // running on.
            Assert.True(Time.time - begun < (n + 2) * 0.1f, "briefing finished in time");
            f.Host.Step();
            if (soundStarted < 0f && typing.isPlaying) soundStarted = Time.time - begun;
            // A character stays for several frames, so a length is noted only when it differs from
            // the last one.
            if (lengths.Count == 0 || lengths[^1] != label.text.Length) lengths.Add(label.text.Length);
            Assert.StartsWith(label.text, text, StringComparison.Ordinal);
            if (label.text.Length == 0) Assert.False(typing.isPlaying, "silent before the first character");
        }
        float done = Time.time - begun;

        // The expected times fit one character each tenth from 0.2 seconds on: with 50 characters
        // the last falls at 5.1. The tolerance is one frame at 60 a second plus a little for
        // rounding.
        Assert.Equal((n + 1) * 0.1f, done, 1f / 60f + 1e-3f);
        Assert.Equal(0.2f, soundStarted, 1f / 60f + 1e-3f);
        Assert.Equal(text, label.text);
        // The lengths must run from 0 to n with none skipped. Zero is filtered out and put back in
        // front, so it does not matter whether the loop saw the label empty.
        Assert.Equal(Enumerable.Range(0, n + 1), lengths.Where(l => l > 0).Prepend(0));
        Assert.False(typing.isPlaying, "the typing sound stops with the last character");

        // The routine is over: nothing moves on the label afterwards.
        f.Host.RunSeconds(1);
        Assert.Equal(text, label.text);
        Assert.Equal(n + 1, lm.stringIndex);
    }

    [Fact]
    public void Starting_the_fight_early_leaves_the_briefing_typing_to_its_end()
    {
        using var f = new FightFixture(level: 3);
        f.Host.RunSeconds(1);
        f.PressStart();
        Assert.False(f.Gm.introductionPanel.activeSelf);
        f.RunUntil(() => f.Levels.t, (f.Levels.mainString.Length + 2) * 0.1, "briefing done behind the panel");
        Assert.Equal(f.Levels.mainString, f.Gm.introductionTxt.text);
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Mouse1)]
    public void Any_key_shows_the_whole_briefing_at_once_and_silences_the_typing(KeyCode key)
    {
        using var f = new FightFixture(level: 1);
        // By this rhythm about nine characters are out after a second, which leaves text for the
        // key to reveal.
        f.Host.RunSeconds(1);
        var label = f.Gm.introductionTxt;
        Assert.True(label.text.Length < f.Levels.mainString.Length);
        f.TapKey(key);
        Assert.Equal(f.Levels.mainString, label.text);
        Assert.False(label.GetComponent<AudioSource>()!.isPlaying);
        Assert.True(f.Gm.introductionPanel.activeSelf, "the card stays until FIGHT!");
        Assert.False(f.Gm.isGame);
        f.Host.RunSeconds(1);
        Assert.Equal(f.Levels.mainString, label.text);
    }
}
