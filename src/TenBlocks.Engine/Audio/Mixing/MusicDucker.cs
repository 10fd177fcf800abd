namespace TenBlocks.Engine;

/// <summary>
/// Lowers the music a little while the effects are loud, so heavy blows are heard instead of
/// fighting the music for the same headroom. It follows the effects bus's loudness (its RMS over
/// some tens of milliseconds, so a short bright click or a typed key hardly counts and a body
/// blow does): nothing below <see cref="Onset"/>, the full <see cref="DepthDb"/> from
/// <see cref="Full"/> up. The music dips within a few tens of milliseconds and comes back over a
/// third of a second.
/// </summary>
public sealed class MusicDucker
{
    /// <summary>Effects loudness (RMS) at which the music starts to dip: louder than any click, jingle or cry.</summary>
    public const float Onset = 0.35f;
    /// <summary>Effects loudness (RMS) from which the music is down by the whole depth: a heavy blow.</summary>
    public const float Full = 0.65f;
    /// <summary>How far the music dips under the heaviest blows.</summary>
    public const float DepthDb = -4f;

    static readonly float FloorGain = MathF.Pow(10f, DepthDb / 20f);

    readonly int channels;
    readonly float powerAttack, powerRelease, gainAttack, gainRelease;
    float power, gain = 1f;

    public MusicDucker(int rate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(rate, 0);
        this.channels = channels;
        powerAttack = Coefficient(0.01f, rate);
        powerRelease = Coefficient(0.12f, rate);
        gainAttack = Coefficient(0.008f, rate);
        gainRelease = Coefficient(0.35f, rate);
    }

    static float Coefficient(float seconds, int rate) => 1f - MathF.Exp(-1f / (seconds * rate));

    /// <summary>The gain the music had on the last frame (1 = not ducked).</summary>
    public float Gain => gain;

    /// <summary>Scales the music bus in place by the gain the effects bus calls for, frame by frame.</summary>
    public void Process(ReadOnlySpan<float> effects, Span<float> music)
    {
        int n = Math.Min(effects.Length, music.Length) / channels;
        for (int f = 0; f < n; f++)
        {
            int i = f * channels;
            float square = 0f;
            for (int c = 0; c < channels; c++) square = Math.Max(square, effects[i + c] * effects[i + c]);
            if (!float.IsFinite(square)) square = 0f;
            power += (square - power) * (square > power ? powerAttack : powerRelease);

            float amount = Math.Clamp((MathF.Sqrt(power) - Onset) / (Full - Onset), 0f, 1f);
            float target = 1f - (1f - FloorGain) * amount;
            gain += (target - gain) * (target < gain ? gainAttack : gainRelease);
            for (int c = 0; c < channels; c++) music[i + c] *= gain;
        }
    }
}
