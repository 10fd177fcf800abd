namespace TenBlocks.Engine;

/// <summary>
/// The one random generator of the engine and the game (xoshiro128**). It is seeded from the
/// command line or by a test, so that the same seed and the same input give the same run.
/// </summary>
public static class Random
{
    static uint s0, s1, s2, s3;

    static Random() => InitState(12345);

    /// <summary>Re-seeds the generator; every later draw follows from this seed alone.</summary>
    public static void InitState(int seed)
    {
        ulong x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = (uint)SplitMix(ref x); s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x); s3 = (uint)SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    /// <summary>
    /// The generator's whole state: read it to note where a run stands, set it to carry on from
    /// there (a recorded fight played back draws the same numbers from the same point).
    /// </summary>
    public static RandomState State
    {
        get => new(s0, s1, s2, s3);
        set
        {
            if ((value.S0 | value.S1 | value.S2 | value.S3) == 0) throw new ArgumentException("An all-zero state never changes", nameof(value));
            (s0, s1, s2, s3) = (value.S0, value.S1, value.S2, value.S3);
        }
    }

    /// <summary>A whole number in [min, maxExclusive); returns min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        ulong span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)(NextUInt() * span >> 32));
    }

    /// <summary>A number in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A number in [0, 1], both ends included.</summary>
    public static float value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    static uint NextUInt()
    {
        uint result = RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

/// <summary>The four words of the generator's state.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3);
