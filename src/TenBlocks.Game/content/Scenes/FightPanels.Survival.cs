namespace TenBlocks.Game.Content.Scenes;

public static partial class FightPanels
{
    /// <summary>
    /// Survival's own words: the wave and the members felled under the clock, and the run's score on
    /// the card that ends it. Hidden unless the fight is a survival run.
    /// </summary>
    public static void BuildSurvival(SurvivalWaves survival, GameManager gm)
    {
        var card = Ui.Image(gm.gamePlayPanel.transform, "Survival card", "panel", Ui.Top, new Vector2(0f, -170f), new Vector2(300f, 44f));
        card.gameObject.AddComponent<LabelKeepOut>();
        survival.hudText = Ui.Label(card.transform, "Survival", "SURVIVAL", 22f, Ui.Centre, Vector2.Zero, new Vector2(290f, 40f), bold: true, color: Ui.AccentColour);
        card.gameObject.SetActive(false);

        // The lost card of a run shows its score where a level's card shows its figures.
        var failed = gm.levelFailedPanel.transform.Find("Card")!;
        survival.cardTitle = failed.Find("Title")!.GetComponent<Text>();
        survival.cardText = Ui.Label(failed, "Survival Score", "", 30f, Ui.Top, new Vector2(0f, -140f), new Vector2(660f, 60f), bold: true);
        survival.cardText.gameObject.SetActive(false);
        survival.cardFigures = gm.failedFigures?.root;
    }
}
