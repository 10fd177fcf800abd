/*
 * Checks the sound synthesis code by measurement rather than against stored samples. Most tests
 * fill a buffer with a known signal, then count upward zero crossings to get its pitch or take its
 * root mean square to get its loudness. The tone and loudness helpers are shared, and one sample
 * rate serves them all, so buffer lengths and slice offsets are fractions of it. Bounds are loose
 * where phase or filter settling can shift a result, and tight where the value follows from
 * arithmetic.
 */
namespace TenBlocks.Engine.Tests.Audio.Synthesis;

public class SynthesisTests
{
    const int Rate = 16000;

    /// <summary>
    /// Sums squares in double so that rounding does not build up over thousands of samples. The
    /// slice must not be empty: zero divided by zero gives NaN, which fails every comparison.
    /// </summary>
    static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * (double)x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    static float[] Tone(Waveform wave, float hz, float seconds = 1f)
    {
        var b = new float[(int)(seconds * Rate)];
        // Equal start and end frequencies make a steady tone instead of a sweep.
        Oscillator.AddTone(b, Rate, wave, hz, hz, 1f, Envelope.Flat);
        return b;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_run_at_their_frequency_within_full_scale(Waveform wave)
    {
        var b = Tone(wave, 440f);
        int rising = 0;
        // Each cycle crosses zero upwards once, so one second at 440 Hz gives about 440. The range
        // allows for a crossing lost at either end of the buffer.
        for (int i = 1; i < b.Length; i++) if (b[i - 1] < 0 && b[i] >= 0) rising++;
        Assert.InRange(rising, 438, 441);
        Assert.All(b, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds()
    {
        foreach (var colour in new[] { NoiseColour.White, NoiseColour.Pink, NoiseColour.Brown })
        {
            float[] a = new float[4000], b = new float[4000], c = new float[4000];
            // Each buffer gets a fresh generator, so the seed alone decides whether two buffers
            // match.
            new NoiseGenerator(7).Add(a, Rate, colour, 1f, Envelope.Flat);
            new NoiseGenerator(7).Add(b, Rate, colour, 1f, Envelope.Flat);
            new NoiseGenerator(8).Add(c, Rate, colour, 1f, Envelope.Flat);
            Assert.Equal(a, b);
            Assert.NotEqual(a, c);
            Assert.All(a, s => Assert.InRange(s, -1f, 1f));
            Assert.True(Rms(a) > 0.05f, $"{colour} noise is audible");
        }
    }

    [Theory]
    // kind, cutoff, tone that should pass, tone that should be cut
    [InlineData(FilterKind.LowPass, 500f, 100f, 4000f)]
    [InlineData(FilterKind.HighPass, 2000f, 6000f, 200f)]
    [InlineData(FilterKind.BandPass, 1000f, 1000f, 6000f)]
    public void Biquad_filters_pass_and_cut_the_right_bands(FilterKind kind, float cutoff, float passHz, float cutHz)
    {
        float Through(float hz)
        {
            var b = Tone(Waveform.Sine, hz, 0.5f);
            new BiquadFilter(kind, cutoff, Rate, 2f).Process(b);
            // Skips the first 1600 of 8000 samples, so the filter's start-up transient does not
            // count as passed signal.
            return Rms(b.AsSpan(Rate / 10));
        }
        Assert.True(Through(passHz) > 4 * Through(cutHz));
    }

    [Fact]
    public void One_pole_filters_split_a_signal_into_low_and_high_parts()
    {
        var low = new OnePoleFilter(FilterKind.LowPass, 300f, Rate);
        var high = new OnePoleFilter(FilterKind.HighPass, 300f, Rate);
        var b = Tone(Waveform.Square, 110f, 0.2f);
        // Both filters carry state, so each sample goes through each of them exactly once and in
        // order.
        foreach (float x in b) Assert.Equal(x, low.Process(x) + high.Process(x), 5);
        Assert.Throws<ArgumentException>(() => new OnePoleFilter(FilterKind.BandPass, 300f, Rate));
    }

    [Fact]
    public void Envelopes_rise_fall_and_close_at_the_end()
    {
        var e = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, e.Level(0f, 1f));
        Assert.Equal(1f, e.Level(0.1f, 1f), 3);
        Assert.Equal(0.5f, e.Level(0.5f, 1f), 3);
        // The release covers the last 0.2 s of the 1 s note; at 0.9 s it is half done, so the 0.5
        // sustain has fallen to 0.25.
        Assert.Equal(0.25f, e.Level(0.9f, 1f), 3);
        Assert.Equal(0f, e.Level(1f, 1f));
    }

    [Fact]
    public void Normalising_leaves_headroom_and_a_sweep_ends_at_its_target_pitch()
    {
        var b = new SoundBuffer(0.5f, Rate).Tone(0, 0.5f, Waveform.Sine, 200f, 800f, 3f, Envelope.Flat).Normalise(0.8f);
        Assert.Equal(0.8f, b.Peak(), 4);
        var tail = b.Samples[^(Rate / 20)..];
        int rising = 0;
        for (int i = 1; i < tail.Length; i++) if (tail[i - 1] < 0 && tail[i] >= 0) rising++;
        Assert.InRange(rising, 36, 41); // about 800 Hz over the last 50 ms
        // A silent buffer has no peak to scale by; it must stay at zero, not turn into NaN.
        Assert.Equal(0f, new SoundBuffer(0.1f, Rate).Normalise().Peak());
    }

    [Fact]
    public void A_sequenced_loop_has_its_grid_length_and_rings_across_the_seam()
    {
        var pad = new Instrument(Waveform.Saw, new Envelope(0.01f, 0.1f, 0.6f, 0.3f));
        var seq = new Sequencer(bpm: 120, bars: 2, Rate);
        // Two bars of four beats at 120 beats a minute are 8 × 0.5 s.
        Assert.Equal(4f, seq.Seconds, 3);
        seq.Note(seq.Steps - 1, 4, 57, pad).Hit(0, Drum.Kick, 0f);
        var clip = seq.ToClip("loop");
        Assert.Equal(4f, clip.length, 3);
        Assert.True(Rms(clip.Data[..(Rate / 10)]) > 0.05f, "the last note's tail wraps to the start");
        Assert.True(clip.Data.ToArray().Max(Math.Abs) <= 0.85f + 1e-5f);
    }
}
