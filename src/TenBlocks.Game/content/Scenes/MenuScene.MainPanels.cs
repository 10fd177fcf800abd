/*
 * Builds the main menu and the cards that open over it: settings, exit, credits and the notice
 * about unreadable progress. Each builder makes one panel under the canvas, stores it in a field
 * of the menu manager and wires its buttons to the manager's methods, so what a press does is
 * decided there and not here. Many of those methods take a bare number that says which button was
 * pressed; the numbers here and the cases there have to change together. Only the main menu panel
 * starts active. The builders share no state but the manager, and Toggle serves the settings card
 * alone.
 */
namespace TenBlocks.Game.Content.Scenes;


/// <summary>The title with the main menu, the settings card and the exit card.</summary>
public static partial class MenuScene
{
    /// <summary>
    /// Fills mainButtons in the order the entries are to stand. Only PLAY gets a position of its
    /// own; the others are made at zero and wait for the manager's layout, so an entry left out of
    /// the list would stay in the panel's corner.
    /// </summary>
    static void BuildMainMenu(Transform canvas, MainMenu_Manager m)
    {
        var panel = Ui.Panel(canvas, "MainMenu Panel");
        m.mainMenuPanel = panel;
        // A shade down the left keeps the title and buttons readable over the lit street.
        var shade = Ui.Image(panel.transform, "Shade", "white", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(480, 720), new Color(0.02f, 0.02f, 0.05f, 0.62f));
        // Anchoring to both ends of the left edge makes the height follow the panel, while the
        // width stays at 480. The size must then be set again, because on stretched anchors its y
        // is added to the panel's height: the 720 given above would make the shade 1440 tall on a
        // panel of 720.
        shade.rectTransform.anchorMin = new Vector2(0f, 0f);
        shade.rectTransform.anchorMax = new Vector2(0f, 1f);
        shade.rectTransform.sizeDelta = new Vector2(480, 0);
        // The shade is decoration and must not catch presses meant for what lies beneath it.
        shade.raycastTarget = false;

        Ui.Label(panel.transform, "Title", "TEN BLOCKS", 70f, Ui.TopLeft, new Vector2(60, -70), new Vector2(500, 100),
            TextAlignment.MiddleLeft, bold: true, color: MenuStyle.Accent);
        Ui.Label(panel.transform, "Subtitle", "TEN DISTRICTS, ONE FIGHTER", 26f, Ui.TopLeft, new Vector2(66, -165), new Vector2(480, 40),
            TextAlignment.MiddleLeft, bold: true, color: MenuStyle.Muted);

        // The buttons stand in one column that the manager lays out once it knows which are shown
        // (RATE US and SHARE only with their pages set); a new entry goes into the list where it belongs.
        var size = new Vector2(340, 66);
        var play = MenuStyle.Button(panel.transform, "Play", "PLAY", Ui.TopLeft, new Vector2(60, -250), new Vector2(340, 86), () => m.MianMenu_Panel(1), fontSize: 40f);
        // PLAY takes the focus when the menu opens, so a keyboard or gamepad can start at once.
        play.firstFocus = true;
        m.mainButtons.Add(play.gameObject);
        m.mainButtons.Add(MenuStyle.Button(panel.transform, "Survival", "SURVIVAL", Ui.TopLeft, Vector2.Zero, size, m.OpenSurvival, "buttonDark").gameObject);
        m.mainButtons.Add(MenuStyle.Button(panel.transform, "Replays", "REPLAYS", Ui.TopLeft, Vector2.Zero, size, m.OpenReplays, "buttonDark").gameObject);
        m.mainButtons.Add(MenuStyle.Button(panel.transform, "Settings", "SETTINGS", Ui.TopLeft, Vector2.Zero, size, () => m.MianMenu_Panel(2), "buttonDark").gameObject);
        // Kept in a field as well as in the list, so this entry can be hidden by itself when it
        // has no page; SHARE is handled the same way.
        m.rateButton = MenuStyle.Button(panel.transform, "Rate", "RATE US", Ui.TopLeft, Vector2.Zero, size, () => m.MianMenu_Panel(3), "buttonDark").gameObject;
        m.mainButtons.Add(m.rateButton);
        m.shareButton = MenuStyle.Button(panel.transform, "Share", "SHARE", Ui.TopLeft, Vector2.Zero, size, () => m.MianMenu_Panel(5), "buttonDark").gameObject;
        m.mainButtons.Add(m.shareButton);
        m.mainButtons.Add(MenuStyle.Button(panel.transform, "Credits", "CREDITS", Ui.TopLeft, Vector2.Zero, size, () => m.MianMenu_Panel(7), "buttonDark").gameObject);
        m.mainButtons.Add(MenuStyle.Button(panel.transform, "Exit", "EXIT", Ui.TopLeft, Vector2.Zero, size, () => m.MianMenu_Panel(6), "buttonDark").gameObject);
    }

    /// <summary>
    /// The settings report by number: 1 and 2 are music on and off, 3 and 4 sound on and off, 5 is
    /// BACK; sensitivity has its own 1 to 3 from low to high. The fields keep the toggles' images,
    /// not their buttons, since the image is what shows the current choice. No stored setting is
    /// read here.
    /// </summary>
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
        // The three centres lie 170 apart around 360, the middle of the 720 wide card; at 150 wide
        // each they leave gaps of 20.
        m.lowSensitivity = Toggle(card, "Low Sensitivity", "LOW", new Vector2(190, -365), () => m.Sensitivity(1));
        m.mediumSensitivity = Toggle(card, "Medium Sensitivity", "MEDIUM", new Vector2(360, -365), () => m.Sensitivity(2));
        m.highSensitivity = Toggle(card, "High Sensitivity", "HIGH", new Vector2(530, -365), () => m.Sensitivity(3));

        var more = MenuStyle.Button(card, "More Options", "MORE OPTIONS", Ui.TopLeft, new Vector2(240, -455), new Vector2(250, 58), m.OpenOptions, "buttonDark", 24f);
        // With the pivot in the middle, x 240 is the button's centre, so it spans 115 to 365.
        // CONTROLS, treated alike, spans 375 to 585, which leaves 10 between them.
        more.GetComponent<UIRect>()!.pivot = Ui.Centre;
        var controls = MenuStyle.Button(card, "Controls", "CONTROLS", Ui.TopLeft, new Vector2(480, -455), new Vector2(210, 58), m.OpenControls, "buttonDark", 24f);
        controls.GetComponent<UIRect>()!.pivot = Ui.Centre;
        MenuStyle.Button(card, "Settings Back", "BACK", Ui.Bottom, new Vector2(0, 30), new Vector2(220, 60), () => m.SettingPanel_Function(5), "buttonDark");
    }

    /// <summary>A settings button whose image the manager lights or dims; placed by its centre from the card's top-left.</summary>
    static Image Toggle(Transform card, string name, string caption, Vector2 centre, Action onClick)
    {
        // Each toggle starts with the off sprite, so neither choice of a pair looks chosen until
        // the manager lights one.
        var button = MenuStyle.Button(card, name, caption, Ui.TopLeft, centre, new Vector2(150, 58), onClick, MenuStyle.OffSpriteName, 24f);
        var rect = button.GetComponent<UIRect>()!;
        // Moves the pivot so that the position means the centre. Music ON at x 420 and 150 wide
        // then covers 345 to 495, and OFF at 580 starts at 505.
        rect.pivot = Ui.Centre;
        return button.GetComponent<Image>()!;
    }

    /// <summary>
    /// The buttons report 1 for quit, 2 for back, and 3 and 4 for the two pages in the lower row.
    /// </summary>
    static void BuildExit(Transform canvas, MainMenu_Manager m)
    {
        var panel = Ui.Panel(canvas, "Exit Panel", active: false);
        m.exitPanel = panel;
        Ui.Backdrop(panel.transform, "white", new Color(0f, 0f, 0f, 0.45f));
        var card = MenuStyle.Card(panel.transform, "Exit Card", new Vector2(640, 430), "LEAVE THE STREETS?").transform;
        Ui.Label(card, "Question", "The gangs will still be here tomorrow.", 24f, Ui.Top, new Vector2(0, -110), new Vector2(560, 40), color: MenuStyle.Muted);
        MenuStyle.Button(card, "Quit", "QUIT", Ui.Top, new Vector2(-130, -185), new Vector2(220, 66), () => m.Exit_Panel(1));
        // Staying is the main button: Enter twice on EXIT does not quit.
        MenuStyle.Button(card, "Exit Back", "BACK", Ui.Top, new Vector2(130, -185), new Vector2(220, 66), () => m.Exit_Panel(2), "buttonDark").firstFocus = true;
        // The more-games row shows only what has a page set.
        m.moreGamesLabel = Ui.Label(card, "More Games Label", "MORE GAMES", 22f, Ui.Top, new Vector2(0, -275), new Vector2(400, 30), bold: true, color: MenuStyle.Muted).gameObject;
        // Stored as an object, like the label and the other button, so each part of the row can be
        // switched off separately.
        m.moreGamesButton1 = MenuStyle.Button(card, "More Games 1", "MORE GAMES", Ui.Top, new Vector2(-130, -325), new Vector2(240, 56), () => m.Exit_Panel(3), "buttonDark", 22f).gameObject;
        m.moreGamesButton2 = MenuStyle.Button(card, "More Games 2", "OUR STUDIO", Ui.Top, new Vector2(130, -325), new Vector2(240, 56), () => m.Exit_Panel(4), "buttonDark", 22f).gameObject;
    }

    /// <summary>The version, the game's licence and the libraries it is built on, with theirs.</summary>
    static void BuildCredits(Transform canvas, MainMenu_Manager m)
    {
        var panel = Ui.Panel(canvas, "Credits Panel", active: false);
        m.creditsPanel = panel;
        Ui.Backdrop(panel.transform, "white", new Color(0f, 0f, 0f, 0.55f));
        var card = MenuStyle.Card(panel.transform, "Credits Card", new Vector2(860, 560), "CREDITS").transform;
        // A development build's version carries its whole commit: it shrinks to stay on one line.
        Ui.Label(card, "Version", "TEN BLOCKS " + GameVersion.Text, 26f, Ui.Top, new Vector2(0, -88), new Vector2(780, 36), bold: true).shrinkToFit = true;
        Ui.Label(card, "Licence", "Free software under the " + Content.Credits.CreditsTable.GameLicence + " (see LICENSE).", 22f, Ui.Top,
            new Vector2(0, -130), new Vector2(800, 32), color: MenuStyle.Muted);
        Ui.Label(card, "Built With", "BUILT WITH", 22f, Ui.TopLeft, new Vector2(50, -180), new Vector2(400, 32), TextAlignment.MiddleLeft, bold: true, color: MenuStyle.Accent);
        // The first row's height below the card's top; each library then takes 40, so row i,
        // counted from 0, stands at -218 - 40i.
        float y = -218;
        foreach (var row in Content.Credits.CreditsTable.Libraries)
        {
            // The three columns start at 50, 310 and 640 and end at 300, 630 and 830, inside the
            // card's 860. Shrinking keeps a long text within its column instead of running into
            // the next. The library's name also names the row's objects.
            Ui.Label(card, row.Name, row.Name, 22f, Ui.TopLeft, new Vector2(50, y), new Vector2(250, 32), TextAlignment.MiddleLeft, bold: true).shrinkToFit = true;
            Ui.Label(card, row.Name + " Use", row.Use, 20f, Ui.TopLeft, new Vector2(310, y), new Vector2(320, 32), TextAlignment.MiddleLeft, color: MenuStyle.Muted).shrinkToFit = true;
            var licence = Ui.Label(card, row.Name + " Licence", row.Licence, 20f, Ui.TopLeft, new Vector2(640, y), new Vector2(190, 32), TextAlignment.MiddleLeft);
            licence.shrinkToFit = true;
            y -= 40;
        }
        Ui.Label(card, "Notices", "The full texts are in THIRD-PARTY-NOTICES.txt beside the game.", 20f, Ui.Top, new Vector2(0, y - 6), new Vector2(800, 30), color: MenuStyle.Muted);
        MenuStyle.Button(card, "Credits Back", "BACK", Ui.Bottom, new Vector2(0, 30), new Vector2(220, 60), () => m.MianMenu_Panel(8), "buttonDark").firstFocus = true;
    }

    /// <summary>The notice over the menu while the saved progress cannot be read, with its start-afresh choice.</summary>
    static void BuildUnreadableNotice(Transform canvas, MainMenu_Manager m)
    {
        var panel = Ui.Panel(canvas, "Unreadable Panel", active: false);
        m.unreadablePanel = panel;
        Ui.Backdrop(panel.transform, "white", new Color(0f, 0f, 0f, 0.55f));
        var card = MenuStyle.Card(panel.transform, "Unreadable Card", new Vector2(760, 360), "PROGRESS NOT SAVED").transform;
        // The label is kept so that the message can be replaced while the notice is up;
        // UnreadableMessage is only its first text.
        m.unreadableText = Ui.Label(card, "Message", MainMenu_Manager.UnreadableMessage, 24f, Ui.Top, new Vector2(0, -100), new Vector2(680, 170),
            TextAlignment.UpperCenter, color: MenuStyle.Muted);
        var afresh = MenuStyle.Button(card, "Start Afresh", "START AFRESH", Ui.Bottom, new Vector2(-160, 40), new Vector2(300, 66), m.StartAfresh);
        // Takes the Text that MenuStyle.Button puts under the button, so the caption can be
        // reworded without touching the press handler. The other button's caption is kept in the
        // same way.
        m.afreshCaption = afresh.GetComponentInChildren<Text>();
        var keep = MenuStyle.Button(card, "Keep Waiting", "KEEP WAITING", Ui.Bottom, new Vector2(160, 40), new Vector2(300, 66), m.KeepWaiting, "buttonDark");
        keep.firstFocus = true; // the safe answer: starting afresh is the one that moves files
        m.keepWaitingCaption = keep.GetComponentInChildren<Text>();
    }
}
