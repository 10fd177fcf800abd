using TenBlocks.Game.Content.Levels.Districts;

namespace TenBlocks.Game.Content.Levels;

/// <summary>
/// The city's districts in level order: a district's place here is its level number. A new district
/// is a file of its own in Districts/ and a row here; another level in a district already built is
/// a row here (<c>OldTown.District with { level = new(...) }</c>).
/// </summary>
public static class City
{
    public static DistrictCatalog Districts { get; } = new(
    [
        HarbourDocks.District,
        OldMarket.District,
        OldTown.District,
        Downtown.District,
        Ironworks.District,
        JunctionNine.District,
        WestSideWarehouses.District,
        RiversidePark.District,
        NeonStrip.District,
        RailYard.District,
    ]);
}
