using Raylib_cs;

namespace TenBlocks.Desktop;

/// <summary>
/// The sound card through Raylib: one float stereo stream, refilled from the software mixer
/// whenever the device has played a buffer. Mixing stays on the game's thread, so the mixer
/// needs no locks.
/// </summary>
public sealed unsafe class RaylibAudioBackend : SoftwareMixer
{
    /// <summary>Frames per device buffer: two frames at 60 fps, so one refill a frame keeps ahead.</summary>
    public const int BufferFrames = 1470;

    /// <summary>
    /// Raylib pans a stream with a sine-shaped law that leaves a centred stereo stream at 0.6875
    /// (−3.25 dB) on each side; the stream's volume gives that back, so the device plays what the
    /// mixer wrote and the mixer's ceiling is the ceiling a speaker gets.
    /// </summary>
    const float CentrePanGain = 0.6875f;

    AudioStream stream;
    float[] block = [];
    bool open, ownsDevice;

    public RaylibAudioBackend(int rate = 44100) : base(rate, channels: 2) { }

    public override string Name => "raylib";

    public override bool TryOpen()
    {
        if (open) return true;
        if (!Raylib.IsAudioDeviceReady())
        {
            Raylib.InitAudioDevice();
            ownsDevice = true;
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            Debug.LogWarning("Audio: no sound device could be opened; the game runs silently");
            CloseDevice();
            return false;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream((uint)OutputRate, 32, (uint)Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Debug.LogWarning("Audio: the sound device opened but refused a stream; the game runs silently");
            CloseDevice();
            return false;
        }
        Raylib.SetAudioStreamVolume(stream, 1f / CentrePanGain);
        block = new float[BufferFrames * Channels];
        open = true;
        Feed();
        Raylib.PlayAudioStream(stream);
        return true;
    }

    /// <summary>Refills every buffer the device has finished with (called before and after each frame).</summary>
    public void Feed()
    {
        if (!open) return;
        // Bounded: the stream has two buffers; more passes would only mix ahead of the game.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            Render(block);
            fixed (float* p = block) Raylib.UpdateAudioStream(stream, p, BufferFrames);
        }
    }

    public override void Update(float unscaledDeltaTime) => Feed();

    public override void Dispose()
    {
        if (open)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            open = false;
        }
        CloseDevice();
        base.Dispose();
    }

    void CloseDevice()
    {
        if (ownsDevice && Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        ownsDevice = false;
    }
}
