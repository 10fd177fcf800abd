namespace TenBlocks.Game;

/// <summary>
/// Desktop comforts of the fight scene: the pause action (Escape, the pad's Start) or the pad's Back presses the pause button (and resumes from the
/// pause panel), and the pointer is captured only while the fight is on screen.
/// </summary>
public sealed class FightControls : Behaviour
{
    protected override void Update()
    {
        var gm = GameManager.instance;
        var actions = ActionInput.Current;
        if (actions.Down(FighterAction.Pause) || World.Current.Input.GetGamepadButtonDown(GamepadNames.Back))
        {
            if (gm.gamePlayPanel.activeSelf && gm.isGame) gm.GamePlayPanel(1);
            else if (gm.pausePanel.activeSelf) gm.PausePanel(1);
        }
        bool fighting = gm.isGame && gm.gamePlayPanel.activeInHierarchy;
        Cursor.lockState = fighting ? CursorLockMode.Locked : CursorLockMode.None;
        Cursor.visible = !fighting;
    }
}
