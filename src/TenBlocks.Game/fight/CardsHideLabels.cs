namespace TenBlocks.Game;

/// <summary>
/// The gang's bars and markers show only while the fight's own HUD is up with no card over it: the
/// briefing, the pause, a question, an end card or the closing screen hides them, so they never show
/// through it.
/// </summary>
public sealed class CardsHideLabels : Behaviour
{
    protected override void LateUpdate()
    {
        var gm = GameManager.instance;
        if (gm is null || World.Current.FindSystem<WorldLabelSystem>() is not { } labels) return;
        labels.Hidden = !Shown(gm.gamePlayPanel) || Shown(gm.confirmPanel) || Shown(gm.introductionPanel) || Shown(gm.pausePanel)
            || Shown(gm.levelCompletePanel) || Shown(gm.levelFailedPanel) || Shown(gm.rateUsPanel) || Shown(gm.loadingPanel)
            || Shown(gm.closingPanel);
    }

    static bool Shown(GameObject? panel) => panel is not null && panel.activeInHierarchy;
}
