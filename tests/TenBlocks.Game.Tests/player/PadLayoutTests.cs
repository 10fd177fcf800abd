/*
 * Feeds scripted pad buttons and axes through the fighter's input and observes the outcome on its
 * controller flags and animator. The tests cover three things: a button causes its own action and
 * no other, a held stick click toggles once, and an analogue trigger counts pulls rather than
 * frames.
 */
using TenBlocks.ThirdPerson;
namespace TenBlocks.Game.Tests.Player;

/// <summary>The desktop pad layout: every action has a button of its own, and it reaches the fighter.</summary>
public class PadLayoutTests
{
    public enum Effect { Punch, Kick, Throw, Jump, Roll, Crouch, Strafe, Block }

    [Theory]
    [InlineData(GamepadNames.X, Effect.Punch)]
    [InlineData(GamepadNames.Y, Effect.Kick)]
    [InlineData(GamepadNames.RB, Effect.Throw)]
    [InlineData(GamepadNames.A, Effect.Jump)]
    [InlineData(GamepadNames.B, Effect.Roll)]
    [InlineData(GamepadNames.LT, Effect.Crouch)]
    [InlineData(GamepadNames.RightStickClick, Effect.Strafe)]
    [InlineData(GamepadNames.LB, Effect.Block)]
    public void Each_pad_button_does_one_thing(string button, Effect effect)
    {
        using var f = new OpenGroundFixture();
        var cc = f.Input.cc!;
        bool punch = false, kick = false, block = false;
        // Attack and block values are read from inside the input update, not after the frame, and
        // the |= keeps anything seen in an earlier call. Kick and punch share WeakAttack, so only
        // AttackID 5 tells them apart.
        f.Input.onUpdateInput += c =>
        {
            bool weak = c.anim!.GetBool("WeakAttack");
            punch |= weak && c.anim.GetInteger("AttackID") != 5;
            kick |= weak && c.anim.GetInteger("AttackID") == 5;
            block |= c.isBlocking;
        };
        if (GamepadNames.IsTrigger(button)) f.Keys.SetAxis(button, 1f); else f.Keys.PressButton(button);
        f.Host.Step();
        // After a single frame the throw may still be blending in, so the upcoming state counts as
        // well as the current one.
        bool thrown = f.Reactions.IsName("Throw") || f.Anim.GetNextAnimatorStateInfo(PlayerController.ReactionLayer).IsName("Throw");

        var happened = new Dictionary<Effect, bool>
        {
            [Effect.Punch] = punch, [Effect.Kick] = kick, [Effect.Throw] = thrown, [Effect.Jump] = cc.isJumping,
            [Effect.Roll] = cc.isRolling, [Effect.Crouch] = cc.isCrouching, [Effect.Strafe] = cc.isStrafing, [Effect.Block] = block,
        };
        foreach (var (what, did) in happened) Assert.True(did == (what == effect), $"{button}: {what} {(did ? "happened" : "did not happen")}");
    }

    [Fact]
    public void The_left_stick_click_toggles_sprinting_while_moving()
    {
        using var f = new OpenGroundFixture();
        f.Keys.SetAxis(GamepadNames.LeftAnalogVertical, 1f);
        f.Host.Step(5);
        f.Keys.PressButton(GamepadNames.LeftStickClick);
        // Ten is even: toggling on each held frame would end with sprinting off again and fail the
        // check below.
        f.Host.Step(10); // held: one toggle, not one per frame
        Assert.True(f.Input.cc!.isSprinting);
        f.Keys.ReleaseButton(GamepadNames.LeftStickClick);
        f.Host.Step();
        f.Keys.PressButton(GamepadNames.LeftStickClick);
        f.Host.Step();
        Assert.False(f.Input.cc.isSprinting);
    }

    [Theory]
    [InlineData(new[] { 1f }, 1)]                                  // held through the attack and after it
    [InlineData(new[] { 1f, 0f, 1f }, 2)]                          // two pulls
    [InlineData(new[] { 0.55f, 0.45f, 0.55f, 0.45f, 0.6f }, 1)]    // a hand resting near the press point
    public void The_right_trigger_strikes_once_per_pull(float[] pulls, int strikes)
    {
        using var f = new OpenGroundFixture();
        int entered = 0;
        bool wasIn = false;
        foreach (float pull in pulls)
        {
            f.Keys.SetAxis(GamepadNames.RT, pull);
            for (int i = 0; i < 60; i++)
            {
                f.Host.Step();
                // Counts only the change from outside the attack to inside it, with the blend in
                // counted as inside. Because wasIn outlives each 60-frame pull, an attack running
                // on into the next pull is not counted twice.
                bool nowIn = f.Base.IsName("StrongAttack") || f.Anim.GetNextAnimatorStateInfo(0).IsName("StrongAttack");
                if (nowIn && !wasIn) entered++;
                wasIn = nowIn;
            }
        }
        Assert.Equal(strikes, entered);
    }
}
