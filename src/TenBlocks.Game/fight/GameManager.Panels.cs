using Services = TenBlocks.Game.Platform.Platform;

namespace TenBlocks.Game;

/// <summary>The fight scene's panel buttons; each takes the code bound to the button.</summary>
public sealed partial class GameManager
{
    /// <summary>Music, sound and the lit sensitivity indicator from the stored settings.</summary>
    public void SoundFunction()
    {
        AudioLevels.Apply();
        if (SavedValues.MusicOn)
            ThirdPersonCameraRig.instance?.GetComponent<AudioSource>()?.Play();
        // Set either way: a fight opened straight from the command line has no menu before it to
        // have silenced the listener.
        AudioListener.volume = SavedValues.SoundOn ? 1f : 0f;
        LightSensitivity(SavedValues.Sensitivity);
    }

    void LightSensitivity(float value) =>
        SensitivityLevels.Light(value, lowSensitivity, mediumSensitivity, highSensitivity, OnSprite, OffSprite);

    /// <summary>
    /// An unknown code returns before anything is stored. A valid one is saved, lit and handed to
    /// the fighter already in the scene, so code 2 stores 0.5 and takes effect at once; with no
    /// tagged player only the setting changes.
    /// </summary>
    public void Sensitivity(int code)
    {
        if (!SensitivityLevels.TryFromButton(code, out float value)) return;
        Prefs.SetFloat(SavedKeys.Sensitivity, value);
        LightSensitivity(value);
        var player = GameObject.FindWithTag("Player");
        if (player?.GetComponent<vThirdPersonInput>() is { } input) input.Sensitivity = value;
    }

    public void IntroductionPanel(int code)
    {
        if (code != 1) return;
        ClickSound();
        ActionInput.Current.HoldBackHeldPresses(); // the pad's A on this button does not also jump
        // Until this is set, time_Fucntion shows the time without counting down and HoldsFighter
        // keeps the fighter from reading input.
        isGame = true;
        introductionPanel.SetActive(false);
        gamePlayPanel.SetActive(true);
        GameObject.FindGameObjectsWithTag("Enemy", enemies);
        foreach (var enemy in enemies)
            if (enemy.GetComponent<EnemyAI_2>() is { } ai) ai.enabled = true;
    }

    /// <summary>Leaves the briefing without starting the fight.</summary>
    public void intro()
    {
        introductionPanel.SetActive(false);
        gamePlayPanel.SetActive(true);
    }

    public void GamePlayPanel(int code)
    {
        if (code != 1) return;
        // Pause is instant and clear: no advert card or banner over the pause panel.
        ClickSound();
        gamePlayPanel.SetActive(false);
        pausedFrom = gamePlayPanel;
        ShowPause();
    }

    public void PausePanel(int code)
    {
        switch (code)
        {
            case 1:
                ClickSound();
                Time.timeScale = 1f;
                AudioListener.volume = SavedValues.SoundOn ? 1f : 0f;
                ActionInput.Current.HoldBackHeldPresses(); // the pad's B that resumed does not also roll
                pausePanel.SetActive(false);
                (pausedFrom ?? gamePlayPanel).SetActive(true);
                pausedFrom = null;
                isPassued = true;
                break;
            // Leaving throws the fight away: both ask first.
            case 2:
                ClickSound();
                AskToLeave("RESTART THE LEVEL?", "The fight starts again from the briefing; this one is lost.", "RESTART", Restart);
                break;
            case 3:
                ClickSound();
                AskToLeave("LEAVE FOR THE MAIN MENU?", "This fight will be lost.", "MAIN MENU", ToMenu);
                break;
        }
    }

    void Restart()
    {
        survival?.Leave(); // a survival run left from the pause keeps its score
        isPassued = true;
        Time.timeScale = 1f;
        StartCoroutine(LoadScene(pausePanel, SceneIndex.Fight));
    }

    void ToMenu()
    {
        survival?.Leave();
        // Back in the menu is the one moment an advert card may come, if the player has them on.
        LeaveThroughAdvert();
        isPassued = true;
        StartCoroutine(LoadScene(pausePanel, SceneIndex.Menu));
    }

    public void LevelCompletePanel(int code)
    {
        ClickSound();
        switch (code)
        {
            case 1:
                LeaveThroughAdvert();
                StartCoroutine(LoadScene(levelCompletePanel, SceneIndex.Menu));
                break;
            case 2:
                StartCoroutine(LoadScene(levelCompletePanel, SceneIndex.Fight));
                break;
            case 3:
                LeaveThroughAdvert();
                Prefs.SetString(SavedKeys.Panel, SavedKeys.CarSelectionPanel);
                StartCoroutine(LoadScene(levelCompletePanel, SceneIndex.Menu));
                break;
            case 4 when HasNextLevel:
                // Straight on to the level just opened.
                Prefs.SetInt(SavedKeys.Level, SavedValues.Level + 1);
                StartCoroutine(LoadScene(levelCompletePanel, SceneIndex.Fight));
                break;
        }
    }

    public void LevelFailedPanel(int code)
    {
        ClickSound();
        switch (code)
        {
            case 1:
                LeaveThroughAdvert();
                StartCoroutine(LoadScene(levelFailedPanel, SceneIndex.Menu));
                break;
            case 2:
                StartCoroutine(LoadScene(levelFailedPanel, SceneIndex.Fight));
                break;
        }
    }

    public void RateUsPanel(int code)
    {
        ClickSound();
        switch (code)
        {
            // The question was asked once and is never asked again, whatever the answer.
            case 1:
                Services.AddressOpener.Open(GameSettings.RateAddress);
                rateUsPanel.SetActive(false);
                levelCompletePanel.SetActive(true);
                Prefs.SetInt(SavedKeys.RateDone, 1);
                break;
            case 2:
                rateUsPanel.SetActive(false);
                levelCompletePanel.SetActive(true);
                Prefs.SetInt(SavedKeys.RateDone, 1);
                break;
        }
    }

    /// <summary>Back to the menu: an advert card may come there (never over a briefing, a pause or a reward).</summary>
    static void LeaveThroughAdvert()
    {
        if (ReplayPlayer.PlayingNow) return; // a watched fight shows no advert
        Services.Mediation.HideBanner();
        Services.Mediation.ShowInterstitial();
    }

    void ClickSound() => audioSource?.Play();
}
