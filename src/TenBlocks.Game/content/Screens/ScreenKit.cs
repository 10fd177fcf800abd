using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Game.Content.Screens;

/// <summary>The pieces the options and controls screens are made of: captions, lit choice buttons, sliders.</summary>
static class ScreenKit
{
    public const float RowHeight = 42f;
    public const float LabelX = 44f, ControlX = 400f;

    /// <summary>A full-screen panel with a shade and a centred card titled along its top.</summary>
    public static (GameObject panel, Transform card) Card(Transform canvas, string name, string title, Vector2 size)
    {
        MenuStyle.AddSprites();
        var panel = Ui.Panel(canvas, name, active: false);
        Ui.Backdrop(panel.transform, "white", new Color(0f, 0f, 0f, 0.6f));
        var card = MenuStyle.Card(panel.transform, name + " Card", size, title).transform;
        return (panel, card);
    }

    /// <summary>
    /// Every button on a screen clicks like the menu's other buttons, through a source beside the
    /// screen (not on it: a button that closes the screen still sounds). Sliders stay quiet.
    /// </summary>
    public static void AddClicks(Transform canvas, GameObject panel)
    {
        var clicks = new GameObject(panel.name + " Clicks");
        clicks.transform.SetParent(canvas, false);
        var source = clicks.AddComponent<AudioSource>();
        source.clip = SoundLibrary.Shared.ButtonClick;
        source.ignoreListenerPause = true; // the screens open over the paused fight
        foreach (var button in panel.GetComponentsInChildren<Button>(includeInactive: true))
            button.onClick.AddListener(source.Play);
    }

    public static Text RowLabel(Transform card, string text, float y, float width = 340f, float height = RowHeight) =>
        Ui.Label(card, text + " Label", text, 24f, Ui.TopLeft, new Vector2(LabelX, y), new Vector2(width, height), TextAlignment.MiddleLeft, bold: true);

    /// <summary>Buttons side by side from <paramref name="x"/>; each calls <paramref name="choose"/> with its index.</summary>
    public static ChoiceRow Choices(Transform card, string name, float x, float y, float width, Action<int> choose, params string[] captions)
    {
        var images = new List<Image>();
        for (int i = 0; i < captions.Length; i++)
        {
            int index = i;
            var b = MenuStyle.Button(card, $"{name} {captions[i]}", captions[i], Ui.TopLeft, new Vector2(x + i * (width + 10f), y),
                new Vector2(width, RowHeight), () => choose(index), MenuStyle.OffSpriteName, 20f);
            images.Add((Image)b.targetGraphic!);
        }
        return new ChoiceRow(images, SpriteCatalog.Get(MenuStyle.OnSpriteName), SpriteCatalog.Get(MenuStyle.OffSpriteName));
    }

    /// <summary>A slider on a dark track with an accent fill and a round handle, and its value written to the right of it.</summary>
    public static (Slider slider, Text value) Slider(Transform card, string name, float x, float y, float width, float min, float max, float step,
        bool whole, Action<float> changed)
    {
        var track = Ui.Image(card, name, "bar", Ui.TopLeft, new Vector2(x, y - 10f), new Vector2(width, RowHeight - 20f), new Color(1f, 1f, 1f, 0.16f));
        var fill = Ui.Image(track.transform, "Fill", "bar", Ui.Centre, Vector2.Zero, Vector2.Zero, MenuStyle.Accent);
        fill.rectTransform.Stretch();
        fill.type = ImageType.Filled;
        fill.raycastTarget = false;
        var knob = Ui.Image(track.transform, "Handle", "circle", Ui.Centre, Vector2.Zero, new Vector2(30f, 30f), Color.white);
        knob.raycastTarget = false;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.colors = MenuStyle.ButtonColours;
        slider.targetGraphic = track;
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        slider.keyStep = step;
        slider.fill = fill;
        slider.handle = knob.rectTransform;
        slider.onValueChanged.AddListener(v => changed(v));
        var value = Ui.Label(card, name + " Value", "", 22f, Ui.TopLeft, new Vector2(x + width + 30f, y), new Vector2(70f, RowHeight), TextAlignment.MiddleLeft, bold: true);
        return (slider, value);
    }
}
