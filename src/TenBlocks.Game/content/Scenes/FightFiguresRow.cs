namespace TenBlocks.Game.Content.Scenes;

/// <summary>The end card's four figures side by side: time left, health left, members felled, cash earned.</summary>
public sealed class FightFiguresRow
{
    public Text time = null!, health = null!, felled = null!, cash = null!;
    /// <summary>The row as a whole, switched off where a card shows other words in its place (a survival run's score).</summary>
    public GameObject root = null!;

    public static FightFiguresRow Build(Transform parent, Color cashColour)
    {
        var row = new FightFiguresRow();
        row.root = Ui.Panel(parent, "Figures");
        var card = row.root.transform;
        row.time = Figure(card, "Time Left", "TIME LEFT", -255f, Color.white);
        row.health = Figure(card, "Health Left", "HEALTH LEFT", -85f, Color.white);
        row.felled = Figure(card, "Members Felled", "MEMBERS FELLED", 85f, Color.white);
        row.cash = Figure(card, "Cash Earned", "CASH EARNED", 255f, cashColour);
        return row;
    }

    static Text Figure(Transform card, string name, string caption, float x, Color colour)
    {
        Ui.Label(card, name + " Caption", caption, 18f, Ui.Top, new Vector2(x, -112f), new Vector2(168f, 26f), bold: true, color: MenuStyle.Muted);
        return Ui.Label(card, name, "", 38f, Ui.Top, new Vector2(x, -146f), new Vector2(168f, 50f), bold: true, color: colour);
    }

    public void Show(FightFigures figures)
    {
        time.text = figures.TimeText;
        health.text = figures.HealthText;
        felled.text = figures.FelledText;
        cash.text = figures.CashText;
    }
}
