namespace TenBlocks.Engine;

/// <summary>
/// Keeps the playing voices of every audio source in game time and mirrors them on a sound
/// device. It belongs to the world, so the listener volume outlives scene loads. The default
/// device is silent; when a device fails to open or fails later, the system goes on silently.
/// </summary>
public sealed partial class AudioSystem : WorldSystem, IDisposable
{
    // A voice ends once its position is within this of the clip's end (float frame times add up short).
    const double EndTolerance = 1e-6;

    readonly List<AudioVoice> voices = new();
    readonly Stack<AudioVoice> spare = new();
    IAudioBackend backend = new SilentAudioBackend();
    float listenerVolume = 1f;
    int lastVoiceId;

    /// <summary>The device in use (the silent one unless another opened).</summary>
    public IAudioBackend Backend => backend;

    public bool IsSilent => backend is SilentAudioBackend;

    /// <summary>The global listener volume in [0, 1]; see <see cref="AudioListener.volume"/>.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == listenerVolume) return;
            listenerVolume = v;
            try { backend.SetMasterVolume(v); }
            catch (Exception ex) { FallBack(ex); }
        }
    }

    /// <summary>The music's level in [0, 1]: scales every source marked <see cref="AudioSource.music"/>.</summary>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>The level of every other sound in [0, 1] (hits, voices, traffic, clicks).</summary>
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>Voices playing or paused right now.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>
    /// Switches to another device. Opens it; when it does not open (or throws), the system stays
    /// on a silent device and returns false. Looping voices (music) restart on the new device.
    /// </summary>
    public bool UseBackend(IAudioBackend candidate)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        bool opened;
        try { opened = candidate.TryOpen(); }
        catch (Exception ex)
        {
            Debug.LogWarning($"Audio: the {candidate.Name} device failed to open ({ex.Message}); sound is off");
            opened = false;
        }
        if (!opened)
        {
            try { candidate.Dispose(); }
            catch (Exception ex) { Debug.LogWarning($"Audio: closing the {candidate.Name} device failed: {ex.Message}"); }
            if (!IsSilent) Swap(new SilentAudioBackend());
            return false;
        }
        Swap(candidate);
        return true;
    }

    /// <summary>Uploads clips to the device ahead of their first play, so the first hit does not stall a frame.</summary>
    public void Prepare(AudioClip clip)
    {
        try { backend.Prepare(clip); }
        catch (Exception ex) { FallBack(ex); }
    }

    void Swap(IAudioBackend next)
    {
        var old = backend;
        backend = next;
        try
        {
            next.SetMasterVolume(listenerVolume);
            foreach (var v in voices)
            {
                if (!v.Loop) continue;
                v.SentVolume = EffectiveVolume(v);
                v.SentPitch = EffectivePitch(v);
                next.StartVoice(v.Id, v.Clip, v.SentVolume, v.SentPitch, true, BusOf(v));
                if (v.Paused || v.Frozen) next.PauseVoice(v.Id, true);
            }
        }
        catch (Exception ex) { FallBack(ex); }
        try { old.Dispose(); }
        catch (Exception ex) { Debug.LogWarning($"Audio: closing the {old.Name} device failed: {ex.Message}"); }
    }

    /// <summary>A device call threw: say so once and carry on silently; the voices keep their time.</summary>
    void FallBack(Exception ex)
    {
        if (IsSilent) return;
        Debug.LogWarning($"Audio: the {backend.Name} device failed ({ex.Message}); sound is off");
        World.Toasts.Show("The sound device stopped working: the game plays on silently");
        var broken = backend;
        backend = new SilentAudioBackend();
        backend.SetMasterVolume(listenerVolume);
        try { broken.Dispose(); } catch (Exception) { /* it is already broken */ }
    }

    /// <summary>Closes the device (the host calls it on quit); the system goes on silently.</summary>
    public void Dispose()
    {
        if (IsSilent) return;
        Swap(new SilentAudioBackend());
    }

    protected internal override void SceneUnloaded()
    {
        // Sources stop on destruction; anything left over belongs to nobody now.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Owner is null || !v.Owner.IsAlive) End(i, cut: true);
        }
    }
}
