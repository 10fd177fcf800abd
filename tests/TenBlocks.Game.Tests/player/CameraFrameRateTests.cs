using TenBlocks.ThirdPerson;
namespace TenBlocks.Game.Tests.Player;

/// <summary>The camera turns by what the player did, not by how many frames it took to draw.</summary>
public class CameraFrameRateTests
{
    /// <summary>The orbit's turn over one second in which the mouse moves 200 pixels, or the right stick is held full right.</summary>
    static float TurnInOneSecond(int fps, bool stick)
    {
        using var f = new OpenGroundFixture(SensitivityLevels.Medium);
        f.Host.FrameTime = 1.0 / fps;
        f.Host.Step(3);
        float before = f.Rig.mouseX;
        if (stick) f.Keys.SetAxis(GamepadNames.RightAnalogHorizontal, 1f);
        for (int i = 0; i < fps; i++)
        {
            if (!stick) f.Keys.MoveMouse(new Vector2(200f / fps, 0f));
            f.Host.Step();
        }
        return FloatMath.DeltaAngle(before, f.Rig.mouseX);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_same_motion_turns_the_same_angle_at_30_60_and_144_fps(bool stick)
    {
        float at60 = TurnInOneSecond(60, stick);
        Assert.True(at60 > 10f, $"the camera turns: {at60}");
        Assert.Equal(at60, TurnInOneSecond(30, stick), 2);
        Assert.Equal(at60, TurnInOneSecond(144, stick), 2);
    }

    [Fact]
    public void Invert_y_turns_the_camera_the_other_way_up()
    {
        float Pitch(bool invert)
        {
            using var f = new OpenGroundFixture();
            if (invert) Prefs.SetInt(GameOptions.InvertY, 1);
            f.Host.Step(3);
            float before = f.Rig.mouseY;
            f.Keys.MoveMouse(new Vector2(0f, 20f));
            f.Host.Step();
            return f.Rig.mouseY - before;
        }
        float normal = Pitch(false);
        Assert.NotEqual(0f, normal);
        Assert.Equal(-normal, Pitch(true), 3);
    }
}
