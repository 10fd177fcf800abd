/*
 * Turns button codes into panel changes: a handler hides the panel being left and shows the one
 * being entered, and a code without a case does nothing. BackStep calls the same handlers with
 * codes 8, 5 and 2, so Escape and the buttons share one way out of a panel. The settings cases
 * write the choice to Prefs and show it by swapping OnSprite and OffSprite; SoundFunction goes the
 * other way and brings sprites, music and volume in line with what is stored.
 */
using Services = TenBlocks.Game.Platform.Platform;

namespace TenBlocks.Game;

/// <summary>The main menu, settings and exit panels.</summary>
public sealed partial class MainMenu_Manager
{
    public void MianMenu_Panel(int code)
    {
        switch (code)
        {
            case 1:
                UI_Sound_Function(nextClip);
                mainMenuPanel.SetActive(false);
                carSelectionPanel.SetActive(true);
                OpenShowroom();
                break;
            case 2:
                UI_Sound_Function(buttonClick);
                mainMenuPanel.SetActive(false);
                settingsPanel.SetActive(true);
                break;
            case 3:
                UI_Sound_Function(buttonClick);
                OpenSetting(GameSettings.RateAddress);
                break;
            case 4:
                UI_Sound_Function(buttonClick);
                break;
            case 5:
                UI_Sound_Function(buttonClick);
                OpenSetting(GameSettings.ShareAddress);
                break;
            case 6:
                UI_Sound_Function(buttonClick);
                mainMenuPanel.SetActive(false);
                exitPanel.SetActive(true);
                break;
            case 7:
                UI_Sound_Function(buttonClick);
                mainMenuPanel.SetActive(false);
                creditsPanel.SetActive(true);
                break;
            case 8:
                UI_Sound_Function(nextClip);
                creditsPanel.SetActive(false);
                mainMenuPanel.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Codes 1 to 4 return early when the pressed button of the pair is already lit, so pressing
    /// music ON twice does not call Play a second time.
    /// </summary>
    public void SettingPanel_Function(int code)
    {
        switch (code)
        {
            case 1:
                if (IsLit(MusicON)) return;
                ShowMusic(true);
                // The stored number runs opposite to a usual flag: 0 is written for on and 1 for
                // off, here and for sound.
                Prefs.SetInt(SavedKeys.Music, 0);
                break;
            case 2:
                if (IsLit(MusicOFF)) return;
                ShowMusic(false);
                Prefs.SetInt(SavedKeys.Music, 1);
                break;
            case 3:
                if (IsLit(SoundON)) return;
                ShowSound(true);
                Prefs.SetInt(SavedKeys.Sound, 0);
                break;
            case 4:
                if (IsLit(SoundOFF)) return;
                ShowSound(false);
                Prefs.SetInt(SavedKeys.Sound, 1);
                break;
            case 5:
                UI_Sound_Function(nextClip);
                settingsPanel.SetActive(false);
                mainMenuPanel.SetActive(true);
                break;
            case 6:
                UI_Sound_Function(nextClip);
                break;
        }
    }

    public void Sensitivity(int code)
    {
        // A code that TryFromButton refuses leaves both the stored value and the lit button as
        // they were.
        if (!SensitivityLevels.TryFromButton(code, out float value)) return;
        Prefs.SetFloat(SavedKeys.Sensitivity, value);
        LightSensitivity(value);
    }

    public void Exit_Panel(int code)
    {
        switch (code)
        {
            case 1:
                UI_Sound_Function(nextClip);
                Services.AppQuit.Quit();
                break;
            case 2:
                UI_Sound_Function(nextClip);
                exitPanel.SetActive(false);
                mainMenuPanel.SetActive(true);
                break;
            case 3:
                OpenSetting(GameSettings.MoreGamesAddress1);
                break;
            case 4:
                OpenSetting(GameSettings.MoreGamesAddress2);
                break;
        }
    }

    /// <summary>Applies the stored music, sound and sensitivity settings.</summary>
    public void SoundFunction()
    {
        AudioLevels.Apply();
        ShowMusic(SavedValues.MusicOn);
        ShowSound(SavedValues.SoundOn);
        if (!Prefs.HasKey(SavedKeys.Sensitivity))
        {
            // With no key stored yet, Medium is written at once, so later calls find the key and
            // take the stored value instead.
            Prefs.SetFloat(SavedKeys.Sensitivity, SensitivityLevels.Medium);
            LightSensitivity(SensitivityLevels.Medium);
        }
        else LightSensitivity(SavedValues.Sensitivity);
    }

    // The "already on" test compares sprite names, not sprite objects.
    bool IsLit(Image image) => image.sprite?.name == OnSprite.name;

    /// <summary>
    /// Sets both buttons together so that one is lit and the other not, and also starts or stops
    /// the menu music. ReturnToSettings sets the sprites itself, which leaves the music alone.
    /// </summary>
    void ShowMusic(bool on)
    {
        MusicON.sprite = on ? OnSprite : OffSprite;
        MusicOFF.sprite = on ? OffSprite : OnSprite;
        var music = MenuMusic;
        if (on) music?.Play();
        else music?.Stop();
    }

    void ShowSound(bool on)
    {
        SoundON.sprite = on ? OnSprite : OffSprite;
        SoundOFF.sprite = on ? OffSprite : OnSprite;
        // Sound is switched through the listener's volume, 1 or 0, and no source is stopped here.
        AudioListener.volume = on ? 1f : 0f;
    }

    void LightSensitivity(float value) =>
        SensitivityLevels.Light(value, lowSensitivity, mediumSensitivity, highSensitivity, OnSprite, OffSprite);
}
