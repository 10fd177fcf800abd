namespace TenBlocks.Game;

/// <summary>A placeholder the scenes carry next to thrown props; it does nothing.</summary>
public sealed class Throw2 : Behaviour
{
}
