namespace TenBlocks.Engine;

/// <summary>
/// The random numbers of the engine and the game, drawn from the current world's generator
/// (<see cref="World.RandomNumbers"/>), which its host seeds from the command line or a test.
/// </summary>
public static class Random
{
    static RandomNumbers Generator => World.Current.RandomNumbers;

    /// <summary>Re-seeds the current world's generator; every later draw follows from this seed alone.</summary>
    public static void InitState(int seed) => Generator.InitState(seed);

    /// <summary>
    /// The generator's whole state: read it to note where a run stands, set it to carry on from
    /// there (a recorded fight played back draws the same numbers from the same point).
    /// </summary>
    public static RandomState State
    {
        get => Generator.State;
        set => Generator.State = value;
    }

    /// <summary>A whole number in [min, maxExclusive); returns min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        ulong span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)(Generator.NextUInt() * span >> 32));
    }

    /// <summary>A number in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A number in [0, 1], both ends included.</summary>
    public static float value => (Generator.NextUInt() >> 8) / (float)((1 << 24) - 1);
}
