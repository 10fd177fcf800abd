namespace TenBlocks.Game;

/// <summary>
/// Desktop comforts of the fight scene. The pause action (Escape, the pad's Start) or the pad's Back
/// pauses the fight, also during the briefing, and resumes it; Escape or the pad's B goes back one
/// step on every panel and screen but the end cards. The pointer is captured only while the fight is on screen.
/// </summary>
public sealed class FightControls : Behaviour
{
    bool backPressed;

    protected override void Start() => EventSystem.onBack.AddListener(() => backPressed = true);

    protected override void Update()
    {
        var gm = GameManager.instance;
        var actions = ActionInput.Current;
        bool pause = actions.Down(FighterAction.Pause) || World.Current.Input.GetGamepadButtonDown(GamepadNames.Back);
        // A pad pulled out mid-fight pauses it, as the pad's player can no longer reach the pause button.
        bool padLost = actions.PadLost;
        bool back = backPressed;
        backPressed = false;

        // Any key shows the whole briefing at once, for a player who reads faster than it types.
        if (gm.introductionPanel.activeSelf && !pause && World.Current.Input.AnyKeyDown()) LevelManager.instance.ShowWholeBriefing();

        if (gm.ScreenOpen) { if (back) gm.ScreenBack(); }
        else if (gm.confirmPanel.activeSelf) { if (pause || back) gm.ConfirmPanel(2); }
        else if (gm.pausePanel.activeSelf) { if (pause || back) gm.PausePanel(1); }
        else if (gm.introductionPanel.activeSelf) { if (pause) gm.PauseBriefing(); }
        else if (gm.gamePlayPanel.activeSelf) { if ((pause || padLost) && gm.isGame) gm.GamePlayPanel(1); }
        else if (back) BackFromEndPanel(gm);

        bool fighting = gm.isGame && gm.gamePlayPanel.activeInHierarchy;
        Cursor.lockState = fighting ? CursorLock.Locked : CursorLock.None;
        Cursor.visible = !fighting;
    }

    /// <summary>
    /// Back at the end of a level answers the rating question with no; the end cards themselves stay,
    /// with their replay and next-level buttons, until a button is chosen.
    /// </summary>
    static void BackFromEndPanel(GameManager gm)
    {
        if (gm.rateUsPanel.activeSelf) gm.RateUsPanel(2);
        else if (gm.closingPanel is { activeSelf: true }) gm.ClosingPanel(1);
    }
}
