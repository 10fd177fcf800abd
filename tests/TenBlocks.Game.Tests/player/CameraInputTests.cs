/*
 * Checks how mouse movement, the wheel and the resume flag act on the camera rig. A test builds
 * its own OpenGroundFixture, feeds scripted input, steps frames and compares rig values with those
 * read beforehand. Sensitivity is a saved preference that the fixture writes before the rig
 * exists, so it is passed to the constructor; null leaves it unwritten.
 */
using TenBlocks.ThirdPerson;
namespace TenBlocks.Game.Tests.Player;

public class CameraInputTests
{
    /// <summary>How far the orbit turns for one frame of the same mouse movement.</summary>
    static float TurnFor(float? sensitivity)
    {
        using var f = new OpenGroundFixture(sensitivity);
        f.Host.Step(2);
        // Read after two settling frames, so the difference holds only the turn made by the mouse
        // movement below.
        float before = f.Rig.mouseX;
        f.Keys.MoveMouse(new Vector2(10, 0));
        f.Host.Step();
        return FloatMath.DeltaAngle(before, f.Rig.mouseX);
    }

    [Fact]
    public void Sensitivity_scales_the_turn_and_a_missing_one_stops_it()
    {
        float full = TurnFor(1f);
        Assert.True(full > 1f, $"the camera turns: {full}");
        Assert.Equal(full * 0.3f, TurnFor(0.3f), 3);
        Assert.Equal(full * 0.5f, TurnFor(0.5f), 3);
        Assert.Equal(0f, TurnFor(null));
    }

    [Fact]
    public void After_resuming_the_camera_waits_for_both_axes_to_rest()
    {
        using var f = new OpenGroundFixture();
        f.Host.Step(2);
        f.Gm.isPassued = true;
        float start = f.Rig.mouseX;
        for (int i = 0; i < 5; i++)
        {
            // Only the vertical axis moves, so the flag staying set shows that one resting axis
            // does not end the wait.
            f.Keys.MoveMouse(new Vector2(0, 4)); // a finger still moving after the resume press
            f.Host.Step();
        }
        Assert.Equal(start, f.Rig.mouseX);
        Assert.True(f.Gm.isPassued, "still waiting");

        f.Host.Step(); // both axes read 0
        Assert.False(f.Gm.isPassued);
        f.Keys.MoveMouse(new Vector2(10, 0));
        f.Host.Step();
        Assert.NotEqual(start, f.Rig.mouseX);
    }

    [Fact]
    public void The_wheel_zooms_even_without_a_sensitivity()
    {
        using var f = new OpenGroundFixture(null);
        float before = f.Rig.defaultDistance;
        f.Keys.Scroll(1f);
        f.Host.Step();
        Assert.True(f.Rig.defaultDistance < before);
    }

    [Fact]
    public void The_rig_carries_the_fight_music_which_never_starts_by_itself()
    {
        using var f = new OpenGroundFixture();
        var music = f.Rig.GetComponent<AudioSource>()!;
        // Running for a second gives an automatic start the chance to show.
        f.Host.RunSeconds(1);
        Assert.Same(music, f.Rig.musicSource);
        Assert.True(music.loop);
        Assert.False(music.playOnAwake);
        Assert.False(music.isPlaying);
    }

    [Fact]
    public void Each_run_hands_the_rig_to_its_own_fighter()
    {
        // This fixture is disposed before the second is built. currentController is static, so the
        // second run must replace what the first left there.
        using (var first = new OpenGroundFixture()) Assert.Same(first.Input, ThirdPersonInputBase.currentController);
        using var second = new OpenGroundFixture();
        second.Host.Step(2);
        Assert.Same(second.Input, ThirdPersonInputBase.currentController);
        Assert.Same(second.Fighter.transform, second.Rig.target);
    }
}
