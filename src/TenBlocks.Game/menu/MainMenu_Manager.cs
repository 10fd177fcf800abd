using Services = TenBlocks.Game.Platform.Platform;

namespace TenBlocks.Game;

/// <summary>
/// Drives the menu scene: its panels, the settings, the fighter showroom and shop, the level
/// buttons and the background load of the fight scene. Reached through <see cref="instance"/>.
/// </summary>
public sealed partial class MainMenu_Manager : Behaviour
{
    /// <summary>The replays screen, built with the menu.</summary>
    public ReplaysScreen? replaysScreen;
    /// <summary>The current world's one, registered when it wakes.</summary>
    public static MainMenu_Manager instance { get => World.Current.Services.Get<MainMenu_Manager>()!; private set => World.Current.Services.Set(value); }

    public GameObject mainMenuPanel = null!;
    public GameObject carSelectionPanel = null!;
    public GameObject levelSelectionPanel = null!;
    public GameObject settingsPanel = null!;
    public GameObject exitPanel = null!;
    public GameObject loadingPanel = null!;
    public GameObject Buycarbtn = null!;
    public GameObject playbtn = null!;
    public GameObject messageTxt = null!;
    public List<GameObject> cars = new();
    public int currentSelectedCar;
    int previousCar;
    public Image carSpeed = null!;
    public Image CarAccelaration = null!;
    public Image CarHandling = null!;
    public Text carPriceTxt = null!;
    public Text coinTxt = null!;
    public List<int> carPrice = new();
    public GameObject cashBG = null!;
    public List<Button> levelButtons = new();
    public Image MusicOFF = null!;
    public Image MusicON = null!;
    public Image SoundOFF = null!;
    public Image SoundON = null!;
    public Sprite OnSprite = null!;
    public Sprite OffSprite = null!;
    public GameObject CarLockImage = null!;
    public AudioClip? buttonClick;
    public AudioClip? slectionClip;
    public AudioClip? nextClip;
    public AudioSource audioSource = null!;
    public GameObject creditsPanel = null!;
    float damage;
    float health;
    float power;
    AsyncOperation? operation;
    public List<string> names = new();
    /// <summary>Each fighter's stat bar targets (damage, health, power), from the roster, in showroom order.</summary>
    public List<(float damage, float health, float power)> stats = new();
    public Text nameTxt = null!;
    public Image lowSensitivity = null!;
    public Image mediumSensitivity = null!;
    public Image highSensitivity = null!;

    /// <summary>The fight scene loading in the background, held until the loading panel lets it in.</summary>
    public AsyncOperation? Operation => operation;

    /// <summary>The index shown before the last browse step.</summary>
    public int PreviousCar => previousCar;

    /// <summary>The fills the three stat bars are gliding towards (damage, health, power).</summary>
    public (float damage, float health, float power) StatTargets => (damage, health, power);

    protected override void Awake()
    {
        instance = this;
        // A fight left paused still has time stopped.
        Time.timeScale = 1f;
    }

    protected override void Start()
    {
        Services.Mediation.Initialize();
        Services.Mediation.HideBanner();
        // The menu is pointed at: a scene left mid-fight (a watched replay that ends while its fight is
        // on) leaves the pointer captured, and the menu's buttons would never see it.
        Cursor.lockState = CursorLock.None;
        Cursor.visible = true;
        EventSystem.onBack.AddListener(BackStep);
        ShowOnlySetLinks();
        SoundFunction();
        ShowCash();
        if (Prefs.GetString(SavedKeys.Panel) == SavedKeys.CarSelectionPanel)
        {
            MianMenu_Panel(1);
            Prefs.SetString(SavedKeys.Panel, "");
            ShowPendingFighter();
        }
        UnlockLevels();
        ShowUnreadableNotice();
    }

    protected override void Update() => SpinShownFighter();

    protected override void LateUpdate() => GlideStatBars();

    void ShowCash() => coinTxt.text = SavedValues.Cash.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Plays an interface sound; a new one cuts the last one off.</summary>
    public void UI_Sound_Function(AudioClip? clip)
    {
        audioSource.clip = clip;
        audioSource.Play();
    }

    /// <summary>The menu music: the audio source on the scene's main camera.</summary>
    static AudioSource? MenuMusic => Camera.main?.GetComponent<AudioSource>();
}
