/*
 * Tests two scripts that move objects by themselves: Throw, which sends a projectile along a
 * ballistic arc, and arrowScript, which hovers over the player and points at a goal. Arc sets up
 * the launcher, target and crate and collects the debug log, from which the test reads the launch
 * speeds. The throw is then followed in simulated time through its wait, its arrival at the
 * target, its further fall and its end. The arrow test needs just two frames, since its aim lags
 * its position by one.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace TenBlocks.Game.Tests.Player.Extras;

public partial class ThrowTests
{
    /// <summary>
    /// The plus sign before VY is a literal part of the logged line. The number groups accept a
    /// sign and an exponent, so very small or negative speeds still match.
    /// </summary>
    [GeneratedRegex(@"^VX: (?<vx>[-0-9.E]+)\+VY: (?<vy>[-0-9.E]+)$")]
    private static partial Regex VelocityLine();

    sealed class Arc : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly Transform Projectile;
        public readonly List<string> Log = new();
        readonly IDisposable sink;

        public Arc(Vector3 targetPosition, float firingAngle = 45f)
        {
            sink = Debug.AddSink(e => Log.Add(e.Message));
            var target = new GameObject("target").transform;
            target.position = targetPosition;
            Projectile = new GameObject("crate").transform;
            // Away from the launcher, so an unchanged position proves that the wait is still on
            // and that the crate is not moved early.
            Projectile.position = new Vector3(4f, 4f, 4f);
            var launcher = new GameObject("launcher");
            launcher.transform.position = new Vector3(0f, 1f, 0f);
            var thrower = launcher.AddComponent<Throw>();
            thrower.Target = target;
            thrower.Projectile = Projectile;
            thrower.firingAngle = firingAngle;
        }

        public void Dispose()
        {
            // The sink is detached before the host closes, so messages from the shutdown do not
            // reach the list.
            sink.Dispose();
            Host.Dispose();
        }
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(-10f)] // a target to the left is reached by moving along the other way
    public void Ballistic_throw_waits_then_arcs_onto_the_target_and_falls_on_for_as_long_again(float targetX)
    {
        using var arc = new Arc(new Vector3(targetX, 1f, 0f));
        // Together with the 0.1 s below this brackets the wait: nothing has moved at 1.45 s, and
        // the throw is logged by 1.55 s.
        arc.Host.RunSeconds(1.45);
        Assert.Equal(new Vector3(4f, 4f, 4f), arc.Projectile.position);
        Assert.DoesNotContain(arc.Log, l => l.StartsWith("VX", StringComparison.Ordinal));

        arc.Host.RunSeconds(0.1);
        var line = Assert.Single(arc.Log, l => l.StartsWith("VX", StringComparison.Ordinal));
        var m = VelocityLine().Match(line);
        Assert.True(m.Success, line);
        // 45 degrees and g 9.8 over 10 m: v = 98, Vx = Vy = √98 × cos 45° = 7.
        float vx = float.Parse(m.Groups["vx"].Value, CultureInfo.InvariantCulture);
        float vy = float.Parse(m.Groups["vy"].Value, CultureInfo.InvariantCulture);
        Assert.Equal(7f, vx, 3);
        Assert.Equal(7f, vy, 3);

        float flight = 10f / 7f;
        // Back at the launch height as it reaches the target, after about one flight time.
        float launched = Time.time;
        // The absolute value serves both rows, since the crate travels to +10 in one and to -10 in
        // the other.
        Assert.True(arc.Host.RunUntil(() => MathF.Abs(arc.Projectile.position.X) >= 10f, 3.0));
        Assert.Equal(flight, Time.time - launched, 1);
        Assert.True(MathF.Abs(arc.Projectile.position.Y - 1f) < 0.3f, $"{arc.Projectile.position}");
        Assert.Equal(0f, arc.Projectile.position.Z, 4);

        arc.Host.RunSeconds(flight + 0.1);
        var end = arc.Projectile.position;
        // About one more flight time on: twice as far along, 20 m below the start (7 × 2T − 9.8 × (2T)² / 2).
        Assert.Equal(2f * targetX, end.X, 0);
        // Launched at height 1 and 20 lower after two flight times gives -19, with 0.6 allowed
        // either way for the frame steps.
        Assert.InRange(end.Y, 1f - 20.6f, 1f - 19.4f);
        arc.Host.RunSeconds(1);
        Assert.Equal(end, arc.Projectile.position); // the routine has ended
    }

    [Fact]
    public void Arrow_follows_the_player_at_its_own_height_and_points_from_last_frames_spot()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("fighter") { tag = "Player" };
        player.transform.position = new Vector3(3f, 0f, 4f);
        var target = new GameObject("goal").transform;
        target.position = new Vector3(10f, 5f, 4f);
        var arrow = new GameObject("arrow");
        // At the goal's height of 5, so the direction to it is level and the expected turns are
        // pure yaw.
        arrow.transform.position = new Vector3(0f, 5f, 0f);
        var script = arrow.AddComponent<arrowScript>();
        script.target = target;
        Assert.Same(script, arrowScript.instance);

        host.Step();
        Assert.Same(player, script.playerTransform);
        Assert.Equal(new Vector3(3f, 5f, 4f), arrow.transform.position);
        // The arrow turns before it moves: from (0, 5, 0) to (10, 5, 4) the direction is (10, 0,
        // 4), although the arrow already stands above the player.
        var fromOldSpot = Quaternion.LookRotation(new Vector3(10f, 0f, 4f));
        Assert.True(Quaternion.AngleBetween(fromOldSpot, arrow.transform.rotation) < 0.01f);

        host.Step();
        // Now the aim starts from (3, 5, 4), so the direction is (7, 0, 0), a yaw of 90 degrees.
        Assert.True(Quaternion.AngleBetween(Quaternion.Euler(0f, 90f, 0f), arrow.transform.rotation) < 0.01f);
    }
}
