using Services = TenBlocks.Game.Platform.Platform;

namespace TenBlocks.Game;

/// <summary>
/// Runs one level of the fight scene and is the scene's hub: panels, sound clips, effect templates
/// and the fight's state flags are reached through <see cref="instance"/>.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>The current world's one, registered when it wakes.</summary>
    public static GameManager instance { get => World.Current.Services.Get<GameManager>()!; private set => World.Current.Services.Set(value); }

    public List<string> PlayerName = new();
    public List<string> enemynames = new();
    /// <summary>Names already given to a member in this level, so no two members of a level share one.</summary>
    public readonly HashSet<string> namesGiven = new(StringComparer.Ordinal);
    public GameObject introductionPanel = null!;
    public GameObject gamePlayPanel = null!;
    public GameObject loadingPanel = null!;
    public GameObject pausePanel = null!;
    public GameObject levelCompletePanel = null!;
    public GameObject levelFailedPanel = null!;
    public GameObject rateUsPanel = null!;
    public AudioClip? whooshAudio;
    public List<AudioClip> punchHit1 = new();
    public List<AudioClip> punchHit2 = new();
    public List<AudioClip> punchHit3 = new();
    public AudioClip? dropClip;
    public AudioClip? heavyHit1;
    public AudioClip? heavyHit2;
    public AudioClip? heavyHit3;
    public List<AudioClip> hurtSounds = new();
    public AudioClip? DeathSound;
    public AudioClip? knifeHit;
    public Prefab? bloodEffect;
    public Prefab? dustEffect;
    /// <summary>The puff of air where a blow that met nobody ends.</summary>
    public Prefab? missEffect;
    public Prefab? JumpEffect;
    public Prefab? shuriken;
    public GameObject? levelObject;
    public int wave;
    public bool isGame;
    public bool lastMove;
    public Text timeTxt = null!;
    public int time;
    public int mint;
    public int sec;
    public List<Prefab> players = new();
    public Text introductionTxt = null!;
    public AudioClip? HornSound;
    /// <summary>Heard as a gang member starts winding up a blow.</summary>
    public AudioClip? tellSound;
    public AudioClip? levelCompleteSound;
    public AudioClip? levelFailedSound;
    public Text nameTxt = null!;
    public Image healthBar = null!;
    public Text healthPercentageTxt = null!;
    public Text levelScoreTxt = null!;
    public AudioClip? playerDeathSoundEffect;
    public Text cashTxt = null!;
    public AudioSource? audioSource;
    public AudioClip? waveEndSound;
    public AudioClip? waveStartSound;
    public AudioClip? Sound1;
    public Prefab? GroundHitParticals;
    public bool isPassued;
    public Prefab? hitParticals;
    public List<Prefab> VectoryEffects = new();
    public bool onetime;
    public Sprite? OffSprite;
    public Sprite? OnSprite;
    public Image lowSensitivity = null!;
    public Image mediumSensitivity = null!;
    public Image highSensitivity = null!;
    public Prefab? explosionEffect;
    public GameObject lavaHealthImage = null!;
    public GameObject timeBg = null!;
    public Image? lavaFillImage;
    public Image fadingImage = null!;

    /// <summary>The level-complete card's "Next level" button, shown when a level follows this one.</summary>
    public GameObject? nextLevelButton;

    /// <summary>The level has been won or lost: the gang stands down and the fighter reads no more input.</summary>
    public bool isOver;

    /// <summary>The ads-service identifier of this game: a setting, empty unless a build sets one.</summary>
    public string adsGameId = GameSettings.AdsGameId;

    readonly List<GameObject> enemies = new();

    /// <summary>The survival run this fight is, or null for the level itself.</summary>
    public SurvivalWaves? survival;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        var ads = Services.Ads;
        if (ads.IsSupported) { if (adsGameId.Length > 0) ads.Initialize(adsGameId, false); }
        else Debug.Log("Platform not supported");
        Services.Mediation.HideBanner();

        lavaFillImage = lavaHealthImage.transform.GetChild(0).GetComponent<Image>();
        audioSource = GetComponent<AudioSource>();

        cashTxt.text = SavedValues.Cash.ToString(System.Globalization.CultureInfo.InvariantCulture);
        LevelManager.instance.levelManger_Function();
        CountGang();
        time = LevelManager.instance.time;
        InvokeRepeating(nameof(time_Fucntion), 0f, 1f);
        SoundFunction();
    }

    /// <summary>Once a second: shows the time left and, while fighting, counts it down.</summary>
    public void time_Fucntion()
    {
        mint = time / 60;
        sec = time % 60;
        timeTxt.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", mint, sec);
        if (survival is not null)
        {
            survival.Tick(this);
            return;
        }
        if (!isGame) return;
        time--;
        if (lavaFillImage is not null) lavaFillImage.fillAmount = (float)time / LevelManager.instance.time;
        if (time <= 0) LevelFailed();
    }

    /// <summary>Every physics step: with no enemy left, run the next wave change or finish the level.</summary>
    protected override void FixedUpdate()
    {
        if (GameObject.FindGameObjectsWithTag("Enemy", enemies) > 0) return;
        if (wave < LevelManager.instance.waves && !onetime)
        {
            onetime = true;
            var points = levelObject!.transform.Find("Points")!;
            StartCoroutine(FadingEffect(points.GetChild(0)));
            AddAudio(CameraRigPosition(), waveEndSound);
            wave++;
        }
        if (lastMove && isGame) LevelComplete();
    }

    /// <summary>
    /// Whether the fight scene of the running world holds the fighter: during the briefing and once the
    /// level is over he reads no input. Without a fight scene (a fighter on its own) nothing holds him.
    /// </summary>
    public static bool HoldsFighter =>
        instance is { } gm && Object.Exists(gm) && gm.gameObject.scene == SceneManager.GetActiveScene() && !gm.isGame;

    /// <summary>
    /// The gang of the running fight stands down: brains off, standing where they are; over a beaten
    /// fighter they drop their guard and taunt him.
    /// </summary>
    void StandDownGang(bool taunt = false)
    {
        GameObject.FindGameObjectsWithTag("Enemy", enemies);
        foreach (var enemy in enemies)
        {
            if (enemy.GetComponent<Animator>() is { } anim)
            {
                anim.SetBool("walk", false);
                anim.SetBool("walkBack", false);
                if (taunt) anim.SetBool("standDown", true);
            }
            if (enemy.GetComponent<NavMeshAgent>() is { } agent)
            {
                agent.ResetPath();
                agent.speed = 0f;
            }
            if (enemy.GetComponent<EnemyAI_2>() is { } brain) brain.enabled = false;
        }
    }

    /// <summary>The fighter has fallen: the gang stands over him and taunts while the loss card waits.</summary>
    public void TauntBeatenFighter() => StandDownGang(taunt: true);

    static Vector3 CameraRigPosition() =>
        ThirdPersonCameraRig.instance is { } rig && Object.Exists(rig) ? rig.transform.position : Vector3.Zero;

    /// <summary>Plays a clip once at a point through a temporary object that removes itself.</summary>
    public void AddAudio(Vector3 pos, AudioClip? clip)
    {
        var go = new GameObject("One shot audio");
        go.transform.position = pos;
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.Play();
        Destroy(go, clip?.length ?? 0f);
    }
}
