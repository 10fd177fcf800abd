using System.Collections;
namespace TenBlocks.Game;

public sealed partial class GameManager
{
    /// <summary>The wave change: fade to black, move the fighter to the wave point, release the next group, fade back.</summary>
    public IEnumerator FadingEffect(Transform point)
    {
        fadingImage.gameObject.SetActive(true);
        fadingImage.color = new Color(0f, 0f, 0f, 0f);
        yield return null;

        float fade = 0f;
        while (true)
        {
            fade += Time.deltaTime;
            if (fade > 1f) break;
            fadingImage.color = new Color(0f, 0f, 0f, fade);
            yield return null;
        }
        yield return new WaitForSeconds(0.3f);

        var fighter = vMeleeCombatInput.instance.transform;
        fighter.position = point.position;
        fighter.rotation = point.rotation;
        Destroy(point.gameObject);
        levelObject!.transform.Find("Enemies")!.GetChild(wave).gameObject.SetActive(true);
        AddAudio(CameraRigPosition(), waveStartSound);

        float back = 1f;
        fadingImage.color = new Color(0f, 0f, 0f, 1f);
        yield return null;
        while (true)
        {
            back -= Time.deltaTime;
            if (back <= 0f) break;
            fadingImage.color = new Color(0f, 0f, 0f, back);
            yield return null;
        }
        fadingImage.gameObject.SetActive(false);
        onetime = false;
    }

    /// <summary>How long the victory pose and its effects hold the screen before the level-complete card.</summary>
    public const float VictoryHold = 2f;

    /// <summary>
    /// The win: victory camera, pose and effects, unlock and cash at once (nothing is lost if the
    /// player quits now); the advert and the rate prompt or level-complete card follow a moment later.
    /// </summary>
    public void LevelComplete()
    {
        isGame = false;
        isOver = true;
        StandDownGang();

        var rig = ThirdPersonCameraRig.instance;
        if (rig is not null && Object.Exists(rig))
        {
            rig.enabled = false;
            if (rig.GetComponent<LockOnTarget>() is { } lockOn) lockOn.enabled = false;
            if (rig.GetComponent<CameraLerp>() is { } lerp) lerp.enabled = true;
        }
        vMeleeCombatInput.instance.anim?.CrossFade("Victory", 0f);
        victory();
        AddAudio(CameraRigPosition(), levelCompleteSound);
        gamePlayPanel.SetActive(false);

        completeFigures?.Show(Figures(LevelManager.instance.levelScore));
        // A replay of a won fight shows the reward; it was paid when the fight was won.
        if (!ReplayPlayer.PlayingNow)
        {
            Prefs.SetInt(SavedKeys.LevelUnlock(SavedValues.Level - 1), 1);
            SavedValues.AddCash(LevelManager.instance.levelScore);
            DecideEndCard();
        }
        Invoke(nameof(ShowEndCard), VictoryHold);
    }

    // Which card this win ends on, decided (and saved) with the reward, so a win is one save.
    bool showClosing, askToRate;

    /// <summary>
    /// The first win of the last district ends the story on the closing screen; otherwise, once ever,
    /// at the second win, the rating question comes before the card (only when the game has a page to
    /// rate it on).
    /// </summary>
    void DecideEndCard()
    {
        showClosing = FinishesTheGame;
        if (showClosing) Prefs.SetInt(SavedKeys.GameFinished, 1);
        if (Prefs.HasKey(SavedKeys.RateDone) || GameSettings.RateAddress.Length == 0) return;
        int rate = SavedValues.Rate + 1;
        askToRate = rate == 2 && !showClosing;
        Prefs.SetInt(SavedKeys.Rate, askToRate ? 0 : rate);
        // Asked once, answered or not: it never comes again.
        if (askToRate) Prefs.SetInt(SavedKeys.RateDone, 1);
    }

    /// <summary>After the victory pose: the closing screen, the rating question or the level-complete card.</summary>
    public void ShowEndCard()
    {
        if (nextLevelButton is not null) nextLevelButton.SetActive(HasNextLevel);
        if (playAgainAfterWin is not null) playAgainAfterWin.firstFocus = !HasNextLevel;
        // A watched replay ends on the card its fight earned (it decided nothing, so neither flag is set).
        if (showClosing) closingPanel!.SetActive(true);
        else if (askToRate) rateUsPanel.SetActive(true);
        else levelCompletePanel.SetActive(true);
    }

    /// <summary>The closing screen after the last level's first win; CONTINUE leads on to its card.</summary>
    public GameObject? closingPanel;

    bool FinishesTheGame =>
        closingPanel is not null && !ReplayPlayer.PlayingNow && SavedValues.Level == SavedValues.LastLevel && Prefs.GetInt(SavedKeys.GameFinished) != 1;

    public void ClosingPanel(int code)
    {
        if (code != 1 || closingPanel is null || !closingPanel.activeSelf) return;
        ClickSound();
        closingPanel.SetActive(false);
        levelCompletePanel.SetActive(true);
    }

    /// <summary>Whether a won fight's card is up: the level-complete card, the rating question or the closing screen.</summary>
    public bool ShowsWinCard => levelCompletePanel.activeSelf || rateUsPanel.activeSelf || (closingPanel?.activeSelf ?? false);

    /// <summary>Whether a level follows the one being played.</summary>
    public bool HasNextLevel
    {
        get
        {
            int next = SavedValues.Level + 1; // the level being played (an out-of-range stored value plays level 1)
            return next <= SavedValues.LastLevel && next <= LevelManager.instance.levels.Count;
        }
    }

    /// <summary>The loss: the gang stops walking, loses its paths and stands down to taunt the beaten fighter (no more blows behind the card).</summary>
    public void LevelFailed()
    {
        isGame = false;
        isOver = true;
        AddAudio(CameraRigPosition(), levelFailedSound);
        gamePlayPanel.SetActive(false);
        failedFigures?.Show(Figures(0));
        survival?.Over();
        levelFailedPanel.SetActive(true);
        StandDownGang(taunt: true);
    }

    /// <summary>Three victory effects behind the fighter, drifting sideways one after the other.</summary>
    public void victory()
    {
        var fighter = vMeleeCombatInput.instance.transform;
        var point = fighter.position - fighter.forward + 2f * Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            point.X += Random.Range(-2, 2);
            if (VectoryEffects.Count == 0) continue;
            Instantiate(VectoryEffects[Random.Range(0, VectoryEffects.Count)], point, Quaternion.Identity);
        }
    }

    /// <summary>Hides a panel, shows the loading panel and loads a scene in the background.</summary>
    public IEnumerator LoadScene(GameObject PanelToHide, int SceneIndex)
    {
        PanelToHide.SetActive(false);
        loadingPanel.SetActive(true);
        SceneManager.LoadSceneAsync(SceneIndex);
        yield return null;
    }
}
