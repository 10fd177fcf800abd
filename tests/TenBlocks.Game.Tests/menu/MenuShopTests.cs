/*
 * Exercises the fighter showroom: browsing, buying, choosing, the stat bars and the turning model.
 * One index ties it together, as the roster, the showroom objects, the prices and the names share
 * the same order. Ownership is a number in the store under the fighter's object name, so tests
 * sell or grant a fighter by seeding cash or that key before the menu starts. ShowroomOn then
 * walks to the fighter with Next clicks. A purchase takes two steps, Buy and then a confirmation,
 * and only the second touches the store.
 */
using TenBlocks.Game.Content.Fighters;

namespace TenBlocks.Game.Tests.Menu;

public class MenuShopTests
{
    /// <summary>
    /// Renaming a showroom object would therefore change the key under which its ownership is
    /// saved.
    /// </summary>
    static string Key(int fighter) => FighterRoster.Fighters[fighter].menuObjectName;

    /// <summary>
    /// Counts clicks from fighter 0, so the seeded store must not choose another fighter to open
    /// on. The caller disposes the fixture.
    /// </summary>
    static MenuFixture ShowroomOn(int fighter, Action<SettingsStore>? store = null)
    {
        var f = new MenuFixture(store);
        f.Click("Play");
        for (int i = 0; i < fighter; i++) f.Click("Next Fighter");
        return f;
    }

    [Fact]
    public void Browsing_is_a_ring_and_shows_exactly_one_fighter()
    {
        using var f = ShowroomOn(0);
        var m = f.M;
        f.Click("Previous Fighter");
        // With five fighters, one step back from 0 wraps to 4, and PreviousCar keeps the index
        // just left.
        Assert.Equal((4, 0), (m.currentSelectedCar, m.PreviousCar));
        Assert.Equal([false, false, false, false, true], m.cars.Select(c => c.activeSelf));
        f.Click("Next Fighter");
        Assert.Equal((0, 4), (m.currentSelectedCar, m.PreviousCar));
        Assert.Equal([true, false, false, false, false], m.cars.Select(c => c.activeSelf));
        Assert.Same(m.nextClip, m.audioSource.clip);
    }

    [Fact]
    public void The_showroom_objects_are_the_roster_in_order_and_their_names_are_the_ownership_keys()
    {
        using var f = new MenuFixture();
        // Order matters as much as content, since one index picks the object, its price and its
        // name.
        Assert.Equal(FighterRoster.Fighters.Select(s => s.menuObjectName), f.M.cars.Select(c => c.name));
        Assert.Equal(FighterRoster.Fighters.Select(s => s.price), f.M.carPrice);
        Assert.Equal(FighterRoster.DisplayNames, f.M.names);
    }

    [Fact]
    public void Fighter_0_is_owned_whatever_its_key_holds()
    {
        // 7 is neither 0 nor 1, so the first fighter's state cannot depend on reading a usual
        // flag.
        using var f = ShowroomOn(0, s => s.SetInt(Key(0), 7));
        Assert.True(f.M.playbtn.activeSelf);
        Assert.False(f.M.Buycarbtn.activeSelf || f.M.CarLockImage.activeSelf);
    }

    [Fact]
    public void Too_little_cash_shows_the_message_for_three_seconds_and_writes_nothing()
    {
        // 500 short of the 1500 price.
        using var f = ShowroomOn(3, s => s.SetInt(SavedKeys.Cash, 1000));
        var m = f.M;
        Assert.Equal("1500$", m.carPriceTxt.text);
        f.Click("Buy");
        Assert.Same(m.buttonClick, m.audioSource.clip);
        Assert.True(m.messageTxt.activeSelf);
        // 2.9 and then 0.2 more seconds bracket the three-second limit from both sides.
        f.Host.RunSeconds(2.9);
        Assert.True(m.messageTxt.activeSelf);
        f.Host.RunSeconds(0.2);
        Assert.False(m.messageTxt.activeSelf);
        Assert.Equal(1000, f.Store.GetInt(SavedKeys.Cash));
        Assert.False(f.Store.HasKey(Key(3)));
        Assert.True(m.Buycarbtn.activeSelf && m.CarLockImage.activeSelf);
    }

    [Fact]
    public void A_browse_step_hides_the_message_at_once()
    {
        // No cash is seeded, so Buy leads to the message and not to the question.
        using var f = ShowroomOn(3);
        f.Click("Buy");
        Assert.True(f.M.messageTxt.activeSelf);
        f.Click("Next Fighter");
        Assert.False(f.M.messageTxt.activeSelf);
    }

    [Fact]
    public void Cash_equal_to_the_price_buys_the_fighter_once_confirmed_and_leaves_nothing()
    {
        // The boundary case: 1500 against a price of 1500 must be enough, and 1500 - 1500 leaves
        // 0.
        using var f = ShowroomOn(3, s => s.SetInt(SavedKeys.Cash, 1500));
        var m = f.M;
        f.Click("Buy");
        Assert.True(m.buyConfirmPanel!.activeSelf);
        Assert.Equal(1500, f.Store.GetInt(SavedKeys.Cash)); // nothing spent on one click
        Assert.Contains(m.names[3], m.buyQuestion!.text);
        // The click first waits out the guard on the newly shown question; pressing without that
        // wait could be ignored.
        f.Click("Confirm Buy");
        Assert.False(m.buyConfirmPanel.activeSelf);
        Assert.True(m.ownedMessage!.activeSelf);
        Assert.Equal(m.names[3].ToUpperInvariant() + " IS YOURS", m.ownedText!.text);
        Assert.Equal(0, f.Store.GetInt(SavedKeys.Cash));
        Assert.Equal(1, f.Store.GetInt(Key(3)));
        Assert.Equal("0", m.coinTxt.text);
        Assert.Equal("", m.carPriceTxt.text);
        // Once owned, everything tied to the sale goes away together, and only the play button
        // remains.
        Assert.False(m.CarLockImage.activeSelf || m.cashBG.activeSelf || m.Buycarbtn.activeSelf || m.messageTxt.activeSelf);
        Assert.True(m.playbtn.activeSelf);
        Assert.Same(m.nextClip, m.audioSource.clip);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("escape")]
    [InlineData("enter")]
    public void Declining_the_purchase_keeps_the_cash_and_the_fighter_for_sale(string how)
    {
        // 2000 covers the price, so the question does open and declining it is what keeps the
        // cash.
        using var f = ShowroomOn(3, s => s.SetInt(SavedKeys.Cash, 2000));
        var m = f.M;
        f.Click("Buy");
        switch (how)
        {
            case "click": f.Click("Cancel Buy"); break;
            case "escape": f.Tap(KeyCode.Escape); break;
            default: f.Tap(KeyCode.Return); break; // focus starts on keeping the cash
        }
        Assert.False(m.buyConfirmPanel!.activeSelf);
        Assert.True(m.carSelectionPanel.activeSelf);
        Assert.Equal(2000, f.Store.GetInt(SavedKeys.Cash));
        Assert.False(f.Store.HasKey(Key(3)));
        Assert.True(m.Buycarbtn.activeSelf);
    }

    [Fact]
    public void The_showroom_opens_on_the_chosen_fighter_and_left_and_right_browse()
    {
        // Ownership is seeded along with the choice, because the play button checked below shows
        // for an owned fighter.
        using var f = new MenuFixture(s => { s.SetInt(Key(2), 1); s.SetInt(SavedKeys.CurrentSelectedCar, 2); });
        var m = f.M;
        f.Tap(KeyCode.Return); // PLAY, where focus starts
        Assert.True(m.carSelectionPanel.activeSelf);
        Assert.Equal(2, m.currentSelectedCar);
        Assert.True(m.cars[2].activeSelf && m.playbtn.activeSelf);

        f.Tap(KeyCode.RightArrow);
        Assert.Equal(3, m.currentSelectedCar);
        f.Tap(KeyCode.LeftArrow);
        f.Tap(KeyCode.LeftArrow);
        // 2 goes right to 3, then left twice through 2 to 1; the next right returns to 2, the
        // owned one, so Enter can select it.
        Assert.Equal(1, m.currentSelectedCar);
        Assert.Equal([false, true, false, false, false], m.cars.Select(c => c.activeSelf));
        f.Tap(KeyCode.RightArrow);
        f.Tap(KeyCode.Return); // SELECT on the chosen fighter
        Assert.True(m.levelSelectionPanel.activeSelf);
        Assert.Equal(2, f.Store.GetInt(SavedKeys.CurrentSelectedCar));
    }

    [Fact]
    public void Confirming_fighter_3_stores_it_and_moves_on_to_the_levels()
    {
        // Owned from the start, so Select is available without a purchase.
        using var f = ShowroomOn(3, s => s.SetInt(Key(3), 1));
        var m = f.M;
        Assert.True(m.playbtn.activeSelf);
        f.Click("Select");
        Assert.Equal(3, f.Store.GetInt(SavedKeys.CurrentSelectedCar));
        Assert.True(m.levelSelectionPanel.activeSelf);
        // The model is hidden along with the panel; it is a separate object and would otherwise
        // stay on view behind the levels.
        Assert.False(m.carSelectionPanel.activeSelf || m.cars[3].activeSelf);
        Assert.Same(m.slectionClip, m.audioSource.clip);

        // Back shows the same fighter again with its price state refreshed.
        f.Click("Levels Back");
        Assert.True(m.carSelectionPanel.activeSelf && m.cars[3].activeSelf);
        Assert.Equal(3, m.currentSelectedCar);
        Assert.Equal(m.names[3], m.nameTxt.text);
        Assert.True(m.playbtn.activeSelf);
    }

    [Fact]
    public void The_bars_glide_from_fighter_1_to_fighter_2()
    {
        using var f = ShowroomOn(1);
        var m = f.M;
        // The bars move over time, so they are given two seconds to settle before their start
        // values are read.
        f.Host.RunSeconds(2);
        Assert.Equal(0.3f, m.carSpeed.fillAmount, 0.01f);
        Assert.Equal(0.3f, m.CarAccelaration.fillAmount, 0.01f);
        Assert.Equal(0.4f, m.CarHandling.fillAmount, 0.01f);

        f.Click("Next Fighter");
        // The targets change at once on the click, while the fill follows over later frames.
        Assert.Equal((0.6f, 0.6f, 0.6f), m.StatTargets);
        float mid = m.carSpeed.fillAmount;
        // A couple of frames after the click the bar has left 0.3 but not reached 0.6; a jump
        // straight to the target would fail here.
        Assert.InRange(mid, 0.31f, 0.59f);
        f.Host.RunSeconds(0.2);
        // Using the earlier reading as the lower bound shows that the bar does not fall back, and
        // 0.59 that it is still on its way.
        Assert.InRange(m.carSpeed.fillAmount, mid, 0.59f);
        f.Host.RunSeconds(1.5);
        Assert.Equal(0.6f, m.carSpeed.fillAmount, 0.01f);
        Assert.Equal(0.6f, m.CarAccelaration.fillAmount, 0.01f);
        Assert.Equal(0.6f, m.CarHandling.fillAmount, 0.01f);
    }

    [Fact]
    public void The_shown_fighter_turns_five_degrees_a_second()
    {
        using var f = ShowroomOn(2);
        float before = f.M.cars[2].transform.eulerAngles.Y;
        f.Host.Step(60);
        // Sixty steps make up the one second. DeltaAngle takes the short way round, so a turn from
        // 358 to 3 degrees counts as 5 and not as -355.
        Assert.Equal(5f, FloatMath.DeltaAngle(before, f.M.cars[2].transform.eulerAngles.Y), 0.05f);
    }
}
