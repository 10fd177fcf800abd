namespace TenBlocks.Game;

/// <summary>Build indices of the game's two scenes.</summary>
public static class SceneIndex
{
    public const int Menu = 0;
    public const int Fight = 1;
}
