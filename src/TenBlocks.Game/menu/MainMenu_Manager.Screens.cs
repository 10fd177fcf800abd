using System.Globalization;

namespace TenBlocks.Game;

/// <summary>The options and controls screens, the back step on every panel, and the locked levels' hint.</summary>
public sealed partial class MainMenu_Manager
{
    public OptionsScreen? optionsScreen;
    public ControlsScreen? controlsScreen;

    /// <summary>The line under the level selection's title; a locked level says there how to open it.</summary>
    public Text? levelHint;

    public void OpenOptions()
    {
        if (optionsScreen is null) return;
        UI_Sound_Function(buttonClick);
        settingsPanel.SetActive(false);
        optionsScreen.Open(ReturnToSettings);
    }

    public void OpenControls()
    {
        if (controlsScreen is null) return;
        UI_Sound_Function(buttonClick);
        settingsPanel.SetActive(false);
        controlsScreen.Open(ReturnToSettings);
    }

    void ReturnToSettings()
    {
        settingsPanel.SetActive(true);
        // The screens may have changed what the settings panel shows.
        MusicON.sprite = SavedValues.MusicOn ? OnSprite : OffSprite;
        MusicOFF.sprite = SavedValues.MusicOn ? OffSprite : OnSprite;
        SoundON.sprite = SavedValues.SoundOn ? OnSprite : OffSprite;
        SoundOFF.sprite = SavedValues.SoundOn ? OffSprite : OnSprite;
        LightSensitivity(SavedValues.Sensitivity);
    }

    /// <summary>The replays screen, from the main menu's REPLAYS.</summary>
    public void OpenReplays()
    {
        UI_Sound_Function(buttonClick);
        replaysScreen?.Open();
    }

    /// <summary>Escape or the pad's B: one step back from whatever is on screen (on the main menu, the exit dialog opens).</summary>
    void BackStep()
    {
        if (UnreadableNoticeShown) KeepWaiting();
        else if (controlsScreen is not null && controlsScreen.IsOpen) controlsScreen.Back();
        else if (replaysScreen is not null && replaysScreen.IsOpen) replaysScreen.Back();
        else if (optionsScreen is not null && optionsScreen.IsOpen) optionsScreen.Back();
        else if (mainMenuPanel.activeSelf)
        {
            mainMenuPanel.SetActive(false);
            exitPanel.SetActive(true);
        }
        else if (exitPanel.activeSelf) Exit_Panel(2);
        else if (creditsPanel.activeSelf) MianMenu_Panel(8);
        else if (settingsPanel.activeSelf) SettingPanel_Function(5);
        else if (buyConfirmPanel is { activeSelf: true }) BuyConfirm(2);
        else if (carSelectionPanel.activeSelf) PlayerSelection_Panel(3);
        else if (levelSelectionPanel.activeSelf) LevelSelectionBackBtn();
        else if (survivalPanel is not null && survivalPanel.activeSelf) SurvivalBack();
    }

    /// <summary>
    /// A locked level was pressed: the hint under the title says which win opens it (a notice as
    /// well would only repeat it, over the level tiles).
    /// </summary>
    public void LockedLevel(int level)
    {
        UI_Sound_Function(buttonClick);
        string text = string.Create(CultureInfo.InvariantCulture, $"Level {level} is locked: win level {level - 1} to open it.");
        if (levelHint is not null)
        {
            levelHint.text = text;
            levelHint.color = new Color(1f, 0.75f, 0.3f);
        }
    }
}
