/*
 * Runs the audio module inside a headless world stepped 50 times a second, once muted and once
 * with whatever sound device the machine offers. Both tests attach the module, start a short tone,
 * call BeforeFrame ahead of each step and detach at the end. The tone must end on time whether or
 * not it can be heard.
 */
using TenBlocks.Desktop;

namespace TenBlocks.Desktop.Tests.Audio;

public class RaylibAudioModuleTests
{
    static AudioSource PlayingSource(float seconds)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = new AudioClip("tone", new float[(int)(seconds * 1000)], 1000);
        source.Play();
        return source;
    }

    [Fact]
    public void Mute_keeps_the_silent_device_and_time_runs_on()
    {
        using var host = new HeadlessHost(1.0 / 50.0);
        var module = new RaylibAudioModule();
        module.Attach(host.World, new DesktopOptions { Mute = true });
        Assert.False(module.IsAudible);
        Assert.True(host.World.GetSystem<AudioSystem>().IsSilent);
        var source = PlayingSource(0.2f);
        for (int i = 0; i < 10; i++) { module.BeforeFrame(host.World); host.Step(); }
        Assert.False(source.isPlaying);
        module.Detach();
    }

    [Fact]
    public void Without_mute_the_module_opens_a_device_or_falls_back_without_throwing()
    {
        using var host = new HeadlessHost(1.0 / 50.0);
        var module = new RaylibAudioModule();
        module.Attach(host.World, new DesktopOptions());
        var audio = host.World.GetSystem<AudioSystem>();
        // Either outcome is accepted here; the module and the audio system only have to agree on
        // it.
        Assert.Equal(module.IsAudible, !audio.IsSilent);

        var source = PlayingSource(0.2f);
        // Nine steps of 0.02 s reach 0.18 s of the 0.2 s tone, so it still plays; the tenth,
        // below, reaches its end.
        for (int i = 0; i < 9; i++) { module.BeforeFrame(host.World); host.Step(); }
        Assert.True(source.isPlaying);
        module.BeforeFrame(host.World);
        host.Step();
        Assert.False(source.isPlaying);

        module.Detach();
        Assert.True(audio.IsSilent);
    }
}
