/*
 * Tests the software mixer directly, without a host or audio sources. Voices are started under
 * chosen ids, Render fills a block of samples, and the values are compared with hand-worked ones.
 * Volume changes and stops take effect gradually over a rendered block, so the order of control
 * calls and Render calls matters.
 */
namespace TenBlocks.Engine.Tests.Audio;

public class SoftwareMixerTests
{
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

    [Fact]
    public void Resamples_to_the_output_rate_and_ends_one_shot_voices()
    {
        var mixer = new SoftwareMixer(outputRate: 2000, channels: 2);
        mixer.StartVoice(1, Ramp(10, 1000), 1f, 1f, loop: false);
        // Room for 30 stereo frames, while the 10 ms clip fills 20 at 2000 Hz; frame 25 must
        // therefore be silent. Index 2 is the left channel of frame 1, at clip position 0.5.
        var block = new float[2 * 30];
        mixer.Render(block);
        // Two output frames per clip sample, halfway values interpolated, both channels alike.
        Assert.Equal(0.05f, block[2], 5);
        Assert.Equal(block[2], block[3]);
        Assert.Equal(0.1f, block[4], 5);
        Assert.Equal(0f, block[2 * 25]);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Sums_voices_clamps_to_full_scale_and_honours_master_volume()
    {
        var loud = new AudioClip("loud", Enumerable.Repeat(0.8f, 100).ToArray(), 100);
        var mixer = new SoftwareMixer(100, channels: 1);
        mixer.StartVoice(1, loud, 1f, 1f, loop: true);
        mixer.StartVoice(2, loud, 1f, 1f, loop: true);
        var block = new float[50];
        mixer.Render(block);
        // 0.8 + 0.8 = 1.6 is cut to 1.
        Assert.All(block, s => Assert.Equal(1f, s));

        mixer.SetMasterVolume(0f);
        mixer.Render(block);
        // The first block still glides down from full volume, so the second is the one checked.
        mixer.Render(block);
        Assert.All(block, s => Assert.Equal(0f, s));
        Assert.Equal(2, mixer.VoiceCount); // silenced, still playing
    }

    [Fact]
    public void A_cut_voice_fades_over_one_block_and_a_paused_one_holds_its_place()
    {
        var flat = new AudioClip("flat", Enumerable.Repeat(0.5f, 1000).ToArray(), 100);
        var mixer = new SoftwareMixer(100, channels: 1);
        mixer.StartVoice(1, flat, 1f, 1f, loop: false);
        mixer.StartVoice(2, flat, 1f, 1f, loop: false);
        mixer.PauseVoice(2, true);
        // Voice 2 is paused and adds nothing, so the next block holds just the fade of voice 1
        // from 0.5 to 0.
        mixer.StopVoice(1);
        var block = new float[10];
        mixer.Render(block);
        Assert.True(block[0] > 0.4f && block[9] == 0f, "the cut fades out instead of clicking");
        Assert.Equal(1, mixer.VoiceCount);
        mixer.Render(block);
        Assert.All(block, s => Assert.Equal(0f, s));
        mixer.PauseVoice(2, false);
        mixer.Render(block);
        Assert.All(block, s => Assert.Equal(0.5f, s, 5));
    }
}
