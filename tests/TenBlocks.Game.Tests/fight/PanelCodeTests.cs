/*
 * Checks what the game manager's panel methods do with a button code: which codes leave the fight,
 * which do nothing, and which open the rating page. The theories name the method as a string;
 * ShowPanel brings its panel up and Press sends the code. Between the two the click sound is
 * stopped and the advert calls are cleared, so what is checked afterwards comes from the press.
 * Other tests cover the briefing's codes and the brains that the start button wakes.
 */
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Fight;

public class PanelCodeTests
{
    /// <summary>Puts the scene in the state where the panel's buttons can be pressed.</summary>
    static GameObject ShowPanel(FightFixture f, string op)
    {
        var gm = f.Gm;
        // Code 1 starts the fight, so the cases share one running state before their panel comes
        // up.
        gm.IntroductionPanel(1);
        switch (op)
        {
            // Pausing goes through the game's own method because that also stops time. The end
            // panels are only switched on, so time goes on at scale 1 and no win or loss is played
            // out.
            case nameof(GameManager.PausePanel): gm.GamePlayPanel(1); return gm.pausePanel;
            case nameof(GameManager.LevelCompletePanel): gm.gamePlayPanel.SetActive(false); gm.levelCompletePanel.SetActive(true); return gm.levelCompletePanel;
            case nameof(GameManager.LevelFailedPanel): gm.gamePlayPanel.SetActive(false); gm.levelFailedPanel.SetActive(true); return gm.levelFailedPanel;
            case nameof(GameManager.RateUsPanel): gm.gamePlayPanel.SetActive(false); gm.rateUsPanel.SetActive(true); return gm.rateUsPanel;
            // A name not listed gets the play panel here, but Press throws for it.
            default: return gm.gamePlayPanel;
        }
    }

    static void Press(GameManager gm, string op, int code)
    {
        switch (op)
        {
            case nameof(GameManager.PausePanel):
                // Not every code brings up the question, so it is answered only when its panel is
                // open; an unbound code passes straight through.
                gm.PausePanel(code);
                // Leaving the fight asks first; the player says yes.
                if (gm.confirmPanel.activeSelf) gm.ConfirmPanel(1);
                break;
            case nameof(GameManager.LevelCompletePanel): gm.LevelCompletePanel(code); break;
            case nameof(GameManager.LevelFailedPanel): gm.LevelFailedPanel(code); break;
            case nameof(GameManager.RateUsPanel): gm.RateUsPanel(code); break;
            default: throw new ArgumentOutOfRangeException(nameof(op), op);
        }
    }

    /// <summary>
    /// The columns after the code are the build index of the scene loaded, the click, the time
    /// scale right after the press and the advert calls in order. Scene 1 is a new fight and scene
    /// 0 the menu; an empty advert string splits into no calls. Leaving for the menu from pause
    /// keeps time at 0, while a replay from there sets it back to 1.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameManager.PausePanel), 2, 1, true, 1f, "")]
    [InlineData(nameof(GameManager.PausePanel), 3, 0, true, 0f, "HideBanner,ShowInterstitial")]
    [InlineData(nameof(GameManager.LevelCompletePanel), 1, 0, true, 1f, "HideBanner,ShowInterstitial")]
    [InlineData(nameof(GameManager.LevelCompletePanel), 2, 1, true, 1f, "")]
    [InlineData(nameof(GameManager.LevelCompletePanel), 3, 0, true, 1f, "HideBanner,ShowInterstitial")]
    [InlineData(nameof(GameManager.LevelFailedPanel), 1, 0, true, 1f, "HideBanner,ShowInterstitial")]
    [InlineData(nameof(GameManager.LevelFailedPanel), 2, 1, true, 1f, "")]
    public void Leaving_buttons_hide_their_panel_show_loading_and_load_the_scene(string op, int code, int scene, bool click, float timeScale, string ads)
    {
        using var f = new FightFixture(level: 3);
        var gm = f.Gm;
        var panel = ShowPanel(f, op);
        gm.audioSource!.Stop();
        f.Ads.Calls.Clear();

        Press(gm, op, code);
        // An advert card may come only on the way back to the menu, never before a fight.
        Assert.Equal(ads.Split(',', StringSplitOptions.RemoveEmptyEntries), f.Ads.Calls);
        Assert.Equal(click, gm.audioSource.isPlaying);
        Assert.False(panel.activeSelf);
        Assert.True(gm.loadingPanel.activeSelf);
        Assert.Equal(timeScale, Time.timeScale);
        // The pause flag stays set on the manager being left, even for the replay that sets time
        // running again.
        if (op == nameof(GameManager.PausePanel)) Assert.True(gm.isPassued);
        // Codes 1 and 3 of the level complete panel load the same scene; the stored panel name is
        // what tells them apart.
        Assert.Equal(op == nameof(GameManager.LevelCompletePanel) && code == 3 ? SavedKeys.CarSelectionPanel : "", Prefs.GetString(SavedKeys.Panel));

        // The press only asks for the scene; a frame has to pass before it is the active one.
        f.Host.Step();
        Assert.Equal(scene, f.ActiveScene.buildIndex);
        Assert.Equal(3, Prefs.GetInt(SavedKeys.Level)); // a replay sets up the same level again
        if (scene == 1)
        {
            // After one more frame the fixture must give a different manager, which shows that the
            // fight was built anew. Index 2 is level 3.
            f.Host.Step();
            Assert.NotSame(gm, f.Gm);
            Assert.Same(f.Levels.levels[2], f.Gm.levelObject);
            Assert.True(f.Gm.introductionPanel.activeSelf);
        }
        else Assert.NotNull(GameObject.Find("Menu"));
    }

    /// <summary>
    /// The last column is the click: the pause panel stays silent on a code it does not know, while
    /// the end panels and the rating question click all the same.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameManager.PausePanel), 0, false)]
    [InlineData(nameof(GameManager.PausePanel), 4, false)]
    [InlineData(nameof(GameManager.LevelCompletePanel), 0, true)]
    [InlineData(nameof(GameManager.LevelCompletePanel), 5, true)]
    [InlineData(nameof(GameManager.LevelFailedPanel), 3, true)]
    [InlineData(nameof(GameManager.LevelFailedPanel), -1, true)]
    [InlineData(nameof(GameManager.RateUsPanel), 3, true)]
    [InlineData(nameof(GameManager.RateUsPanel), 0, true)]
    public void Unbound_codes_do_nothing_but_the_end_panels_click(string op, int code, bool click)
    {
        using var f = new FightFixture(level: 1);
        var gm = f.Gm;
        var panel = ShowPanel(f, op);
        gm.audioSource!.Stop();
        f.Ads.Calls.Clear();
        // Taken after the panel is up, since pausing has already changed the time scale; the press
        // must leave both values as it found them.
        float scale = Time.timeScale, volume = AudioListener.volume;

        Press(gm, op, code);
        // Two frames give a scene load time to show, which the check on the manager below would
        // catch.
        f.Host.Step(2);
        Assert.Equal(click, gm.audioSource.isPlaying);
        Assert.Empty(f.Ads.Calls);
        Assert.Empty(f.Opener.Opened);
        Assert.True(panel.activeSelf);
        Assert.False(gm.loadingPanel.activeSelf);
        Assert.Equal((scale, volume), (Time.timeScale, AudioListener.volume));
        Assert.Same(gm, GameManager.instance);
        // On the rating panel an unknown code is neither yes nor no, so the question must not be
        // stored as answered.
        Assert.False(Prefs.HasKey(SavedKeys.RateDone));
    }

    [Fact]
    public void Codes_other_than_one_leave_the_briefing_and_the_fight_alone()
    {
        using var f = new FightFixture(level: 1);
        var gm = f.Gm;
        foreach (int code in new[] { 0, 2, 3 }) gm.IntroductionPanel(code);
        Assert.Equal((false, true), (gm.isGame, gm.introductionPanel.activeSelf));
        Assert.False(gm.audioSource!.isPlaying);

        gm.intro(); // leaves the briefing without starting the fight
        Assert.Equal((false, false, true), (gm.isGame, gm.introductionPanel.activeSelf, gm.gamePlayPanel.activeSelf));
        foreach (int code in new[] { 0, 2 }) gm.GamePlayPanel(code);
        Assert.Equal((true, false, 1f), (gm.gamePlayPanel.activeSelf, gm.pausePanel.activeSelf, Time.timeScale));
        Assert.DoesNotContain("ShowInterstitial", f.Ads.Calls);
    }

    [Fact]
    public void The_start_button_wakes_the_brains_of_the_present_gang_only()
    {
        using var f = new FightFixture(level: 1);
        // Brain may add a component, so ToList makes it run here, before the start button looks
        // for brains to wake.
        var present = f.EnemiesOf(0).Select(Brain).ToList();
        var waiting = f.EnemiesOf(1).Select(Brain).ToList();
        Assert.All(present.Concat(waiting), b => Assert.False(b.enabled));

        f.PressStart();
        Assert.True(f.Gm.isGame);
        Assert.All(present, b => Assert.True(b.enabled));
        Assert.All(waiting, b => Assert.False(b.enabled));
        Assert.Equal((false, true), (f.Gm.introductionPanel.activeSelf, f.Gm.gamePlayPanel.activeSelf));
    }

    /// <summary>The gang member's brain, dormant as the scene has it (stand-ins get one added).</summary>
    static EnemyAI_2 Brain(GameObject enemy)
    {
        if (enemy.GetComponent<EnemyAI_2>() is { } ai) return ai;
        ai = enemy.AddComponent<EnemyAI_2>();
        // An added component starts enabled, so it is switched off to match a dormant member;
        // otherwise the check before the start would fail.
        ai.enabled = false;
        return ai;
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_rate_panel_opens_the_rating_page_or_not_and_gives_way_to_level_complete_for_good(int code, bool opens)
    {
        using var f = new FightFixture(level: 1);
        // The address has to be stored before the code is sent, as code 1 is expected to open
        // exactly this one.
        Prefs.SetString(GameSettings.RateAddressKey, "https://games.example/ten-blocks");
        var gm = f.Gm;
        ShowPanel(f, nameof(GameManager.RateUsPanel));
        gm.audioSource!.Stop();

        gm.RateUsPanel(code);
        Assert.True(gm.audioSource.isPlaying);
        Assert.Equal((false, true), (gm.rateUsPanel.activeSelf, gm.levelCompletePanel.activeSelf));
        // A "no" is as final as a rating.
        Assert.Equal(1, Prefs.GetInt(SavedKeys.RateDone));
        if (opens) Assert.Equal("https://games.example/ten-blocks", Assert.Single(f.Opener.Opened));
        else Assert.Empty(f.Opener.Opened);
        // Nothing may be refused either: with code 2 this shows that no page was even tried.
        Assert.Empty(f.Opener.Refused);
    }
}
