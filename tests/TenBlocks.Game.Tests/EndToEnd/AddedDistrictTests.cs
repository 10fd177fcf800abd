using TenBlocks.Game.Content.Checks;
using TenBlocks.Game.Content.Enemies;
using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Content.Levels.Districts;
using TenBlocks.Game.Tests.Menu;
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.EndToEnd;

/// <summary>
/// A district made here, in one record, and added to the city's table as its eleventh level: the
/// menu offers it locked until level 10 is won, the fight builds and plays it, and winning it ends
/// the story where winning level 10 no longer does.
/// </summary>
public class AddedDistrictTests
{
    static Color C(string hex) => Color.FromHex(hex);

    static readonly District Canal = new(
        plan: new(name: "Canal Locks",
            character: "Lock gates and narrow boats between brick mills.",
            size: 96, streetsX: [-18, 16], streetsZ: [-16, 18], roadWidth: 11, ground: C("857C70"),
            style: new(walls: [C("7B4B3A"), C("5E5048"), C("8C6A52")], roofs: [C("3A302C")],
                windows: ["bricks", "windows"], minHeight: 7, maxHeight: 15, lotWidth: 10),
            westStyle: null,
            streetProps: [PropKind.Bollard, PropKind.Bench, PropKind.LampPost], parkedCars: 3,
            squareProps: [new(PropKind.Crate, position: new(9, -8), yaw: 0, C("808080"))]),
        level: new(time: 200, waves: 1, levelScore: 400,
            mainString: "One more block: the canal gang waits by the locks.\nGOOD LUCK!"),
        groups: [2, 3],
        light: new("overcast noon", Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)), C("F4F0E8"), 0.9f, C("8C96A0"), C("50504C"),
            C("B8BEC4"), 35f, 140f, C("7088A0"), C("C4CCD2"), 0.8f, C("E8EAEC"), 0.5f, lampsLit: false),
        ground: "cobbles",
        pieces: new(Headwear.Cap, [C("004D40")], [C("263238")]),
        gangNames: ["Lockkeeper", "Towpath", "Barge", "Sluice", "Paddle", "Mooring", "Wharf", "Tiller", "Narrowboat"]);

    static readonly DistrictCatalog Eleven = City.Districts.With(Canal);

    static void AllWonUpTo(SettingsStore store, int level)
    {
        for (int k = 0; k < level; k++) store.SetInt(SavedKeys.LevelUnlock(k), 1);
    }

    [Fact]
    public void The_added_district_passes_the_content_check_and_is_laid_out_beside_the_others()
    {
        using var host = new HeadlessHost();
        Assert.Empty(ContentCheck.All(Eleven));
        var layout = Eleven.Layout(11);
        Assert.Equal(("Canal Locks", 11), (layout.name, layout.level));
        Assert.Equal(10 * DistrictGenerator.DistrictSpacing, layout.origin.X);
        // The city's own ten are laid out as they always are, and its table keeps ten.
        Assert.Equal(City.Districts.Layout(10).buildings, Eleven.Layout(10).buildings);
        Assert.Equal(City.Districts.Layout(10).props, Eleven.Layout(10).props);
        Assert.Equal(10, City.Districts.Count);
    }

    [Fact]
    public void Another_level_in_a_district_already_there_is_one_row()
    {
        using var host = new HeadlessHost();
        var again = City.Districts.With(OldTown.District with
        {
            level = new(time: 240, waves: 2, levelScore: 300, mainString: "Back to the old square: they have brought friends.\nGOOD LUCK!"),
            groups = [3, 4, 4],
        });
        Assert.Empty(ContentCheck.All(again));
        var layout = again.Layout(11);
        Assert.Equal(("Old Town", 3, 2), (layout.name, layout.groups.Count, layout.wavePoints.Count));
        Assert.Equal(City.Districts.Layout(3).roads, layout.roads);
        // Only the same district may come back under its name.
        var impostor = City.Districts.With(Canal with { plan = Canal.plan with { name = "Old Town" } });
        Assert.Contains("district names are distinct: two districts called Old Town", ContentCheck.All(impostor));
    }

    [Fact]
    public void The_level_select_pages_to_the_eleventh_which_stays_locked_until_level_ten_is_won()
    {
        using (var locked = new MenuFixture(s => AllWonUpTo(s, 9), districts: Eleven))
        {
            var m = locked.M;
            Assert.Equal(11, m.levelTiles.Count);
            Assert.False(m.levelTiles[10].interactable);
            locked.Click("Play");
            locked.Click("Select");
            // Level 10 is the one to play next: its page, the first.
            Assert.Equal(0, m.levelPages!.page);
            Assert.False(m.levelTiles[10].gameObject.activeSelf);
            Assert.Equal("PAGE 1 OF 2", m.levelPages.caption!.text);
            locked.Click(m.levelPages.next!.gameObject);
            Assert.True(m.levelTiles[10].gameObject.activeSelf);
            Assert.False(m.levelTiles[0].gameObject.activeSelf);
            locked.Click("Level 11");
            Assert.False(locked.Store.HasKey(SavedKeys.Level));
            Assert.Equal("Level 11 is locked: win level 10 to open it.", m.levelHint!.text);
            locked.Tap(KeyCode.PageUp);
            Assert.True(m.levelTiles[0].gameObject.activeSelf);
        }

        using var open = new MenuFixture(s => AllWonUpTo(s, 10), districts: Eleven);
        Assert.True(open.M.levelTiles[10].interactable);
        open.M.ShowSurvivalTiles();
        Assert.True(open.M.survivalTiles[9].button.interactable); // surviving a district needs its level won
        Assert.False(open.M.survivalTiles[10].button.interactable);
        // Survival's tiles page the same way.
        open.M.survivalPages!.Show(1);
        Assert.Equal((false, true), (open.M.survivalTiles[0].button.gameObject.activeSelf, open.M.survivalTiles[10].button.gameObject.activeSelf));
        open.Click("Play");
        open.Click("Select");
        // The level select opens on the page of the level to play next, with focus on it.
        Assert.Equal(1, open.M.levelPages!.page);
        open.Tap(KeyCode.Return);
        Assert.Equal(11, open.Store.GetInt(SavedKeys.Level));
    }

    [Fact]
    public void Winning_level_ten_now_opens_the_eleventh_and_leads_straight_on_to_it()
    {
        using var f = new FightFixture(level: 10, districts: Eleven);
        var first = f.Gm;
        f.PressStart();
        for (int g = 0; g < f.Levels.waves; g++)
        {
            f.Clear(g);
            f.RunUntil(() => f.Gm.wave == g + 1 && !f.Gm.onetime, 6, $"wave change {g + 1}");
        }
        f.Clear(f.Levels.waves);
        f.RunUntil(() => f.Gm.ShowsWinCard, 10, "the card after the win");

        Assert.False(f.Gm.closingPanel!.activeSelf, "level 10 is no longer the last");
        Assert.Equal(0, Prefs.GetInt(SavedKeys.GameFinished));
        Assert.Equal(1, Prefs.GetInt(SavedKeys.LevelUnlock(9)));
        Assert.True(f.Gm.nextLevelButton!.activeSelf);
        f.Click(FightFixture.ButtonOn(f.Gm.levelCompletePanel, f.Gm.nextLevelButton.name));
        f.RunUntil(() => Object.Exists(GameManager.instance) && GameManager.instance != first, 5, "the next fight loads");
        f.Step();
        Assert.Equal(11, Prefs.GetInt(SavedKeys.Level));
        Assert.Equal("Level 11", f.Gm.levelObject!.name);
        Assert.Equal(200, f.Levels.time);
        Assert.Equal(Canal.gangNames, f.Gm.enemynames);
    }

    [Fact]
    public void The_bot_wins_the_eleventh_from_the_menu_and_its_first_win_ends_the_story()
    {
        using var f = new GameLoopFixture(s => AllWonUpTo(s, 10), districts: Eleven);
        f.Click(f.Menu.mainMenuPanel, "Play");
        f.Click(f.Menu.carSelectionPanel, "Select");
        f.Click(f.Menu.levelSelectionPanel, "Level 11");
        f.WaitForFight();
        Assert.Equal("Level 11", f.Gm.levelObject!.name);
        f.PlayToTheEnd(seconds: LevelManager.instance.time + 10);

        Assert.True(f.Gm.closingPanel!.activeSelf, "the closing screen after the last level's first win");
        Assert.Equal(1, f.Store.GetInt(SavedKeys.LevelUnlock(10)));
        Assert.Equal(400, f.Store.GetInt(SavedKeys.Cash));
        f.Click(f.Gm.closingPanel, "Continue");
        Assert.False(f.Gm.nextLevelButton!.activeSelf);
    }
}
