/*
 * Builds the controls screen from the top down, with y as a cursor that drops by Step after each
 * row. The move row comes first, then a row for each fighter action, then the fixed text and the
 * message line, which hang from wherever the rows ended. Captions that can change are stored on
 * the ControlsScreen by direction or action, and the buttons call back into that same screen.
 */
using TenBlocks.Game.Content.Scenes;
using static TenBlocks.Game.Content.Screens.ScreenKit;

namespace TenBlocks.Game.Content.Screens;

/// <summary>The controls screen's layout: a row per action with its key and its pad button, the fixed controls below.</summary>
public static class ControlsPanel
{
    /// <summary>
    /// Four move cells and their three gaps span 4 * 72 + 3 * 4 = 300, which is CellWidth, so they
    /// line up with the key cells beneath.
    /// </summary>
    const float Step = 37f, MoveWidth = 72f, MoveGap = 4f, Top = -120f, KeyX = 420f, PadX = 760f, CellWidth = 300f;

    public static ControlsScreen Build(Transform canvas)
    {
        var (panel, card) = Card(canvas, "Controls Panel", "CONTROLS", new Vector2(1120f, 700f));
        var c = panel.AddComponent<ControlsScreen>();
        Ui.Label(card, "Keyboard Heading", "KEYBOARD AND MOUSE", 20f, Ui.TopLeft, new Vector2(KeyX, -84f), new Vector2(CellWidth, 34f), bold: true, color: MenuStyle.Muted);
        Ui.Label(card, "Pad Heading", "GAMEPAD", 20f, Ui.TopLeft, new Vector2(PadX, -84f), new Vector2(CellWidth, 34f), bold: true, color: MenuStyle.Muted);

        float y = Top;
        RowLabel(card, "MOVE", y, width: 360f, height: Step - 6f);
        foreach (var d in ActionBindings.Directions)
        {
            // The direction's numeric value picks the column, not its place in the loop: 0 stands
            // at x = 420, 1 at 496. Renumbering the enum would move the cells.
            var move = MenuStyle.Button(card, $"Move {d} Key", "", Ui.TopLeft, new Vector2(KeyX + (int)d * (MoveWidth + MoveGap), y), new Vector2(MoveWidth, Step - 6f),
                () => c.BeginRebindMove(d), MenuStyle.OffSpriteName, 16f);
            var caption = Caption(move, "");
            caption.fontSize = 16f;
            caption.shrinkToFit = true; // "RIGHT Left Shift" still fits its cell
            c.moveCaptions[d] = caption;
        }
        // This button rebinds nothing and only explains itself. The message label is created
        // further down, which works because the lambda reads c.message when clicked.
        var stick = MenuStyle.Button(card, "Move Pad", "", Ui.TopLeft, new Vector2(PadX, y), new Vector2(CellWidth, Step - 6f),
            () => c.message.text = "The left stick always moves the fighter.", "buttonDark", 22f);
        Caption(stick, "Left stick");
        y -= Step;
        foreach (var action in FighterActions.All)
        {
            RowLabel(card, FighterActions.Title(action).ToUpperInvariant(), y, width: 360f, height: Step - 6f);
            // An action that cannot be rebound gets the dark look and constant captions, and stays
            // out of the caption tables. Its buttons still call BeginRebind, so that method
            // receives fixed actions too.
            bool fixedOne = !ActionBindings.IsRebindable(action);
            string sprite = fixedOne ? "buttonDark" : MenuStyle.OffSpriteName;
            var key = MenuStyle.Button(card, $"{action} Key", "", Ui.TopLeft, new Vector2(KeyX, y), new Vector2(CellWidth, Step - 6f),
                () => c.BeginRebind(action, BindingSlot.Key), sprite, 22f);
            var pad = MenuStyle.Button(card, $"{action} Pad", "", Ui.TopLeft, new Vector2(PadX, y), new Vector2(CellWidth, Step - 6f),
                () => c.BeginRebind(action, BindingSlot.Pad), sprite, 22f);
            var keyText = Caption(key, fixedOne ? "Escape" : "");
            var padText = Caption(pad, fixedOne ? "Start (or Back)" : "");
            if (!fixedOne) (c.keyCaptions[action], c.padCaptions[action]) = (keyText, padText);
            y -= Step;
        }
        Ui.Label(card, "Fixed Controls", ControlsScreen.FixedControls, 19f, Ui.TopLeft, new Vector2(LabelX, y - 4f), new Vector2(1030f, 30f),
            TextAlignment.MiddleLeft, color: MenuStyle.Muted);
        // The message follows the last row, so the number of actions decides whether it fits. With
        // eleven, y ends at -564 and the message at -634, just above the buttons, whose top is at
        // -638; a twelfth would run into them.
        c.message = Ui.Label(card, "Message", "", 21f, Ui.TopLeft, new Vector2(LabelX, y - 38f), new Vector2(1030f, 32f), TextAlignment.MiddleLeft,
            bold: true, color: MenuStyle.Accent);

        MenuStyle.Button(card, "Controls Reset", "RESET TO DEFAULTS", Ui.Bottom, new Vector2(-150f, 12f), new Vector2(280f, 50f), c.ResetToDefaults, "buttonDark", 22f);
        MenuStyle.Button(card, "Controls Back", "BACK", Ui.Bottom, new Vector2(150f, 12f), new Vector2(220f, 50f), c.Back, "buttonDark");
        AddClicks(canvas, panel);
        return c;
    }

    /// <summary>
    /// Reuses the button's text child if it has one, otherwise adds a label stretched over the
    /// button. Callers therefore get a Text to write to even for a button made with an empty
    /// caption.
    /// </summary>
    static Text Caption(Button button, string fixedText)
    {
        var text = button.GetComponentInChildren<Text>();
        if (text is not null) { text.text = fixedText; return text; }
        text = Ui.Label(button.transform, "Caption", fixedText, 22f, Ui.Centre, Vector2.Zero, Vector2.Zero, bold: true);
        text.rectTransform.Stretch();
        return text;
    }
}
