using System.Collections;
using Services = TenBlocks.Game.Platform.Platform;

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

        levelScoreTxt.text = LevelManager.instance.levelScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A replay of a won fight shows the reward; it was paid when the fight was won.
        if (!ReplayPlayer.PlayingNow)
        {
            Prefs.SetInt(SavedKeys.LevelUnlock(SavedValues.Level - 1), 1);
            SavedValues.AddCash(LevelManager.instance.levelScore);
        }
        Invoke(nameof(ShowEndCard), VictoryHold);
    }

    /// <summary>After the victory pose: the rate prompt on every second win, otherwise the level-complete card.</summary>
    public void ShowEndCard()
    {
        // The advert waits for the card, so it never hides the victory pose.
        EndOfLevelAdvert();
        if (!Prefs.HasKey(SavedKeys.RateDone) && !ReplayPlayer.PlayingNow) Prefs.SetInt(SavedKeys.Rate, SavedValues.Rate + 1);
        if (nextLevelButton is not null) nextLevelButton.SetActive(HasNextLevel);
        // A watched replay ends on the card its fight earned, never on the rating question.
        if (SavedValues.Rate == 2 && !ReplayPlayer.PlayingNow)
        {
            rateUsPanel.SetActive(true);
            Prefs.SetInt(SavedKeys.Rate, 0);
        }
        else levelCompletePanel.SetActive(true);
    }

    /// <summary>Whether a level follows the one being played.</summary>
    public bool HasNextLevel
    {
        get
        {
            int next = SavedValues.Level + 1; // the level being played (an out-of-range stored value plays level 1)
            return Content.Levels.LevelTable.Find(next) is not null && next <= LevelManager.instance.levels.Count;
        }
    }

    /// <summary>The loss: the gang stops walking, loses its paths and stands down (no more blows behind the card).</summary>
    public void LevelFailed()
    {
        isGame = false;
        isOver = true;
        AddAudio(CameraRigPosition(), levelFailedSound);
        EndOfLevelAdvert();
        gamePlayPanel.SetActive(false);
        levelFailedPanel.SetActive(true);
        StandDownGang();
    }

    /// <summary>The advert placement shown when a level ends.</summary>
    public const string EndOfLevelPlacement = "video";

    /// <summary>Shown at most once per scene load, at the first end of the level.</summary>
    void EndOfLevelAdvert()
    {
        // A watched replay shows no advert: the player saw it, or chose not to, the first time.
        if (!isadshow || ReplayPlayer.PlayingNow) return;
        var ads = Services.Ads;
        if (ads.IsReady(EndOfLevelPlacement)) ads.Show(EndOfLevelPlacement);
        else Services.Mediation.HideBanner();
        Services.Mediation.ShowBanner(top: true);
        isadshow = false;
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
