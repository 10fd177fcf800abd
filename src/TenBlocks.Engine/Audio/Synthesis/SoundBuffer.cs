namespace TenBlocks.Engine;

/// <summary>
/// A mono sound being built: layers of tones and noise placed in time, filtered, mixed and
/// normalised, then frozen into an <see cref="AudioClip"/>.
/// </summary>
public sealed class SoundBuffer
{
    readonly float[] data;

    public SoundBuffer(float seconds, int rate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(rate, 0);
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Rate = rate;
        data = new float[(int)MathF.Round(seconds * rate)];
    }

    public int Rate { get; }
    public int Length => data.Length;
    public float Seconds => data.Length / (float)Rate;
    public Span<float> Samples => data;

    /// <summary>The samples from <paramref name="start"/> seconds on, <paramref name="seconds"/> long (cut at the end).</summary>
    public Span<float> Slice(float start, float seconds)
    {
        int from = Math.Clamp((int)MathF.Round(start * Rate), 0, data.Length);
        int n = Math.Clamp((int)MathF.Round(seconds * Rate), 0, data.Length - from);
        return data.AsSpan(from, n);
    }

    public SoundBuffer Tone(float start, float seconds, Waveform wave, float fromHz, float toHz, float amplitude, Envelope envelope)
    {
        Oscillator.AddTone(Slice(start, seconds), Rate, wave, fromHz, toHz, amplitude, envelope);
        return this;
    }

    public SoundBuffer Noise(float start, float seconds, NoiseColour colour, float amplitude, Envelope envelope, uint seed)
    {
        var noise = new NoiseGenerator(seed);
        noise.Add(Slice(start, seconds), Rate, colour, amplitude, envelope);
        return this;
    }

    /// <summary>Noise through a two-pole filter, for whooshes, hats and thuds.</summary>
    public SoundBuffer FilteredNoise(float start, float seconds, NoiseColour colour, float amplitude, Envelope envelope, uint seed, FilterKind kind, float cutoffHz, float q = 0.7071f)
    {
        var layer = new float[Slice(start, seconds).Length];
        new NoiseGenerator(seed).Add(layer, Rate, colour, amplitude, envelope);
        var filter = new BiquadFilter(kind, cutoffHz, Rate, q);
        filter.Process(layer);
        Add(layer, start, 1f);
        return this;
    }

    /// <summary>Noise through a filter whose cutoff glides from <paramref name="fromHz"/> to <paramref name="toHz"/> (exponentially).</summary>
    public SoundBuffer SweptNoise(float start, float seconds, NoiseColour colour, float amplitude, Envelope envelope, uint seed, FilterKind kind, float fromHz, float toHz, float q = 1f)
    {
        var span = Slice(start, seconds);
        var noise = new NoiseGenerator(seed);
        var filter = new SweptFilter(kind, Rate, q);
        float length = span.Length / (float)Rate, ratio = MathF.Log(toHz / fromHz);
        for (int i = 0; i < span.Length; i++)
        {
            float t = i / (float)span.Length;
            float x = amplitude * envelope.Level(i / (float)Rate, length) * noise.Next(colour);
            span[i] += filter.Process(x, fromHz * MathF.Exp(ratio * t));
        }
        return this;
    }

    /// <summary>Filters everything so far.</summary>
    public SoundBuffer Filter(FilterKind kind, float cutoffHz, float q = 0.7071f)
    {
        var f = new BiquadFilter(kind, cutoffHz, Rate, q);
        f.Process(data);
        return this;
    }

    /// <summary>Mixes <paramref name="samples"/> in at <paramref name="start"/> seconds; with <paramref name="wrap"/> what runs past the end comes round to the start (seamless loops).</summary>
    public SoundBuffer Add(ReadOnlySpan<float> samples, float start, float gain, bool wrap = false)
    {
        int at = (int)MathF.Round(start * Rate);
        for (int i = 0; i < samples.Length; i++)
        {
            int j = at + i;
            if (j >= data.Length)
            {
                if (!wrap || data.Length == 0) break;
                j %= data.Length;
            }
            if (j >= 0) data[j] += samples[i] * gain;
        }
        return this;
    }

    public SoundBuffer Add(SoundBuffer other, float start, float gain, bool wrap = false) => Add(other.data, start, gain, wrap);

    /// <summary>A soft saturation for grit (punch bodies, engines); keeps the sign, bends the peaks.</summary>
    public SoundBuffer Drive(float amount)
    {
        float norm = MathF.Tanh(amount);
        for (int i = 0; i < data.Length; i++) data[i] = MathF.Tanh(data[i] * amount) / norm;
        return this;
    }

    public float Peak()
    {
        float p = 0f;
        foreach (float s in data) p = Math.Max(p, Math.Abs(s));
        return p;
    }

    public float Rms()
    {
        if (data.Length == 0) return 0f;
        double sum = 0;
        foreach (float s in data) sum += s * (double)s;
        return (float)Math.Sqrt(sum / data.Length);
    }

    /// <summary>Scales the sound so its peak sits at <paramref name="peak"/> (headroom below full scale); silence stays silence.</summary>
    public SoundBuffer Normalise(float peak = 0.89f)
    {
        float p = Peak();
        if (p <= 1e-9f) return this;
        float g = peak / p;
        for (int i = 0; i < data.Length; i++) data[i] *= g;
        return this;
    }

    /// <summary>Short fades at both ends so the clip starts and stops without a click.</summary>
    public SoundBuffer FadeEdges(float seconds = 0.003f)
    {
        int n = Math.Min((int)(seconds * Rate), data.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)n;
            data[i] *= g;
            data[^(i + 1)] *= g;
        }
        return this;
    }

    /// <summary>The finished clip; the buffer hands its samples over and should not be changed afterwards.</summary>
    public AudioClip ToClip(string name) => new(name, data, Rate);
}
