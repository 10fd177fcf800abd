using TenBlocks.Desktop;
using TenBlocks.Game;
using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Desktop.Tests.Input;

/// <summary>
/// Taps pressed and let go between two frames, fed to the window's input source at several frame
/// rates: each must reach the fight as exactly one press of its action.
/// </summary>
public class QuickTapTests
{
    /// <summary>Buttons pressed at given times for given lengths; each frame asks what happened since the last.</summary>
    sealed class TimedButtons(double frameTime) : IButtonDevices
    {
        public readonly List<(double at, double length, KeyCode? key, string? pad)> Presses = [];
        double now, last = -1;

        public void Poll() { last = now; now += frameTime; }
        public bool PadConnected => true;

        public bool KeyHeld(KeyCode key) => Presses.Any(p => p.key == key && p.at <= now && now < p.at + p.length);
        public int KeyPresses(KeyCode key) => Presses.Count(p => p.key == key && last < p.at && p.at <= now);
        public bool PadHeld(string button) => Presses.Any(p => p.pad == button && p.at <= now && now < p.at + p.length);
        public int PadPresses(string button) => Presses.Count(p => p.pad == button && last < p.at && p.at <= now);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void Every_tap_shorter_than_a_frame_is_one_press_in_the_fight(int fps)
    {
        double frame = 1.0 / fps;
        using var host = new HeadlessHost(frameTime: frame);
        SceneCatalog.Register(host.World);
        FightScene.Load(host.World, level: 1, fighter: 0);
        host.Step();
        var buttons = new TimedButtons(frame);
        host.World.Input.Source = new RaylibInputSource(buttons);
        var fighter = vMeleeCombatInput.instance;

        double t = 0.5;
        // Click taps of 10 ms, well apart; two clicks 20 ms apart; a held click; a key tap; pad taps.
        foreach (double at in new[] { t, t + 0.3, t + 0.6 }) buttons.Presses.Add((at, 0.010, KeyCode.Mouse0, null));
        buttons.Presses.Add((t + 0.9, 0.005, KeyCode.Mouse0, null));
        buttons.Presses.Add((t + 0.925, 0.005, KeyCode.Mouse0, null));
        buttons.Presses.Add((t + 1.2, 0.400, KeyCode.Mouse0, null));
        buttons.Presses.Add((t + 2.0, 0.008, KeyCode.K, null));
        buttons.Presses.Add((t + 2.3, 0.008, null, GamepadNames.X));
        buttons.Presses.Add((t + 2.31, 0.008, null, GamepadNames.X));

        int punches = 0, kicks = 0, padPunches = 0;
        for (double clock = 0; clock < t + 3.0; clock += frame)
        {
            host.Step();
            if (host.World.Input.GetKeyDown(KeyCode.Mouse0)) punches++;
            if (host.World.Input.GetKeyDown(KeyCode.K)) kicks++;
            if (host.World.Input.GetPadButtonDown(GamepadNames.X)) padPunches++;
            Assert.False(fighter.weakAttackInput.GetButtonDown() && !host.World.Input.GetKeyDown(KeyCode.Mouse0) && !host.World.Input.GetPadButtonDown(GamepadNames.X),
                "a punch the devices never pressed");
        }

        Assert.Equal(6, punches);
        Assert.Equal(1, kicks);
        Assert.Equal(2, padPunches);
    }

    [Fact]
    public void A_held_button_stays_one_press_and_a_tap_after_it_is_a_second()
    {
        var latch = new TapLatch();
        // held for three frames, let go, then a tap inside the next frame: down, down, down, up, down, up
        bool[] seen = [latch.Next(true, 1), latch.Next(true, 0), latch.Next(true, 0), latch.Next(false, 0), latch.Next(false, 1), latch.Next(false, 0)];
        Assert.Equal([true, true, true, false, true, false], seen);
        // let go and pressed again within one frame while shown down: a frame up comes between
        latch.Reset();
        bool[] again = [latch.Next(true, 1), latch.Next(false, 1), latch.Next(false, 0), latch.Next(false, 0)];
        Assert.Equal([true, false, true, false], again);
    }
}
