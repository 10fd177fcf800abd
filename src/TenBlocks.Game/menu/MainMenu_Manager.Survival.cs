using Services = TenBlocks.Game.Platform.Platform;

namespace TenBlocks.Game;

/// <summary>The survival screen: a tile per district, open once its level is won, with its best run.</summary>
public sealed partial class MainMenu_Manager
{
    public GameObject? survivalPanel;
    /// <summary>Each district's tile: its button, the line under its name and the tile's open and locked looks.</summary>
    public readonly List<(Button button, Text best, GameObject open, GameObject locked)> survivalTiles = new();
    public Text? survivalHint;
    public TilePages? survivalPages;

    public void OpenSurvival()
    {
        if (survivalPanel is null) return;
        UI_Sound_Function(nextClip);
        mainMenuPanel.SetActive(false);
        survivalPanel.SetActive(true);
        ShowSurvivalTiles();
    }

    /// <summary>Opens the tile of every district whose level is won, and writes each one's best run.</summary>
    public void ShowSurvivalTiles()
    {
        for (int k = 0; k < survivalTiles.Count; k++)
        {
            int level = k + 1;
            var (button, best, open, locked) = survivalTiles[k];
            bool opened = SurvivalRecords.Open(level);
            button.interactable = opened;
            open.SetActive(opened);
            locked.SetActive(!opened);
            best.text = SurvivalRecords.Best(level) is { } run ? "BEST " + run : "NO RUN YET";
        }
    }

    public void StartSurvival(int level)
    {
        if (!SurvivalRecords.Open(level)) return;
        UI_Sound_Function(buttonClick);
        Prefs.SetInt(SavedKeys.Level, level);
        Prefs.SetInt(SavedKeys.Survival, 1);
        survivalPanel?.SetActive(false);
        loadingPanel.SetActive(true);
        StartCoroutine(LoadScene());
    }

    /// <summary>A district not yet cleared was pressed: the hint says which win opens it.</summary>
    public void LockedSurvival(int level)
    {
        UI_Sound_Function(buttonClick);
        if (survivalHint is null) return;
        survivalHint.text = $"Win level {level} to survive its streets.";
        survivalHint.color = new Color(1f, 0.75f, 0.3f);
    }

    public void SurvivalBack()
    {
        UI_Sound_Function(nextClip);
        survivalPanel?.SetActive(false);
        mainMenuPanel.SetActive(true);
    }
}
