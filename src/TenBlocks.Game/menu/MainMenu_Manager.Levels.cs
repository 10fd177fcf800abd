using System.Collections;
using System.Globalization;

namespace TenBlocks.Game;

/// <summary>The level buttons and the background load of the fight scene.</summary>
public sealed partial class MainMenu_Manager
{
    /// <summary>Every level's tile, level 1 first.</summary>
    public List<Button> levelTiles = new();

    /// <summary>The "CLEARED" mark of every level's tile, level 1 first.</summary>
    public List<GameObject> clearedMarks = new();

    /// <summary>The level tiles' pages; the level select opens on the page of the level to play next.</summary>
    public TilePages? levelPages;

    /// <summary>
    /// Opens the button of every level whose previous level has been won, marks the levels won, and
    /// puts focus first on the open level not won yet (the last one once all are won).
    /// </summary>
    public void UnlockLevels()
    {
        for (int k = 0; k < levelButtons.Count; k++)
        {
            if (Prefs.GetInt(SavedKeys.LevelUnlock(k)) != 1) continue;
            var button = levelButtons[k];
            button.interactable = true;
            button.transform.GetChild(0).gameObject.SetActive(true);
            button.transform.GetChild(1).gameObject.SetActive(false);
        }
        Button? next = null;
        for (int level = 1; level <= levelTiles.Count; level++)
        {
            bool won = Prefs.GetInt(SavedKeys.LevelUnlock(level - 1)) == 1;
            if (level <= clearedMarks.Count) clearedMarks[level - 1].SetActive(won);
            var tile = levelTiles[level - 1];
            tile.firstFocus = false;
            if (!tile.interactable) continue;
            next = tile;
            if (!won) break;
        }
        if (next is not null)
        {
            next.firstFocus = true;
            levelPages?.ShowTile(levelTiles.IndexOf(next));
        }
        if (levelHint is not null && Prefs.GetInt(SavedKeys.GameFinished) == 1)
            levelHint.text = levelTiles.Count == 10 ? "All ten blocks are clean: free play, every level open."
                : string.Create(CultureInfo.InvariantCulture, $"All {levelTiles.Count} blocks are clean: free play, every level open.");
    }

    public void LevelSelectionFunction(int level)
    {
        // No advert card here: it would still be up over the briefing of the level just chosen.
        UI_Sound_Function(buttonClick);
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
