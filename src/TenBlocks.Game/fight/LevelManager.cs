using System.Collections;
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game;

/// <summary>
/// Turns the stored level number into a playable level: its district, the chosen fighter at the
/// spawn point, the level's time, waves and reward, and the typed briefing.
/// </summary>
public sealed class LevelManager : Behaviour
{
    /// <summary>The current world's one, registered when it wakes.</summary>
    public static LevelManager instance { get => World.Current.Services.Get<LevelManager>()!; private set => World.Current.Services.Set(value); }

    public List<GameObject> levels = new();
    public int levelScore;
    public int waves;
    public int time;
    public string mainString = "";
    public int stringIndex;
    public bool t;
    public bool x;

    protected override void Awake() => instance = this;

    public void levelManger_Function()
    {
        int level = SavedValues.Level;
        var gm = GameManager.instance;
        var root = levels[level - 1];
        var district = DistrictCatalog.InPlay.Find(level);
        // Before the gang wakes: its members take their names from their own district's list.
        gm.enemynames = [.. district?.gangNames ?? []];
        root.SetActive(true);
        gm.levelObject = root;

        var spawn = root.transform.GetChild(0);
        var fighter = gm.players[SavedValues.SelectedFighter(gm.players.Count)];
        Instantiate(fighter, spawn.position, spawn.rotation);

        if (district?.level is { } row)
        {
            time = row.time;
            waves = row.waves;
            levelScore = row.levelScore;
            mainString = row.mainString;
            gm.timeBg.SetActive(true);
        }
        StartCoroutine(MainText());
    }

    /// <summary>Shows the whole briefing at once (the player pressed a key); the typing stops.</summary>
    public void ShowWholeBriefing()
    {
        if (t) return;
        stringIndex = mainString.Length + 1;
        x = true;
        t = true;
        GameManager.instance.introductionTxt.text = mainString;
        GameManager.instance.introductionTxt.GetComponent<AudioSource>()?.Stop();
    }

    /// <summary>Types the briefing one character every 0.1 s, with the typing sound while it types.</summary>
    public IEnumerator MainText()
    {
        var label = GameManager.instance.introductionTxt;
        var typing = label.GetComponent<AudioSource>();
        while (!t)
        {
            yield return new WaitForSeconds(0.1f);
            label.text = mainString[..Math.Min(stringIndex, mainString.Length)];
            stringIndex++;
            if (stringIndex >= 2 && !x)
            {
                x = true;
                // A briefing closed early has no typing to be heard.
                if (typing is not null && typing.isActiveAndEnabled) typing.Play();
            }
            if (stringIndex > mainString.Length)
            {
                t = true;
                typing?.Stop();
            }
        }
    }
}
