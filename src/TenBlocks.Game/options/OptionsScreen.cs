namespace TenBlocks.Game;

/// <summary>
/// The options screen, opened from the menu's settings and from the pause panel: music and sound
/// levels and switches, camera sensitivity, invert vertical look, camera shake, window mode and size,
/// vertical sync, the interface's size, house adverts, difficulty and quality. Every change is written to the store at
/// once and applied at once; the window and quality choices are applied by the desktop and the
/// renderer as they read the store.
/// </summary>
public sealed partial class OptionsScreen : Behaviour
{
    public Slider musicVolume = null!, soundVolume = null!, sensitivity = null!;
    public Text musicVolumeText = null!, soundVolumeText = null!, sensitivityText = null!;
    public ChoiceRow music = null!, sound = null!, sensitivityLevels = null!, invertY = null!, cameraShake = null!;
    public ChoiceRow windowMode = null!, vsync = null!, houseAds = null!, difficulty = null!, quality = null!;
    public Text windowSizeText = null!, interfaceScaleText = null!;

    /// <summary>The controls screen, opened from here.</summary>
    public ControlsScreen? controls;

    Action? onClosed;

    public bool IsOpen => gameObject.activeSelf;

    /// <summary>Shows the screen with the stored values; <paramref name="closed"/> runs when the player goes back.</summary>
    public void Open(Action? closed)
    {
        onClosed = closed;
        gameObject.SetActive(true);
        Refresh();
    }

    /// <summary>One step back: the controls screen if it is open over this one, else this screen.</summary>
    public void Back()
    {
        if (controls is not null && controls.IsOpen) { controls.Back(); return; }
        gameObject.SetActive(false);
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    public void OpenControls()
    {
        if (controls is null) return;
        gameObject.SetActive(false);
        controls.Open(() => Open(onClosed));
    }

    /// <summary>Shows every stored value without writing anything.</summary>
    public void Refresh()
    {
        musicVolume.SetValueWithoutNotify(GameOptions.Get(GameOptions.MusicVolume));
        soundVolume.SetValueWithoutNotify(GameOptions.Get(GameOptions.SoundVolume));
        musicVolumeText.text = Percent(musicVolume.value);
        soundVolumeText.text = Percent(soundVolume.value);
        music.Light(SavedValues.MusicOn ? 0 : 1);
        sound.Light(SavedValues.SoundOn ? 0 : 1);
        ShowSensitivity(SavedValues.Sensitivity);
        invertY.Light(GameOptions.IsOn(GameOptions.InvertY) ? 0 : 1);
        cameraShake.Light(GameOptions.IsOn(GameOptions.CameraShake) ? 0 : 1);
        shownMode = GameOptions.Get(GameOptions.WindowMode) == 1 ? 1 : 0;
        windowMode.Light(shownMode);
        var (w, h) = WindowRoom.Current.Fit((GameOptions.Get(GameOptions.WindowWidth), GameOptions.Get(GameOptions.WindowHeight)));
        windowSizeText.text = SizeText(w, h);
        vsync.Light(GameOptions.IsOn(GameOptions.VSync) ? 0 : 1);
        interfaceScaleText.text = PercentText(GameOptions.Get(GameOptions.InterfaceScale));
        // With --no-ads the adverts stay off for this run, whatever is stored.
        bool adsForcedOff = Platform.Platform.Ads is Platform.HouseAds { ForcedOff: true };
        houseAds.Light(GameOptions.IsOn(GameOptions.HouseAds) && !adsForcedOff ? 0 : 1);
        difficulty.Light(GameOptions.Get(GameOptions.Difficulty));
        quality.Light(GameOptions.Get(GameOptions.Quality));
    }

    void ShowSensitivity(float value)
    {
        sensitivity.SetValueWithoutNotify(value);
        sensitivityText.text = value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        sensitivityLevels.Light(value == SensitivityLevels.Low ? 0 : value == SensitivityLevels.Medium ? 1 : value == SensitivityLevels.High ? 2 : -1);
    }

    /// <summary>F11 changes the mode behind the open screen: its lit button follows.</summary>
    protected override void Update()
    {
        int mode = GameOptions.Get(GameOptions.WindowMode) == 1 ? 1 : 0;
        if (mode != shownMode) { shownMode = mode; windowMode.Light(mode); }
    }

    int shownMode = -1;

    static string Percent(float v) => ((int)MathF.Round(v)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    static string SizeText(int w, int h) => FormattableString.Invariant($"{w} x {h}");
}
