using Services = TenBlocks.Game.Platform.Platform;

namespace TenBlocks.Game;

/// <summary>What each control of the options screen writes and applies.</summary>
public sealed partial class OptionsScreen
{
    public void SetMusicVolume(float v)
    {
        Prefs.SetInt(GameOptions.MusicVolume, (int)MathF.Round(v));
        musicVolumeText.text = Percent(v);
        AudioLevels.Apply();
    }

    public void SetSoundVolume(float v)
    {
        Prefs.SetInt(GameOptions.SoundVolume, (int)MathF.Round(v));
        soundVolumeText.text = Percent(v);
        AudioLevels.Apply();
    }

    /// <summary>Music on or off, with the same stored meaning as the settings panel: "music" 0 plays, 1 is silent.</summary>
    public void SetMusic(bool on)
    {
        Prefs.SetInt(SavedKeys.Music, on ? 0 : 1);
        music.Light(on ? 0 : 1);
        var source = Camera.main?.GetComponent<AudioSource>();
        if (source is null) return;
        if (on && !source.isPlaying) source.Play();
        else if (!on) source.Stop();
    }

    /// <summary>Sound on or off ("sound" 0 is on). While the fight is paused the resume applies it.</summary>
    public void SetSound(bool on)
    {
        Prefs.SetInt(SavedKeys.Sound, on ? 0 : 1);
        sound.Light(on ? 0 : 1);
        if (Time.timeScale != 0f) AudioListener.volume = on ? 1f : 0f;
    }

    public void SetSensitivity(float value)
    {
        value = MathF.Round(value * 100f) / 100f;
        Prefs.SetFloat(SavedKeys.Sensitivity, value);
        ShowSensitivity(value);
        if (GameObject.FindWithTag("Player")?.GetComponent<vThirdPersonInput>() is { } input) input.Sensitivity = value;
    }

    /// <summary>The three fixed sensitivities, as the settings buttons write them.</summary>
    public void SetSensitivityLevel(int code)
    {
        if (SensitivityLevels.TryFromButton(code, out float value)) SetSensitivity(value);
    }

    public void SetSwitch(string key, ChoiceRow row, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        row.Light(on ? 0 : 1);
        if (key == GameOptions.HouseAds && Services.Ads is Platform.HouseAds ads) ads.FollowSetting(on);
    }

    public void SetWindowMode(int mode)
    {
        Prefs.SetInt(GameOptions.WindowMode, mode);
        windowMode.Light(mode);
    }

    /// <summary>
    /// Steps through the window sizes that fit the monitor, stopping at either end (and takes the
    /// window out of full screen, where the size means nothing).
    /// </summary>
    public void StepWindowSize(int step)
    {
        var sizes = WindowRoom.Current.Offered;
        int w = GameOptions.Get(GameOptions.WindowWidth), h = GameOptions.Get(GameOptions.WindowHeight);
        int at = -1;
        for (int i = 0; i < sizes.Count; i++) if (sizes[i] == (w, h)) at = i;
        if (at < 0)
        {
            // A size off the list (one set by hand, or too big for this monitor): the nearest offered one below it is a step down.
            int below = -1;
            for (int i = 0; i < sizes.Count; i++) if (sizes[i].width <= w) below = i;
            at = step > 0 ? below + 1 : Math.Max(below, 0);
        }
        else at += step;
        at = Math.Clamp(at, 0, sizes.Count - 1);
        Prefs.SetInt(GameOptions.WindowWidth, sizes[at].width);
        Prefs.SetInt(GameOptions.WindowHeight, sizes[at].height);
        windowSizeText.text = SizeText(sizes[at].width, sizes[at].height);
        SetWindowMode(0);
    }

    /// <summary>One step larger or smaller interface, between 100 and 150 %.</summary>
    public void StepInterfaceScale(int step)
    {
        int percent = Math.Clamp(GameOptions.Get(GameOptions.InterfaceScale) + step * GameOptions.InterfaceScaleStep,
            GameOptions.MinInterfaceScale, GameOptions.MaxInterfaceScale);
        Prefs.SetInt(GameOptions.InterfaceScale, percent);
        interfaceScaleText.text = PercentText(percent);
    }

    static string PercentText(int percent) => FormattableString.Invariant($"{percent} %");

    public void SetChoice(string key, ChoiceRow row, int index)
    {
        Prefs.SetInt(key, index);
        row.Light(index);
    }
}
