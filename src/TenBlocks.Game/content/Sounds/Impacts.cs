namespace TenBlocks.Game;

/// <summary>The sounds of things in the street: a thrown star, a blade landing, a body, a car.</summary>
static class Impacts
{
    const int Rate = SoundLibrary.EffectRate;

    /// <summary>
    /// The tell of a blow on its way: a short, sharp rising double tick that cuts through the street,
    /// so a wind-up is heard as well as seen (also from behind, and without telling orange apart).
    /// </summary>
    public static AudioClip Tell()
    {
        var b = new SoundBuffer(0.22f, Rate);
        b.Tone(0f, 0.07f, Waveform.Square, 1100f, 1500f, 0.35f, Envelope.Percussive(0.001f, 0.06f));
        b.Tone(0.09f, 0.08f, Waveform.Square, 1500f, 2000f, 0.4f, Envelope.Percussive(0.001f, 0.07f));
        return b.FadeEdges(0.002f).Normalise(0.6f).ToClip("Tell");
    }

    public static AudioClip Whoosh()
    {
        var b = new SoundBuffer(0.36f, Rate);
        // The band sweeps up from 500 to 2800 Hz over the whole clip, while the lower pink layer
        // starts 0.02 s later and ends at 0.32 s.
        b.SweptNoise(0, 0.36f, NoiseColour.White, 0.9f, new Envelope(0.14f, 0.2f, 0f, 0.02f), 5u, FilterKind.BandPass, 500f, 2800f, 2.5f);
        b.SweptNoise(0.02f, 0.3f, NoiseColour.Pink, 0.5f, new Envelope(0.12f, 0.16f, 0f, 0.02f), 6u, FilterKind.BandPass, 300f, 1200f, 1.5f);
        return b.FadeEdges().Normalise(0.8f).ToClip("Whoosh");
    }

    public static AudioClip KnifeHit()
    {
        // The buffer has to outlast the longest partial, 0.35 s. Each decay serves as both the
        // tone's length and its envelope, so the higher partials die away sooner.
        var b = new SoundBuffer(0.4f, Rate);
        // Metal rings at partials that are not harmonics of one another.
        foreach (var (hz, amp, decay) in new[] { (2150f, 0.4f, 0.35f), (3320f, 0.3f, 0.25f), (4710f, 0.2f, 0.18f), (6180f, 0.12f, 0.12f) })
            b.Tone(0, decay, Waveform.Sine, hz, hz * 0.995f, amp, Envelope.Percussive(0.0005f, decay));
        // The noise is the sharp contact and the low tone below it the thud; both are over within
        // 0.08 s, leaving the ring alone.
        b.FilteredNoise(0, 0.03f, NoiseColour.White, 0.8f, Envelope.Percussive(0.0003f, 0.028f), 9u, FilterKind.HighPass, 2500f);
        b.Tone(0, 0.08f, Waveform.Sine, 160f, 70f, 0.6f, Envelope.Percussive(0.001f, 0.075f));
        return b.FadeEdges(0.001f).Normalise(0.85f).ToClip("KnifeHit");
    }

    public static AudioClip BodyDrop()
    {
        var b = new SoundBuffer(0.6f, Rate);
        b.Tone(0, 0.3f, Waveform.Sine, 85f, 38f, 1f, Envelope.Percussive(0.002f, 0.28f));
        b.FilteredNoise(0, 0.35f, NoiseColour.Brown, 1f, Envelope.Percussive(0.002f, 0.33f), 12u, FilterKind.LowPass, 380f);
        b.FilteredNoise(0, 0.05f, NoiseColour.Pink, 0.5f, Envelope.Percussive(0.001f, 0.045f), 13u, FilterKind.BandPass, 700f);
        // The settle: a smaller bump as the limbs come down.
        b.Tone(0.16f, 0.2f, Waveform.Sine, 70f, 40f, 0.45f, Envelope.Percussive(0.003f, 0.18f));
        // Starts with the second bump at 0.16 s and ends at 0.46 s, inside the 0.6 s buffer.
        b.FilteredNoise(0.16f, 0.3f, NoiseColour.Brown, 0.4f, Envelope.Percussive(0.003f, 0.28f), 14u, FilterKind.LowPass, 300f);
        return b.Drive(1.6f).FadeEdges().Normalise().ToClip("BodyDrop");
    }

    public static AudioClip CarHorn()
    {
        var b = new SoundBuffer(0.7f, Rate);
        var shape = new Envelope(0.012f, 0.05f, 0.85f, 0.06f);
        // A twin-tone horn, a major third apart, slightly buzzy.
        b.Tone(0, 0.7f, Waveform.Square, 415f, 412f, 0.45f, shape);
        // 523 / 415 is about 1.26, close to the 5:4 of a major third. Both tones sag by under 1%,
        // so the interval holds.
        b.Tone(0, 0.7f, Waveform.Saw, 523f, 519f, 0.4f, shape);
        // These filters work on the whole mix, so they must follow both tones; a layer added later
        // would miss them.
        b.Filter(FilterKind.LowPass, 2400f, 1.2f).Filter(FilterKind.HighPass, 200f);
        return b.Drive(1.4f).FadeEdges().Normalise(0.8f).ToClip("CarHorn");
    }
}
