using TenBlocks.Game.Content.Enemies;

namespace TenBlocks.Game.Content.Levels;

/// <summary>The numbers of a level: time limit in seconds, wave changes, cash reward and the briefing (\n is one line break).</summary>
public sealed record LevelRow(int time, int waves, int levelScore, string mainString);

/// <summary>
/// Everything one district of the city is, in one place: the designer's sketch of its streets, the
/// level fought in it, how many members each wave group sends (one group more than the level has
/// wave changes), whether masked crews and a leader come, the hour it is fought at, what its ground
/// is laid with, what its gang wears and the names its gang goes by. Its level number is its place
/// in the city's table (<see cref="City"/>), never written here, so one district can be played as
/// another level (<c>with</c> a new <see cref="level"/> row) from the table alone.
/// </summary>
public sealed record District(
    DistrictPlan plan,
    LevelRow level,
    int[] groups,
    DistrictLight light,
    string ground,
    GangPieces pieces,
    IReadOnlyList<string> gangNames,
    bool maskedCrews = false,
    bool leader = false)
{
    public string name => plan.name;
}
