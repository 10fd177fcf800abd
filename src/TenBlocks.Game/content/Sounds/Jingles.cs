namespace TenBlocks.Game;

/// <summary>Short tunes for the moments of a fight: a wave cleared, a wave coming, the end of a level.</summary>
static class Jingles
{
    const int Rate = SoundLibrary.EffectRate;

    static readonly Instrument Lead = new(Waveform.Square, new Envelope(0.005f, 0.12f, 0.5f, 0.12f), CutoffHz: 3200f, Volume: 0.45f, DetuneCents: 7f);
    static readonly Instrument Bell = new(Waveform.Triangle, new Envelope(0.002f, 0.4f, 0.15f, 0.3f), CutoffHz: 6000f, Volume: 0.5f);
    static readonly Instrument Low = new(Waveform.Saw, new Envelope(0.01f, 0.2f, 0.6f, 0.2f), CutoffHz: 900f, Volume: 0.5f, SubOctave: 0.4f);

    /// <summary>Plays (step, length in steps, note, instrument) on a 16th-note grid at 120 beats a minute, with a tail of silence for the release.</summary>
    static AudioClip Tune(string name, float seconds, params (float Step, float Steps, int Note, Instrument Voice)[] notes)
    {
        const float step = 0.125f;
        var b = new SoundBuffer(seconds, Rate);
        foreach (var (at, steps, note, voice) in notes)
        {
            float len = steps * step + voice.Envelope.Release;
            var layer = new float[(int)(len * Rate)];
            voice.Render(layer, Rate, Oscillator.NoteFrequency(note), (uint)note);
            b.Add(layer, at * step, voice.Volume);
        }
        return b.FadeEdges().Normalise(0.85f).ToClip(name);
    }

    public static AudioClip WaveEnd() => Tune("WaveEnd", 1.2f,
        (0, 1, 79, Bell), (1, 1, 76, Bell), (2, 5, 72, Bell), (2, 5, 60, Low));

    public static AudioClip WaveStart()
    {
        var tune = Tune("WaveStart", 1.1f, (0, 1, 57, Lead), (1, 1, 60, Lead), (2, 1, 64, Lead), (3, 4, 69, Lead), (3, 4, 45, Low));
        // A drum under the last note gives it a push.
        var b = new SoundBuffer(tune.length, Rate);
        b.Add(tune.Data, 0, 1f).Add(DrumKit.Render(Drum.Kick, Rate, 1), 0.375f, 0.8f).Add(DrumKit.Render(Drum.Snare, Rate, 2), 0.375f, 0.5f);
        return b.Normalise(0.85f).ToClip("WaveStart");
    }

    public static AudioClip LevelComplete() => Tune("LevelComplete", 2.4f,
        (0, 1, 72, Lead), (1, 1, 76, Lead), (2, 1, 79, Lead), (3, 2, 84, Lead), (5, 1, 79, Lead), (6, 8, 84, Lead),
        (6, 8, 76, Bell), (6, 8, 79, Bell), (0, 6, 48, Low), (6, 8, 48, Low));

    public static AudioClip LevelFailed() => Tune("LevelFailed", 2.4f,
        (0, 2, 67, Lead), (2, 2, 63, Lead), (4, 2, 60, Lead), (6, 8, 55, Lead), (6, 8, 43, Low), (0, 6, 48, Low));
}
