namespace TenBlocks.Game;

/// <summary>
/// While a card covers the fight (the briefing, the pause, an end card, a question), the gang's bars
/// and markers are hidden, so they never show through it.
/// </summary>
public sealed class CardsHideLabels : Behaviour
{
    protected override void LateUpdate()
    {
        var gm = GameManager.instance;
        if (gm is null || World.Current.FindSystem<WorldLabelSystem>() is not { } labels) return;
        labels.Hidden = Covers(gm.introductionPanel) || Covers(gm.pausePanel) || Covers(gm.levelCompletePanel)
            || Covers(gm.levelFailedPanel) || Covers(gm.rateUsPanel) || Covers(gm.loadingPanel);
    }

    static bool Covers(GameObject? panel) => panel is not null && panel.activeInHierarchy;
}
