using Services = TenBlocks.Game.Platform.Platform;

namespace TenBlocks.Game;

/// <summary>The options and controls screens over the pause panel, and pausing from the briefing.</summary>
public sealed partial class GameManager
{
    public OptionsScreen? optionsScreen;
    public ControlsScreen? controlsScreen;

    /// <summary>The panel the pause panel hides and the resume brings back (the fight, or the briefing).</summary>
    GameObject? pausedFrom;

    /// <summary>True while the options or the controls screen is open over the pause panel.</summary>
    public bool ScreenOpen => (optionsScreen?.IsOpen ?? false) || (controlsScreen?.IsOpen ?? false);

    /// <summary>Pauses while the briefing is on screen; resuming returns to the briefing.</summary>
    public void PauseBriefing()
    {
        if (!introductionPanel.activeSelf) return;
        ClickSound();
        introductionPanel.SetActive(false);
        pausedFrom = introductionPanel;
        ShowPause();
    }

    public void OpenOptions()
    {
        if (optionsScreen is null) return;
        ClickSound();
        pausePanel.SetActive(false);
        // The screens fill the window; the pause banner would cover their titles.
        Services.Mediation.HideBanner();
        optionsScreen.Open(ReturnToPause);
    }

    public void OpenControls()
    {
        if (controlsScreen is null) return;
        ClickSound();
        pausePanel.SetActive(false);
        Services.Mediation.HideBanner();
        controlsScreen.Open(ReturnToPause);
    }

    /// <summary>One step back from whichever screen is open over the pause panel.</summary>
    public void ScreenBack()
    {
        if (controlsScreen is not null && controlsScreen.IsOpen) controlsScreen.Back();
        else if (optionsScreen is not null && optionsScreen.IsOpen) optionsScreen.Back();
    }

    void ReturnToPause()
    {
        pausePanel.SetActive(true);
        if (!ReplayPlayer.PlayingNow) Services.Mediation.ShowBanner(top: true);
        LightSensitivity(SavedValues.Sensitivity);
    }

    void ShowPause()
    {
        pausePanel.SetActive(true);
        Time.timeScale = 0f;
        AudioListener.volume = 0f;
    }
}
