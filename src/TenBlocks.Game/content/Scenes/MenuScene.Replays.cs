namespace TenBlocks.Game.Content.Scenes;

/// <summary>The replays screen: a card listing the replays folder, with its actions and a delete confirm.</summary>
public static partial class MenuScene
{
    static ReplaysScreen BuildReplays(Transform canvas, MainMenu_Manager m)
    {
        var panel = Ui.Panel(canvas, "Replays Panel", active: false);
        Ui.Backdrop(panel.transform, "white", new Color(0f, 0f, 0f, 0.55f));
        // On the manager, which is always active, so it can open the screen when a watched replay comes back.
        var screen = m.gameObject.AddComponent<ReplaysScreen>();
        screen.panel = panel;
        screen.mainMenuPanel = m.mainMenuPanel;
        var card = MenuStyle.Card(panel.transform, "Replays Card", new Vector2(1180, 660), "REPLAYS").transform;
        // The rows end above the page buttons, which stand over the actions at the card's foot.
        for (int i = 0; i < ReplaysScreen.RowsPerPage; i++)
        {
            int row = i;
            var button = MenuStyle.Button(card, "Replay Row " + (i + 1), " ", Ui.Top, new Vector2(0, -110 - 56 * i), new Vector2(1120, 48), () => screen.Pick(row), "buttonDark", 20f);
            // A row from another release names it too, and still reads on one line inside the row's edges.
            var caption = button.GetComponentInChildren<Text>()!;
            caption.shrinkToFit = true;
            caption.wrap = false;
            caption.GetComponent<UIRect>()!.sizeDelta = new Vector2(-40f, 0f); // stretched over the row, a margin in from each end
            screen.rows.Add(button);
        }
        screen.emptyText = Ui.Label(card, "No Replays", "No replays yet: every fight you play is recorded here.", 26f, Ui.Top, new Vector2(0, -250), new Vector2(1000, 60), color: MenuStyle.Muted);
        screen.pageText = Ui.Label(card, "Page", "", 20f, Ui.Bottom, new Vector2(0, 110), new Vector2(300, 30), color: MenuStyle.Muted);
        MenuStyle.Button(card, "Previous Page", "<", Ui.Bottom, new Vector2(-200, 110), new Vector2(70, 44), () => screen.Page(-1), "buttonDark", 22f);
        MenuStyle.Button(card, "Next Page", ">", Ui.Bottom, new Vector2(200, 110), new Vector2(70, 44), () => screen.Page(1), "buttonDark", 22f);
        screen.watchButton = MenuStyle.Button(card, "Watch", "WATCH", Ui.Bottom, new Vector2(-390, 46), new Vector2(220, 62), screen.Watch);
        screen.keepButton = MenuStyle.Button(card, "Keep", "KEEP", Ui.Bottom, new Vector2(-130, 46), new Vector2(220, 62), screen.Keep, "buttonDark");
        screen.deleteButton = MenuStyle.Button(card, "Delete", "DELETE", Ui.Bottom, new Vector2(130, 46), new Vector2(220, 62), screen.AskDelete, "buttonDark");
        MenuStyle.Button(card, "Replays Back", "BACK", Ui.Bottom, new Vector2(390, 46), new Vector2(220, 62), screen.Back, "buttonDark");

        var confirm = Ui.Panel(panel.transform, "Delete Confirm", active: false);
        Ui.Backdrop(confirm.transform, "white", new Color(0f, 0f, 0f, 0.5f));
        var ask = MenuStyle.Card(confirm.transform, "Delete Card", new Vector2(560, 260), "DELETE THIS REPLAY?").transform;
        MenuStyle.Button(ask, "Delete Yes", "DELETE", Ui.Bottom, new Vector2(-130, 46), new Vector2(220, 62), () => screen.ConfirmDelete(true));
        MenuStyle.Button(ask, "Delete No", "KEEP IT", Ui.Bottom, new Vector2(130, 46), new Vector2(220, 62), () => screen.ConfirmDelete(false), "buttonDark");
        screen.confirmPanel = confirm;
        return screen;
    }
}
