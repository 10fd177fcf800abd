namespace TenBlocks.Game.Content.Levels;

/// <summary>The level layouts, one per plan, in level order, generated once from their plans.</summary>
public static class Districts
{
    static IReadOnlyList<LevelLayout>? all;
    static LevelLayout? standIn;

    static IReadOnlyList<LevelLayout> Planned => all ??= [.. DistrictPlans.All.Select(DistrictGenerator.Generate)];

    /// <summary>Every level's layout, in level order (with the stand-in a benchmark measures on in its level's place).</summary>
    public static IReadOnlyList<LevelLayout> All => standIn is { } s ? [.. Planned.Select(l => l.level == s.level ? s : l)] : Planned;

    /// <summary>The layout of a level, 1 first.</summary>
    public static LevelLayout Get(int level) => All[level - 1];

    /// <summary>
    /// Builds the level of <paramref name="layout"/> from it instead of from its plan, until cleared with
    /// null: for benchmarks only, which measure on a district of their own (a longer road, say).
    /// </summary>
    public static void MeasureOn(LevelLayout? layout) => standIn = layout;
}
