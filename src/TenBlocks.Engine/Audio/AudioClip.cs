namespace TenBlocks.Engine;

/// <summary>
/// A sound: mono PCM samples in [-1, 1] at a sample rate. Clips are built once (the game
/// synthesizes its sounds at start-up) and never change afterwards, so back-ends may upload
/// them to the device once and keep them.
/// </summary>
public sealed class AudioClip
{
    readonly float[] data;

    /// <summary>Wraps <paramref name="samples"/> without copying; the caller hands the array over.</summary>
    public AudioClip(string name, float[] samples, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(frequency, 0);
        this.name = name;
        data = samples;
        this.frequency = frequency;
        LengthSeconds = samples.Length / (double)frequency;
    }

    /// <summary>A clip holding a copy of the given samples.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int frequency) =>
        new(name, samples.ToArray(), frequency);

    public string name { get; set; }

    /// <summary>Sample rate in hertz.</summary>
    public int frequency { get; }

    /// <summary>Number of samples (one channel).</summary>
    public int samples => data.Length;

    /// <summary>Clips are mono: the mixer places each voice in space itself.</summary>
    public int channels { get; } = 1;

    /// <summary>Length in seconds.</summary>
    public float length => (float)LengthSeconds;

    /// <summary>The exact length, for the clock arithmetic of playing voices.</summary>
    internal double LengthSeconds { get; }

    /// <summary>The samples, read-only.</summary>
    public ReadOnlySpan<float> Data => data;

    /// <summary>Copies samples from <paramref name="offsetSamples"/> into <paramref name="into"/>; false when the offset is outside the clip.</summary>
    public bool GetData(Span<float> into, int offsetSamples)
    {
        if (offsetSamples < 0 || offsetSamples > data.Length) return false;
        int n = Math.Min(into.Length, data.Length - offsetSamples);
        data.AsSpan(offsetSamples, n).CopyTo(into);
        return true;
    }

    public override string ToString() => $"{name} ({length:0.###} s, {frequency} Hz)";
}
