namespace TenBlocks.Engine.Tests.Audio;

public class SoftwareMixerTests
{
    static readonly float Ceiling = MathF.Pow(10f, SoftwareMixer.CeilingDb / 20f);
    static readonly float VoiceGain = MathF.Pow(10f, SoftwareMixer.VoiceHeadroomDb / 20f);

    /// <summary>
    /// Sample i holds i / samples, so ten samples rise by 0.1 and an interpolated value is easy to
    /// tell from its neighbours.
    /// </summary>
    static AudioClip Ramp(int samples, int rate)
    {
        var data = new float[samples];
        for (int i = 0; i < samples; i++) data[i] = i / (float)samples;
        return new AudioClip("ramp", data, rate);
    }

    static AudioClip Constant(float level, int samples, int rate) => new("flat", Enumerable.Repeat(level, samples).ToArray(), rate);

    /// <summary>A decaying burst of a low tone, like a blow landing.</summary>
    static AudioClip Thump(int rate, float seconds = 0.3f)
    {
        var data = new float[(int)(rate * seconds)];
        for (int i = 0; i < data.Length; i++)
            data[i] = 0.89f * MathF.Exp(-i / (0.08f * rate)) * MathF.Sin(2 * MathF.PI * 120f * i / rate);
        return new AudioClip("thump", data, rate);
    }

    /// <summary>Renders until the limiter's delay has let out what the voices wrote.</summary>
    static float[] Render(SoftwareMixer mixer, int frames)
    {
        var block = new float[(frames + mixer.LatencyFrames) * mixer.Channels];
        mixer.Render(block);
        return block[(mixer.LatencyFrames * mixer.Channels)..];
    }

    [Fact]
    public void Resamples_to_the_output_rate_with_headroom_and_ends_one_shot_voices()
    {
        var mixer = new SoftwareMixer(outputRate: 2000, channels: 2);
        mixer.StartVoice(1, Ramp(10, 1000), 1f, 1f, loop: false);
        var block = Render(mixer, 30);
        // Two output frames per clip sample, halfway values interpolated, both channels alike,
        // all of it the voices' headroom down and untouched by the limiter.
        Assert.Equal(0.05f * VoiceGain, block[2], 5);
        Assert.Equal(block[2], block[3]);
        Assert.Equal(0.1f * VoiceGain, block[4], 5);
        Assert.Equal(0f, block[2 * 25]);
        Assert.Equal(0, mixer.VoiceCount);
        Assert.Equal(1f, mixer.LimiterGain);
    }

    [Fact]
    public void Twenty_blows_at_once_stay_under_the_ceiling_without_flat_tops_and_stay_loud()
    {
        var mixer = new SoftwareMixer(44100, 2);
        var thump = Thump(22050);
        for (int i = 0; i < 20; i++) mixer.StartVoice(1 + i, thump, 1f, 1f + 0.01f * i, loop: false);
        var block = Render(mixer, 44100 / 2);
        float peak = block.Max(Math.Abs);
        Assert.True(peak <= Ceiling, $"peak {peak} over the ceiling {Ceiling}");
        Assert.True(peak > 0.9f * Ceiling, $"the crowd of blows is still loud (peak {peak})");
        // A clamp writes runs of equal samples at the peak; a limiter never holds a level flat.
        int flat = 0;
        for (int i = 4; i < block.Length; i += 2)
            if (Math.Abs(block[i]) >= 0.999f * peak && block[i] == block[i - 2] && block[i] == block[i - 4]) flat++;
        Assert.Equal(0, flat);
        Assert.True(mixer.LimiterGain < 1f);
    }

    [Fact]
    public void The_limiter_ramps_down_ahead_of_a_loud_step_and_recovers_after_it()
    {
        var limiter = new PeakLimiter(1000, 1, ceiling: 0.5f, lookAheadSeconds: 0.01f, releaseSeconds: 0.05f);
        var signal = new float[400];
        Array.Fill(signal, 0.25f, 0, 100);
        Array.Fill(signal, 1f, 100, 100);
        Array.Fill(signal, 0.25f, 200, 200);
        var output = (float[])signal.Clone();
        limiter.Process(output);
        int late = limiter.LatencyFrames;
        Assert.Equal(10, late);
        // Quiet sound passes unchanged, only later; the loud part comes out at the ceiling.
        Assert.Equal(0.25f, output[50 + late], 5);
        Assert.All(output, s => Assert.True(s <= 0.5f + 1e-6f));
        Assert.Equal(0.5f, output[150 + late], 4);
        // The gain starts falling before the loud part leaves, in steps, not at once.
        Assert.InRange(output[95 + late], 0.13f, 0.24f);
        // After it, the gain climbs back, and the quiet sound is whole again in time.
        Assert.True(output[205 + late] < 0.2f);
        Assert.Equal(0.25f, output[380], 2);
    }

    [Fact]
    public void Music_dips_a_little_under_heavy_effects_only_and_comes_back()
    {
        var mixer = new SoftwareMixer(8000, channels: 1);
        mixer.StartVoice(1, Constant(0.3f, 8000, 8000), 1f, 1f, loop: true, AudioBus.Music);
        // The music, one voice that never stacks, keeps more of its level than an effect.
        Assert.Equal(0.3f * MathF.Pow(10f, SoftwareMixer.MusicHeadroomDb / 20f), Render(mixer, 800)[^1], 5);
        Assert.Equal(1f, mixer.MusicDuckGain);
        // A quiet effect (a click, a typed key) leaves the music alone.
        mixer.StartVoice(3, Constant(0.25f, 800, 8000), 1f, 1f, loop: false);
        Render(mixer, 800);
        Assert.Equal(1f, mixer.MusicDuckGain);
        mixer.StartVoice(2, Constant(0.89f, 1600, 8000), 1f, 1f, loop: false);
        Render(mixer, 800);
        float ducked = mixer.MusicDuckGain;
        Assert.InRange(20 * Math.Log10(ducked), MusicDucker.DepthDb - 0.1, -3);
        Render(mixer, 16000);
        Assert.True(mixer.MusicDuckGain > 0.99f, "the music is back after the blow");
        // An effect does not duck itself.
        var alone = new SoftwareMixer(8000, channels: 1);
        alone.StartVoice(1, Constant(0.4f, 8000, 8000), 1f, 1f, loop: true);
        Assert.Equal(0.4f * VoiceGain, Render(alone, 800)[^1], 5);
    }

    [Fact]
    public void The_listener_volume_silences_the_mix_and_the_voices_play_on()
    {
        var loud = Constant(0.8f, 100, 100);
        var mixer = new SoftwareMixer(100, channels: 1);
        mixer.StartVoice(1, loud, 1f, 1f, loop: true);
        mixer.StartVoice(2, loud, 1f, 1f, loop: true, AudioBus.Music);
        Assert.True(Render(mixer, 50).Max() > 0.5f);
        mixer.SetMasterVolume(0f);
        var block = new float[50];
        mixer.Render(block);
        mixer.Render(block);
        Assert.All(block, s => Assert.Equal(0f, s));
        Assert.Equal(2, mixer.VoiceCount);
    }

    [Fact]
    public void A_cut_voice_fades_over_one_block_and_a_paused_one_holds_its_place()
    {
        var flat = Constant(0.5f, 1000, 100);
        var mixer = new SoftwareMixer(100, channels: 1);
        int late = mixer.LatencyFrames;
        mixer.StartVoice(1, flat, 1f, 1f, loop: false);
        mixer.StartVoice(2, flat, 1f, 1f, loop: false);
        mixer.PauseVoice(2, true);
        mixer.StopVoice(1);
        var block = new float[10 + late];
        mixer.Render(block);
        var rest = new float[late];
        mixer.Render(rest);
        float[] heard = [.. block[late..], .. rest];
        Assert.True(heard[0] > 0.4f * VoiceGain && heard[^1] == 0f, "the cut fades out instead of clicking");
        for (int i = 1; i < heard.Length; i++) Assert.True(heard[i] < heard[i - 1]);
        Assert.Equal(1, mixer.VoiceCount);
        block = new float[10];
        mixer.Render(block);
        Assert.All(block, s => Assert.Equal(0f, s));
        mixer.PauseVoice(2, false);
        block = new float[10 + late];
        mixer.Render(block);
        Assert.All(block[late..], s => Assert.Equal(0.5f * VoiceGain, s, 5));
    }
}
