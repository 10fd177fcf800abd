namespace TenBlocks.Game.Content.Levels;

/// <summary>The level layouts, one per plan, in level order, generated once from their plans.</summary>
public static class Districts
{
    static IReadOnlyList<LevelLayout>? all;

    public static IReadOnlyList<LevelLayout> All => all ??= [.. DistrictPlans.All.Select(DistrictGenerator.Generate)];

    /// <summary>The layout of a level, 1 first.</summary>
    public static LevelLayout Get(int level) => All[level - 1];
}
