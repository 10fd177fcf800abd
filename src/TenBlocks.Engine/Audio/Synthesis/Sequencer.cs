namespace TenBlocks.Engine;

/// <summary>A drum sound the sequencer makes from noise and swept tones.</summary>
public enum Drum { Kick, Snare, ClosedHat, OpenHat, Clap }

/// <summary>
/// A tiny step sequencer for music loops: a grid of steps at a tempo, notes placed on the grid,
/// drums made from noise. Everything it renders wraps round the loop's end, so tails ring into
/// the next pass and the loop joins without a seam.
/// </summary>
public sealed partial class Sequencer
{
    readonly SoundBuffer mix;
    uint seed;

    /// <param name="bpm">Beats per minute.</param>
    /// <param name="stepsPerBeat">Grid resolution (4 = sixteenth notes).</param>
    /// <param name="bars">Length of the loop in 4-beat bars.</param>
    public Sequencer(float bpm, int bars, int rate, int stepsPerBeat = 4, uint seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(bpm, 0f);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(bars, 0);
        StepSeconds = 60f / bpm / stepsPerBeat;
        Steps = bars * 4 * stepsPerBeat;
        StepsPerBar = 4 * stepsPerBeat;
        Rate = rate;
        this.seed = seed;
        mix = new SoundBuffer(Steps * StepSeconds, rate);
    }

    public float StepSeconds { get; }
    public int Steps { get; }
    public int StepsPerBar { get; }
    public int Rate { get; }
    public float Seconds => mix.Seconds;

    /// <summary>A pitched note: <paramref name="midi"/> at <paramref name="step"/>, held <paramref name="lengthSteps"/> steps (the release rings after).</summary>
    public Sequencer Note(int step, float lengthSteps, float midi, Instrument instrument, float velocity = 1f)
    {
        float seconds = lengthSteps * StepSeconds + instrument.Envelope.Release;
        var layer = new float[(int)(seconds * Rate)];
        instrument.Render(layer, Rate, Oscillator.NoteFrequency(midi), unchecked(seed++));
        mix.Add(layer, step * StepSeconds, velocity * instrument.Volume, wrap: true);
        return this;
    }

    /// <summary>A drum hit at <paramref name="step"/>.</summary>
    public Sequencer Hit(int step, Drum drum, float velocity = 1f)
    {
        var layer = DrumKit.Render(drum, Rate, unchecked(seed++));
        mix.Add(layer, step * StepSeconds, velocity, wrap: true);
        return this;
    }

    /// <summary>The same drum on every step where <paramref name="pattern"/> has an 'x' ('o' for a softer hit), repeated over the loop.</summary>
    public Sequencer Pattern(string pattern, Drum drum, float velocity = 1f)
    {
        if (pattern.Length == 0) return this;
        for (int s = 0; s < Steps; s++)
        {
            char c = pattern[s % pattern.Length];
            if (c == 'x') Hit(s, drum, velocity);
            else if (c == 'o') Hit(s, drum, velocity * 0.55f);
        }
        return this;
    }

    /// <summary>The finished loop, normalised with headroom.</summary>
    public AudioClip ToClip(string name, float peak = 0.85f)
    {
        mix.Filter(FilterKind.HighPass, 30f); // no sub-sonic drift from the kicks
        mix.Normalise(peak);
        return mix.ToClip(name);
    }
}
