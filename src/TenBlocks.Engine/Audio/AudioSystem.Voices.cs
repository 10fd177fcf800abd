/*
 * Runs each voice from start to end: Start takes a record from the spare stack and lists it,
 * FrameStart moves it along its clip, and End takes it off the list, tells its source and recycles
 * it. The list decides what is playing; the device only follows, so a device call that throws goes
 * to FallBack and the voice keeps its schedule. Pitch and volume are read from the source anew
 * each frame, and AfterLateUpdate sends the device only what changed.
 */
namespace TenBlocks.Engine;

public sealed partial class AudioSystem
{
    internal AudioVoice Start(AudioSource owner, AudioClip clip, bool loop, float volumeScale, bool oneShot)
    {
        var v = spare.Count > 0 ? spare.Pop() : new AudioVoice();
        v.Id = ++lastVoiceId;
        v.Owner = owner;
        v.Clip = clip;
        v.Loop = loop;
        v.OneShot = oneShot;
        v.VolumeScale = volumeScale;
        v.Position = 0;
        v.Paused = false;
        // A voice started while time stands still is born held, so it begins at its first sample
        // once time moves again.
        v.Frozen = World.Clock.TimeScale <= 0f && !owner.ignoreListenerPause;
        v.SentVolume = EffectiveVolume(v);
        v.SentPitch = EffectivePitch(v);
        // Listed before the device is called, so a voice whose start throws still advances and
        // ends on time.
        voices.Add(v);
        try
        {
            backend.StartVoice(v.Id, clip, v.SentVolume, v.SentPitch, loop, BusOf(v));
            if (v.Frozen) backend.PauseVoice(v.Id, true);
        }
        catch (Exception ex) { FallBack(ex); }
        return v;
    }

    /// <summary>Cuts off one voice of a source.</summary>
    internal void Stop(AudioVoice voice)
    {
        int i = voices.IndexOf(voice);
        if (i >= 0) End(i, cut: true);
    }

    /// <summary>Cuts off every voice of a source (stopped, deactivated or destroyed).</summary>
    internal void StopAll(AudioSource owner)
    {
        // Backwards, because End removes the entry at i and shifts those after it.
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Owner == owner) End(i, cut: true);
    }

    internal void SetPaused(AudioSource owner, bool paused)
    {
        foreach (var v in voices)
        {
            if (v.Owner != owner || v.Paused == paused) continue;
            v.Paused = paused;
            if (v.Frozen) continue; // the device already holds it
            try { backend.PauseVoice(v.Id, paused); }
            catch (Exception ex) { FallBack(ex); }
        }
    }

    internal static void SetLoop(AudioVoice voice, bool loop) => voice.Loop = loop;

    /// <summary>
    /// Voices advance in game time, before the frame's behaviours look at them. While the time
    /// scale is 0 the game stands still and so do its sounds, except on sources that ignore the
    /// pause (interface clicks), which run on real time.
    /// </summary>
    protected internal override void FrameStart(float unscaledDt)
    {
        double scaled = World.Clock.DeltaTime;
        bool frozen = World.Clock.TimeScale <= 0f;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            bool realTime = v.Owner?.ignoreListenerPause ?? false;
            SetFrozen(v, frozen && !realTime);
            if (v.Paused || v.Frozen) continue;
            double dt = realTime ? unscaledDt : scaled;
            if (dt <= 0) continue;
            // Pitch shortens the stay: a 0.5 s clip at pitch 2 ends after 0.25 s of game time; at
            // pitch 0 the position stands still.
            v.Position += dt * EffectivePitch(v);
            double length = v.Clip.LengthSeconds;
            if (v.Position < length - EndTolerance) continue;
            // The overshoot is kept, so a 2 s loop at 2.03 goes on from 0.03. A looping clip of
            // zero length ends instead.
            if (v.Loop && length > 0) v.Position %= length;
            else End(i, cut: false);
        }
    }

    void SetFrozen(AudioVoice v, bool frozen)
    {
        if (v.Frozen == frozen) return;
        bool wasHeld = v.Paused || v.Frozen;
        v.Frozen = frozen;
        bool held = v.Paused || v.Frozen;
        // Pause and freeze share one device hold, so the device hears only when the combined state
        // flips: a paused voice stays held when time resumes.
        if (held == wasHeld) return;
        try { backend.PauseVoice(v.Id, held); }
        catch (Exception ex) { FallBack(ex); }
    }

    /// <summary>After the frame's behaviours: send changed volumes and pitches, let the device refill its streams.</summary>
    protected internal override void AfterLateUpdate(float dt)
    {
        try
        {
            foreach (var v in voices)
            {
                float volume = EffectiveVolume(v);
                if (volume != v.SentVolume) { v.SentVolume = volume; backend.SetVoiceVolume(v.Id, volume); }
                float pitch = EffectivePitch(v);
                if (pitch != v.SentPitch) { v.SentPitch = pitch; backend.SetVoicePitch(v.Id, pitch); }
            }
            backend.Update(World.Clock.UnscaledDeltaTime);
        }
        catch (Exception ex) { FallBack(ex); }
    }

    void End(int index, bool cut)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        try
        {
            if (cut) backend.StopVoice(v.Id);
            else backend.ReleaseVoice(v.Id);
        }
        catch (Exception ex) { FallBack(ex); }
        // Must come before Reset: the source compares the reference with its main voice and reads
        // OneShot, and has to let go before the record is reused.
        v.Owner?.VoiceEnded(v);
        v.Reset();
        spare.Push(v);
    }

    float EffectiveVolume(AudioVoice v)
    {
        var o = v.Owner;
        if (o is null) return 0f;
        float level = Math.Clamp(o.music ? MusicVolume : EffectsVolume, 0f, 1f);
        // For example, volume 0.8, scale 0.5 and level 0.5 give 0.2. The listener volume is left
        // out because the device applies it through SetMasterVolume.
        return o.mute ? 0f : o.volume * v.VolumeScale * level;
    }

    static float EffectivePitch(AudioVoice v) => v.Owner?.pitch ?? 1f;

    static AudioBus BusOf(AudioVoice v) => v.Owner is { music: true } ? AudioBus.Music : AudioBus.Effects;
}
