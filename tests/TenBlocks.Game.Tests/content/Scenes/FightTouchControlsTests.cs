/*
 * Drives the on-screen controls of the fight with a simulated mouse and fingers, and reads the
 * result through the same Input calls as for real buttons, keys and axes. Layer builds a host and
 * a canvas with the controls on it. Input set on the host is read after the next Step, so the
 * tests alternate between the two.
 */
using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Game.Tests.Content.Scenes;

using Input = TenBlocks.Engine.Input;

public class FightTouchControlsTests
{
    /// <summary>
    /// The setting is written before the controls are created, so they start out shown or hidden as
    /// asked. The caller owns the returned host and must dispose it.
    /// </summary>
    static (HeadlessHost host, OnScreenControls controls) Layer(bool shown)
    {
        var host = new HeadlessHost();
        Prefs.SetInt(OnScreenControls.SettingKey, shown ? 1 : 0);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        return (host, FightTouchControls.Create(canvas.transform));
    }

    // The punch button sits 150 units in from the lower-right corner; window pixels are y down.
    static readonly Vector2 PunchPixels = new(1280 - 150, 720 - 150);

    [Fact]
    public void An_on_screen_button_named_RB_reads_as_that_button_while_held()
    {
        var (host, _) = Layer(shown: true);
        using var _h = host;
        host.Input.PointAt(PunchPixels);
        host.Input.Press(KeyCode.Mouse0);
        host.Step();
        Assert.True(Input.GetButtonDown("RB"));
        Assert.True(Input.PointerOverUI);
        // A second step with the button still down: GetButton stays true, while GetButtonDown
        // holds only for the frame of the press.
        host.Step();
        Assert.True(Input.GetButton("RB"));
        Assert.False(Input.GetButtonDown("RB"));

        host.Input.Release(KeyCode.Mouse0);
        host.Step();
        Assert.True(Input.GetButtonUp("RB"));
        Assert.False(Input.GetButton("RB"));
    }

    [Fact]
    public void A_keyed_on_screen_button_reads_as_its_key_code_from_a_finger()
    {
        var (host, controls) = Layer(shown: true);
        using var _h = host;
        var shift = controls.GetComponentsInChildren<OnScreenButton>().Single(b => b.key == KeyCode.LeftShift);
        var centre = UIRect.Of(shift.gameObject).center;
        // Canvas y runs up and window y runs down, so the height is flipped: a centre at y 190 is
        // touched at 530.
        host.Input.Touch(3, new Vector2(centre.X, 720 - centre.Y));
        host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.LeftShift));
        host.Input.Lift(3);
        host.Step();
        Assert.True(Input.GetKeyUp(KeyCode.LeftShift));
    }

    [Fact]
    public void The_layer_is_hidden_unless_the_setting_is_one_and_follows_it()
    {
        var (host, controls) = Layer(shown: false);
        using var _h = host;
        host.Input.PointAt(PunchPixels);
        host.Input.Press(KeyCode.Mouse0);
        host.Step();
        Assert.False(Input.GetButton("RB"));
        Assert.False(controls.isShown);

        // The button is let go first so that the later press is a new one; the pointer still rests
        // on the punch button.
        host.Input.Release(KeyCode.Mouse0);
        Prefs.SetInt(OnScreenControls.SettingKey, 1);
        host.Step(2);
        Assert.True(controls.isShown);
        host.Input.Press(KeyCode.Mouse0);
        host.Step();
        Assert.True(Input.GetButton("RB"));
    }

    [Fact]
    public void The_stick_feeds_the_movement_axes_and_the_camera_area_feeds_mouse_movement()
    {
        var (host, _) = Layer(shown: true);
        using var _h = host;
        // Stick centre at (190, 190) canvas units, radius 120: push fully right.
        host.Input.Touch(1, new Vector2(190, 720 - 190));
        host.Step();
        // The finger goes 200 units out, past the radius of 120, yet the axis must read 1: the
        // push is capped.
        host.Input.Touch(1, new Vector2(190 + 200, 720 - 190));
        host.Step();
        Assert.Equal(1f, Input.GetAxis("Horizontal"), 3);
        Assert.Equal(0f, Input.GetAxis("Vertical"), 3);

        // A second finger drags on the camera area.
        host.Input.Touch(2, new Vector2(900, 300));
        host.Step();
        host.Input.Touch(2, new Vector2(940, 300));
        host.Step();
        Assert.True(Input.GetAxis("Mouse X") > 0f);
        // Mouse X is movement within a frame, so a finger that rests after its 40-pixel drag reads
        // 0.
        host.Step();
        Assert.Equal(0f, Input.GetAxis("Mouse X"));

        host.Input.Lift(1);
        host.Step();
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }
}
