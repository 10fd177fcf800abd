/*
 * Follows a level from its stored win flag to the hand-over into the fight scene. Wins are put in
 * the store through the fixture's constructor, because they must be there before the menu scene
 * starts. Indexes are offset: LevelUnlock(k) records a win of level k + 1, and levelButtons[k] is
 * the button of level k + 2, so level 1 has no entry there. Choosing an open level writes its
 * number and begins a held load, which the loading panel later releases.
 */
namespace TenBlocks.Game.Tests.Menu;

public class MenuLevelTests
{
    [Theory]
    [InlineData(0)] // level 1 won: the level 2 button
    [InlineData(8)] // level 9 won: the level 10 button
    public void A_won_level_opens_the_next_button_and_no_other(int k)
    {
        using var f = new MenuFixture(s => s.SetInt(SavedKeys.LevelUnlock(k), 1));
        for (int i = 0; i < 9; i++)
        {
            var b = f.M.levelButtons[i];
            bool open = i == k;
            Assert.Equal(open, b.interactable);
            // Child 0 is the tile's open look and child 1 its locked look; one of the two shows at
            // a time.
            Assert.Equal(open, b.transform.GetChild(0).gameObject.activeSelf);
            Assert.Equal(!open, b.transform.GetChild(1).gameObject.activeSelf);
        }
        Assert.Equal("Level " + (k + 2), f.M.levelButtons[k].name);
    }

    [Fact]
    public void Each_tile_names_its_district_and_reward_marks_the_won_levels_and_focus_starts_on_the_next_to_win()
    {
        using var f = new MenuFixture(s => { s.SetInt(SavedKeys.LevelUnlock(0), 1); s.SetInt(SavedKeys.LevelUnlock(1), 1); });
        var m = f.M;
        // Hidden objects are searched too, as the level panel is not open yet. Single throws if a
        // tile has no such text or has two.
        string Text(int level, string part) =>
            m.levelTiles[level - 1].transform.GetChild(0).gameObject.GetComponentsInChildren<Text>(true).Single(t => t.gameObject.name == part).text;
        Assert.Equal(("HARBOUR DOCKS", "100"), (Text(1, "District"), Text(1, "Reward")));
        Assert.Equal(("RAIL YARD", "300"), (Text(10, "District"), Text(10, "Reward")));
        Assert.Equal([true, true, false, false], m.clearedMarks.Take(4).Select(c => c.activeSelf));

        f.Click("Play");
        f.Click("Select");
        f.Tap(KeyCode.Return); // the first open level not yet won: level 3
        Assert.Equal(3, f.Store.GetInt(SavedKeys.Level));
    }

    [Fact]
    public void A_locked_level_button_does_nothing()
    {
        using var f = new MenuFixture();
        f.M.MianMenu_Panel(1);
        f.M.PlayerSelection_Panel(1);
        f.Click("Level 2");
        // Asks for the key itself, since a read of a missing number could pass for a stored one.
        Assert.False(f.Store.HasKey(SavedKeys.Level));
        Assert.True(f.M.levelSelectionPanel.activeSelf);
    }

    [Fact]
    public void Level_6_writes_its_number_and_the_menu_stays_until_the_loading_panel_hands_over()
    {
        // Flag 4 is the win of level 5, which opens level 6.
        using var f = new MenuFixture(s => s.SetInt(SavedKeys.LevelUnlock(4), 1));
        f.Click("Play");
        f.Click("Select");
        // Drops calls recorded on the way here, so the empty check below covers the level click
        // alone.
        f.Ads.Calls.Clear();
        f.Click("Level 6");

        Assert.Equal(6, f.Store.GetInt(SavedKeys.Level));
        Assert.Empty(f.Ads.Calls); // no advert card over the briefing to come
        Assert.True(f.M.loadingPanel.activeSelf);
        Assert.False(f.M.levelSelectionPanel.activeSelf);
        var pending = f.M.Operation;
        Assert.NotNull(pending);
        Assert.False(pending.allowSceneActivation);

        // Loaded but held: the menu keeps running until the hand-over.
        f.Host.Step(30);
        Assert.True(f.OnMenuScene);
        // A load whose activation is held back stops at 0.9 and reaches done only once activation
        // is allowed.
        Assert.Equal(0.9f, pending.progress);

        Assert.True(f.Host.RunUntil(() => !f.OnMenuScene, 3));
        Assert.True(pending.isDone);
        Assert.Equal(SceneIndex.Fight, f.Host.World.Scenes.ActiveScene.buildIndex);
        Assert.NotNull(GameObject.Find(MenuFixture.FightStubName));
    }

    [Fact]
    public void The_hand_over_needs_the_load_to_have_begun()
    {
        using var f = new MenuFixture();
        var handOver = f.M.loadingPanel.GetComponent<loadingScript>()!;
        // No level was chosen, so there is no pending load to release.
        Assert.Throws<InvalidOperationException>(handOver.loadScene);
        Assert.True(f.OnMenuScene);
    }
}
