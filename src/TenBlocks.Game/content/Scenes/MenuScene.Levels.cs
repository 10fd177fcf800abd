/*
 * Builds two hidden menu panels, the pages of level tiles and the loading screen. BuildLevels
 * walks the districts from level 1 and has LevelButton make each tile with two overlaid looks,
 * open and locked, of which one starts active. No saved progress is read here: only level 1 is
 * built open, and the tiles, buttons and cleared marks go into lists on the menu manager, whose
 * methods also answer the presses. Those lists fill in level order, so the order of the loop fixes
 * what an index in them means.
 */
using System.Globalization;
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Content.Scenes;

/// <summary>The level buttons, one per district in pages of two rows of five, and the loading screen.</summary>
public static partial class MenuScene
{
    static void BuildLevels(Transform canvas, MainMenu_Manager m, DistrictCatalog districts)
    {
        var panel = Ui.Panel(canvas, "LevelSelection Panel", active: false);
        m.levelSelectionPanel = panel;
        var t = panel.transform;
        Ui.Backdrop(t, "white", new Color(0.02f, 0.02f, 0.05f, 0.6f));
        MenuStyle.IconButton(t, "Levels Back", "back", Ui.TopLeft, new Vector2(36, -24), 72f, m.LevelSelectionBackBtn);
        Ui.Label(t, "Levels Title", "SELECT LEVEL", 54f, Ui.Top, new Vector2(0, -30), new Vector2(640, 76), bold: true, color: MenuStyle.Accent);
        m.levelHint = Ui.Label(t, "Levels Hint", "Win a level to open the next block.", 24f, Ui.Top, new Vector2(0, -108), new Vector2(900, 34), color: MenuStyle.Muted);

        // The pager has to be set before the loop, which adds each tile to its list.
        m.levelPages = Pages(t, arrowsY: -55f, captionY: -262f);
        for (int level = 1; level <= districts.Count; level++)
        {
            // Cells count from 0, while levels and the catalogue's index count from 1.
            var (column, row) = TilePages.Cell(level - 1);
            // Columns 0 to 4 are centred on column 2, so x runs from -420 to 420; rows 0 and 1 lie
            // at y 40 and -150. Steps of 210 and 190 leave a gap of 20 between tiles of 190 by
            // 170.
            var centre = new Vector2((column - 2) * 210f, 40f - row * 190f);
            var button = LevelButton(t, level, districts[level], centre, m);
            m.levelPages.tiles.Add(button.gameObject);
            // Level 1 is always open; the others wait in the list for their unlock key.
            if (level > 1) m.levelButtons.Add(button);
        }
    }

    /// <summary>
    /// Adds its tile to levelTiles and clearedMarks, where level n lands at index n - 1 if the
    /// lists start empty; levelButtons, filled by the caller from level 2, has it at n - 2. The
    /// level comes in as a parameter, so each press handler captures its own number; a lambda over
    /// the caller's loop variable would see the value left after the last round.
    /// </summary>
    static Button LevelButton(Transform panel, int level, District of, Vector2 centre, MainMenu_Manager m)
    {
        string number = level.ToString(CultureInfo.InvariantCulture);
        string district = of.name.ToUpperInvariant();
        string reward = of.level.levelScore.ToString(CultureInfo.InvariantCulture);
        bool open = level == 1;
        var button = MenuStyle.Button(panel, "Level " + number, "", Ui.Centre, centre, new Vector2(190, 170), () => m.LevelSelectionFunction(level), MenuStyle.LevelSprite);
        button.interactable = open;

        // Each tile names its district and its reward, and says once it has been won.
        var openLook = Ui.Box(button.transform, "Open", Ui.Centre, Vector2.Zero, new Vector2(190, 170));
        openLook.GetComponent<UIRect>()!.Stretch();
        Ui.Label(openLook.transform, "Number", number, 52f, Ui.Top, new Vector2(0, -8), new Vector2(180, 64), bold: true);
        Ui.Label(openLook.transform, "District", district, 17f, Ui.Centre, new Vector2(0, -8), new Vector2(176, 40), bold: true, color: MenuStyle.Accent).shrinkToFit = true;
        var coin = Ui.Image(openLook.transform, "Coin", "coin", Ui.Bottom, new Vector2(-38, 30), new Vector2(24, 24));
        // The coin lies over the tile and must not take the pointer from its button.
        coin.raycastTarget = false;
        Ui.Label(openLook.transform, "Reward", reward, 22f, Ui.Bottom, new Vector2(20, 30), new Vector2(80, 28), TextAlignment.MiddleLeft, bold: true,
            color: new Color(1f, 0.86f, 0.35f));
        var cleared = Ui.Label(openLook.transform, "Cleared", "CLEARED", 15f, Ui.Bottom, new Vector2(0, 6), new Vector2(170, 20), bold: true, color: MenuStyle.Good).gameObject;
        // Starts hidden for each level, as no win is looked up here; clearedMarks is the way back
        // to it.
        cleared.SetActive(false);
        m.clearedMarks.Add(cleared);
        openLook.SetActive(open);

        // The locked look labels the tile as the open one does (its number and district, then that it
        // is locked), and takes the press itself, so a locked level says how to open it.
        var lockedLook = Ui.Image(button.transform, "Locked", "white", Ui.Centre, Vector2.Zero, new Vector2(190, 170), Color.clear).gameObject;
        lockedLook.GetComponent<UIRect>()!.Stretch();
        Ui.Label(lockedLook.transform, "Number", number, 52f, Ui.Top, new Vector2(0, -8), new Vector2(180, 64), bold: true, color: MenuStyle.Muted);
        Ui.Label(lockedLook.transform, "District", district, 17f, Ui.Centre, new Vector2(0, -8), new Vector2(176, 40), bold: true, color: MenuStyle.Muted).shrinkToFit = true;
        var padlock = Ui.Image(lockedLook.transform, "Lock", "lock", Ui.TopRight, new Vector2(-10, -10), new Vector2(36, 36));
        padlock.raycastTarget = false;
        Ui.Label(lockedLook.transform, "Caption", "LOCKED", 18f, Ui.Bottom, new Vector2(0, 16), new Vector2(170, 26), bold: true, color: MenuStyle.Muted);
        var hint = lockedLook.AddComponent<Button>();
        hint.colors = MenuStyle.ButtonColours;
        hint.onClick.AddListener(() => m.LockedLevel(level));
        // The opposite of the open look, so a new tile shows exactly one. Opening a level later
        // means swapping both looks and making the button interactable.
        lockedLook.SetActive(!open);
        m.levelTiles.Add(button);
        return button;
    }

    static void BuildLoading(Transform canvas, MainMenu_Manager m)
    {
        var panel = Ui.Panel(canvas, "Loading Panel", active: false);
        m.loadingPanel = panel;
        var t = panel.transform;
        // Fully opaque, unlike the level panel's 0.6 shade, so the menu does not show through
        // while loading.
        Ui.Backdrop(t, "white", new Color(0.04f, 0.04f, 0.07f, 1f));
        Ui.Label(t, "Loading Title", "TEN BLOCKS", 64f, Ui.Centre, new Vector2(0, 120), new Vector2(800, 90), bold: true, color: MenuStyle.Accent);
        Ui.Label(t, "Loading Text", "LOADING THE STREETS…", 30f, Ui.Centre, new Vector2(0, 20), new Vector2(800, 44), bold: true);
        var fill = Ui.Bar(t, "Loading Bar", Ui.Centre, new Vector2(0, -50), new Vector2(620, 26), MenuStyle.Accent);
        // The fill's parent is the bar's track, dimmed here to 12% white. Neither lookup is
        // checked for null, so Ui.Bar must keep returning a fill whose parent carries an Image.
        fill.transform.parent!.GetComponent<Image>()!.color = new Color(1f, 1f, 1f, 0.12f);
        Ui.Label(t, "Loading Tip", "Tip: wait for an opening, strike, then step back out of reach.", 22f, Ui.Centre, new Vector2(0, -120),
            new Vector2(900, 34), color: MenuStyle.Muted);
        panel.AddComponent<loadingScript>();
        panel.AddComponent<LoadingBar>().fill = fill;
    }
}
