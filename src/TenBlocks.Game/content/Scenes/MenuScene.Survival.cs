/*
 * Builds the survival panel from the district catalogue and hands its parts to the menu manager.
 * BuildSurvival makes the panel and its pager, then asks SurvivalTile for one tile per district. A
 * tile is a button carrying two layers that fill it, one for an open district and one for a locked
 * one. Each tile joins the manager's list and the pager's list in the same pass, so index level -
 * 1 is the same district in both.
 */
using System.Globalization;
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Content.Scenes;

/// <summary>The survival screen: one tile per district in pages of two rows of five, as the level buttons are.</summary>
public static partial class MenuScene
{
    static void BuildSurvival(Transform canvas, MainMenu_Manager m, DistrictCatalog districts)
    {
        var panel = Ui.Panel(canvas, "Survival Panel", active: false);
        m.survivalPanel = panel;
        var t = panel.transform;
        Ui.Backdrop(t, "white", new Color(0.02f, 0.02f, 0.05f, 0.6f));
        MenuStyle.IconButton(t, "Survival Back", "back", Ui.TopLeft, new Vector2(36, -24), 72f, m.SurvivalBack);
        Ui.Label(t, "Survival Title", "SURVIVAL", 54f, Ui.Top, new Vector2(0, -30), new Vector2(640, 76), bold: true, color: MenuStyle.Accent);
        m.survivalHint = Ui.Label(t, "Survival Hint", "Endless waves in a district you have cleared. Your best: members felled, then time.", 24f,
            Ui.Top, new Vector2(0, -108), new Vector2(1100, 34), color: MenuStyle.Muted);

        // The arrows' -55 is midway between the two rows of tiles, centred at 50 and -160.
        m.survivalPages = Pages(t, arrowsY: -55f, captionY: -282f);
        for (int level = 1; level <= districts.Count; level++)
        {
            // Levels count from 1, cells from 0. Taking 2 from the column centres five columns on
            // the panel: 0 to 4 stand at x = -460, -230, 0, 230 and 460.
            var (column, row) = TilePages.Cell(level - 1);
            var centre = new Vector2((column - 2) * 230f, 50f - row * 210f);
            var tile = SurvivalTile(t, level, districts[level], centre, m);
            m.survivalTiles.Add(tile);
            m.survivalPages.tiles.Add(tile.Item1.gameObject);
        }
    }

    static (Button, Text, GameObject, GameObject) SurvivalTile(Transform panel, int level, District district, Vector2 centre, MainMenu_Manager m)
    {
        string number = level.ToString(CultureInfo.InvariantCulture);
        var size = new Vector2(210, 180);
        // The level is a parameter here, so each tile's handlers keep their own number. A lambda
        // written in the caller's for loop would share its variable and see districts.Count + 1
        // after the loop.
        var button = MenuStyle.Button(panel, "District " + number, "", Ui.Centre, centre, size, () => m.StartSurvival(level), MenuStyle.LevelSprite);
        button.interactable = false;

        var open = Ui.Box(button.transform, "Open", Ui.Centre, Vector2.Zero, size);
        open.GetComponent<UIRect>()!.Stretch();
        Ui.Label(open.transform, "Number", number, 52f, Ui.Top, new Vector2(0, -14), new Vector2(200, 64), bold: true);
        var name = Ui.Label(open.transform, "Name", district.name.ToUpperInvariant(), 20f, Ui.Centre, new Vector2(0, -12), new Vector2(196, 30), bold: true, color: MenuStyle.Accent);
        name.shrinkToFit = true;
        var best = Ui.Label(open.transform, "Best", "", 18f, Ui.Bottom, new Vector2(0, 16), new Vector2(196, 28), color: MenuStyle.Muted);
        best.shrinkToFit = true;

        var locked = Ui.Image(button.transform, "Locked", "white", Ui.Centre, Vector2.Zero, size, Color.clear).gameObject;
        locked.GetComponent<UIRect>()!.Stretch();
        Ui.Label(locked.transform, "Number", number, 52f, Ui.Top, new Vector2(0, -14), new Vector2(200, 64), bold: true, color: MenuStyle.Muted);
        var padlock = Ui.Image(locked.transform, "Lock", "lock", Ui.TopRight, new Vector2(-10, -10), new Vector2(40, 40));
        padlock.raycastTarget = false;
        Ui.Label(locked.transform, "Caption", "WIN LEVEL " + number, 18f, Ui.Bottom, new Vector2(0, 16), new Vector2(196, 28), bold: true, color: MenuStyle.Muted);
        // The tile's own button starts non-interactable, so the locked layer has a button of its
        // own: a click there calls LockedSurvival instead of StartSurvival.
        var hint = locked.AddComponent<Button>();
        hint.colors = MenuStyle.ButtonColours;
        hint.onClick.AddListener(() => m.LockedSurvival(level));
        return (button, best, open, locked);
    }
}
