namespace TenBlocks.Game.Content.Levels;

/// <summary>The ten level layouts, in level order, generated once from their plans.</summary>
public static class Districts
{
    static IReadOnlyList<LevelLayout>? all;

    public static IReadOnlyList<LevelLayout> All => all ??= [.. DistrictPlans.All.Select(DistrictGenerator.Generate)];

    /// <summary>The layout of level 1 to 10.</summary>
    public static LevelLayout Get(int level) => All[level - 1];
}
