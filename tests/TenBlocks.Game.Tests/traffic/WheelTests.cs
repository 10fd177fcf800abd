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

    [Fact]
    public void Wheels_turn_by_the_speed_setting_each_physics_step_and_stand_still_soon_after_a_halt()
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
        Assert.All(wheels, w => Assert.Equal(9f, w.speed));
        var wheel = wheels[0].transform;
        float before = AngleAboutAxle(wheel);
        host.Step(0.02); // a frame as long as one physics step: exactly one step runs
        Assert.Equal(9f, MathF.Abs(Mathf.DeltaAngle(before, AngleAboutAxle(wheel))), 2);

        // A fighter halts the car: the wheels keep their rate until the next refresh, at most half a second.
        Fighter(nav.transform.position + nav.transform.forward * 5f);
        Assert.True(host.RunUntil(() => agent.speed == 0f, 2));
        Assert.All(wheels, w => Assert.Equal(9f, w.speed));
        host.RunSeconds(0.51);
        Assert.All(wheels, w => Assert.Equal(0f, w.speed));
        before = AngleAboutAxle(wheel);
        host.RunSeconds(0.5);
        Assert.Equal(before, AngleAboutAxle(wheel), 3);
    }
}
