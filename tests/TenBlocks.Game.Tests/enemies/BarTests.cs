using TenBlocks.Game.Content.Enemies;
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Enemies;

/// <summary>The bars and names floating over the gang.</summary>
public class BarTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void Bars_read_true_from_the_first_frame_and_names_are_unique_within_the_wave(int level)
    {
        using var f = new FightFixture(level);
        f.PressStart();
        f.Host.Step(2);
        var wave = GameObject.FindGameObjectsWithTag("Enemy").Select(e => e.GetComponent<EnemyHealth>()!).ToList();
        Assert.NotEmpty(wave);
        Assert.All(wave, h =>
        {
            Assert.Equal(1f, h.healthbar!.fillAmount);
            Assert.Equal("100%", h.healthPercentageTxt!.text);
        });
        var names = wave.Select(h => h.name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());

        // One blow: the bar falls by the blow's share of this member's own health.
        var struck = wave[0];
        int start = struck.health;
        struck.ApplyDemage(5);
        Assert.Equal((float)(start - 5) / start, struck.healthbar!.fillAmount, 4);
        Assert.Equal($"{(int)MathF.Round(100f * (start - 5) / start)}%", struck.healthPercentageTxt!.text);
    }

    [Fact]
    public void The_bars_of_a_huddle_never_cover_each_other()
    {
        using var f = new FightFixture(frame: FightFixture.PhysicsFrame);
        var gang = f.Place(("Gangster", new Vector3(-0.3f, 0, 3.5f)), ("Gangster", new Vector3(0.2f, 0, 4f)),
            ("Gangster", new Vector3(-0.1f, 0, 4.6f)), ("Gangster", new Vector3(0.4f, 0, 5.2f)));
        foreach (var ai in gang) ai.enabled = false; // they stand in their huddle
        f.Step(3);
        World.Current.GetSystem<WorldLabelSystem>().LayOut(); // as a drawn frame does
        var bars = gang.Select(ai => ai.GetComponentInChildren<WorldLabel>()!).ToList();
        Assert.All(bars, b => Assert.True(b.visible, "the bar is in view"));
        var boxes = bars.Select(b => UIRect.Of(b.gameObject)).ToList();
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].x < boxes[j].xMax && boxes[j].x < boxes[i].xMax && boxes[i].y < boxes[j].yMax && boxes[j].y < boxes[i].yMax,
                    $"bars {i} and {j} overlap: {boxes[i]} {boxes[j]}");
        Assert.Equal(EnemyBar.Name, bars[0].gameObject.name);
    }
}
