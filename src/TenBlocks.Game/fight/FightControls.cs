namespace TenBlocks.Game;

/// <summary>
/// Desktop comforts of the fight scene: Escape presses the pause button, pauses the briefing too
/// (and resumes from the pause panel), and the pointer is captured only while the fight is on screen.
/// </summary>
public sealed class FightControls : Behaviour
{
    protected override void Update()
    {
        var gm = GameManager.instance;
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            if (gm.gamePlayPanel.activeSelf && gm.isGame) gm.GamePlayPanel(1);
            else if (gm.introductionPanel.activeSelf) gm.PauseBriefing();
            else if (gm.pausePanel.activeSelf) gm.PausePanel(1);
        }
        bool fighting = gm.isGame && gm.gamePlayPanel.activeInHierarchy;
        Cursor.lockState = fighting ? CursorLockMode.Locked : CursorLockMode.None;
        Cursor.visible = !fighting;
    }
}
