
namespace TenBlocks.Game.Content.Scenes;

public static partial class FightPanels
{
    static readonly Color HealthColour = new(0.35f, 0.85f, 0.3f);
    static readonly Color TimeColour = new(1f, 0.55f, 0.15f);

    /// <summary>The in-fight panel: fighter name and health, the timer and its bar, cash, pause, and the on-screen controls.</summary>
    static GameObject BuildHud(Transform canvas, GameManager gm)
    {
        var hud = Ui.Panel(canvas, "GamePlay Panel", active: false);
        // The red tint that flares over the street when the fighter is struck; under the rest of the HUD.
        var hurt = Ui.Panel(hud.transform, "Hurt Flash");
        var tint = hurt.AddComponent<Image>();
        tint.spriteName = "white";
        tint.color = new Color(0.85f, 0f, 0f, 0f);
        tint.raycastTarget = false;
        hurt.AddComponent<ScreenFlash>();
        // The controls go in first: the camera's touch area covers half the screen and would
        // otherwise lie over the pause button and swallow its clicks.
        FightTouchControls.Create(hud.transform);

        var card = Ui.Image(hud.transform, "Fighter card", "panel", Ui.TopLeft, new Vector2(20f, -20f), new Vector2(380f, 96f));
        card.rectTransform.pivot = Ui.TopLeft;
        card.gameObject.AddComponent<LabelKeepOut>(); // the gang's bars stay clear of the HUD's cards
        gm.nameTxt = Ui.Label(card.transform, "Name", "", 24f, Ui.TopLeft, new Vector2(18f, -12f), new Vector2(340f, 32f), TextAlignment.MiddleLeft, bold: true);
        gm.nameTxt.rectTransform.pivot = Ui.TopLeft;
        gm.healthBar = Ui.Bar(card.transform, "Health", Ui.TopLeft, new Vector2(18f, -52f), new Vector2(270f, 28f), HealthColour);
        gm.healthBar.transform.parent!.GetComponent<UIRect>()!.pivot = Ui.TopLeft;
        gm.healthPercentageTxt = Ui.Label(card.transform, "Health %", "100%", 22f, Ui.TopLeft, new Vector2(296f, -52f), new Vector2(70f, 28f), TextAlignment.MiddleLeft);
        gm.healthPercentageTxt.rectTransform.pivot = Ui.TopLeft;

        var timeBg = Ui.Image(hud.transform, "Time Bg", "panel", Ui.Top, new Vector2(0f, -62f), new Vector2(240f, 100f));
        gm.timeBg = timeBg.gameObject;
        gm.timeBg.AddComponent<LabelKeepOut>();
        gm.timeTxt = Ui.Label(timeBg.transform, "Time", "00:00", 38f, Ui.Top, new Vector2(0f, -10f), new Vector2(220f, 50f), bold: true);
        var timeFill = Ui.Bar(timeBg.transform, "Time Bar", Ui.Bottom, new Vector2(0f, 20f), new Vector2(200f, 16f), TimeColour);
        gm.lavaHealthImage = timeFill.transform.parent!.gameObject;
        gm.timeBg.SetActive(false);

        var cash = Ui.Image(hud.transform, "Cash card", "panel", Ui.TopRight, new Vector2(-110f, -20f), new Vector2(180f, 56f));
        cash.rectTransform.pivot = Ui.TopRight;
        cash.gameObject.AddComponent<LabelKeepOut>();
        Ui.Image(cash.transform, "Coin", "coin", new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(38f, 38f));
        gm.cashTxt = Ui.Label(cash.transform, "Cash", "0", 28f, new Vector2(0f, 0.5f), new Vector2(84f, 0f), new Vector2(106f, 40f), TextAlignment.MiddleLeft, bold: true);
        gm.cashTxt.shrinkToFit = true; // ten digits of cash stay off the pause button

        BuildControlsHint(hud.transform);

        var pause = MenuStyle.IconButton(hud.transform, "Pause", "pause", Ui.TopRight, new Vector2(-52f, -48f), 64f, () => gm.GamePlayPanel(1));
        pause.gameObject.GetComponent<UIRect>()!.pivot = Ui.Centre;
        pause.gameObject.AddComponent<LabelKeepOut>();
        // The keys and the pad move the fighter here; focus must not wander onto the HUD's buttons
        // (Enter would then pause). They answer the pointer and touches, and Escape pauses.
        foreach (var control in hud.GetComponentsInChildren<Selectable>(true)) control.navigable = false;
        return hud;
    }

    /// <summary>The first fight's controls hint along the bottom; it takes no clicks.</summary>
    static void BuildControlsHint(Transform hud)
    {
        var card = Ui.Image(hud, "Controls Hint", "panel", Ui.Bottom, new Vector2(0f, 24f), new Vector2(1180f, 84f), new Color(1f, 1f, 1f, 0.92f));
        card.rectTransform.pivot = new Vector2(0.5f, 0f);
        card.raycastTarget = false;
        card.gameObject.AddComponent<LabelKeepOut>();
        var text = Ui.Label(card.transform, "Hint", "", 20f, Ui.Centre, Vector2.Zero, new Vector2(1150f, 76f), bold: true);
        var hint = hud.gameObject.AddComponent<ControlsHint>();
        hint.card = card.gameObject;
        hint.text = text;
        card.gameObject.SetActive(false);
    }
}
