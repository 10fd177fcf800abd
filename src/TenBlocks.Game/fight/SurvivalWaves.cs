using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game;

/// <summary>
/// Survival in a cleared district: no wave changes and no level timer, but wave after wave of the
/// district's gang coming at the fighter from all round, each bigger than the last, never more than
/// <see cref="MostStanding"/> on their feet at once. The members take turns as everywhere else. The
/// clock counts the time survived; the run ends when the fighter goes down (or leaves), and its score
/// — members felled, then time — is kept when it is the district's best.
/// </summary>
public sealed class SurvivalWaves : Behaviour
{
    /// <summary>Never more gang members than this standing at once.</summary>
    public const int MostStanding = 32;
    /// <summary>The first wave's size; each wave brings this many more than the one before.</summary>
    public const int FirstWave = 3;
    public const int Growth = 2;
    /// <summary>The next wave comes once no more than this many are left standing…</summary>
    public const int LeftStanding = 1;
    /// <summary>…and this long after the last one came.</summary>
    public const float Breather = 3f;
    /// <summary>A wave appears in rings round the fighter, this far off and further.</summary>
    public const float ArriveFrom = 9f;

    public Text? hudText;
    public Text? cardTitle;
    public Text? cardText;
    /// <summary>The lost card's figures, which the run's score replaces.</summary>
    public GameObject? cardFigures;

    /// <summary>True in a survival run (set from the settings as the fight starts).</summary>
    public bool on;
    public int wave;
    public int sent;
    public int felled;
    /// <summary>The run's score, once it has ended.</summary>
    public SurvivalScore? final;

    float sinceWave = float.MaxValue;
    int brought;
    readonly List<GameObject> gang = new();
    Transform? home;

    protected override void Start()
    {
        var gm = GameManager.instance;
        on = SurvivalRecords.On;
        if (!on)
        {
            enabled = false;
            return;
        }
        gm.survival = this;
        var levels = LevelManager.instance;
        var root = gm.levelObject!.transform;
        // The district's own gang and its wave changes stay out of a survival run.
        var enemies = root.Find(DistrictBuilder.EnemiesName)!;
        for (int g = 0; g < enemies.childCount; g++)
        {
            var group = enemies.GetChild(g);
            for (int c = 0; c < group.childCount; c++)
            {
                var member = group.GetChild(c).gameObject;
                member.SetActive(false);
                Destroy(member);
            }
        }
        home = enemies.GetChild(0);
        levels.waves = 0;
        levels.time = 0;
        gm.time = 0;
        gm.lavaHealthImage.SetActive(false);
        levels.mainString = Briefing(SavedValues.Level);
        if (hudText is not null) hudText.transform.parent!.gameObject.SetActive(true);
        Show();
    }

    static string Briefing(int level)
    {
        string district = DistrictCatalog.InPlay.Find(level)?.name ?? "the streets";
        return $"SURVIVAL: {district}. The gang keeps coming, a bigger crew each wave. Fell as many as you can before they put you down.";
    }

    protected override void FixedUpdate()
    {
        var gm = GameManager.instance;
        if (!gm.isGame || gm.isOver) return;
        int standing = GameObject.FindGameObjectsWithTag("Enemy", gang);
        felled = sent - standing;
        sinceWave += Time.fixedDeltaTime;
        if (standing <= LeftStanding && sinceWave >= Breather) SendWave(standing);
        Show();
    }

    void SendWave(int standing)
    {
        var gm = GameManager.instance;
        int size = Math.Min(FirstWave + Growth * wave, MostStanding - standing);
        if (size <= 0 || home is null) return;
        wave++;
        sinceWave = 0f;
        bool maskedCrews = DistrictCatalog.InPlay.Find(SavedValues.Level)?.maskedCrews ?? false;
        int first = brought;
        var fighter = vMeleeCombatInput.instance.transform.position;
        var made = FightCrowd.Place(home, fighter, ArriveFrom, size, k =>
        {
            int n = first + k;
            // Where masked crews come, every other member is one of them, as in the district's own waves.
            bool masked = maskedCrews && n % 2 == 1;
            return masked ? ($"EnemyRig_{wave}_{n}", GangKind.Masked) : ($"Gangster_{wave}_{n}", GangKind.Street);
        });
        brought += made.Count;
        sent += made.Count;
        foreach (var member in made)
            if (member.GetComponent<EnemyAI_2>() is { } brain) brain.enabled = true;
        gm.AddAudio(fighter, gm.waveStartSound);
    }

    /// <summary>Called once a second by the fight's clock: survival counts the time up.</summary>
    public void Tick(GameManager gm)
    {
        if (gm.isGame) gm.time++;
    }

    /// <summary>The fighter is down: the run's score is shown on the card and kept when it is the best.</summary>
    public void Over()
    {
        if (!on || final is not null) return;
        var gm = GameManager.instance;
        felled = sent - GameObject.FindGameObjectsWithTag("Enemy", gang);
        var run = new SurvivalScore(felled, gm.time);
        final = run;
        int level = SavedValues.Level;
        // A watched run shows its score; it was kept when the run was played.
        bool best = !ReplayPlayer.PlayingNow ? SurvivalRecords.Record(level, run) : SurvivalRecords.Best(level) is not { } b || !b.Beats(run);
        if (cardTitle is not null) cardTitle.text = "SURVIVAL OVER";
        cardFigures?.SetActive(false);
        if (cardText is not null)
        {
            cardText.gameObject.SetActive(true);
            var kept = SurvivalRecords.Best(level);
            cardText.text = best ? $"{run}   NEW BEST" : $"{run}   BEST {kept}";
        }
        Show();
    }

    void Show()
    {
        if (hudText is null) return;
        hudText.text = wave == 0 ? "SURVIVAL" : $"WAVE {wave} · {felled} FELLED";
    }

    /// <summary>Leaving a run part way (a restart, the menu) keeps its score as far as it got.</summary>
    public void Leave()
    {
        if (!on || final is not null || sent == 0 || ReplayPlayer.PlayingNow) return;
        final = new SurvivalScore(sent - GameObject.FindGameObjectsWithTag("Enemy", gang), GameManager.instance.time);
        SurvivalRecords.Record(SavedValues.Level, final.Value);
    }
}
