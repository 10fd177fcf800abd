/*
 * Checks what the static Input class reports for scripted keys, buttons, axes and mouse movement.
 * Each test sets device state on the headless host and then steps, because a frame has to run
 * before the change can be read. Down and up answers last one frame, while held answers last until
 * release. The alias for Input is needed because this namespace ends in the same word, which would
 * otherwise hide the class.
 */
namespace TenBlocks.Engine.Tests.Input;

using Input = TenBlocks.Engine.Input;

public class InputReadTests
{
    [Fact]
    public void A_key_press_is_down_for_one_frame_and_held_until_released()
    {
        using var host = new HeadlessHost();
        host.Input.Press(KeyCode.F);
        host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.F));
        Assert.True(Input.GetKey(KeyCode.F));

        // The key is not pressed again; the held state must last by itself without a second down
        // or up.
        for (int i = 0; i < 5; i++)
        {
            host.Step();
            Assert.False(Input.GetKeyDown(KeyCode.F));
            Assert.True(Input.GetKey(KeyCode.F));
            Assert.False(Input.GetKeyUp(KeyCode.F));
        }

        host.Input.Release(KeyCode.F);
        host.Step();
        Assert.False(Input.GetKey(KeyCode.F));
        Assert.True(Input.GetKeyUp(KeyCode.F));
        host.Step();
        Assert.False(Input.GetKeyUp(KeyCode.F));
    }

    [Fact]
    public void Mouse_buttons_read_as_key_codes_and_by_index()
    {
        using var host = new HeadlessHost();
        host.Input.Press(KeyCode.Mouse1);
        host.Step();
        Assert.True(Input.GetMouseButtonDown(1));
        // The button with index 1 and the key code Mouse1 are one input, while index 0 stays up.
        Assert.True(Input.GetKey(KeyCode.Mouse1));
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void A_trigger_reads_as_an_axis_and_as_a_button_past_half_way()
    {
        using var host = new HeadlessHost();
        host.Input.SetAxis("RT", 0.4f);
        host.Step();
        // The trigger's value arrives in full after one frame, unlike the key-driven axes, which
        // glide. At 0.4 it is still short of counting as a button.
        Assert.Equal(0.4f, Input.GetAxis("RT"));
        Assert.False(Input.GetButton("RT"));

        host.Input.SetAxis("RT", 0.9f);
        host.Step();
        Assert.True(Input.GetButtonDown("RT"));
        host.Step();
        Assert.True(Input.GetButton("RT"));
        // The axis stays at 0.9, so the button is still held, but the crossing that made it "down"
        // was a frame ago.
        Assert.False(Input.GetButtonDown("RT"));

        host.Input.SetAxis("RT", 0f);
        host.Step();
        Assert.True(Input.GetButtonUp("RT"));
    }

    public static TheoryData<string> MovementDevices => new() { "keys", "stick", "on-screen" };

    [Theory]
    [MemberData(nameof(MovementDevices))]
    public void Horizontal_answers_from_every_device(string device)
    {
        using var host = new HeadlessHost();
        switch (device)
        {
            case "keys": host.Input.Press(KeyCode.D); break;
            case "stick": host.Input.SetAxis(GamepadNames.LeftAnalogHorizontal, 1f); break;
            // The on-screen source writes to the world's input directly, whereas keys and stick go
            // through the host's scripted devices.
            default: host.World.Input.SetVirtualAxis("Horizontal", 1f); break;
        }
        // A key moves the axis gradually, so a full second lets each device reach exactly 1 before
        // the same check.
        host.RunSeconds(1);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Smoothed_axes_reach_one_and_return_to_zero()
    {
        using var host = new HeadlessHost();
        host.Input.Press(KeyCode.W);
        host.Step();
        float first = Input.GetAxis("Vertical");
        Assert.InRange(first, 0.01f, 0.2f); // glides, not a jump
        // The raw axis skips the smoothing and is at 1 in the first frame.
        Assert.Equal(1f, Input.GetAxisRaw("Vertical"));

        host.RunSeconds(0.5);
        Assert.Equal(1f, Input.GetAxis("Vertical"));

        host.Input.Release(KeyCode.W);
        // Release and opposite press fall in the same frame, with the axis at 1. Gliding down from
        // there would take several frames, so a negative value after one step shows that the axis
        // jumped to zero first.
        host.Input.Press(KeyCode.S);
        host.Step();
        Assert.True(Input.GetAxis("Vertical") < 0f, "reversing snaps through zero");

        host.Input.Release(KeyCode.S);
        host.RunSeconds(0.5);
        // Exact equality: the glide has to stop at zero and neither overshoot nor hover near it.
        Assert.Equal(0f, Input.GetAxis("Vertical"));
    }

    [Fact]
    public void Mouse_movement_and_scroll_read_as_axes_for_one_frame()
    {
        using var host = new HeadlessHost();
        host.Input.MoveMouse(new Vector2(20f, -10f));
        host.Input.Scroll(1f);
        host.Step();
        Assert.True(Input.GetAxis("Mouse X") > 0f);
        Assert.True(Input.GetAxis("Mouse Y") < 0f);
        Assert.True(Input.GetAxis("Mouse ScrollWheel") > 0f);
        // Nothing moves before this step, so the movement and scroll of the last frame must not
        // carry over.
        host.Step();
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
        Assert.Equal(0f, Input.GetAxis("Mouse ScrollWheel"));
    }

    [Fact]
    public void The_dpad_reads_as_buttons_and_as_axes()
    {
        using var host = new HeadlessHost();
        host.Input.PressButton(GamepadNames.DPadLeft);
        host.Step();
        Assert.True(Input.GetButtonDown(GamepadNames.DPadLeft));
        // One button press also drives the matching axis, with left as the negative direction.
        Assert.Equal(-1f, Input.GetAxisRaw(GamepadNames.DPadHorizontal));
    }
}
