namespace TenBlocks.Engine;

public enum NoiseColour { White, Pink, Brown }

/// <summary>
/// Seeded noise (xorshift), so a synthesized sound comes out the same on every run. Pink noise
/// uses a cascade of one-pole sections; brown noise is leaky integrated white noise.
/// </summary>
public struct NoiseGenerator
{
    uint state;
    float b0, b1, b2, brown;

    public NoiseGenerator(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    public float White()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>Roughly -3 dB per octave, peak near 1.</summary>
    public float Pink()
    {
        float w = White();
        b0 = 0.99765f * b0 + w * 0.0990460f;
        b1 = 0.96300f * b1 + w * 0.2965164f;
        b2 = 0.57000f * b2 + w * 1.0526913f;
        return Math.Clamp((b0 + b1 + b2 + w * 0.1848f) * 0.2f, -1f, 1f);
    }

    /// <summary>Roughly -6 dB per octave: rumble.</summary>
    public float Brown()
    {
        brown = (brown + 0.02f * White()) * 0.995f;
        return Math.Clamp(brown * 3.5f, -1f, 1f);
    }

    public float Next(NoiseColour colour) => colour switch
    {
        NoiseColour.Pink => Pink(),
        NoiseColour.Brown => Brown(),
        _ => White(),
    };

    /// <summary>Adds shaped noise to a buffer.</summary>
    public void Add(Span<float> into, int rate, NoiseColour colour, float amplitude, Envelope envelope)
    {
        float length = into.Length / (float)rate;
        for (int i = 0; i < into.Length; i++)
            into[i] += amplitude * envelope.Level(i / (float)rate, length) * Next(colour);
    }
}
