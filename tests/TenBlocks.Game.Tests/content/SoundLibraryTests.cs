/*
 * Measures the sample data of the clips in the shared SoundLibrary: loudness, peak, length,
 * variety and how smoothly the music loops. The catalogue supplies the cases of the first test, so
 * a sound added there is tested without a change here.
 */
using TenBlocks.Game;

namespace TenBlocks.Game.Tests.Content;

public class SoundLibraryTests
{
    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var s in SoundLibrary.Catalogue) names.Add(s.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_audible_within_its_length_and_never_clips(string name)
    {
        // Single also fails when two catalogue entries share a name.
        var sound = SoundLibrary.Catalogue.Single(s => s.Name == name);
        var clip = SoundLibrary.Shared.Get(name);
        var data = clip.Data;
        double sum = 0;
        float peak = 0;
        foreach (float s in data)
        {
            // Checked sample by sample so that a NaN is reported as such; otherwise it would
            // spread into the sum and show up as a sound that is too quiet.
            Assert.False(float.IsNaN(s) || float.IsInfinity(s), $"{name} holds a bad sample");
            sum += s * (double)s;
            peak = Math.Max(peak, Math.Abs(s));
        }
        // The root mean square measures loudness over the whole clip, so one loud click cannot
        // hide near silence. An empty clip gives NaN here and fails the next check.
        float rms = (float)Math.Sqrt(sum / data.Length);
        Assert.True(rms > 0.02f, $"{name} is too quiet (RMS {rms})");
        Assert.True(peak < 1f, $"{name} clips (peak {peak})");
        Assert.InRange(clip.length, 0.02f, sound.MaxSeconds);
        Assert.Equal(name, clip.name);
    }

    [Fact]
    public void Clips_are_built_once_and_variants_differ()
    {
        var lib = SoundLibrary.Shared;
        Assert.Same(lib.Get("LightHit1"), lib.LightHits[0]);
        Assert.Same(lib.FightMusic, lib.Get("FightMusic"));
        Assert.Equal(3, lib.HeavyHits.Distinct().Count());
        Assert.Equal(4, lib.HurtVoices.Distinct().Count());
        // Compares the samples themselves, so two separate clips holding the same sound would
        // fail.
        Assert.NotEqual(lib.LightHits[0].Data.ToArray(), lib.LightHits[1].Data.ToArray());
        Assert.InRange(lib.MenuMusic.length, 8f, 16f);
        Assert.InRange(lib.FightMusic.length, 8f, 16f);
        Assert.Equal(0.1f, lib.TypingTick.length, 3);
        Assert.Throws<KeyNotFoundException>(() => lib.Get("Kazoo"));
    }

    [Fact]
    public void Music_loops_join_without_a_jump_at_the_seam()
    {
        foreach (var clip in new[] { SoundLibrary.Shared.MenuMusic, SoundLibrary.Shared.FightMusic })
        {
            var d = clip.Data;
            // When the clip loops, its first sample follows its last, so this difference is the
            // step heard at the seam.
            float seam = Math.Abs(d[0] - d[^1]);
            // The average step between neighbouring samples only gives scale to the failure
            // message; the limit itself is the fixed 0.25.
            float typical = 0;
            for (int i = 1; i < d.Length; i++) typical += Math.Abs(d[i] - d[i - 1]);
            typical /= d.Length - 1;
            Assert.True(seam < 0.25f, $"{clip.name} jumps by {seam} where it loops (typical step {typical})");
        }
    }
}
