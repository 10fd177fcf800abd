/*
 * Renders single notes and drum hits as mono samples, which Sequencer mixes into its loop.
 * Instrument layers oscillator tones into the caller's span and then low-passes the sum, while
 * DrumKit builds each hit in its own SoundBuffer and returns a copy. The seed sets oscillator
 * start phases and drum noise, so equal arguments give equal samples.
 */
namespace TenBlocks.Engine;

/// <summary>
/// A pitched voice for the sequencer: a wave (optionally two detuned), an envelope, a low-pass
/// tone colour and a level.
/// </summary>
public sealed record Instrument(Waveform Wave, Envelope Envelope, float CutoffHz = 4000f, float Volume = 0.5f, float DetuneCents = 0f, float SubOctave = 0f)
{
    /// <summary>
    /// Adds to the span and then filters all of it, so the span should arrive zeroed. Volume is not
    /// applied here; Sequencer.Note uses it as mixing gain.
    /// </summary>
    public void Render(Span<float> into, int rate, float hz, uint seed)
    {
        // The seed picks a start phase from 0 to 96/97 of a cycle; seed 100 gives 3/97.
        Oscillator.AddTone(into, rate, Wave, hz, hz, 1f, Envelope, (seed % 97) / 97.0);
        if (DetuneCents != 0f)
        {
            // 1200 cents make an octave, so 12 cents above 440 Hz is about 443.1 Hz.
            float d = hz * MathF.Pow(2f, DetuneCents / 1200f);
            Oscillator.AddTone(into, rate, Wave, d, d, 0.7f, Envelope, (seed % 89) / 89.0);
        }
        if (SubOctave > 0f) Oscillator.AddTone(into, rate, Waveform.Sine, hz / 2, hz / 2, SubOctave, Envelope);
        var f = new BiquadFilter(FilterKind.LowPass, CutoffHz, rate);
        f.Process(into);
    }
}

/// <summary>Drums synthesized from swept sines and filtered noise.</summary>
public static class DrumKit
{
    public static float[] Render(Drum drum, int rate, uint seed)
    {
        switch (drum)
        {
            case Drum.Kick:
            {
                var b = new SoundBuffer(0.32f, rate);
                // The sweep is exponential, passing about 82 Hz halfway.
                b.Tone(0, 0.32f, Waveform.Sine, 150f, 45f, 1f, Envelope.Percussive(0.002f, 0.3f));
                b.FilteredNoise(0, 0.012f, NoiseColour.White, 0.3f, Envelope.Percussive(0.0005f, 0.011f), seed, FilterKind.LowPass, 3000f);
                return b.Samples.ToArray();
            }
            case Drum.Snare:
            {
                var b = new SoundBuffer(0.22f, rate);
                b.Tone(0, 0.12f, Waveform.Triangle, 240f, 170f, 0.45f, Envelope.Percussive(0.001f, 0.11f));
                b.FilteredNoise(0, 0.22f, NoiseColour.White, 0.6f, Envelope.Percussive(0.001f, 0.2f), seed, FilterKind.BandPass, 2500f, 0.8f);
                return b.Samples.ToArray();
            }
            case Drum.Clap:
            {
                var b = new SoundBuffer(0.2f, rate);
                // Bursts start 11 ms apart, each shortened to end with the buffer. The first two
                // decay in 12 ms, the last in 170 ms as the tail; differing seeds vary their
                // noise.
                for (int i = 0; i < 3; i++)
                    b.FilteredNoise(i * 0.011f, 0.2f - i * 0.011f, NoiseColour.White, 0.5f, Envelope.Percussive(0.001f, i == 2 ? 0.17f : 0.012f), seed + (uint)i, FilterKind.BandPass, 1400f, 1.2f);
                return b.Samples.ToArray();
            }
            case Drum.OpenHat:
            {
                var b = new SoundBuffer(0.25f, rate);
                b.FilteredNoise(0, 0.25f, NoiseColour.White, 0.35f, Envelope.Percussive(0.001f, 0.24f), seed, FilterKind.HighPass, 7000f);
                return b.Samples.ToArray();
            }
            // Takes ClosedHat and any undefined value.
            default:
            {
                var b = new SoundBuffer(0.05f, rate);
                b.FilteredNoise(0, 0.05f, NoiseColour.White, 0.35f, Envelope.Percussive(0.0005f, 0.045f), seed, FilterKind.HighPass, 8000f);
                return b.Samples.ToArray();
            }
        }
    }
}
