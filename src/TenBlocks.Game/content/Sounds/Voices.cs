namespace TenBlocks.Game;

/// <summary>
/// Grunts and groans: a buzzing throat (a saw wave at speaking pitch) shaped by three vowel
/// resonances, with a breath of noise. Pitch falls through the sound the way a hurt voice does.
/// </summary>
static class Voices
{
    const int Rate = SoundLibrary.EffectRate;

    // Pitch from/to (Hz), the first two vowel resonances, length: four different throats.
    static readonly (float From, float To, float F1, float F2, float Seconds)[] HurtShapes =
    [
        (150f, 95f, 650f, 1100f, 0.32f),  // "uh"
        (180f, 120f, 750f, 1250f, 0.28f), // "ah"
        (125f, 80f, 500f, 900f, 0.38f),   // "oh"
        (205f, 140f, 600f, 1700f, 0.26f), // "eh"
    ];

    public static AudioClip Hurt(int variant)
    {
        var (from, to, f1, f2, seconds) = HurtShapes[variant];
        var b = Throat(seconds, from, to, f1, f2, 40u + (uint)variant, new Envelope(0.015f, seconds * 0.7f, 0.25f, 0.08f));
        return b.Drive(1.5f).FadeEdges().Normalise().ToClip($"Hurt{variant + 1}");
    }

    public static AudioClip Death()
    {
        var b = Throat(1.1f, 160f, 62f, 700f, 1150f, 77u, new Envelope(0.03f, 0.5f, 0.45f, 0.45f));
        b.FilteredNoise(0.6f, 0.5f, NoiseColour.Pink, 0.25f, new Envelope(0.1f, 0.2f, 0.5f, 0.2f), 78u, FilterKind.BandPass, 900f);
        return b.FadeEdges().Normalise(0.85f).ToClip("Death");
    }

    static SoundBuffer Throat(float seconds, float fromHz, float toHz, float f1, float f2, uint seed, Envelope envelope)
    {
        var source = new SoundBuffer(seconds, Rate);
        // A little wobble on the pitch keeps it from sounding like a synth.
        Oscillator.AddTone(source.Samples, Rate, Waveform.Saw, fromHz, toHz, 0.8f, envelope);
        Oscillator.AddTone(source.Samples, Rate, Waveform.Saw, fromHz * 1.01f, toHz * 0.99f, 0.3f, envelope);
        source.Noise(0, seconds, NoiseColour.White, 0.12f, envelope, seed);

        var voice = new SoundBuffer(seconds, Rate);
        foreach (var (hz, gain, q) in new[] { (f1, 1f, 5f), (f2, 0.6f, 7f), (2600f, 0.25f, 8f) })
        {
            var band = source.Samples.ToArray();
            var formant = new BiquadFilter(FilterKind.BandPass, hz, Rate, q);
            formant.Process(band);
            voice.Add(band, 0, gain);
        }
        return voice;
    }
}
