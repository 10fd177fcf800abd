namespace TenBlocks.Game.Content.Scenes;


/// <summary>The fighter showroom's interface around the turntable.</summary>
public static partial class MenuScene
{
    static void BuildShowroom(Transform canvas, MainMenu_Manager m)
    {
        var panel = Ui.Panel(canvas, "CarSelection Panel", active: false);
        m.carSelectionPanel = panel;
        var t = panel.transform;

        MenuStyle.IconButton(t, "Showroom Back", "back", Ui.TopLeft, new Vector2(36, -24), 72f, () => m.PlayerSelection_Panel(3)).onStep = m.BrowseStep;
        // A plate behind the name keeps it readable over the neon sign.
        Ui.Image(t, "Name Plate", MenuStyle.CardSprite, Ui.Top, new Vector2(0, -14), new Vector2(520, 128)).raycastTarget = false;
        m.nameTxt = Ui.Label(t, "Fighter Name", "", 60f, Ui.Top, new Vector2(0, -22), new Vector2(640, 84), bold: true);
        Ui.Label(t, "Showroom Title", "CHOOSE YOUR FIGHTER", 22f, Ui.Top, new Vector2(0, -104), new Vector2(640, 30), bold: true, color: MenuStyle.Accent);

        var stats = Ui.Image(t, "Stats", MenuStyle.CardSprite, new Vector2(0f, 0.5f), new Vector2(40, -10), new Vector2(330, 250)).transform;
        Ui.Label(stats, "Stats Title", "STATS", 26f, Ui.Top, new Vector2(0, -14), new Vector2(290, 36), bold: true, color: MenuStyle.Accent);
        m.carSpeed = StatBar(stats, "Damage", -62, new Color(0.92f, 0.3f, 0.22f));
        m.CarAccelaration = StatBar(stats, "Health", -124, MenuStyle.Good);
        m.CarHandling = StatBar(stats, "Power", -186, new Color(0.3f, 0.62f, 0.98f));

        MenuStyle.IconButton(t, "Previous Fighter", "previous", Ui.Centre, new Vector2(-230, 0), 84f, () => m.PlayerSelection_Panel(5)).navigable = false;
        MenuStyle.IconButton(t, "Next Fighter", "next", Ui.Centre, new Vector2(230, 0), 84f, () => m.PlayerSelection_Panel(4)).navigable = false;

        // The padlock sits by the price rather than over the fighter, so the fighter on sale stays in view.
        m.CarLockImage = Ui.Image(t, "Lock", "lock", Ui.Bottom, new Vector2(-148, 46), new Vector2(60, 60)).gameObject;
        m.CarLockImage.GetComponent<Image>()!.raycastTarget = false;

        var cash = Ui.Image(t, "Price", MenuStyle.CardSprite, Ui.Bottom, new Vector2(0, 40), new Vector2(220, 72));
        m.cashBG = cash.gameObject;
        Ui.Image(cash.transform, "Coin", "coin", new Vector2(0f, 0.5f), new Vector2(18, 0), new Vector2(44, 44));
        m.carPriceTxt = Ui.Label(cash.transform, "Price Text", "", 36f, new Vector2(0f, 0.5f), new Vector2(76, 0), new Vector2(136, 56),
            TextAlignment.MiddleLeft, bold: true, color: new Color(1f, 0.86f, 0.35f));

        var buy = MenuStyle.Button(t, "Buy", "BUY", Ui.BottomRight, new Vector2(-50, 40), new Vector2(280, 84), () => m.PlayerSelection_Panel(2), fontSize: 38f);
        var select = MenuStyle.Button(t, "Select", "SELECT", Ui.BottomRight, new Vector2(-50, 40), new Vector2(280, 84), () => m.PlayerSelection_Panel(1), fontSize: 38f);
        m.Buycarbtn = buy.gameObject;
        m.playbtn = select.gameObject;
        // The main buttons; left and right on them (or on the back arrow) browse the fighters, and the
        // arrow buttons beside the stand are for the pointer.
        foreach (var b in new[] { buy, select })
        {
            b.firstFocus = true;
            b.onStep = m.BrowseStep;
        }

        var message = Ui.Image(t, "Message", "bar", Ui.Bottom, new Vector2(0, 140), new Vector2(520, 64), MenuStyle.Warning);
        message.raycastTarget = false;
        Ui.Label(message.transform, "Message Text", "NOT ENOUGH CASH", 30f, Ui.Centre, Vector2.Zero, new Vector2(500, 56), bold: true).rectTransform.Stretch();
        m.messageTxt = message.gameObject;
        m.messageTxt.SetActive(false);

        var owned = Ui.Image(t, "Owned", "bar", Ui.Bottom, new Vector2(0, 140), new Vector2(520, 64), MenuStyle.Good);
        owned.raycastTarget = false;
        m.ownedText = Ui.Label(owned.transform, "Owned Text", "", 30f, Ui.Centre, Vector2.Zero, new Vector2(500, 56), bold: true);
        m.ownedText.rectTransform.Stretch();
        m.ownedMessage = owned.gameObject;
        m.ownedMessage.SetActive(false);
        BuildBuyConfirm(t, m);
    }

    /// <summary>The question before cash is spent: keeping it is the main button.</summary>
    static void BuildBuyConfirm(Transform showroom, MainMenu_Manager m)
    {
        // A panel of its own on the canvas, so keys and the pad reach only its two buttons.
        var panel = Ui.Panel(showroom.parent!, "Buy Confirm", active: false);
        panel.AddComponent<ClickGuard>();
        Ui.Backdrop(panel.transform, "white", new Color(0f, 0f, 0f, 0.5f));
        var card = MenuStyle.Card(panel.transform, "Buy Card", new Vector2(640, 300), "BUY THIS FIGHTER?").transform;
        m.buyQuestion = Ui.Label(card, "Question", "", 24f, Ui.Top, new Vector2(0, -100), new Vector2(580, 60), color: MenuStyle.Muted);
        MenuStyle.Button(card, "Confirm Buy", "BUY", Ui.Bottom, new Vector2(-140, 40), new Vector2(240, 66), () => m.BuyConfirm(1));
        m.buyCancelButton = MenuStyle.Button(card, "Cancel Buy", "KEEP CASH", Ui.Bottom, new Vector2(140, 40), new Vector2(240, 66), () => m.BuyConfirm(2), "buttonDark");
        m.buyCancelButton.firstFocus = true;
        m.buyConfirmPanel = panel;
    }

    /// <summary>A captioned bar in the stats card; returns the fill image the manager glides.</summary>
    static Image StatBar(Transform card, string caption, float top, Color colour)
    {
        Ui.Label(card, caption + " Label", caption.ToUpperInvariant(), 20f, Ui.TopLeft, new Vector2(24, top), new Vector2(200, 26),
            TextAlignment.MiddleLeft, bold: true, color: MenuStyle.Muted);
        var fill = Ui.Bar(card, caption + " Bar", Ui.TopLeft, new Vector2(24, top - 28), new Vector2(282, 22), colour);
        fill.fillAmount = 0f;
        return fill;
    }
}
