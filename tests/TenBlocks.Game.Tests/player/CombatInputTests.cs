/*
 * Drives punches, kicks and throws through scripted key presses and checks which are accepted,
 * whom they target and which animation they start. Tap holds a key for one frame, after which the
 * tests read the input script's target, the animator's parameters, or its base and reaction
 * layers. Punches and kicks play on the base layer and throws on the reaction layer, so the tests
 * must look at the matching one. Timings count in the fixture's 0.02 s frames.
 */
using TenBlocks.ThirdPerson;
namespace TenBlocks.Game.Tests.Player;

public class CombatInputTests
{
    [Theory]
    [InlineData(2.99f, true)]
    [InlineData(3.0f, false)]
    public void A_punch_turns_to_the_nearest_enemy_only_when_it_is_closer_than_three(float distance, bool targeted)
    {
        using var f = new OpenGroundFixture();
        // Placed on the opposite side and added first, so picking the first enemy instead of the
        // nearest would turn the fighter the wrong way.
        var far = f.AddEnemy(new Vector3(-5, 0, 0), 7f);
        var near = f.AddEnemy(new Vector3(2, 0, 0), distance);
        f.Tap(KeyCode.Mouse0);

        Assert.Equal(targeted ? near.transform : null, f.Input.enemy);
        var facing = f.Fighter.transform.forward;
        if (targeted) Assert.True(Vector3.Dot(facing, Vector3.UnitX) > 0.999f, $"faces the enemy: {facing}");
        else Assert.True(Vector3.Dot(facing, Vector3.UnitZ) > 0.999f, $"keeps facing ahead: {facing}");
        Assert.NotSame(far.transform, f.Input.enemy);
    }

    [Fact]
    public void Kick_and_punch_in_one_frame_leave_the_punch_id_and_the_trigger()
    {
        using var f = new OpenGroundFixture();
        var manager = f.Fighter.GetComponent<MeleeManager>()!;
        int id = -1;
        bool trigger = false;
        // Sampled inside the input update, because by the time Tap returns the transition to
        // Punch1 has begun and has used up the trigger.
        f.Input.onUpdateInput += c => { id = c.anim!.GetInteger("AttackID"); trigger = c.anim.GetBool("WeakAttack"); };
        // Pressed without a step, so that both keys go down in the single frame that Tap runs.
        f.Keys.Press(KeyCode.E);
        f.Tap(KeyCode.Mouse0);
        f.Keys.Release(KeyCode.E);

        Assert.Equal(manager.attackID, id);
        Assert.True(trigger);
        Assert.True(f.Anim.GetNextAnimatorStateInfo(0).IsName("Punch1"), "the punch combination starts");
    }

    public enum Refusal { Moving, OutsideLocomotion, DuringThrow, BlastFlying }

    [Theory]
    [InlineData(Refusal.Moving)]
    [InlineData(Refusal.OutsideLocomotion)]
    [InlineData(Refusal.DuringThrow)]
    [InlineData(Refusal.BlastFlying)]
    public void The_throw_is_refused(Refusal why)
    {
        using var f = new OpenGroundFixture();
        // An enemy stands ahead, so a refusal cannot be put down to having nobody to throw at.
        f.AddEnemy(new Vector3(0, 0, 5), 5f);
        float throwTimeBefore = 0f;
        switch (why)
        {
            case Refusal.Moving:
                f.Anim.SetFloat("InputMagnitude", 0.5f);
                break;
            case Refusal.OutsideLocomotion:
                f.Anim.Play("Block", 0);
                f.Anim.SetBool("IsBlocking", true);
                f.Host.Step();
                break;
            case Refusal.DuringThrow:
                f.Tap(KeyCode.F);
                Assert.True(f.Reactions.IsName("Throw"), "the first throw plays");
                f.Host.Step(10);
                // Ten frames into the throw its progress is above zero; a restart would drop it
                // back and fail the comparison below.
                throwTimeBefore = f.Reactions.normalizedTime;
                break;
            case Refusal.BlastFlying:
                // A live object carrying a Move component is enough to hold the throw back.
                new GameObject("Blast").AddComponent<Move>();
                break;
        }
        f.Tap(KeyCode.F);

        // Here the Throw state is already playing, so its name proves nothing and only its
        // progress can tell.
        if (why == Refusal.DuringThrow) Assert.True(f.Reactions.normalizedTime > throwTimeBefore, "the running throw is not restarted");
        else Assert.False(f.Reactions.IsName("Throw"), "no throw starts");
    }

    [Fact]
    public void A_throw_faces_the_last_able_enemy_at_any_distance()
    {
        using var f = new OpenGroundFixture();
        f.AddEnemy(new Vector3(0, 0, 9), 9f);
        // Both enemies are beyond the punch's limit of three, yet the fighter turns to this one,
        // added second. The punch target stays null, so a throw does not set it.
        f.AddEnemy(new Vector3(-8, 0, 0), 8f);
        f.Tap(KeyCode.F);

        Assert.True(f.Reactions.IsName("Throw"));
        Assert.True(Vector3.Dot(f.Fighter.transform.forward, -Vector3.UnitX) > 0.999f);
        Assert.Null(f.Input.enemy);
    }

    [Fact]
    public void Presses_during_a_base_layer_transition_are_dropped()
    {
        using var f = new OpenGroundFixture();
        // The fade lasts 0.3 s, or 15 frames, so both taps fall inside it.
        f.Anim.CrossFadeInFixedTime("Block", 0.3f, 0);
        f.Host.Step();
        Assert.True(f.Anim.IsInTransition(0));
        f.Tap(KeyCode.Mouse0);
        f.Tap(KeyCode.E);

        Assert.False(f.Anim.GetBool("WeakAttack"), "nothing is queued");
        // A second outlasts the fade, so a press that had been stored would have started its
        // attack by now.
        f.Host.RunSeconds(1);
        Assert.False(f.Base.IsTag("Attack"));
    }

    [Theory]
    [InlineData(KeyCode.Mouse0, "Punch")]
    [InlineData(KeyCode.E, "Kick")]
    public void Repeated_presses_chain_three_blows(KeyCode key, string combination)
    {
        using var f = new OpenGroundFixture();
        var seen = new List<string>();
        for (int blow = 1; blow <= 3; blow++)
        {
            f.Tap(key);
            string name = combination + blow;
            Assert.True(f.Host.RunUntil(() => f.Base.IsName(name), 1.5), $"{name} follows; seen {string.Join(", ", seen)}");
            seen.Add(name);
            // Five frames put the next press 0.1 s after the blow becomes the current state, while
            // the chain can still go on.
            f.Host.Step(5);
        }
        Assert.True(f.Host.RunUntil(() => f.Base.IsName("Free Locomotion") && !f.Anim.IsInTransition(0), 3), "back to walking");
        Assert.False(f.Input.isAttacking, "every attack window closed");
    }
}
