using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Content.Scenes;
using TenBlocks.Game.Platform;

namespace TenBlocks.Game.Tests.Menu;

/// <summary>
/// The real menu scene in a headless host, with recording platform services and a stand-in fight
/// scene at build index 1. Values given to the constructor are in the store before the menu starts.
/// </summary>
sealed class MenuFixture : IDisposable
{
    public const string FightStubName = "Fight Stand-in";

    public readonly HeadlessHost Host;
    public readonly RecordingAds Ads;
    public readonly RecordingAddressOpener Opener;
    public readonly RecordingAppQuit Quit;

    public MenuFixture(Action<SettingsStore>? store = null, SettingsStore? settings = null, DistrictCatalog? districts = null)
    {
        Host = new HeadlessHost(settings: settings);
        (Ads, Opener, Quit) = Platform.Platform.UseFakes();
        if (districts is not null) DistrictCatalog.Play(Host.World, districts);
        Host.World.Scenes.Register(SceneIndex.Menu, MenuScene.Name, MenuScene.Build);
        Host.World.Scenes.Register(SceneIndex.Fight, "Fight", _ => new GameObject(FightStubName).SetActive(true));
        store?.Invoke(Host.World.Settings);
        Host.World.Scenes.LoadNow(SceneIndex.Menu);
        Host.Step();
    }

    public MainMenu_Manager M => MainMenu_Manager.instance;
    public SettingsStore Store => Host.World.Settings;
    public AudioSource Music => Camera.main!.GetComponent<AudioSource>()!;
    public bool OnMenuScene => Host.World.Scenes.ActiveScene.buildIndex == SceneIndex.Menu;

    /// <summary>Any object of the scene by name, shown or hidden.</summary>
    public GameObject Find(string name) =>
        Host.World.Objects.FirstOrDefault(o => o.IsAlive && o.name == name) ?? throw new InvalidOperationException($"no object called '{name}'");

    /// <summary>Clicks the centre of an object's rectangle with the scripted mouse: press, then release a frame later.</summary>
    public void Click(GameObject target)
    {
        // A player reads a question that just came up before clicking it: wait out its click guard.
        for (int i = 0; i < 120 && ClickGuard.Holds(target); i++) Host.Step();
        var centre = UIRect.Of(target).center;
        Host.Input.PointAt(new Vector2(centre.X, Canvas.ReferenceHeight - centre.Y));
        Host.Input.Press(KeyCode.Mouse0);
        Host.Step();
        Host.Input.Release(KeyCode.Mouse0);
        Host.Step();
    }

    public void Click(string name) => Click(Find(name));

    public void Tap(KeyCode key)
    {
        Host.Input.Press(key);
        Host.Step();
        Host.Input.Release(key);
        Host.Step();
    }

    public string SpriteOf(Image image) => image.sprite?.name ?? "";

    public void Dispose() => Host.Dispose();
}
