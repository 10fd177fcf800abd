namespace TenBlocks.Game;

/// <summary>Marks particle effects in the scenes; it does nothing by itself.</summary>
public sealed class PEDestoryTimed : Behaviour
{
}
