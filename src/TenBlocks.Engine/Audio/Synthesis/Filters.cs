/*
 * Filters samples recursively, singly or over a whole span in place. Each constructor turns a
 * cutoff and a sample rate into fixed coefficients; Process then carries state from one sample to
 * the next, so samples must arrive in order and each separate signal needs its own filter. Both
 * filters are mutable structs, so a copy runs on with its own state.
 */
namespace TenBlocks.Engine;

public enum FilterKind { LowPass, HighPass, BandPass }

/// <summary>The gentlest filter: 6 dB per octave, cheap enough to run per sample anywhere.</summary>
public struct OnePoleFilter
{
    readonly float a;
    readonly bool high;
    float low;

    public OnePoleFilter(FilterKind kind, float cutoffHz, int rate)
    {
        if (kind == FilterKind.BandPass) throw new ArgumentException("A one-pole filter is low- or high-pass", nameof(kind));
        // Share of the gap to the input closed per sample; 1000 Hz at 44100 gives 1 -
        // exp(-0.1425), about 0.133.
        a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / rate);
        high = kind == FilterKind.HighPass;
        low = 0f;
    }

    public float Process(float x)
    {
        low += a * (x - low);
        return high ? x - low : low;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }
}

/// <summary>A two-pole section (the familiar cookbook low-, high- and band-pass), 12 dB per octave.</summary>
public struct BiquadFilter
{
    readonly float b0, b1, b2, a1, a2;
    float x1, x2, y1, y2;

    /// <param name="q">Resonance; 0.707 is flat, higher rings at the cutoff.</param>
    public BiquadFilter(FilterKind kind, float cutoffHz, int rate, float q = 0.7071f)
    {
        // The clamp holds the cutoff below half the rate (21609 Hz at 44100), which keeps the sine
        // and alpha positive.
        float w = 2f * MathF.PI * Math.Clamp(cutoffHz, 1f, rate * 0.49f) / rate;
        float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * Math.Max(q, 0.01f));
        float n0, n1, n2;
        switch (kind)
        {
            case FilterKind.LowPass: n0 = (1 - cos) / 2; n1 = 1 - cos; n2 = n0; break;
            case FilterKind.HighPass: n0 = (1 + cos) / 2; n1 = -(1 + cos); n2 = n0; break;
            default: n0 = alpha; n1 = 0; n2 = -alpha; break;
        }
        float d0 = 1 + alpha;
        // Dividing by d0 gives y itself a weight of 1, as Process assumes.
        b0 = n0 / d0; b1 = n1 / d0; b2 = n2 / d0;
        a1 = -2 * cos / d0; a2 = (1 - alpha) / d0;
        x1 = x2 = y1 = y2 = 0;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value moves first, or x2 would receive the new input.
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }
}
