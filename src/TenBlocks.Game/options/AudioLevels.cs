namespace TenBlocks.Game;

/// <summary>The stored music and sound levels (0–100, on a loudness taper) applied to the mixer; the on/off switches and the pause still work through the listener volume.</summary>
public static class AudioLevels
{
    public static void Apply()
    {
        var audio = World.Current.GetSystem<AudioSystem>();
        audio.MusicVolume = VolumeTaper.Gain(GameOptions.Get(GameOptions.MusicVolume));
        audio.EffectsVolume = VolumeTaper.Gain(GameOptions.Get(GameOptions.SoundVolume));
    }
}
