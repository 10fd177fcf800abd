namespace TenBlocks.Engine;

/// <summary>
/// The ears of the scene. Its <see cref="volume"/> is global: it scales every sound, outlives
/// scene loads and does not stop time (a silenced source still plays on and ends on schedule).
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Global volume in [0, 1]; 0 silences everything.</summary>
    public static float volume
    {
        get => World.Current.GetSystem<AudioSystem>().ListenerVolume;
        set => World.Current.GetSystem<AudioSystem>().ListenerVolume = value;
    }
}
