namespace TenBlocks.Engine;

/// <summary>
/// The device of headless runs and of machines without sound: plays nothing but keeps what a
/// device would know (which voices sound, at what volume, how far in, the master volume), so
/// tests can look at what the game asked for.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>What the silent device knows of one voice.</summary>
    public sealed class Voice
    {
        public AudioClip Clip = null!;
        public float Volume;
        public float Pitch;
        public bool Loop;
        public AudioBus Bus;
        public bool Paused;
        /// <summary>Seconds played, in real time, as a device would count them.</summary>
        public double Position;
    }

    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> finished = new();
    readonly Stack<Voice> spare = new();

    public string Name => "silent";

    public float MasterVolume { get; private set; } = 1f;

    /// <summary>How many voices have been started since the device opened.</summary>
    public int StartedCount { get; private set; }

    /// <summary>Voices the device still plays (a released voice rings out to its end).</summary>
    public int VoiceCount => voices.Count;

    public bool TryGetVoice(int id, out Voice voice) => voices.TryGetValue(id, out voice!);

    /// <summary>The first sounding voice of this clip, if any.</summary>
    public Voice? FindVoice(AudioClip clip)
    {
        foreach (var v in voices.Values)
            if (ReferenceEquals(v.Clip, clip)) return v;
        return null;
    }

    public bool TryOpen() => true;

    public void Prepare(AudioClip clip) { }

    public void StartVoice(int voice, AudioClip clip, float volume, float pitch, bool loop, AudioBus bus = AudioBus.Effects)
    {
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.Clip = clip; v.Volume = volume; v.Pitch = pitch; v.Loop = loop; v.Bus = bus; v.Paused = false; v.Position = 0;
        voices[voice] = v;
        StartedCount++;
    }

    public void StopVoice(int voice)
    {
        if (voices.Remove(voice, out var v)) spare.Push(v);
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
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetVoicePitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.Pitch = pitch;
    }

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    /// <summary>Keeps time like a device: voices advance in real time and one-off ones end.</summary>
    public void Update(float unscaledDeltaTime)
    {
        foreach (var (id, v) in voices)
        {
            if (v.Paused) continue;
            v.Position += unscaledDeltaTime * v.Pitch;
            double length = v.Clip.LengthSeconds;
            if (v.Position < length) continue;
            if (v.Loop && length > 0) v.Position %= length;
            else finished.Add(id);
        }
        foreach (int id in finished) StopVoice(id);
        finished.Clear();
    }

    public void Dispose() => voices.Clear();
}
