namespace TenBlocks.Engine;

/// <summary>
/// A device in software: keeps the voices the audio system starts and mixes them into
/// interleaved float frames on request. Real devices (a sound stream) pull from it; tests and
/// benchmarks call <see cref="Render"/> directly. Volume changes glide over one block, so a cut
/// or a fade never clicks. Every effect is mixed <see cref="VoiceHeadroomDb"/> down (the music, one
/// voice that never stacks, <see cref="MusicHeadroomDb"/>), the music dips a little under loud effects, and a look-ahead limiter keeps the sum under
/// <see cref="CeilingDb"/>, so a crowd of blows at once is loud but never clipped.
/// </summary>
public partial class SoftwareMixer : IAudioBackend
{
    readonly Dictionary<int, MixVoice> voices = new();
    readonly List<int> finished = new();
    readonly Stack<MixVoice> spare = new();
    float master = 1f, masterNow = 1f;
    bool rendered;

    /// <summary>Each effect's level on the bus: one full-scale clip leaves room for a second on top.</summary>
    public const float VoiceHeadroomDb = -6f;

    /// <summary>The music's level on the bus: a single bed under the effects, so it needs less room.</summary>
    public const float MusicHeadroomDb = -3f;

    /// <summary>The highest level that leaves the mixer.</summary>
    public const float CeilingDb = -1.5f;

    static readonly float VoiceGain = MathF.Pow(10f, VoiceHeadroomDb / 20f);
    static readonly float MusicGain = MathF.Pow(10f, MusicHeadroomDb / 20f);

    readonly PeakLimiter limiter;
    readonly MusicDucker ducker;

    public SoftwareMixer(int outputRate = 44100, int channels = 2)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(outputRate, 0);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "The mixer writes mono or stereo");
        OutputRate = outputRate;
        Channels = channels;
        limiter = new PeakLimiter(outputRate, channels, MathF.Pow(10f, CeilingDb / 20f));
        ducker = new MusicDucker(outputRate, channels);
    }

    /// <summary>The limiter's gain on the last frame mixed (1 = the sum passed untouched).</summary>
    public float LimiterGain => limiter.Gain;

    /// <summary>The music's ducking gain on the last frame mixed (1 = not ducked).</summary>
    public float MusicDuckGain => ducker.Gain;

    /// <summary>Frames by which the sound trails the voices (the limiter's look-ahead).</summary>
    public int LatencyFrames => limiter.LatencyFrames;

    public virtual string Name => "mixer";
    public int OutputRate { get; }
    public int Channels { get; }

    /// <summary>Voices still sounding (a released voice rings out, a cut one fades over a block).</summary>
    public int VoiceCount => voices.Count;

    public virtual bool TryOpen() => true;
    public virtual void Prepare(AudioClip clip) { }
    public virtual void Update(float unscaledDeltaTime) { }

    public void StartVoice(int voice, AudioClip clip, float volume, float pitch, bool loop, AudioBus bus = AudioBus.Effects)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var v = spare.Count > 0 ? spare.Pop() : new MixVoice();
        v.Clip = clip;
        v.Position = 0;
        v.Loop = loop;
        v.Bus = bus;
        v.Paused = v.Stopping = false;
        v.Volume = v.VolumeNow = Sanitise(volume);
        v.Pitch = Math.Max(0f, pitch);
        if (voices.Remove(voice, out var old)) spare.Push(old);
        voices[voice] = v;
    }

    public void StopVoice(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Stopping = true;
        v.Volume = 0f;
    }

    public void ReleaseVoice(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Loop = false;
    }

    public void PauseVoice(int voice, bool paused)
    {
        if (voices.TryGetValue(voice, out var v)) v.Paused = paused;
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v) && !v.Stopping) v.Volume = Sanitise(volume);
    }

    public void SetVoicePitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.Pitch = Math.Max(0f, pitch);
    }

    public void SetMasterVolume(float volume)
    {
        master = Sanitise(volume);
        // Before the first block there is nothing to glide from: a device opened with the sound
        // off starts silent instead of fading out from full.
        if (!rendered) masterNow = master;
    }

    static float Sanitise(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    public virtual void Dispose()
    {
        voices.Clear();
        GC.SuppressFinalize(this);
    }

    sealed class MixVoice
    {
        public AudioClip Clip = null!;
        /// <summary>Read position in clip samples.</summary>
        public double Position;
        public float Volume, VolumeNow, Pitch = 1f;
        public bool Loop, Paused, Stopping;
        public AudioBus Bus;
    }
}
