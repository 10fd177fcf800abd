namespace TenBlocks.Game.Content.Scenes;


/// <summary>The title with the main menu, the settings card and the exit card.</summary>
public static partial class MenuScene
{
    static void BuildMainMenu(Transform canvas, MainMenu_Manager m)
    {
        var panel = Ui.Panel(canvas, "MainMenu Panel");
        m.mainMenuPanel = panel;
        // A shade down the left keeps the title and buttons readable over the lit street.
        var shade = Ui.Image(panel.transform, "Shade", "white", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(480, 720), new Color(0.02f, 0.02f, 0.05f, 0.62f));
        shade.rectTransform.anchorMin = new Vector2(0f, 0f);
        shade.rectTransform.anchorMax = new Vector2(0f, 1f);
        shade.rectTransform.sizeDelta = new Vector2(480, 0);
        shade.raycastTarget = false;

        Ui.Label(panel.transform, "Title", "TEN BLOCKS", 70f, Ui.TopLeft, new Vector2(60, -70), new Vector2(500, 100),
            TextAnchor.MiddleLeft, bold: true, color: MenuStyle.Accent);
        Ui.Label(panel.transform, "Subtitle", "STREET FIGHTER", 30f, Ui.TopLeft, new Vector2(66, -165), new Vector2(480, 40),
            TextAnchor.MiddleLeft, bold: true, color: MenuStyle.Muted);

        var size = new Vector2(340, 66);
        MenuStyle.Button(panel.transform, "Play", "PLAY", Ui.TopLeft, new Vector2(60, -250), new Vector2(340, 86), () => m.MianMenu_Panel(1), fontSize: 40f);
        MenuStyle.Button(panel.transform, "Settings", "SETTINGS", Ui.TopLeft, new Vector2(60, -360), size, () => m.MianMenu_Panel(2), "buttonDark");
        MenuStyle.Button(panel.transform, "Rate", "RATE US", Ui.TopLeft, new Vector2(60, -440), size, () => m.MianMenu_Panel(3), "buttonDark");
        MenuStyle.Button(panel.transform, "Share", "SHARE", Ui.TopLeft, new Vector2(60, -520), size, () => m.MianMenu_Panel(5), "buttonDark");
        MenuStyle.Button(panel.transform, "Exit", "EXIT", Ui.TopLeft, new Vector2(60, -600), size, () => m.MianMenu_Panel(6), "buttonDark");
        MenuStyle.Button(panel.transform, "Replays", "REPLAYS", Ui.TopLeft, new Vector2(420, -360), new Vector2(220, 66), m.OpenReplays, "buttonDark");
    }

    static void BuildSettings(Transform canvas, MainMenu_Manager m)
    {
        var panel = Ui.Panel(canvas, "Settings Panel", active: false);
        m.settingsPanel = panel;
        Ui.Backdrop(panel.transform, "white", new Color(0f, 0f, 0f, 0.45f));
        var card = MenuStyle.Card(panel.transform, "Settings Card", new Vector2(720, 620), "SETTINGS").transform;

        MenuStyle.RowLabel(card, "MUSIC", -140);
        m.MusicON = Toggle(card, "Music On", "ON", new Vector2(420, -140), () => m.SettingPanel_Function(1));
        m.MusicOFF = Toggle(card, "Music Off", "OFF", new Vector2(580, -140), () => m.SettingPanel_Function(2));
        MenuStyle.RowLabel(card, "SOUND", -225);
        m.SoundON = Toggle(card, "Sound On", "ON", new Vector2(420, -225), () => m.SettingPanel_Function(3));
        m.SoundOFF = Toggle(card, "Sound Off", "OFF", new Vector2(580, -225), () => m.SettingPanel_Function(4));

        Ui.Label(card, "Sensitivity Label", "CAMERA SENSITIVITY", 26f, Ui.Top, new Vector2(0, -285), new Vector2(640, 40), bold: true);
        m.lowSensitivity = Toggle(card, "Low Sensitivity", "LOW", new Vector2(190, -365), () => m.Sensitivity(1));
        m.mediumSensitivity = Toggle(card, "Medium Sensitivity", "MEDIUM", new Vector2(360, -365), () => m.Sensitivity(2));
        m.highSensitivity = Toggle(card, "High Sensitivity", "HIGH", new Vector2(530, -365), () => m.Sensitivity(3));

        var more = MenuStyle.Button(card, "More Options", "MORE OPTIONS", Ui.TopLeft, new Vector2(240, -455), new Vector2(250, 58), m.OpenOptions, "buttonDark", 24f);
        more.GetComponent<UIRect>()!.pivot = Ui.Centre;
        var controls = MenuStyle.Button(card, "Controls", "CONTROLS", Ui.TopLeft, new Vector2(480, -455), new Vector2(210, 58), m.OpenControls, "buttonDark", 24f);
        controls.GetComponent<UIRect>()!.pivot = Ui.Centre;
        MenuStyle.Button(card, "Settings Back", "BACK", Ui.Bottom, new Vector2(0, 30), new Vector2(220, 60), () => m.SettingPanel_Function(5), "buttonDark");
    }

    /// <summary>A settings button whose image the manager lights or dims; placed by its centre from the card's top-left.</summary>
    static Image Toggle(Transform card, string name, string caption, Vector2 centre, Action onClick)
    {
        var button = MenuStyle.Button(card, name, caption, Ui.TopLeft, centre, new Vector2(150, 58), onClick, MenuStyle.OffSpriteName, 24f);
        var rect = button.GetComponent<UIRect>()!;
        rect.pivot = Ui.Centre;
        return button.GetComponent<Image>()!;
    }

    static void BuildExit(Transform canvas, MainMenu_Manager m)
    {
        var panel = Ui.Panel(canvas, "Exit Panel", active: false);
        m.exitPanel = panel;
        Ui.Backdrop(panel.transform, "white", new Color(0f, 0f, 0f, 0.45f));
        var card = MenuStyle.Card(panel.transform, "Exit Card", new Vector2(640, 430), "LEAVE THE STREETS?").transform;
        Ui.Label(card, "Question", "The gangs will still be here tomorrow.", 24f, Ui.Top, new Vector2(0, -110), new Vector2(560, 40), color: MenuStyle.Muted);
        MenuStyle.Button(card, "Quit", "QUIT", Ui.Top, new Vector2(-130, -185), new Vector2(220, 66), () => m.Exit_Panel(1));
        MenuStyle.Button(card, "Exit Back", "BACK", Ui.Top, new Vector2(130, -185), new Vector2(220, 66), () => m.Exit_Panel(2), "buttonDark");
        Ui.Label(card, "More Games Label", "MORE GAMES", 22f, Ui.Top, new Vector2(0, -275), new Vector2(400, 30), bold: true, color: MenuStyle.Muted);
        MenuStyle.Button(card, "More Games 1", "NIGHT RIDERS", Ui.Top, new Vector2(-130, -325), new Vector2(240, 56), () => m.Exit_Panel(3), "buttonDark", 22f);
        MenuStyle.Button(card, "More Games 2", "OUR STUDIO", Ui.Top, new Vector2(130, -325), new Vector2(240, 56), () => m.Exit_Panel(4), "buttonDark", 22f);
    }

    /// <summary>The notice over the menu while the saved progress cannot be read, with its start-afresh choice.</summary>
    static void BuildUnreadableNotice(Transform canvas, MainMenu_Manager m)
    {
        var panel = Ui.Panel(canvas, "Unreadable Panel", active: false);
        m.unreadablePanel = panel;
        Ui.Backdrop(panel.transform, "white", new Color(0f, 0f, 0f, 0.55f));
        var card = MenuStyle.Card(panel.transform, "Unreadable Card", new Vector2(760, 360), "PROGRESS NOT SAVED").transform;
        m.unreadableText = Ui.Label(card, "Message", MainMenu_Manager.UnreadableMessage, 24f, Ui.Top, new Vector2(0, -100), new Vector2(680, 170),
            TextAnchor.UpperCenter, color: MenuStyle.Muted);
        var afresh = MenuStyle.Button(card, "Start Afresh", "START AFRESH", Ui.Bottom, new Vector2(-160, 40), new Vector2(300, 66), m.StartAfresh);
        m.afreshCaption = afresh.GetComponentInChildren<Text>();
        var keep = MenuStyle.Button(card, "Keep Waiting", "KEEP WAITING", Ui.Bottom, new Vector2(160, 40), new Vector2(300, 66), m.KeepWaiting, "buttonDark");
        m.keepWaitingCaption = keep.GetComponentInChildren<Text>();
    }
}
