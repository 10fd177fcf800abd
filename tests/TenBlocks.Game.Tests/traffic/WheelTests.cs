using static TenBlocks.Game.Tests.Traffic.TrafficFixture;

namespace TenBlocks.Game.Tests.Traffic;

public class WheelTests
{
    static float AngleAboutAxle(Transform wheel)
    {
        // The wheel turns about its local x: read the angle of its up direction in the car's y-z plane.
        var up = Vector3.Transform(Vector3.UnitY, wheel.localRotation);
        return MathF.Atan2(up.Z, up.Y) * 180f / MathF.PI;
    }

    /// <summary>Poses the wheels as a drawn frame does.</summary>
    static void Draw() => World.Current.GetSystem<RenderRegistry>().PoseForDrawing();

    [Fact]
    public void Wheels_roll_by_the_distance_driven_when_drawn_and_stand_when_the_car_stands()
    {
        using var host = new HeadlessHost();
        HornHub();
        BakeGround(120);
        var nav = Car(Straight(30));
        var agent = nav.GetComponent<NavMeshAgent>()!;
        nav.speed = 9; // the cruising speed the car takes on its clear road
        var wheels = nav.GetComponentsInChildren<WheelRotation>();
        Assert.Equal(4, wheels.Length);
        Assert.All(wheels, w => Assert.Same(nav.transform, w.transform.parent));

        host.RunSeconds(2.05);
        var wheel = wheels[0].transform;
        var undrawn = wheel.localRotation;
        host.RunSeconds(0.5);
        Assert.Equal(undrawn, wheel.localRotation); // nothing drew: nothing turned

        // Drawn, a wheel has turned by the distance over its radius, whichever frames were drawn.
        Draw();
        float before = AngleAboutAxle(wheel), driven = agent.distanceTravelled;
        Assert.True(driven > 5f, $"the car drove ({driven} m)");
        host.Step(0.02); // a frame as long as one physics step: exactly one step runs
        Draw();
        float step = agent.distanceTravelled - driven;
        Assert.True(step > 0.1f, $"the car moved on ({step} m)");
        Assert.Equal(step / wheels[0].radius * FloatMath.RadiansToDegrees, MathF.Abs(FloatMath.DeltaAngle(before, AngleAboutAxle(wheel))), 1);

        // A fighter halts the car: once it stands, so do its wheels.
        Fighter(nav.transform.position + nav.transform.forward * 5f);
        Assert.True(host.RunUntil(() => agent.speed == 0f && agent.velocity == Vector3.Zero, 2));
        Draw();
        before = AngleAboutAxle(wheel);
        host.RunSeconds(0.5);
        Draw();
        Assert.Equal(before, AngleAboutAxle(wheel), 3);
    }
}
