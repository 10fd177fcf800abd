/*
 * Checks how the audio system copes when its output device does not open, breaks later or is
 * replaced during playback. Every test starts a HeadlessHost first, so that World.Current is that
 * host's world when the system is fetched and the sources are made. The device then goes in
 * through UseBackend, and the state of the sources, the device or the rendered block shows what
 * survived.
 */
namespace TenBlocks.Engine.Tests.Audio;

public class AudioDeviceTests
{
    /// <summary>A device that refuses to open, or that breaks on its first voice.</summary>
    sealed class BrokenDevice(bool opens) : SoftwareMixer
    {
        public bool Disposed;
        public override string Name => "broken";
        public override bool TryOpen() => opens;
        public override void Prepare(AudioClip clip) => throw new InvalidOperationException("device lost");
        public override void Dispose() { Disposed = true; base.Dispose(); }
    }

    [Fact]
    public void A_device_that_does_not_open_leaves_the_system_silent_and_keeping_time()
    {
        using var host = new HeadlessHost(1.0 / 50.0);
        var audio = World.Current.GetSystem<AudioSystem>();
        var device = new BrokenDevice(opens: false);
        Assert.False(audio.UseBackend(device));
        Assert.True(audio.IsSilent);
        Assert.True(device.Disposed);

        var source = AudioTestKit.Source();
        source.PlayOneShot(AudioTestKit.Clip(100));
        // 100 samples at 1000 per second last 0.1 s, which is five frames of 0.02 s even with no
        // device.
        Assert.Equal(5, AudioTestKit.FramesPlaying(host, source));
    }

    [Fact]
    public void A_device_that_fails_later_is_reported_once_and_playback_goes_on()
    {
        using var host = new HeadlessHost(1.0 / 50.0);
        using var log = new LogCapture();
        var audio = World.Current.GetSystem<AudioSystem>();
        var device = new BrokenDevice(opens: true);
        Assert.True(audio.UseBackend(device));
        Assert.False(audio.IsSilent);

        var source = AudioTestKit.Source();
        source.clip = AudioTestKit.Clip(100);
        source.loop = true;
        source.Play();
        // Whichever call reaches the device's Prepare first makes it throw; later calls must not
        // add a second report.
        audio.Prepare(source.clip);
        audio.Prepare(source.clip);
        Assert.True(audio.IsSilent);
        Assert.Single(log.Messages, m => m.Contains("broken device failed", StringComparison.Ordinal));
        // 12 frames are 0.24 s, more than twice the 0.1 s clip, so the source must have looped to
        // be still playing.
        host.Step(12);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Switching_devices_carries_the_music_and_the_listener_volume_over()
    {
        using var host = new HeadlessHost(1.0 / 50.0);
        var audio = World.Current.GetSystem<AudioSystem>();
        var music = AudioTestKit.Source("music");
        music.clip = AudioTestKit.Clip(1000);
        music.loop = true;
        music.Play();
        AudioListener.volume = 0.5f;

        var mixer = new SoftwareMixer(1000, channels: 1);
        Assert.True(audio.UseBackend(mixer));
        // The music began before this mixer was attached, so its voice can only come from the
        // switch.
        Assert.Equal(1, mixer.VoiceCount);
        var block = new float[100];
        mixer.Render(block);
        mixer.Render(block); // past the limiter's delay by now
        // Clip level 0.5 at half volume, mixed with the voices' headroom.
        Assert.Equal(0.25f * MathF.Pow(10f, SoftwareMixer.VoiceHeadroomDb / 20f), block.Max(), 4);
    }
}
