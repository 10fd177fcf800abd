using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.EndToEnd;

/// <summary>
/// A seeded bot fight's sound, mixed offline by the same software mixer that feeds the sound card:
/// each frame's share of samples is rendered right after the frame, as the device pulls it.
/// </summary>
public class FightSoundTests
{
    const int Rate = 44100;
    const int SamplesPerFrame = Rate / 60;
    const int Ms = Rate / 1000;

    /// <summary>What a fight sounded like: the left channel (the right is the same), and the frames at which blows landed.</summary>
    sealed record Capture(float[] Left, List<int> BlowFrames, int MostVoices);

    static Capture Record(int level, double seconds, Action? before = null)
    {
        using var f = new FightFixture(level, bot: true, before: before);
        var mixer = new SoftwareMixer(Rate, channels: 2);
        Assert.True(f.Host.World.GetSystem<AudioSystem>().UseBackend(mixer));
        var block = new float[SamplesPerFrame * 2];
        var left = new List<float>();
        var blows = new List<int>();
        var healths = new Dictionary<HealthManager, int>();
        int mostVoices = 0;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            f.Host.Step();
            if (SomeoneWasHurt(healths)) blows.Add(frame);
            mostVoices = Math.Max(mostVoices, mixer.VoiceCount);
            mixer.Render(block);
            for (int i = 0; i < block.Length; i += 2) left.Add(block[i]);
        }
        return new Capture([.. left], blows, mostVoices);
    }

    /// <summary>True when a fighter's or a gang member's health fell in the frame just run: a blow landed.</summary>
    static bool SomeoneWasHurt(Dictionary<HealthManager, int> healths)
    {
        bool hurt = false;
        foreach (var h in Object.FindObjectsOfType<HealthManager>())
        {
            if (healths.TryGetValue(h, out int was) && h.health < was) hurt = true;
            healths[h] = h.health;
        }
        return hurt;
    }

    /// <summary>
    /// Energy of the signal's change over a window: the slap of a blow is all edges, the music
    /// under it is smooth, so a blow stands out of this measure even over loud music.
    /// </summary>
    static double Edge(float[] s, int from, int length)
    {
        double sum = 0;
        for (int i = Math.Max(1, from); i < Math.Min(s.Length, from + length); i++)
        {
            double d = s[i] - s[i - 1];
            sum += d * d;
        }
        return Math.Sqrt(sum / length);
    }

    static readonly Lazy<Capture> LevelTen = new(() => Record(level: 10, seconds: 60));

    [Fact]
    public void The_busiest_second_of_a_level_ten_fight_is_loud_and_never_reaches_full_scale()
    {
        var c = LevelTen.Value;
        Assert.True(c.BlowFrames.Count >= 20, $"the bot's fight lands blows ({c.BlowFrames.Count})");
        // The second with the most blows landing.
        int start = c.BlowFrames.MaxBy(b => c.BlowFrames.Count(x => x >= b && x < b + 60));
        var second = c.Left.AsSpan(start * SamplesPerFrame, Rate).ToArray();
        float peak = second.Max(Math.Abs);
        double rmsDb = 20 * Math.Log10(Math.Sqrt(second.Average(x => (double)x * x)));
        float ceiling = MathF.Pow(10f, SoftwareMixer.CeilingDb / 20f);
        Assert.True(peak < 1f && peak <= ceiling, $"peak {peak} in the second from frame {start}");
        Assert.True(rmsDb > -30, $"the busiest second is loud, not silenced ({rmsDb:0.0} dBFS)");
        // A clamp leaves runs of equal samples at the top; the whole fight has none.
        float top = c.Left.Max(Math.Abs);
        int flat = 0;
        for (int i = 2; i < c.Left.Length; i++)
            if (Math.Abs(c.Left[i]) == top && c.Left[i] == c.Left[i - 1] && c.Left[i] == c.Left[i - 2]) flat++;
        Assert.Equal(0, flat);
    }

    [Fact]
    public void Every_landed_blow_is_heard_within_30_ms_of_its_frame()
    {
        var c = LevelTen.Value;
        Assert.NotEmpty(c.BlowFrames);
        var late = new List<string>();
        foreach (int frame in c.BlowFrames)
        {
            int at = frame * SamplesPerFrame;
            double before = Edge(c.Left, at - 5 * Ms, 5 * Ms);
            // A 5 ms window starting anywhere in the 30 ms after the frame; the limiter's look-ahead is inside them.
            double after = Enumerable.Range(0, 26).Max(t => Edge(c.Left, at + t * Ms, 5 * Ms));
            if (after < 1.5 * before || after < 0.01) late.Add($"frame {frame}: {before:0.0000} before, {after:0.0000} after");
        }
        Assert.True(late.Count == 0, "blows without an onset:\n" + string.Join("\n", late));
    }

    [Fact]
    public void A_fight_with_the_sound_off_mixes_to_silence()
    {
        // The menu leaves the listener silent when sound is off, and the fight leaves it so.
        var c = Record(level: 10, seconds: 20, before: () =>
        {
            Prefs.SetInt(SavedKeys.Sound, 1);
            AudioListener.volume = 0f;
        });
        Assert.NotEmpty(c.BlowFrames);
        Assert.True(c.MostVoices > 0, "the fight still plays its sounds, unheard");
        Assert.All(c.Left, s => Assert.Equal(0f, s));
    }
}
