/*
 * Builds the text and button action of each house advert from saved progress, the rosters and the
 * current bindings. HouseAds asks for a card or banner promotion when one is to show, keeps it,
 * and runs its Go action only if the player presses the button. The GoTo methods therefore look at
 * the active scene at press time, not when the text was made. Outside the menu, fighter and level
 * buttons save their target first and then load a scene.
 */
using System.Globalization;
using TenBlocks.Game.Content.Fighters;
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Platform;

/// <summary>
/// The house adverts' promotions, taken in turn: a fighter not yet bought (to the showroom), the
/// furthest open level (to the fight), and a control tip in the player's own bindings (to the
/// controls screen). Each button leads there from the menu or from a fight.
/// </summary>
public sealed class HousePromotions : IHousePromotions
{
    /// <summary>
    /// A banner tip moves only tipTurn, so banners never disturb the order of card kinds; cards and
    /// banners share one run of tips.
    /// </summary>
    int turn, tipTurn;

    /// <summary>Before any game runs (or after it), the advert names the game and leads nowhere.</summary>
    static readonly HousePromotion Plain = new("TEN BLOCKS", "Ten districts. One fighter.", "", "PLAY", () => { });

    public HousePromotion ForCard()
    {
        if (!World.HasCurrent) return Plain;
        // A kind with nothing to offer still uses up its turn. With every fighter bought and turn
        // at 0, Fighter gives null, Level is shown, and turn is left at 2 for a tip.
        for (int i = 0; i < 3; i++)
        {
            var p = (turn++ % 3) switch { 0 => Fighter(), 1 => Level(), _ => Tip() };
            if (p is not null) return p;
        }
        return Tip();
    }

    public HousePromotion ForBanner() => World.HasCurrent ? Tip() : Plain;

    static HousePromotion? Fighter()
    {
        foreach (var f in FighterRoster.Fighters)
        {
            // Index 0 is never advertised, and a stored 1 under the fighter's menu object name
            // counts as bought.
            if (f.index == 0 || Prefs.GetInt(f.menuObjectName) == 1) continue;
            string price = f.price.ToString(CultureInfo.InvariantCulture);
            return new HousePromotion($"MEET {f.displayName.ToUpperInvariant()}", $"{f.displayName} waits in the showroom for {price}$.",
                "Win levels for cash and take a stronger fighter to the streets.", "SEE IN THE SHOWROOM", () => GoToFighter(f.index));
        }
        return null;
    }

    static HousePromotion? Level()
    {
        // Unlock keys count from zero: key 0 opens level 2. With keys 0 and 1 set and key 2 not,
        // this stops at 3; a gap ends the search.
        int open = 1;
        while (open < SavedValues.LastLevel && Prefs.GetInt(SavedKeys.LevelUnlock(open - 1)) == 1) open++;
        if (DistrictCatalog.InPlay.Find(open)?.level is not { } row) return null;
        string n = open.ToString(CultureInfo.InvariantCulture);
        return new HousePromotion($"LEVEL {n} IS OPEN", $"Block {n} pays {row.levelScore.ToString(CultureInfo.InvariantCulture)}$ to the fighter who clears it.",
            "The gang is already waiting in the street.", $"PLAY LEVEL {n}", () => GoToLevel(open));
    }

    HousePromotion Tip()
    {
        // Names are read now, so a tip already showing keeps its old text after a rebind or device
        // change.
        var bindings = ActionInput.Current.Bindings;
        bool pad = ActionInput.Current.LastDevice == InputDevice.Gamepad;
        string Name(FighterAction a) => pad ? BindingNames.Pad(bindings[a].Pad) : BindingNames.Key(bindings[a].Key);
        var tips = new[]
        {
            $"Throw a star with {Name(FighterAction.Throw)}: it stuns a gang member for two seconds.",
            $"Roll out of a crowd with {Name(FighterAction.Roll)}, then strike the one who follows.",
            $"Finish a combination with a strong attack on {Name(FighterAction.StrongAttack)}.",
        };
        return new HousePromotion("FIGHTING TIP", tips[tipTurn++ % tips.Length], "Every key and button can be changed on the controls screen.",
            "SEE THE CONTROLS", GoToControls);
    }

    static bool InMenu => SceneManager.GetActiveScene().buildIndex == SceneIndex.Menu && Object.Exists(MainMenu_Manager.instance);
    static bool InFight => SceneManager.GetActiveScene().buildIndex == SceneIndex.Fight && Object.Exists(GameManager.instance);

    static void GoToFighter(int index)
    {
        if (InMenu) { MainMenu_Manager.instance.ShowFighter(index); return; }
        // Both values must be stored before the load, since this scene's objects cannot pass them
        // on.
        MainMenu_Manager.PendingFighter = index;
        Prefs.SetString(SavedKeys.Panel, SavedKeys.CarSelectionPanel);
        Time.timeScale = 1f;
        SceneManager.LoadScene(SceneIndex.Menu);
    }

    static void GoToLevel(int level)
    {
        Prefs.SetInt(SavedKeys.Level, level);
        Time.timeScale = 1f;
        SceneManager.LoadScene(SceneIndex.Fight);
    }

    static void GoToControls()
    {
        if (InMenu) { MainMenu_Manager.instance.ShowControlsFromAdvert(); return; }
        // In neither scene there is no controls screen to reach, so the press does nothing.
        if (!InFight) return;
        var gm = GameManager.instance;
        if (gm.pausePanel.activeSelf) gm.OpenControls();
        else gm.controlsScreen?.Open(null);
    }
}
