namespace TenBlocks.Engine;

/// <summary>
/// A state-variable filter whose cutoff may change every sample: the filter behind whooshes
/// and vowel glides, where a fixed filter would sound static.
/// </summary>
public struct SweptFilter(FilterKind kind, int rate, float q = 1f)
{
    float low, band;
    readonly float damping = 1f / Math.Max(q, 0.5f);

    public float Process(float x, float cutoffHz)
    {
        // Stable up to about a sixth of the rate; the sounds here stay well below that.
        float f = 2f * MathF.Sin(MathF.PI * Math.Clamp(cutoffHz, 10f, rate / 6f) / rate);
        low += f * band;
        float high = x - low - damping * band;
        band += f * high;
        return kind switch { FilterKind.LowPass => low, FilterKind.HighPass => high, _ => band };
    }
}

