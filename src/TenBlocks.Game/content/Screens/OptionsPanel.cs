/*
 * Builds the options screen row by row, with y as the cursor for the current row. Build places the
 * sliders, choices and buttons and stores those that must show a value on the OptionsScreen, whose
 * methods they call when used. Switch makes a complete on/off row and moves the cursor itself,
 * while the other rows lower it by hand. ControlsPanel.Build has to run earlier, since its screen
 * is passed in here.
 */
using TenBlocks.Game.Content.Scenes;
using static TenBlocks.Game.Content.Screens.ScreenKit;

namespace TenBlocks.Game.Content.Screens;

/// <summary>The options screen's layout: one row per option, label on the left, its controls on the right.</summary>
public static class OptionsPanel
{
    /// <summary>
    /// Ten rows put the last at -92 - 9 * 50 = -542. An eleventh at -592 would start only 18 above
    /// the bottom buttons, whose top is at -610.
    /// </summary>
    const float Step = 50f, Top = -92f;

    public static OptionsScreen Build(Transform canvas, ControlsScreen controls)
    {
        var (panel, card) = Card(canvas, "Options Panel", "OPTIONS", new Vector2(1120f, 690f));
        var o = panel.AddComponent<OptionsScreen>();
        o.controls = controls;
        float y = Top;

        RowLabel(card, "MUSIC", y);
        // Choices reports the index of the picked caption, so 0 is ON and the comparison turns it
        // into true. Swapping the captions would invert the setting.
        o.music = Choices(card, "Music", ControlX, y, 84f, i => o.SetMusic(i == 0), "ON", "OFF");
        (o.musicVolume, o.musicVolumeText) = Slider(card, "Music Volume", ControlX + 200f, y, 340f, 0f, GameOptions.MaxVolume, 5f, true, o.SetMusicVolume);
        y -= Step;
        RowLabel(card, "SOUND", y);
        o.sound = Choices(card, "Sound", ControlX, y, 84f, i => o.SetSound(i == 0), "ON", "OFF");
        (o.soundVolume, o.soundVolumeText) = Slider(card, "Sound Volume", ControlX + 200f, y, 340f, 0f, GameOptions.MaxVolume, 5f, true, o.SetSoundVolume);
        y -= Step;
        RowLabel(card, "CAMERA SENSITIVITY", y);
        (o.sensitivity, o.sensitivityText) = Slider(card, "Sensitivity", ControlX, y, 250f, GameOptions.MinSensitivity, GameOptions.MaxSensitivity, 0.05f, false, o.SetSensitivity);
        // The presets share the row with the slider. Their indexes 0 to 2 are passed on as levels
        // 1 to 3.
        o.sensitivityLevels = Choices(card, "Sensitivity", ControlX + 340f, y, 106f, i => o.SetSensitivityLevel(i + 1), "LOW", "MEDIUM", "HIGH");
        y -= Step;
        // Switch takes y by reference and lowers it, so no step follows these calls; adding one
        // would leave an empty row.
        o.invertY = Switch(card, o, "INVERT VERTICAL LOOK", "Invert", GameOptions.InvertY, ref y);
        o.cameraShake = Switch(card, o, "CAMERA SHAKE", "Shake", GameOptions.CameraShake, ref y);
        RowLabel(card, "WINDOW", y);
        // The index goes straight to SetWindowMode: 0 for windowed, 1 for full screen. The caption
        // order must match what that method expects.
        o.windowMode = Choices(card, "Window", ControlX, y, 150f, o.SetWindowMode, "WINDOWED", "FULL SCREEN");
        MenuStyle.Button(card, "Smaller", "<", Ui.TopLeft, new Vector2(ControlX + 340f, y), new Vector2(48f, RowHeight), () => o.StepWindowSize(-1), "buttonDark", 24f);
        o.windowSizeText = Ui.Label(card, "Window Size", "", 22f, Ui.TopLeft, new Vector2(ControlX + 392f, y), new Vector2(170f, RowHeight), bold: true);
        MenuStyle.Button(card, "Larger", ">", Ui.TopLeft, new Vector2(ControlX + 566f, y), new Vector2(48f, RowHeight), () => o.StepWindowSize(1), "buttonDark", 24f);
        y -= Step;
        // The interface's size shares the vertical sync's row: the card has no room for another.
        Ui.Label(card, "Interface Size Label", "INTERFACE SIZE", 20f, Ui.TopLeft, new Vector2(ControlX + 270f, y), new Vector2(200f, RowHeight), TextAlignment.MiddleRight, bold: true,
            color: MenuStyle.Muted);
        MenuStyle.Button(card, "Interface Smaller", "<", Ui.TopLeft, new Vector2(ControlX + 480f, y), new Vector2(48f, RowHeight), () => o.StepInterfaceScale(-1), "buttonDark", 24f);
        o.interfaceScaleText = Ui.Label(card, "Interface Size", "", 22f, Ui.TopLeft, new Vector2(ControlX + 532f, y), new Vector2(90f, RowHeight), bold: true);
        MenuStyle.Button(card, "Interface Larger", ">", Ui.TopLeft, new Vector2(ControlX + 626f, y), new Vector2(48f, RowHeight), () => o.StepInterfaceScale(1), "buttonDark", 24f);
        // Comes after the interface size controls because it lowers y; called before them, it
        // would push them onto the adverts row.
        o.vsync = Switch(card, o, "VERTICAL SYNC", "VSync", GameOptions.VSync, ref y);
        o.houseAds = Switch(card, o, "HOUSE ADVERTS", "Adverts", GameOptions.HouseAds, ref y);
        RowLabel(card, "DIFFICULTY", y);
        // The lambda reads o.difficulty when a choice is clicked, by which time the assignment is
        // done. The index is a position in DifficultyNames, so reordering the names changes what
        // an index means.
        o.difficulty = Choices(card, "Difficulty", ControlX, y, 120f, i => o.SetChoice(SavedKeys.Difficulty, o.difficulty, i), GameOptions.DifficultyNames);
        y -= Step;
        RowLabel(card, "QUALITY", y);
        o.quality = Choices(card, "Quality", ControlX, y, 120f, i => o.SetChoice(GameOptions.Quality, o.quality, i), GameOptions.QualityNames);

        MenuStyle.Button(card, "Options Controls", "CONTROLS", Ui.Bottom, new Vector2(-130f, 24f), new Vector2(220f, 56f), o.OpenControls);
        MenuStyle.Button(card, "Options Back", "BACK", Ui.Bottom, new Vector2(130f, 24f), new Vector2(220f, 56f), o.Back, "buttonDark");
        AddClicks(canvas, panel);
        return o;
    }

    /// <summary>An on/off row for a setting stored as 1 (on) or 0 (off).</summary>
    static ChoiceRow Switch(Transform card, OptionsScreen o, string label, string name, string key, ref float y)
    {
        RowLabel(card, label, y);
        // Declared before the call so the lambda can name it. The lambda captures the variable,
        // not its null, so a later click passes the finished row to SetSwitch.
        ChoiceRow row = null!;
        row = Choices(card, name, ControlX, y, 120f, i => o.SetSwitch(key, row, i == 0), "ON", "OFF");
        y -= Step;
        return row;
    }
}
