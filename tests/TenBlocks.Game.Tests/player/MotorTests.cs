/*
 * Checks where the fighter's body ends up when keys are pressed: its heading, its stops at walls,
 * and the course of jumps and rolls. The tests run a fresh fixture with the fighter at the origin
 * facing +z, so world coordinates read directly as distance covered, and motor flags show when an
 * action begins and ends.
 */
using TenBlocks.ThirdPerson;

namespace TenBlocks.Game.Tests.Player;

public class MotorTests
{
    [Fact]
    public void The_fighter_walks_where_the_camera_looks_and_turns_to_it()
    {
        using var f = new OpenGroundFixture();
        f.Rig.mouseX = 90f;
        f.Host.Step();
        f.Keys.Press(KeyCode.W);
        f.Host.RunSeconds(1.5);

        var p = f.Fighter.transform.position;
        Assert.True(p.X > 2f && MathF.Abs(p.Z) < 0.3f, $"runs along +x: {p}");
        Assert.True(Vector3.Dot(f.Fighter.transform.forward, Vector3.UnitX) > 0.99f);
        Assert.True(f.Anim.GetFloat("InputMagnitude") > 0.9f, "runs at full stick");
    }

    [Fact]
    public void A_building_stops_the_fighter()
    {
        using var f = new OpenGroundFixture();
        var wall = new GameObject("Building");
        // The box is 1 deep and centred on z 3.5, so its near face is at z 3. The fighter's centre
        // must stop between 2 and 2.75.
        wall.transform.position = new Vector3(0, 2, 3.5f);
        wall.AddComponent<BoxCollider>().size = new Vector3(6, 4, 1);
        f.Keys.Press(KeyCode.W);
        f.Host.RunSeconds(3);

        Assert.True(f.Fighter.transform.position.Z < 3f - 0.25f, $"stays outside: {f.Fighter.transform.position}");
        Assert.True(f.Fighter.transform.position.Z > 2f, "but reached it");
    }

    [Fact]
    public void A_jump_leaves_the_ground_lands_and_the_stamina_comes_back()
    {
        using var f = new OpenGroundFixture();
        var motor = f.Fighter.GetComponent<ThirdPersonMotor>()!;
        f.Tap(KeyCode.Space);
        Assert.True(motor.isJumping);
        Assert.True(motor.currentStamina < motor.maxStamina);
        float top = 0f;
        // The condition doubles as a sampler: it records the height at each check until the jump
        // flag drops. The ground's top is at y 0, so the peak is the rise itself.
        Assert.True(f.Host.RunUntil(() => { top = MathF.Max(top, f.Fighter.transform.position.Y); return !motor.isJumping; }, 3), "lands");
        Assert.True(top > 0.5f, $"rose {top}");
        Assert.True(f.Host.RunUntil(() => motor.currentStamina >= motor.maxStamina, 5), "stamina recovers");
    }

    [Fact]
    public void A_roll_carries_the_fighter_forward_and_ends()
    {
        using var f = new OpenGroundFixture();
        var motor = f.Fighter.GetComponent<ThirdPersonMotor>()!;
        f.Tap(KeyCode.Q);
        Assert.True(motor.isRolling);
        Assert.True(f.Host.RunUntil(() => !motor.isRolling, 2));
        Assert.True(f.Fighter.transform.position.Z > 1.2f, $"rolled ahead: {f.Fighter.transform.position}");
        Assert.False(f.Anim.applyRootMotion, "the walk drives the body again");
    }

    [Fact]
    public void A_roll_does_not_carry_the_fighter_into_a_building()
    {
        using var f = new OpenGroundFixture();
        var wall = new GameObject("Building");
        // The near face is at 1.2 - 0.25 = 0.95, short of the 1.2 that a roll on open ground must
        // exceed, so the roll would pass through it if nothing stopped the body.
        wall.transform.position = new Vector3(0, 2, 1.2f);
        wall.AddComponent<BoxCollider>().size = new Vector3(6, 4, 0.5f);
        f.Tap(KeyCode.Q);
        f.Host.RunSeconds(1.5);

        Assert.True(f.Fighter.transform.position.Z < 0.95f - 0.25f, $"stays outside: {f.Fighter.transform.position}");
    }
}
