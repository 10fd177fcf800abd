/*
 * Builds the fight scene's whole interface in code under one canvas and hands the pieces to
 * GameManager, which shows, hides and fills them afterwards. Build runs the private builders in a
 * fixed order: each creates a panel, stores the texts and buttons that change later on the
 * GameManager it is given, and returns the panel's root for Build to store. Creation order is also
 * stacking order, so later panels lie over earlier ones. Buttons hold no logic of their own: they
 * call back into GameManager, mostly with a number that names the choice. BuildSurvival reads the
 * HUD and the lost card from GameManager, so it has to run after Build.
 */
using TenBlocks.Game.Content.Screens;

namespace TenBlocks.Game.Content.Scenes;

/// <summary>The fight scene's interface: the HUD and every panel, wired to the hub's button operations.</summary>
public static partial class FightPanels
{
    /// <summary>
    /// Size of the main action buttons. The pause column sets them 76 apart, so a height of 64
    /// leaves gaps of 12; a taller button needs wider steps there.
    /// </summary>
    static readonly Vector2 WideButton = new(300f, 64f);

    public static void Build(GameManager gm)
    {
        var canvas = Ui.Canvas("Fight UI").transform;
        // The pause panel's lit buttons look like the menu's: an outline, no check mark over the caption.
        MenuStyle.AddSprites();
        // The lit and unlit pair for the sensitivity buttons. BuildSensitivityRow creates all
        // three with the same unlit sprite name, so none shows as chosen until GameManager sets
        // their images.
        gm.OnSprite = SpriteCatalog.Get(MenuStyle.OnSpriteName);
        gm.OffSprite = SpriteCatalog.Get(MenuStyle.OffSpriteName);

        gm.gamePlayPanel = BuildHud(canvas, gm);
        gm.introductionPanel = BuildIntroduction(canvas, gm);

        // The fade of a wave change covers the street and the HUD but not the panels above it: a pause
        // during the fade shows the pause panel over the black.
        var fade = Ui.Panel(canvas, "Fade", active: false);
        // GameManager gets the Image, but its GameObject starts inactive: raising the alpha shows
        // nothing until the object is switched on as well.
        gm.fadingImage = fade.AddComponent<Image>();
        gm.fadingImage.spriteName = "white";
        // Black at alpha 0, so switching the fade on changes nothing by itself; the darkness comes
        // from raising the alpha.
        gm.fadingImage.color = new Color(0f, 0f, 0f, 0f);
        gm.fadingImage.raycastTarget = false;

        gm.pausePanel = BuildPause(canvas, gm);
        // Built after the pause panel because the question opens from its RESTART and MAIN MENU
        // buttons and has to lie over it.
        gm.confirmPanel = BuildConfirm(canvas, gm);
        gm.levelCompletePanel = BuildLevelComplete(canvas, gm);
        gm.rateUsPanel = BuildRateUs(canvas, gm);
        gm.closingPanel = BuildClosing(canvas, gm);
        gm.levelFailedPanel = BuildLevelFailed(canvas, gm);
        gm.controlsScreen = ControlsPanel.Build(canvas);
        // The options screen takes the controls screen made just above; swapping the two lines
        // would hand it a field not yet set.
        gm.optionsScreen = OptionsPanel.Build(canvas, gm.controlsScreen);
        // Last, so that its opaque backdrop covers whatever else is open.
        gm.loadingPanel = BuildLoading(canvas);
    }

    /// <summary>
    /// Unlike the pause, confirm and end panels, this one is not created inactive, since the fight
    /// opens on the briefing.
    /// </summary>
    static GameObject BuildIntroduction(Transform canvas, GameManager gm)
    {
        var panel = Ui.Panel(canvas, "Introduction Panel");
        Ui.Backdrop(panel.transform, "white", new Color(0f, 0f, 0f, 0.25f));
        // A compact card at the top, so the gang waiting in the street stays in view.
        var card = Ui.Image(panel.transform, "Briefing card", "panel", Ui.Top, new Vector2(0f, -40f), new Vector2(900f, 250f));
        Ui.Label(card.transform, "Title", "BRIEFING", 30f, Ui.Top, new Vector2(0f, -14f), new Vector2(840f, 44f), bold: true, color: Ui.AccentColour);
        // Read once, while the scene is built: a difficulty changed later does not alter this
        // label. Hard, for example, gives "DIFFICULTY: HARD".
        Ui.Label(card.transform, "Difficulty", "DIFFICULTY: " + Difficulty.Current.name.ToUpperInvariant(), 20f, Ui.TopRight, new Vector2(-24f, -22f), new Vector2(320f, 30f),
            TextAlignment.MiddleRight, bold: true, color: MenuStyle.Muted);
        // Starts empty; GameManager writes the briefing into it.
        gm.introductionTxt = Ui.Label(card.transform, "Briefing", "", 25f, Ui.Top, new Vector2(0f, -66f), new Vector2(840f, 170f), TextAlignment.UpperLeft);
        var typing = gm.introductionTxt.gameObject.AddComponent<AudioSource>();
        typing.clip = SoundLibrary.Shared.TypingTick;
        // The clip is a single tick, so it has to repeat for as long as the text is being typed,
        // and whoever starts it must also stop it.
        typing.loop = true;
        MenuStyle.Button(panel.transform, "Start", "FIGHT!", Ui.Bottom, new Vector2(0f, 110f), WideButton, () => gm.IntroductionPanel(1), fontSize: 32f)
            .firstFocus = true;
        return panel;
    }

    static GameObject BuildPause(Transform canvas, GameManager gm)
    {
        var panel = Ui.Panel(canvas, "Pause Panel", active: false);
        // The pause opens under a pointer that was punching a moment ago.
        panel.AddComponent<ClickGuard>();
        Ui.Backdrop(panel.transform, "white", new Color(0f, 0f, 0f, 0.6f));
        var card = Ui.Image(panel.transform, "Card", "panel", Ui.Centre, Vector2.Zero, new Vector2(560f, 590f));
        Ui.Label(card.transform, "Title", "PAUSED", 44f, Ui.Top, new Vector2(0f, -36f), new Vector2(500f, 60f), bold: true, color: Ui.AccentColour);
        // The numbers passed to PausePanel are its choices: 1 resumes, 2 restarts, 3 goes to the
        // main menu. They must match the cases handled there.
        gm.resumeButton = MenuStyle.Button(card.transform, "Resume", "RESUME", Ui.Top, new Vector2(0f, -108f), WideButton, () => gm.PausePanel(1));
        gm.resumeButton.firstFocus = true;
        MenuStyle.Button(card.transform, "Restart", "RESTART", Ui.Top, new Vector2(0f, -184f), WideButton, () => gm.PausePanel(2), "buttonDark");
        MenuStyle.Button(card.transform, "Menu", "MAIN MENU", Ui.Top, new Vector2(0f, -260f), WideButton, () => gm.PausePanel(3), "buttonDark");
        // Two half-width buttons share this row: centres at -78 and 78 with a width of 146 leave a
        // gap of 10 and reach 151 to each side, in line with the 300-wide column above.
        MenuStyle.Button(card.transform, "Options", "OPTIONS", Ui.Top, new Vector2(-78f, -340f), new Vector2(146f, 56f), gm.OpenOptions, "buttonDark", 22f);
        MenuStyle.Button(card.transform, "Controls", "CONTROLS", Ui.Top, new Vector2(78f, -340f), new Vector2(146f, 56f), gm.OpenControls, "buttonDark", 22f);
        BuildSensitivityRow(card.transform, gm, new Vector2(0f, -470f));
        return panel;
    }

    /// <summary>Three sensitivity buttons whose images are the lit/unlit indicators.</summary>
    static void BuildSensitivityRow(Transform parent, GameManager gm, Vector2 position)
    {
        // Offsets count from the row's position: at -470 the title lands at -432 and the buttons
        // at -484.
        Ui.Label(parent, "Sensitivity title", "CAMERA SENSITIVITY", 22f, Ui.Top, position + new Vector2(0f, 38f), new Vector2(480f, 32f), bold: true, color: MenuStyle.Muted);
        var size = new Vector2(140f, 52f);
        // GameManager needs the button's image, not the button, to swap its sprite. The cast
        // throws if the button's target graphic is ever something other than an Image.
        gm.lowSensitivity = (Image)MenuStyle.Button(parent, "Low", "LOW", Ui.Top, position + new Vector2(-160f, -14f), size, () => gm.Sensitivity(1), MenuStyle.OffSpriteName, 22f).targetGraphic!;
        gm.mediumSensitivity = (Image)MenuStyle.Button(parent, "Medium", "MEDIUM", Ui.Top, position + new Vector2(0f, -14f), size, () => gm.Sensitivity(2), MenuStyle.OffSpriteName, 22f).targetGraphic!;
        gm.highSensitivity = (Image)MenuStyle.Button(parent, "High", "HIGH", Ui.Top, position + new Vector2(160f, -14f), size, () => gm.Sensitivity(3), MenuStyle.OffSpriteName, 22f).targetGraphic!;
    }

    /// <summary>The question before RESTART or MAIN MENU leaves the fight: stay is the main button.</summary>
    static GameObject BuildConfirm(Transform canvas, GameManager gm)
    {
        var panel = Ui.Panel(canvas, "Confirm Panel", active: false);
        // The question opens on a click in the pause panel, so a quick second click could
        // otherwise land on one of its buttons.
        panel.AddComponent<ClickGuard>();
        Ui.Backdrop(panel.transform, "white", new Color(0f, 0f, 0f, 0.6f));
        var card = Ui.Image(panel.transform, "Card", "panel", Ui.Centre, Vector2.Zero, new Vector2(640f, 300f)).transform;
        // One panel serves both RESTART and MAIN MENU, so title and question stay empty here and
        // GameManager must fill them before showing it.
        gm.confirmTitle = Ui.Label(card, "Title", "", 36f, Ui.Top, new Vector2(0f, -40f), new Vector2(600f, 52f), bold: true, color: Ui.AccentColour);
        gm.confirmText = Ui.Label(card, "Question", "", 24f, Ui.Top, new Vector2(0f, -104f), new Vector2(580f, 64f), color: MenuStyle.Muted);
        var yes = MenuStyle.Button(card, "Leave", "LEAVE", Ui.Bottom, new Vector2(-140f, 50f), new Vector2(240f, 64f), () => gm.ConfirmPanel(1), "buttonDark");
        // The caption is the Text inside the button; "LEAVE" is only its starting word, and
        // GameManager can change it to suit the question.
        gm.confirmYesCaption = yes.GetComponentInChildren<Text>()!;
        gm.confirmNoButton = MenuStyle.Button(card, "Stay", "KEEP FIGHTING", Ui.Bottom, new Vector2(140f, 50f), new Vector2(240f, 64f), () => gm.ConfirmPanel(2), fontSize: 22f);
        // With the focus on staying, a hasty Enter does not throw the fight away.
        gm.confirmNoButton.firstFocus = true;
        return panel;
    }

    static GameObject BuildLevelComplete(Transform canvas, GameManager gm)
    {
        // The last row of buttons sits at -396, beyond EndCard's default height of 380.
        var panel = EndCard(canvas, "Level Complete Panel", "LEVEL COMPLETE", Ui.AccentColour, out var card, height: 470f);
        gm.completeFigures = FightFiguresRow.Build(card, new Color(1f, 0.86f, 0.35f));
        // The same Text as the cash figure, not a second label: whatever is written last, through
        // this field or by FightFiguresRow.Show, is what the card displays.
        gm.levelScoreTxt = gm.completeFigures.cash;
        // The way on, above the others; hidden after the last level.
        var next = MenuStyle.Button(card, "Next", "NEXT LEVEL", Ui.Top, new Vector2(0f, -236f), WideButton, () => gm.LevelCompletePanel(4), fontSize: 30f);
        next.firstFocus = true;
        gm.nextLevelButton = next.gameObject;
        // The choices of LevelCompletePanel do not follow the layout: 1 is the menu, 2 plays
        // again, 3 opens the fighters, 4 goes to the next level.
        var again = MenuStyle.Button(card, "Replay", "PLAY AGAIN", Ui.Top, new Vector2(-236f, -320f), new Vector2(220f, 58f), () => gm.LevelCompletePanel(2), "buttonDark", 22f);
        // After the last level there is no next one: playing on starts from here.
        again.firstFocus = false;
        gm.playAgainAfterWin = again;
        // Same height as PLAY AGAIN, which fills the left column that ReplayButtons leaves free
        // when it gets no menu action.
        ReplayButtons(card, gm, -320f);
        MenuStyle.Button(card, "Menu", "MENU", Ui.Top, new Vector2(-120f, -396f), new Vector2(220f, 56f), () => gm.LevelCompletePanel(1), "buttonDark", 22f);
        MenuStyle.Button(card, "Fighters", "FIGHTERS", Ui.Top, new Vector2(120f, -396f), new Vector2(220f, 56f), () => gm.LevelCompletePanel(3), "buttonDark", 22f);
        return panel;
    }

    /// <summary>The end of the story, after the last district's first win; the card with its figures follows.</summary>
    static GameObject BuildClosing(Transform canvas, GameManager gm)
    {
        var panel = EndCard(canvas, "Closing Panel", "THE CITY IS FREE", Ui.AccentColour, out var card, height: 420f);
        // The counts are plain text, so a change in the number of districts has to be made here
        // too.
        Ui.Label(card, "Story", "Ten districts, ten gangs, and every one of them has left town. The streets are quiet at last, thanks to you.",
            26f, Ui.Top, new Vector2(0f, -118f), new Vector2(660f, 110f));
        Ui.Label(card, "Free Play", "Free play: every level stays open to fight again, and every fighter is still for sale.", 22f, Ui.Top,
            new Vector2(0f, -232f), new Vector2(660f, 60f), color: MenuStyle.Muted);
        MenuStyle.Button(card, "Continue", "CONTINUE", Ui.Bottom, new Vector2(0f, 50f), WideButton, () => gm.ClosingPanel(1)).firstFocus = true;
        return panel;
    }

    static GameObject BuildRateUs(Transform canvas, GameManager gm)
    {
        var panel = EndCard(canvas, "Rate Us Panel", "ENJOYING TEN BLOCKS?", Ui.AccentColour, out var card);
        Ui.Label(card, "Ask", "Would you rate the game? We will not ask again.", 26f, Ui.Top, new Vector2(0f, -142f), new Vector2(600f, 80f));
        MenuStyle.Button(card, "Rate", "RATE NOW", Ui.Bottom, new Vector2(-130f, 56f), new Vector2(220f, 64f), () => gm.RateUsPanel(1));
        // The refusal takes the first focus, so a reflex Enter does not accept the request.
        MenuStyle.Button(card, "Later", "NO, THANKS", Ui.Bottom, new Vector2(130f, 56f), new Vector2(220f, 64f), () => gm.RateUsPanel(2), "buttonDark").firstFocus = true;
        return panel;
    }

    static GameObject BuildLevelFailed(Transform canvas, GameManager gm)
    {
        var panel = EndCard(canvas, "Level Failed Panel", "LEVEL FAILED", new Color(0.9f, 0.25f, 0.2f), out var card, height: 400f);
        // Survival hides this row through its root and shows the run's score in its place, so the
        // field must be set before BuildSurvival runs.
        gm.failedFigures = FightFiguresRow.Build(card, MenuStyle.Muted);
        MenuStyle.Button(card, "Retry", "PLAY AGAIN", Ui.Top, new Vector2(0f, -236f), WideButton, () => gm.LevelFailedPanel(2), fontSize: 30f).firstFocus = true;
        ReplayButtons(card, gm, -320f, withMenu: () => gm.LevelFailedPanel(1));
        return panel;
    }

    /// <summary>
    /// A row of the end card: watch the fight just ended again, save its replay for good, and either
    /// play again (a won card) or go to the menu (a lost one, whose main button already plays again).
    /// </summary>
    static void ReplayButtons(Transform card, GameManager gm, float y, Action? withMenu = null)
    {
        // Columns stand 236 apart, leaving gaps of 16 between buttons 220 wide. Three of them span
        // 692 of the card's 760.
        var size = new Vector2(220f, 58f);
        // Without a menu action the pair takes the middle and right columns (0 and 236); with one
        // it takes the left and middle (-236 and 0), and MENU gets the right.
        MenuStyle.Button(card, "Watch Replay", "WATCH REPLAY", Ui.Top, new Vector2(withMenu is null ? 0f : -236f, y), size, gm.WatchReplay, "buttonDark", 22f);
        MenuStyle.Button(card, "Keep Replay", "SAVE REPLAY", Ui.Top, new Vector2(withMenu is null ? 236f : 0f, y), size, gm.KeepReplay, "buttonDark", 22f);
        if (withMenu is not null) MenuStyle.Button(card, "Menu", "MENU", Ui.Top, new Vector2(236f, y), size, withMenu, "buttonDark", 22f);
    }

    static GameObject BuildLoading(Transform canvas)
    {
        var panel = Ui.Panel(canvas, "Loading Panel", active: false);
        // Alpha 1, unlike the other backdrops: nothing of the scene may show through while
        // loading.
        Ui.Backdrop(panel.transform, "white", new Color(0.04f, 0.05f, 0.07f, 1f));
        Ui.Label(panel.transform, "Loading", "LOADING…", 40f, Ui.Centre, Vector2.Zero, new Vector2(600f, 80f), bold: true);
        return panel;
    }

    /// <summary>
    /// Shared frame of the won, lost, closing and rating cards. It returns the root, which
    /// GameManager switches on and off, and gives the card through the out parameter as the parent
    /// for the caller's own content.
    /// </summary>
    static GameObject EndCard(Transform canvas, string name, string title, Color titleColour, out Transform card, float height = 380f)
    {
        var panel = Ui.Panel(canvas, name, active: false);
        // The card comes up while the player may still be clicking punches.
        panel.AddComponent<ClickGuard>();
        Ui.Backdrop(panel.transform, "white", new Color(0f, 0f, 0f, 0.55f));
        // BuildSurvival finds this object and its title by the names "Card" and "Title"; renaming
        // either breaks that lookup.
        card = Ui.Image(panel.transform, "Card", "panel", Ui.Centre, Vector2.Zero, new Vector2(760f, height)).transform;
        Ui.Label(card, "Title", title, 44f, Ui.Top, new Vector2(0f, -44f), new Vector2(640f, 60f), bold: true, color: titleColour);
        return panel;
    }
}
