namespace TenBlocks.Engine;

/// <summary>
/// What the audio system needs from a sound device. The system owns the model (which voice
/// plays, where it is, when it ends); a back-end only makes it audible. Voice ids are chosen by
/// the system and are never reused while a voice lives.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>A short name for log lines ("silent", "raylib").</summary>
    string Name { get; }

    /// <summary>
    /// Opens the device. Returns false when it cannot, after writing one log line that says why;
    /// calling it again after a success does nothing and returns true.
    /// </summary>
    bool TryOpen();

    /// <summary>Uploads a clip ahead of its first play (optional; a first play prepares it too).</summary>
    void Prepare(AudioClip clip);

    /// <summary>Starts a clip; <paramref name="bus"/> says whether it is music or an effect.</summary>
    void StartVoice(int voice, AudioClip clip, float volume, float pitch, bool loop, AudioBus bus = AudioBus.Effects);

    /// <summary>Cuts a voice off now.</summary>
    void StopVoice(int voice);

    /// <summary>The game is done with a voice that reached its end; whatever is left may ring out.</summary>
    void ReleaseVoice(int voice);

    void PauseVoice(int voice, bool paused);
    void SetVoiceVolume(int voice, float volume);
    void SetVoicePitch(int voice, float pitch);

    /// <summary>The listener volume, applied on top of every voice.</summary>
    void SetMasterVolume(float volume);

    /// <summary>Once a frame, after the game has run (streams are refilled here).</summary>
    void Update(float unscaledDeltaTime);
}
