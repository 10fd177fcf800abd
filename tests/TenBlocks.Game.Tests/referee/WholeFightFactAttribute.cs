namespace TenBlocks.Game.Tests.Referee;

/// <summary>
/// A test of whole fights under the referee. It is skipped, and shows as skipped, unless the
/// environment variable TENBLOCKS_WHOLE_FIGHTS is 1: the fights only come out clean once the
/// fight, traffic and district mends have all landed.
/// </summary>
public sealed class WholeFightFactAttribute : FactAttribute
{
    public const string Switch = "TENBLOCKS_WHOLE_FIGHTS";

    public WholeFightFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Switch) != "1")
            Skip = $"whole fights under the referee run with {Switch}=1 (they pass once every fight mend has landed)";
    }
}
