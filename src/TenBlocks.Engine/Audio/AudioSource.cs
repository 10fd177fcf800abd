namespace TenBlocks.Engine;

/// <summary>
/// Plays clips on its object. Time runs in game time: a clip played once reports playing for
/// exactly its length of scaled time, and a silenced listener does not stop it. Everything stops
/// when the object is deactivated or destroyed.
/// </summary>
public sealed class AudioSource : Behaviour
{
    AudioClip? clipValue;
    AudioVoice? main;
    AudioSystem? system;
    int oneShots;
    bool paused;
    bool playWhenAwake;
    bool loopValue;
    float volumeValue = 1f;
    float pitchValue = 1f;

    /// <summary>Plays <see cref="clip"/> whenever the source becomes active; off unless set.</summary>
    public bool playOnAwake;

    public bool mute;

    /// <summary>Music follows the music level; every other source the sound level (see <see cref="AudioSystem"/>).</summary>
    public bool music;

    /// <summary>Plays on in real time while the game's time stands still (time scale 0); for interface sounds.</summary>
    public bool ignoreListenerPause;

    /// <summary>0 = heard the same everywhere (all the game's sounds), 1 = fully placed in the world. Kept for the scene data; not applied.</summary>
    public float spatialBlend;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops what the source is playing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            clipValue = value;
            if (main is not null) system!.Stop(main);
        }
    }

    public bool loop
    {
        get => loopValue;
        set
        {
            loopValue = value;
            if (main is not null) AudioSystem.SetLoop(main, value);
        }
    }

    public float volume
    {
        get => volumeValue;
        set => volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed; it also shortens or stretches how long a clip plays.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
    }

    /// <summary>True while the clip or a one-shot is sounding (false while paused).</summary>
    public bool isPlaying => !paused && (main is not null || oneShots > 0);

    /// <summary>Seconds into the clip that <see cref="Play"/> started; 0 when nothing plays.</summary>
    public float time => main is null ? 0f : (float)main.Position;

    /// <summary>Plays <see cref="clip"/> from its start, replacing what the clip was playing (one-shots go on).</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        if (clipValue is null) return;
        if (main is not null) system!.Stop(main);
        Resume();
        main = system!.Start(this, clipValue, loopValue, 1f, oneShot: false);
    }

    /// <summary>Plays a clip once on top of whatever this source plays; <paramref name="volumeScale"/> scales it.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Debug.LogWarning($"{name}: PlayOneShot was given no clip");
            return;
        }
        if (!CanPlay()) return;
        Resume();
        oneShots++;
        system!.Start(this, oneShot, loop: false, Math.Max(0f, volumeScale), oneShot: true);
    }

    /// <summary>Stops everything this source plays.</summary>
    public void Stop()
    {
        playWhenAwake = false;
        paused = false;
        system?.StopAll(this);
    }

    public void Pause()
    {
        if (paused || system is null) return;
        paused = true;
        system.SetPaused(this, true);
    }

    public void UnPause() => Resume();

    void Resume()
    {
        if (!paused) return;
        paused = false;
        system?.SetPaused(this, false);
    }

    bool CanPlay()
    {
        if (WorldActive) return true;
        if (IsAlive && isActiveAndEnabled)
        {
            // Still being built (inside a construction scope): play once it wakes.
            playWhenAwake = true;
            return false;
        }
        Debug.LogWarning($"{(IsAlive ? name : "(destroyed)")}: cannot play a disabled audio source");
        return false;
    }

    internal void VoiceEnded(AudioVoice voice)
    {
        if (ReferenceEquals(voice, main)) main = null;
        else if (voice.OneShot && oneShots > 0) oneShots--;
    }

    protected internal override void OnWorldActivate()
    {
        system = gameObject.Owner.GetSystem<AudioSystem>();
        bool play = playOnAwake || playWhenAwake;
        playWhenAwake = false;
        if (play) Play();
    }

    protected internal override void OnWorldDeactivate()
    {
        paused = false;
        system?.StopAll(this);
    }
}
