namespace TenBlocks.Engine;

/// <summary>Which part of the mix a voice joins: the music dips a little under loud effects.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
