namespace TenBlocks.Game.Tests.Referee;

/// <summary>
/// A test of whole fights under the referee. It runs in every test run; setting the environment
/// variable TENBLOCKS_WHOLE_FIGHTS to 0 skips it (and it shows as skipped) for a quick local run.
/// </summary>
public sealed class WholeFightFactAttribute : FactAttribute
{
    public const string Switch = "TENBLOCKS_WHOLE_FIGHTS";

    public WholeFightFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Switch) == "0")
            Skip = $"whole fights under the referee are skipped while {Switch}=0";
    }
}
