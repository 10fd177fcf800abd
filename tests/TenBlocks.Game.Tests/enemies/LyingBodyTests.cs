/*
 * Follows bodies through a fall, the sinking of the dead and the counter's word over a fallen
 * head. The tests switch the brains off and start the fall by trigger or by a killing blow, so the
 * members do not walk or strike meanwhile. LyingBody supplies the hips and head that are measured,
 * and its constants, with those of EnemyAI_2 and CounterCall, set the waiting times.
 */
using TenBlocks.Game.Tests.Support;
using static TenBlocks.Game.Tests.Support.FightFixture;

namespace TenBlocks.Game.Tests.Enemies;

/// <summary>Bodies on the ground keep clear of the fighter and of each other, and the dead sink away.</summary>
public class LyingBodyTests
{
    /// <summary>
    /// Distance along the ground from a point to the line between hips and head, heights ignored.
    /// The clamp keeps the nearest point on the body: with hips at the origin, head at (0, 0, 1)
    /// and p at (3, 0, 5), t is 5, cut to 1, and the result is 5 m. The small floor avoids dividing
    /// by zero when head and hips lie one above the other.
    /// </summary>
    static float Clearance(LyingBody body, Vector3 p)
    {
        Vector3 G(Vector3 v) => new(v.X, 0f, v.Z);
        var a = G(body.hips!.position);
        var b = G(body.head!.position);
        var ab = b - a;
        float t = Math.Clamp(Vector3.Dot(G(p) - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector3.Distance(a + ab * t, G(p));
    }

    [Fact]
    public void A_member_felled_at_the_fighters_feet_and_one_felled_beside_him_lie_clear_of_both()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        f.PressStart();
        // Two members close in front, turned so their falls land over the fighter and over each other.
        var gang = f.Place(("Gangster", new Vector3(0f, 0, 0.6f)), ("Gangster", new Vector3(0.5f, 0, 0.9f)));
        foreach (var ai in gang)
        {
            ai.enabled = false;
            ai.transform.rotation = Quaternion.LookRotation(f.Player.transform.forward); // his back to the fighter: falls back onto him
            ai.anim.SetTrigger("died");
        }
        f.Host.RunSeconds(1.8);
        var bodies = gang.Select(a => a.GetComponent<LyingBody>()!).ToList();
        Assert.All(bodies, b => Assert.True(b.lying, "down"));
        foreach (var b in bodies)
            Assert.True(Clearance(b, f.Player.transform.position) >= LyingBody.Gap - 0.05f, $"clear of the fighter ({Clearance(b, f.Player.transform.position):F2} m)");
        // Takes the nearer of the first body's two ends to the second body's line.
        float apart = new[] { bodies[0].hips!.position, bodies[0].head!.position }.Min(p => Clearance(bodies[1], p));
        Assert.True(apart >= LyingBody.Gap - 0.1f, $"clear of each other ({apart:F2} m)");
    }

    [Fact]
    public void A_dead_body_sinks_into_the_ground_before_it_goes()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        f.PressStart();
        var ai = f.PlaceOne(1.0f);
        ai.enabled = false;
        f.Step();
        f.Player.enemy = ai.transform;
        ai.GetComponent<EnemyHealth>()!.health = 5;
        f.Player.InstantiateHitParticals(ai.transform.position);
        var body = ai.GetComponent<LyingBody>()!;
        // The waits add up around BodyTime. This one stops 0.1 s before the sinking is due, the
        // next 0.15 s before the body goes, and the last 0.05 s after it.
        f.Host.RunSeconds(EnemyAI_2.BodyTime - LyingBody.SinkTime - 0.1);
        float lying = body.hips!.position.Y;
        f.Host.RunSeconds(LyingBody.SinkTime - 0.05);
        Assert.True(Object.Exists(ai), "still there a moment before it goes");
        Assert.True(body.hips.position.Y < lying - LyingBody.SinkDepth * 0.7f, $"sunk from {lying:F2} to {body.hips.position.Y:F2}");
        f.Host.RunSeconds(0.2);
        Assert.False(Object.Exists(ai));
    }

    [Fact]
    public void The_counters_word_goes_down_with_the_body_it_felled()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        f.PressStart();
        f.Step(30); // the camera settles behind the fighter
        var ai = f.PlaceOne(1.2f);
        ai.enabled = false;
        // Raises the word directly, without a counter being fought; the fall is then started by
        // hand.
        HitFeedback.Countered(ai);
        ai.anim.SetTrigger("died");
        // Three quarters of the show time leaves the word still up while the body is already down.
        f.Host.RunSeconds(CounterCall.ShowTime * 0.75);
        Assert.True(ai.GetComponent<LyingBody>()!.lying, "down");

        World.Current.GetSystem<WorldLabelSystem>().LayOut(); // as a drawn frame does
        var word = ai.transform.Find("Counter call")!;
        var label = word.GetComponent<WorldLabel>()!;
        // Projects the fallen head to the screen, so that the word's rectangle and the head are
        // compared in the same units.
        Assert.True(label.Project(Camera.main!, ai.GetComponent<LyingBody>()!.head!.position, World.Current.Input.ScreenSize, out var head));
        var at = word.GetComponent<UIRect>()!.rect;
        Assert.Equal(CounterCall.Counter, word.GetComponentInChildren<Text>()!.text);
        Assert.InRange(at.center.X - head.X, -40f, 40f);
        Assert.InRange(at.yMin - head.Y, 0f, 120f); // just over the head on the ground, not where he stood
    }
}
