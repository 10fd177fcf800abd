namespace TenBlocks.Engine;

public enum Waveform { Sine, Square, Saw, Triangle }

/// <summary>The basic periodic waves, by phase in cycles (any real value; one cycle per unit).</summary>
public static class Oscillator
{
    public static float Sample(Waveform wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => MathF.Sin((float)(p * 2.0 * Math.PI)),
            Waveform.Square => p < 0.5 ? 1f : -1f,
            Waveform.Saw => (float)(2.0 * p - 1.0),
            Waveform.Triangle => (float)(p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p),
            _ => 0f,
        };
    }

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float NoteFrequency(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    /// <summary>
    /// Adds a tone to <paramref name="into"/>: <paramref name="wave"/> swept from
    /// <paramref name="fromHz"/> to <paramref name="toHz"/> (exponentially, as the ear hears a
    /// glide), shaped by <paramref name="envelope"/> over the span's length.
    /// </summary>
    public static void AddTone(Span<float> into, int rate, Waveform wave, float fromHz, float toHz, float amplitude, Envelope envelope, double startPhase = 0)
    {
        int n = into.Length;
        if (n == 0) return;
        double phase = startPhase;
        double ratio = fromHz > 0 && toHz > 0 ? Math.Log(toHz / (double)fromHz) : 0;
        float seconds = n / (float)rate;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)n;
            double hz = ratio != 0 ? fromHz * Math.Exp(ratio * t) : fromHz + (toHz - fromHz) * t;
            into[i] += amplitude * envelope.Level(i / (float)rate, seconds) * Sample(wave, phase);
            phase += hz / rate;
        }
    }
}
