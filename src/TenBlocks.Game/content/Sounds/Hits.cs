/*
 * Synthesizes the punch and kick clips by layering a falling tone with short bursts of filtered
 * noise in one buffer, then driving, fading and normalising the mix. SoundLibrary calls each
 * method with variants 0 to 2 and keeps the clips, so a call here does the full synthesis again.
 */
namespace TenBlocks.Game;

/// <summary>Punches and kicks landing: a low body thump, a slap of noise and a little grit.</summary>
static class Hits
{
    const int Rate = SoundLibrary.EffectRate;

    /// <summary>
    /// Higher variants sound higher: pitch runs 1, 1.12, 1.24, and the slap's band moves up by 500
    /// Hz each time. Variant 0 is named LightHit1, matching the catalogue.
    /// </summary>
    public static AudioClip Light(int variant)
    {
        float pitch = 1f + 0.12f * variant;
        var b = new SoundBuffer(0.16f, Rate);
        b.Tone(0, 0.12f, Waveform.Sine, 190f * pitch, 70f * pitch, 0.9f, Envelope.Percussive(0.001f, 0.11f));
        b.FilteredNoise(0, 0.05f, NoiseColour.White, 0.7f, Envelope.Percussive(0.0005f, 0.045f), 11u + (uint)variant, FilterKind.BandPass, 1800f + 500f * variant, 0.9f);
        b.FilteredNoise(0, 0.1f, NoiseColour.Pink, 0.35f, Envelope.Percussive(0.002f, 0.09f), 21u + (uint)variant, FilterKind.LowPass, 900f);
        return b.Drive(1.8f).FadeEdges(0.001f).Normalise().ToClip($"LightHit{variant + 1}");
    }

    /// <summary>
    /// Here higher variants go deeper, with pitch 1, 0.92, 0.84, though the slap's band still rises
    /// by 300 Hz.
    /// </summary>
    public static AudioClip Heavy(int variant)
    {
        float pitch = 1f - 0.08f * variant;
        var b = new SoundBuffer(0.38f, Rate);
        b.Tone(0, 0.32f, Waveform.Sine, 140f * pitch, 38f * pitch, 1f, Envelope.Percussive(0.002f, 0.3f));
        b.FilteredNoise(0, 0.07f, NoiseColour.White, 0.9f, Envelope.Percussive(0.0005f, 0.065f), 31u + (uint)variant, FilterKind.BandPass, 1200f + 300f * variant, 0.8f);
        b.FilteredNoise(0, 0.36f, NoiseColour.Brown, 0.8f, Envelope.Percussive(0.003f, 0.33f), 41u + (uint)variant, FilterKind.LowPass, 500f);
        // A second, smaller knock: the body taking the blow after the fist.
        b.Tone(0.035f, 0.1f, Waveform.Triangle, 95f * pitch, 55f * pitch, 0.4f, Envelope.Percussive(0.001f, 0.09f));
        // Normalise comes last because the drive and the fade both change the level.
        return b.Drive(2.4f).FadeEdges(0.001f).Normalise().ToClip($"HeavyHit{variant + 1}");
    }
}
