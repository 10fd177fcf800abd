/*
 * Runs the showroom around one shared index, currentSelectedCar, which picks the entry in cars,
 * names, carPrice and stats alike, so those lists must keep the same order. Opening or browsing
 * moves the index and ShowSelectedCar redraws the stand, buttons and price from it. Buying goes
 * from BuyCar through the question and BuyConfirm to Buy, which writes ownership and takes the
 * cash. CarSpecification only sets the targets for the stat bars; GlideStatBars moves the bars
 * towards them a little on each call.
 */
using System.Collections;
using System.Globalization;

namespace TenBlocks.Game;

/// <summary>The fighter showroom: browsing in a ring, prices and locks, buying and confirming.</summary>
public sealed partial class MainMenu_Manager
{
    public GameObject? buyConfirmPanel, ownedMessage;
    public Text? buyQuestion, ownedText;
    public Button? buyCancelButton;

    /// <summary>Degrees per second the shown fighter turns on its stand.</summary>
    public const float SpinSpeed = 5f;

    /// <summary>Seconds the not-enough-cash message stays up.</summary>
    public const float MessageSeconds = 3f;

    /// <summary>
    /// Code 1 goes on to the levels and saves the selection; code 3 goes back to the main menu
    /// without saving it. Both hide the fighter as well as the panel, because its model is switched
    /// separately.
    /// </summary>
    public void PlayerSelection_Panel(int code)
    {
        switch (code)
        {
            case 1:
                UI_Sound_Function(slectionClip);
                carSelectionPanel.SetActive(false);
                levelSelectionPanel.SetActive(true);
                cars[currentSelectedCar].SetActive(false);
                Prefs.SetInt(SavedKeys.CurrentSelectedCar, currentSelectedCar);
                break;
            case 2:
                BuyCar();
                break;
            case 3:
                UI_Sound_Function(nextClip);
                carSelectionPanel.SetActive(false);
                mainMenuPanel.SetActive(true);
                cars[currentSelectedCar].SetActive(false);
                break;
            case 4:
                Browse(forward: true);
                break;
            case 5:
                Browse(forward: false);
                break;
        }
    }

    /// <summary>The showroom opens on the fighter the player chose last (one still owned), else the first.</summary>
    void OpenShowroom()
    {
        int chosen = SavedValues.SelectedFighter(cars.Count);
        currentSelectedCar = IsOwned(chosen) ? chosen : 0;
        // ShowSelectedCar only switches one fighter on, so the rest must be switched off first or
        // two could stand there together.
        foreach (var car in cars) car.SetActive(false);
        ShowSelectedCar();
    }

    /// <summary>Left and right on the showroom's buttons browse the fighters; up and down move focus as anywhere.</summary>
    public bool BrowseStep(Vector2 direction)
    {
        // Browsing is refused while the purchase question is open: Buy charges for
        // currentSelectedCar, so moving it would buy a different fighter from the one named. False
        // tells the caller that the step was not used.
        if (direction.X == 0f || buyConfirmPanel is { activeSelf: true }) return false;
        Browse(forward: direction.X > 0f);
        return true;
    }

    void Browse(bool forward)
    {
        UI_Sound_Function(nextClip);
        messageTxt.SetActive(false);
        ownedMessage?.SetActive(false);
        previousCar = currentSelectedCar;
        // The ring closes at both ends: with four fighters last is 3, so forward from 3 gives 0
        // and back from 0 gives 3.
        int last = cars.Count - 1;
        if (forward) currentSelectedCar = currentSelectedCar < last ? currentSelectedCar + 1 : 0;
        else currentSelectedCar = currentSelectedCar == 0 ? last : currentSelectedCar - 1;
        cars[previousCar].SetActive(false);
        ShowSelectedCar();
    }

    /// <summary>Shows the selected fighter on the stand with its buttons, bars and price.</summary>
    void ShowSelectedCar()
    {
        cars[currentSelectedCar].SetActive(true);
        bool owned = IsOwned(currentSelectedCar);
        Buycarbtn.SetActive(!owned);
        playbtn.SetActive(owned);
        CarSpecification();
        CarPrice();
    }

    /// <summary>The first fighter is always there; the others once their key holds 1.</summary>
    bool IsOwned(int index) => index == 0 || Prefs.GetInt(cars[index].name) == 1;

    /// <summary>BUY: with the cash for it, asks first; without, says so.</summary>
    public void BuyCar()
    {
        int price = carPrice[currentSelectedCar];
        // Cash equal to the price is enough; only less than the price brings up the message.
        if (SavedValues.Cash < price)
        {
            UI_Sound_Function(buttonClick);
            StartCoroutine(Message());
            return;
        }
        UI_Sound_Function(buttonClick);
        // Without a question panel the purchase goes through at once.
        if (buyConfirmPanel is null) { Buy(); return; }
        buyQuestion!.text = string.Create(CultureInfo.InvariantCulture, $"Buy {names[currentSelectedCar]} for {price}? You have {SavedValues.Cash}.");
        buyConfirmPanel.SetActive(true);
        // Focus starts on the cancel button, so buying takes a deliberate move to the other one.
        if (buyCancelButton is not null) EventSystem.Focus(buyCancelButton, movePointer: false);
    }

    /// <summary>The purchase question: 1 buys, 2 (or Escape) keeps the cash.</summary>
    public void BuyConfirm(int code)
    {
        // An answer counts only while the question is open, so a repeated call cannot buy twice.
        if (buyConfirmPanel is null || !buyConfirmPanel.activeSelf) return;
        buyConfirmPanel.SetActive(false);
        if (code == 1) Buy();
        else UI_Sound_Function(nextClip);
    }

    void Buy()
    {
        int price = carPrice[currentSelectedCar];
        // The cash is checked again here, before anything is written, since the question may have
        // stood open since BuyCar's check.
        if (SavedValues.Cash < price) return;
        UI_Sound_Function(nextClip);
        // Ownership is stored under the fighter object's name, so renaming that object would lose
        // the purchase. It must be written before CarPrice below, which asks IsOwned whether to
        // show the lock.
        Prefs.SetInt(cars[currentSelectedCar].name, 1);
        SavedValues.AddCash(-price);
        ShowCash();
        Buycarbtn.SetActive(false);
        playbtn.SetActive(true);
        CarPrice();
        StartCoroutine(Owned());
    }

    /// <summary>Says for a moment that the fighter just bought is the player's.</summary>
    IEnumerator Owned()
    {
        if (ownedMessage is null) yield break;
        // Both messages are never left up together: the not-enough-cash one is taken down first.
        messageTxt.SetActive(false);
        ownedText!.text = names[currentSelectedCar].ToUpperInvariant() + " IS YOURS";
        ownedMessage.SetActive(true);
        yield return new WaitForSeconds(MessageSeconds);
        ownedMessage.SetActive(false);
    }

    /// <summary>
    /// Sets the buy and play buttons itself as well as the price and lock, because
    /// LevelSelectionBackBtn calls it without going through ShowSelectedCar.
    /// </summary>
    public void CarPrice()
    {
        if (!IsOwned(currentSelectedCar))
        {
            carPriceTxt.text = carPrice[currentSelectedCar].ToString(CultureInfo.InvariantCulture) + "$";
            CarLockImage.SetActive(true);
            playbtn.SetActive(false);
            Buycarbtn.SetActive(true);
            cashBG.SetActive(true);
        }
        else
        {
            CarLockImage.SetActive(false);
            carPriceTxt.text = "";
            playbtn.SetActive(true);
            Buycarbtn.SetActive(false);
            cashBG.SetActive(false);
        }
        nameTxt.text = names[currentSelectedCar];
    }

    public void CarSpecification()
    {
        // A fighter without a stats entry keeps the previous targets, so the bars stay where they
        // were heading.
        if (currentSelectedCar < 0 || currentSelectedCar >= stats.Count) return;
        (damage, health, power) = stats[currentSelectedCar];
    }

    public IEnumerator Message()
    {
        messageTxt.SetActive(true);
        yield return new WaitForSeconds(MessageSeconds);
        messageTxt.SetActive(false);
    }

    void SpinShownFighter()
    {
        if (currentSelectedCar < 0 || currentSelectedCar >= cars.Count) return;
        cars[currentSelectedCar].transform.Rotate(0f, SpinSpeed * Time.deltaTime, 0f);
    }

    void GlideStatBars()
    {
        // Each call covers a share of the remaining gap: a 0.02 s frame gives t = 0.1, taking a
        // bar at 0.5 with target 1 to 0.55. The cap at 1 keeps frames longer than 0.2 s from
        // overshooting.
        float t = MathF.Min(Time.deltaTime * 5f, 1f);
        carSpeed.fillAmount = FloatMath.Lerp(carSpeed.fillAmount, damage, t);
        CarAccelaration.fillAmount = FloatMath.Lerp(CarAccelaration.fillAmount, health, t);
        CarHandling.fillAmount = FloatMath.Lerp(CarHandling.fillAmount, power, t);
    }
}
