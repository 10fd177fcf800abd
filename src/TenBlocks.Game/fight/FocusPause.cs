namespace TenBlocks.Game;

/// <summary>
/// When the player switches to another window mid-fight, the fight pauses as if the pause button
/// had been pressed, and stays paused until the player resumes; coming back does not resume by itself.
/// </summary>
public sealed class FocusPause : Behaviour
{
    protected override void Update()
    {
        if (Input.windowFocused) return;
        var gm = GameManager.instance;
        if (gm.isGame && gm.gamePlayPanel.activeSelf) gm.GamePlayPanel(1);
    }
}
