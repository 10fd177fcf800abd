using TenBlocks.Game.Tests.Support;
using static TenBlocks.Game.Tests.Support.FightFixture;

namespace TenBlocks.Game.Tests.Bot;

/// <summary>The human-like bot: it acts a reaction time after what it sees, and presses at a human rate.</summary>
public class HumanlikeInputTests
{
    static readonly KeyCode[] Watched = [KeyCode.Mouse0, KeyCode.Mouse1, KeyCode.E, KeyCode.Alpha1, KeyCode.F];

    /// <summary>Sits between the bot and the game and notes the moment each watched button goes down.</summary>
    sealed class Recorder(IInputSource bot) : IInputSource
    {
        readonly bool[] before = new bool[InputSnapshot.KeySlots];
        public readonly List<(float at, KeyCode key)> Downs = new();

        public void Sample(InputSnapshot s)
        {
            bot.Sample(s);
            foreach (var k in Watched)
            {
                if (s.Keys[(int)k] && !before[(int)k]) Downs.Add((Time.time, k));
                before[(int)k] = s.Keys[(int)k];
            }
        }
    }

    static Recorder Seat(FightFixture f, HumanPlayerProfile profile)
    {
        var recorder = new Recorder(new HumanlikeInput(profile, f.Host.World.Input.Source));
        f.Host.World.Input.Source = recorder;
        return recorder;
    }

    [Fact]
    public void A_blow_seen_coming_is_blocked_a_reaction_time_after_it_began()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        // A player who only guards, so the gang member keeps striking.
        var p = HumanPlayerProfile.Typical with { blockChance = 1f, pressGapMin = 100f, pressGapMax = 100f, starChance = 0f };
        var bot = Seat(f, p);
        var ai = f.PlaceOne(1.1f);
        f.RunUntil(() => f.Gm.isGame, 4, "the bot presses start");

        var delays = new List<float>();
        float blowAt = -1f;
        bool inBlow = false;
        int guards = 0;
        for (int i = 0; i < 1000 && delays.Count < 5; i++)
        {
            f.Step();
            bool now = ai.isStriking; // from the wind-up on, the blow shows
            if (now && !inBlow) { blowAt = Time.time; guards = bot.Downs.Count(d => d.key == KeyCode.Mouse1); }
            inBlow = now;
            // A block begun for an earlier blow may still be held; only a fresh one answers this blow.
            if (blowAt >= 0f && bot.Downs.Count(d => d.key == KeyCode.Mouse1) > guards)
            {
                delays.Add(bot.Downs.Last(d => d.key == KeyCode.Mouse1).at - blowAt);
                blowAt = -1f;
            }
        }
        Assert.True(delays.Count >= 3, $"{delays.Count} blocks");
        // Seen on the frame the blow shows, acted on a reaction time later, at the next decision.
        Assert.All(delays, d => Assert.InRange(d, p.reactionMin - 0.021f, p.reactionMax + p.thinkMax + 0.041f));
    }

    [Fact]
    public void It_presses_a_few_times_a_second_at_most_with_an_uneven_rhythm_and_a_mix_of_blows()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var p = HumanPlayerProfile.Typical with { blockChance = 0f };
        var bot = Seat(f, p);
        f.PlaceOne(2.5f);
        f.RunUntil(() => f.Gm.isGame, 4, "the bot presses start");
        f.Host.RunSeconds(20);

        var blows = bot.Downs.Where(d => d.key is KeyCode.Mouse0 or KeyCode.E or KeyCode.Alpha1).ToList();
        Assert.True(blows.Count >= 20, $"{blows.Count} presses in 20 s");
        var gaps = blows.Zip(blows.Skip(1), (a, b) => b.at - a.at).ToList();
        Assert.All(gaps, g => Assert.True(g >= p.pressGapMin - 0.021f, $"a gap of {g:0.000} s"));
        Assert.True(gaps.Max() - gaps.Min() > 0.1f, "the rhythm varies");
        Assert.Equal(3, blows.Select(b => b.key).Distinct().Count());
        Assert.DoesNotContain(bot.Downs, d => d.key == KeyCode.Mouse1);
    }
}
