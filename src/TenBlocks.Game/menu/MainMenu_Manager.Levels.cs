using System.Collections;
using Services = TenBlocks.Game.Platform.Platform;

namespace TenBlocks.Game;

/// <summary>The level buttons and the background load of the fight scene.</summary>
public sealed partial class MainMenu_Manager
{
    /// <summary>Opens the button of every level whose previous level has been won.</summary>
    public void UnlockLevels()
    {
        for (int k = 0; k <= 8 && k < levelButtons.Count; k++)
        {
            if (Prefs.GetInt(SavedKeys.LevelUnlock(k)) != 1) continue;
            var button = levelButtons[k];
            button.interactable = true;
            button.transform.GetChild(0).gameObject.SetActive(true);
            button.transform.GetChild(1).gameObject.SetActive(false);
        }
    }

    public void LevelSelectionFunction(int level)
    {
        UI_Sound_Function(buttonClick);
        Services.Mediation.ShowInterstitial();
        Prefs.SetInt(SavedKeys.Level, level);
        if (Prefs.HasKey(SavedKeys.Survival)) Prefs.SetInt(SavedKeys.Survival, 0); // the level itself, not a survival run
        levelSelectionPanel.SetActive(false);
        loadingPanel.SetActive(true);
        StartCoroutine(LoadScene());
    }

    public void LevelSelectionBackBtn()
    {
        UI_Sound_Function(nextClip);
        carSelectionPanel.SetActive(true);
        levelSelectionPanel.SetActive(false);
        cars[currentSelectedCar].SetActive(true);
        CarSpecification();
        CarPrice();
    }

    /// <summary>Begins loading the fight scene with its activation held; the loading panel lets it in.</summary>
    public IEnumerator LoadScene()
    {
        loadingPanel.SetActive(true);
        operation = SceneManager.LoadSceneAsync(SceneIndex.Fight);
        operation.allowSceneActivation = false;
        yield return null;
    }
}
