/*
 * Synthesizes the short interface clips from brief tones, with a touch of noise for the tick and
 * the click. Each method fills its own buffer and returns a new clip; SoundLibrary calls them once
 * and hands out the kept results, with the menu using the click, selection and navigation sounds.
 */
namespace TenBlocks.Game;

/// <summary>Menu and panel sounds: short, clean, never tiring.</summary>
static class Interface
{
    const int Rate = SoundLibrary.EffectRate;

    /// <summary>Exactly 0.1 s with the stroke at its start, so a looping source ticks once per typed character.</summary>
    public static AudioClip TypingTick()
    {
        // The stroke is over by 0.02 s and the other 0.08 s is silence that sets the looping rate,
        // so changing this length changes the typing rhythm.
        var b = new SoundBuffer(0.1f, Rate);
        b.FilteredNoise(0, 0.012f, NoiseColour.White, 0.9f, Envelope.Percussive(0.0003f, 0.011f), 3u, FilterKind.HighPass, 3000f);
        b.Tone(0, 0.02f, Waveform.Sine, 1900f, 1500f, 0.5f, Envelope.Percussive(0.0005f, 0.018f));
        return b.Normalise(0.7f).ToClip("TypingTick");
    }

    public static AudioClip ButtonClick()
    {
        var b = new SoundBuffer(0.07f, Rate);
        b.Tone(0, 0.06f, Waveform.Triangle, 1300f, 900f, 0.8f, Envelope.Percussive(0.001f, 0.055f));
        b.FilteredNoise(0, 0.008f, NoiseColour.White, 0.4f, Envelope.Percussive(0.0003f, 0.007f), 4u, FilterKind.HighPass, 4000f);
        return b.FadeEdges(0.001f).Normalise(0.7f).ToClip("ButtonClick");
    }

    public static AudioClip Selection()
    {
        var b = new SoundBuffer(0.3f, Rate);
        var blip = new Envelope(0.003f, 0.1f, 0.3f, 0.05f);
        b.Tone(0, 0.12f, Waveform.Triangle, Oscillator.NoteFrequency(76), Oscillator.NoteFrequency(76), 0.6f, blip);
        // Seven semitones above the first note, a fifth, starting 0.03 s before that one ends.
        // 0.09 + 0.21 fills the 0.3 s buffer exactly, and the quiet sine adds the octave above.
        b.Tone(0.09f, 0.21f, Waveform.Triangle, Oscillator.NoteFrequency(83), Oscillator.NoteFrequency(83), 0.6f, blip);
        b.Tone(0.09f, 0.21f, Waveform.Sine, Oscillator.NoteFrequency(95), Oscillator.NoteFrequency(95), 0.15f, blip);
        return b.FadeEdges().Normalise(0.7f).ToClip("Selection");
    }

    public static AudioClip Navigation()
    {
        var b = new SoundBuffer(0.09f, Rate);
        b.Tone(0, 0.09f, Waveform.Sine, 880f, 990f, 0.7f, new Envelope(0.002f, 0.06f, 0.1f, 0.02f));
        // A faint overtone an octave above the 880 Hz start, gone by 0.05 s while the main tone
        // glides on.
        b.Tone(0, 0.05f, Waveform.Triangle, 1760f, 1760f, 0.15f, Envelope.Percussive(0.001f, 0.045f));
        return b.FadeEdges().Normalise(0.6f).ToClip("Navigation");
    }
}
