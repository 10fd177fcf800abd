/*
 * Drives a slider and a button with scripted mouse, keyboard and gamepad input and checks how the
 * interface responds. Each test builds its own UiFixture, puts controls on a panel, then sets
 * input on the host and steps a frame so that the interface sees it. Volume also returns a list
 * fed by the slider's change event, which lets tests check the notifications as well as the final
 * value.
 */
namespace TenBlocks.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>A 0–100 slider 400 wide, centred at (640, 360), with a fill.</summary>
    static (Slider slider, List<float> heard) Volume(UiFixture ui)
    {
        var go = new GameObject("Volume", ui.Panel("options").transform);
        go.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(640, 360), new Vector2(400, 30)).pivot = new Vector2(0.5f, 0.5f);
        go.AddComponent<Image>().spriteName = "bar";
        var fillGo = new GameObject("Fill", go.transform);
        fillGo.AddComponent<UIRect>().Stretch();
        var slider = go.AddComponent<Slider>();
        slider.maxValue = 100f;
        slider.wholeNumbers = true;
        slider.keyStep = 5f;
        slider.fill = fillGo.AddComponent<Image>();
        slider.fill.type = ImageType.Filled;
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);
        return (slider, heard);
    }

    [Fact]
    public void Pressing_and_dragging_along_it_sets_the_value()
    {
        using var ui = new UiFixture();
        var (slider, heard) = Volume(ui);
        // The bar spans x 440 to 840, so x 540 gives (540 - 440) / 400 = 0.25, or 25 on the 0–100
        // scale.
        ui.Host.Input.PointAt(new Vector2(540, 360)); // a quarter of the way along
        ui.Host.Input.Press(KeyCode.Mouse0);
        ui.Host.Step();
        Assert.Equal(25f, slider.value);
        Assert.Equal(0.25f, slider.fill!.fillAmount, 3);

        ui.Host.Input.PointAt(new Vector2(1000, 360)); // dragged past the end
        ui.Host.Step();
        ui.Host.Input.Release(KeyCode.Mouse0);
        ui.Host.Step();
        Assert.Equal(100f, slider.value);
        // The drag past the end clamps to 100, and the frame of the release must not notify again.
        Assert.Equal([25f, 100f], heard);
    }

    [Fact]
    public void Left_and_right_step_the_value_and_up_and_down_leave_it()
    {
        using var ui = new UiFixture();
        var (slider, heard) = Volume(ui);
        var (below, _) = ui.Button(slider.transform.parent!, "back", new Vector2(640, 200));
        // Starting at 50 silently keeps the list for the key steps alone: 55, 60, then back to 55.
        slider.SetValueWithoutNotify(50f);
        EventSystem.SetSelected(slider);

        ui.Tap(KeyCode.RightArrow);
        ui.Tap(KeyCode.RightArrow);
        ui.Host.Input.PressButton(GamepadNames.DPadLeft);
        ui.Host.Step();
        ui.Host.Input.ReleaseButton(GamepadNames.DPadLeft);
        ui.Host.Step();
        Assert.Equal(55f, slider.value);
        Assert.Equal([55f, 60f, 55f], heard);
        Assert.Same(slider, EventSystem.currentSelected);

        ui.Tap(KeyCode.DownArrow);
        Assert.Same(below, EventSystem.currentSelected);
    }

    [Fact]
    public void While_input_is_captured_the_interface_takes_no_keys_or_clicks()
    {
        using var ui = new UiFixture();
        var (button, clicks) = ui.Button(ui.Panel("controls").transform, "punch", new Vector2(640, 360));
        int backs = 0;
        EventSystem.onBack.AddListener(() => backs++);
        // Selecting the button gives Return a target, as its place under the pointer does for the
        // click.
        EventSystem.SetSelected(button);
        ui.Host.World.GetSystem<UISystem>().InputCaptured = true;

        ui.Click(new Vector2(640, 360));
        ui.Tap(KeyCode.Return);
        ui.Tap(KeyCode.Escape);
        Assert.Equal(0, clicks());
        Assert.Equal(0, backs);
    }
}
