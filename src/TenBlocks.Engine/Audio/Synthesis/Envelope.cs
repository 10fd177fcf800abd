namespace TenBlocks.Engine;

/// <summary>
/// An attack-decay-sustain-release shape, in seconds (sustain is a level). The release starts
/// <see cref="Release"/> seconds before the sound's end, so a sound of any length closes cleanly.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Fast attack, exponential-feeling fall: the shape of a hit.</summary>
    public static Envelope Percussive(float attack, float decay) => new(attack, decay, 0f, 0f);

    /// <summary>Full level the whole time, with short fades against clicks.</summary>
    public static Envelope Flat => new(0.002f, 0f, 1f, 0.004f);

    /// <summary>The level at <paramref name="t"/> seconds into a sound lasting <paramref name="length"/> seconds.</summary>
    public float Level(float t, float length)
    {
        if (t < 0 || t >= length) return 0f;
        float level;
        if (Attack > 0 && t < Attack) level = t / Attack;
        else if (Decay > 0 && t < Attack + Decay)
        {
            float d = (t - Attack) / Decay;
            // A curved fall sounds natural; (1-d)^2 gets there without an exponential's long tail.
            level = Sustain + (1f - Sustain) * (1f - d) * (1f - d);
        }
        else level = Sustain;
        if (Release > 0)
        {
            float left = length - t;
            if (left < Release) level *= left / Release;
        }
        return level;
    }

    /// <summary>Multiplies a buffer by this shape over its length.</summary>
    public void Apply(Span<float> samples, int rate)
    {
        float length = samples.Length / (float)rate;
        for (int i = 0; i < samples.Length; i++) samples[i] *= Level(i / (float)rate, length);
    }
}
