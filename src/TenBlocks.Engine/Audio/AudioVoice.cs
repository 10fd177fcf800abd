namespace TenBlocks.Engine;

/// <summary>One clip playing on behalf of a source: the system's record of where it is and what the device was last told.</summary>
internal sealed class AudioVoice
{
    public int Id;
    public AudioSource? Owner;
    public AudioClip Clip = null!;
    /// <summary>Seconds into the clip, in game time (scaled, times the pitch).</summary>
    public double Position;
    public bool Loop;
    public bool OneShot;
    public bool Paused;
    /// <summary>Held because the game's time stands still (time scale 0).</summary>
    public bool Frozen;
    public float VolumeScale = 1f;
    public float SentVolume;
    public float SentPitch;

    public void Reset()
    {
        Id = 0;
        Owner = null;
        Clip = null!;
        Position = 0;
        Loop = OneShot = Paused = Frozen = false;
        VolumeScale = 1f;
    }
}
