/*
 * Tests when an AudioSource counts as playing and where its time stands, under changes of time
 * scale, volume, pausing, destruction and scene loads. The host runs on its silent backend, so
 * clip lengths turn directly into frame counts: sources are started, the host is stepped, and
 * isPlaying, time and the system's voice count are compared with worked-out values. Clips from
 * AudioTestKit have 1000 samples per second unless a rate is given.
 */
namespace TenBlocks.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// 2500 samples at 1000 Hz are 2.5 s, or 125 frames of 1/50 s; at half time scale each frame
    /// adds half as much, hence 250.
    /// </summary>
    [Theory]
    // clip samples, rate, frame time, time scale, frames the source should report playing
    [InlineData(500, 1000, 1.0 / 60.0, 1f, 30)]
    [InlineData(2500, 1000, 1.0 / 50.0, 1f, 125)]
    [InlineData(2500, 1000, 1.0 / 50.0, 0.5f, 250)]
    [InlineData(44100, 44100, 1.0 / 60.0, 1f, 60)]
    public void A_one_shot_plays_for_exactly_its_length_in_game_time(int samples, int rate, double frameTime, float scale, int expectedFrames)
    {
        using var host = new HeadlessHost(frameTime);
        Time.timeScale = scale;
        var source = AudioTestKit.Source();
        source.PlayOneShot(AudioTestKit.Clip(samples, rate));
        Assert.True(source.isPlaying);
        Assert.Equal(expectedFrames, AudioTestKit.FramesPlaying(host, source));
        // A finished one-shot must also release its voice.
        Assert.Equal(0, World.Current.GetSystem<AudioSystem>().VoiceCount);
    }

    [Fact]
    public void Listener_volume_zero_silences_without_stopping_time()
    {
        using var host = new HeadlessHost(1.0 / 50.0);
        var audio = World.Current.GetSystem<AudioSystem>();
        var source = AudioTestKit.Source();
        source.clip = AudioTestKit.Clip(1000); // one second
        source.Play();
        AudioListener.volume = 0f;
        // 25 frames bring the one-second clip to 0.5 s; the 25 counted below finish it, so muting
        // costs no playing time.
        host.Step(25);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 4);
        Assert.Equal(0f, ((SilentAudioBackend)audio.Backend).MasterVolume);
        Assert.Equal(25, AudioTestKit.FramesPlaying(host, source));
        Assert.Equal(0f, AudioListener.volume);
    }

    [Fact]
    public void A_looped_source_keeps_playing_and_wraps_its_time()
    {
        using var host = new HeadlessHost(1.0 / 50.0);
        var source = AudioTestKit.Source();
        source.clip = AudioTestKit.Clip(400); // 0.4 s
        source.loop = true;
        source.Play();
        host.Step(53); // 1.06 s
        Assert.True(source.isPlaying);
        // 1.06 s less two full passes of 0.4 s leaves 0.26 s.
        Assert.Equal(0.26f, source.time, 3);
        // Clearing loop during the third pass lets that pass finish: the remaining 0.14 s take
        // seven frames.
        source.loop = false;
        host.Step(7); // to 1.2 s: the pass ends
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Time_scale_zero_holds_game_sounds_but_not_interface_sounds()
    {
        using var host = new HeadlessHost(1.0 / 50.0);
        var silent = (SilentAudioBackend)World.Current.GetSystem<AudioSystem>().Backend;
        var game = AudioTestKit.Source("game");
        var click = AudioTestKit.Source("click");
        // This flag also frees the source from the time scale, so its 0.2 s run out during the 20
        // frames in which the game sound stands still.
        click.ignoreListenerPause = true;
        game.clip = click.clip = AudioTestKit.Clip(200); // 0.2 s
        game.Play();
        click.Play();
        Time.timeScale = 0f;
        host.Step(20);
        Assert.True(game.isPlaying);
        Assert.Equal(0f, game.time);
        Assert.False(click.isPlaying);
        // Both sources share the clip, but the click has ended, so the voice found is the game's.
        Assert.True(silent.FindVoice(game.clip!)!.Paused);

        Time.timeScale = 1f;
        // Nothing was consumed while time stood still, so the full 0.2 s remain, ten frames.
        Assert.Equal(10, AudioTestKit.FramesPlaying(host, game));
    }

    [Fact]
    public void Stop_pause_and_destruction_end_or_hold_voices()
    {
        using var host = new HeadlessHost(1.0 / 50.0);
        var audio = World.Current.GetSystem<AudioSystem>();
        var source = AudioTestKit.Source();
        source.clip = AudioTestKit.Clip(1000);
        source.Play();
        // A one-shot gets a voice of its own beside the source's main clip.
        source.PlayOneShot(AudioTestKit.Clip(500));
        Assert.Equal(2, audio.VoiceCount);

        source.Pause();
        Assert.False(source.isPlaying);
        host.Step(10);
        // The pause came before the first step, so time is still 0; the ten frames after UnPause
        // then give 0.2 s.
        Assert.Equal(0f, source.time);
        source.UnPause();
        host.Step(10);
        Assert.Equal(0.2f, source.time, 4);

        source.Stop();
        Assert.False(source.isPlaying);
        // Stop ends the one-shot too, which had 0.5 s to play and could not have run out by
        // itself.
        Assert.Equal(0, audio.VoiceCount);

        source.Play();
        Object.Destroy(source.gameObject);
        // The voice count is read after a step, which lets the destruction take effect.
        host.Step();
        Assert.Equal(0, audio.VoiceCount);
    }

    [Fact]
    public void Play_on_awake_starts_only_when_set_and_the_listener_volume_outlives_scene_loads()
    {
        using var host = new HeadlessHost();
        var clip = AudioTestKit.Clip(1000);
        AudioSource quiet = null!, music = null!;
        World.Current.Scenes.Register(0, "a", _ =>
        {
            quiet = AudioTestKit.Source("quiet");
            quiet.clip = clip;
            music = AudioTestKit.Source("music");
            music.clip = clip;
            // Set after the component was added, yet it counts: playback starts once the scene has
            // been loaded.
            music.playOnAwake = true;
        });
        World.Current.Scenes.LoadNow(0);
        Assert.False(quiet.isPlaying);
        Assert.True(music.isPlaying);

        AudioListener.volume = 0.25f;
        SceneManager.LoadScene(0);
        // LoadScene is followed by a step for the load to happen, while LoadNow above acts within
        // the call.
        host.Step();
        Assert.Equal(0.25f, AudioListener.volume);
        Assert.Equal(1, World.Current.GetSystem<AudioSystem>().VoiceCount); // only the new scene's music
    }
}
