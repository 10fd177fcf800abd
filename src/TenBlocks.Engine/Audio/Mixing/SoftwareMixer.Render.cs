namespace TenBlocks.Engine;

public partial class SoftwareMixer
{
    // The two buses of one block; they grow to the largest block asked for and are kept.
    float[] effectsBus = [], musicBus = [];

    /// <summary>
    /// Mixes every sounding voice into <paramref name="output"/> (interleaved frames, overwritten).
    /// Clips are resampled to the output rate by linear interpolation. Effects and music are
    /// summed apart, the music ducked under the effects, then the sum goes through the listener
    /// volume, each bus's headroom and the limiter.
    /// </summary>
    public void Render(Span<float> output)
    {
        int frames = output.Length / Channels;
        if (frames == 0) { output.Clear(); return; }
        int samples = frames * Channels;
        if (effectsBus.Length < samples)
        {
            effectsBus = new float[samples];
            musicBus = new float[samples];
        }
        var effects = effectsBus.AsSpan(0, samples);
        var music = musicBus.AsSpan(0, samples);
        effects.Clear();
        music.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.Paused) continue;
            if (MixVoiceInto(v, v.Bus == AudioBus.Music ? music : effects, frames)) finished.Add(id);
        }
        foreach (int id in finished)
            if (voices.Remove(id, out var v)) spare.Push(v);
        finished.Clear();

        ducker.Process(effects, music);
        rendered = true;

        // The listener volume glides across the block, like the voices' volumes.
        float from = masterNow, to = master;
        masterNow = master;
        float step = (to - from) / frames;
        for (int f = 0; f < frames; f++)
        {
            float g = from + step * (f + 1);
            for (int c = 0; c < Channels; c++)
            {
                int i = f * Channels + c;
                output[i] = (effects[i] * VoiceGain + music[i] * MusicGain) * g;
            }
        }
        output[samples..].Clear();
        limiter.Process(output[..samples]);
    }

    /// <summary>Adds one voice to the block; true when the voice is done.</summary>
    bool MixVoiceInto(MixVoice v, Span<float> output, int frames)
    {
        var data = v.Clip.Data;
        int n = data.Length;
        if (n == 0) return true;
        double step = v.Pitch * v.Clip.frequency / (double)OutputRate;
        float from = v.VolumeNow, to = v.Volume;
        float gainStep = (to - from) / frames;
        v.VolumeNow = to;
        double pos = v.Position;
        int f = 0;
        for (; f < frames; f++)
        {
            if (pos >= n)
            {
                if (!v.Loop) break;
                pos %= n;
            }
            int i = (int)pos;
            float frac = (float)(pos - i);
            int next = i + 1 < n ? i + 1 : v.Loop ? 0 : i;
            float s = data[i] + (data[next] - data[i]) * frac;
            s *= from + gainStep * (f + 1);
            if (Channels == 2)
            {
                output[2 * f] += s;
                output[2 * f + 1] += s;
            }
            else output[f] += s;
            pos += step;
        }
        v.Position = pos;
        return v.Stopping || f < frames || step == 0 && !v.Loop && pos >= n;
    }
}
