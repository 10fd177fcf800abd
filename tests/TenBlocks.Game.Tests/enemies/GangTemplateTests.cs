/*
 * Pins down what gang templates, looks, the shared animation controller and the district layouts
 * must provide. Most tests build an object or read static data and inspect it, without loading the
 * fight scene. The stand-down test goes further: it runs two members' animators in a bare host,
 * setting triggers and flags itself and reading back states and hand height. Names matter
 * throughout, since states, parameters, clip events and the leader's slot are all matched by
 * string.
 */
using TenBlocks.Game.Content.Enemies;
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Tests.Enemies;

/// <summary>What the game expects of every gang member and of the gang's animation controller.</summary>
public class GangTemplateTests
{
    /// <summary>
    /// The columns are slot name, kind, group index and starting health. Groups 0 to 2 are covered
    /// because a member of a later group must carry an extra component.
    /// </summary>
    public static TheoryData<string, GangKind, int, int> Slots => new()
    {
        { "Gangster_0_0", GangKind.Street, 0, 25 }, { "Gangster_1_3", GangKind.Street, 1, 25 }, { "EnemyRig_0_1", GangKind.Masked, 0, 20 },
        { "EnemyRig_2_3", GangKind.Masked, 2, 20 }, { "Player2Rig", GangKind.Leader, 2, 60 },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Every_gang_member_carries_what_the_fight_needs(string name, GangKind kind, int group, int startHealth)
    {
        using var host = new HeadlessHost();
        var position = Vector2.Zero;
        // The group index is passed beside the slot plan, and it alone decides the WaveMember
        // check below: group 0 must lack the component, groups 1 and 2 must have it.
        var go = GangTemplates.Create(new EnemySlotPlan(name, position, 0f, kind), group);

        Assert.Equal("Enemy", go.tag);
        Assert.Equal(name, go.name);
        var ai = go.GetComponent<EnemyAI_2>()!;
        // The brain comes switched off, so whoever creates a member has to enable it before he
        // acts.
        Assert.False(ai.enabled);
        Assert.Equal(kind, ai.kind);
        Assert.Equal(group > 0, go.GetComponent<WaveMember>() is not null);
        Assert.True(ai.force > 0f);
        Assert.NotNull(ai.hitParticals);
        var health = go.GetComponent<EnemyHealth>()!;
        Assert.Equal(startHealth, health.health);
        Assert.NotNull(health.healthbar);
        Assert.NotNull(health.healthPercentageTxt);
        Assert.NotNull(health.nameTxt);
        Assert.NotNull(go.GetComponentInChildren<WorldLabel>());
        Assert.NotNull(go.GetComponentInChildren<leftHand>());
        Assert.NotNull(go.GetComponentInChildren<rightHand>());
        Assert.NotNull(go.GetComponentInChildren<rightFoot>());
        Assert.NotNull(go.GetComponent<NavMeshAgent>());
        Assert.Null(go.GetComponent<Rigidbody>()); // the pushes add one while they last
        Assert.False(go.GetComponent<CapsuleCollider>()!.isTrigger);
        // Reference equality: members share one controller object, so a change to it reaches the
        // whole gang.
        Assert.Same(EnemyController.Controller, go.GetComponent<Animator>()!.runtimeAnimatorController);
    }

    [Fact]
    public void The_looks_are_four_distinct_street_looks_their_masked_variants_and_the_leader()
    {
        Assert.Equal(4, GangLooks.Street.Distinct().Count());
        Assert.All(GangLooks.Masked, l => Assert.NotNull(l.mask));
        Assert.All(GangLooks.Street, l => Assert.Null(l.mask));
        // The leader's look does not depend on the index, here 3, while for street members indices
        // 0 and 1 must give different looks.
        Assert.Same(GangLooks.Leader, GangLooks.For(GangKind.Leader, 3));
        Assert.NotEqual(GangLooks.For(GangKind.Street, 0), GangLooks.For(GangKind.Street, 1));
    }

    [Fact]
    public void The_controller_has_the_parameters_and_states_the_brain_names()
    {
        var c = EnemyController.Controller;
        // Parameters are found by the hash of their name, and an index below zero means there is
        // none. The name doubles as the failure message, so a failed run says which one is
        // missing.
        foreach (var p in new[] { "walk", "walkBack", "standDown", "punch1", "punch2", "kick1", "died", "standingUp", "Death" })
            Assert.True(c.IndexOfParameter(Animator.StringToHash(p)) >= 0, p);
        var states = c.layers[0].states.ToDictionary(s => s.name);
        foreach (var s in new[] { "Idle", "Punch1", "Punch2", "Kick1", "Hit1", "Hit2", "Died1", "Died2", "Died3", "StandingUp", "Death" })
            Assert.True(states.ContainsKey(s), s);
        Assert.Equal("Idle", c.layers[0].defaultState!.name);

        // Lists the function names a state's clip calls through its events. The cast requires the
        // state to play a single clip; any other kind of motion throws here and fails the test.
        string[] Events(string state) => [.. ((ClipMotion)states[state].motion!).clip.Events.Select(e => e.functionName)];
        foreach (var blow in new[] { "Punch1", "Punch2", "Kick1" }) Assert.Contains("Check4Hit", Events(blow));
        foreach (var fall in new[] { "Died1", "Died2", "Died3" })
        {
            // Each of the three falls is checked, because a member may end up in any of them and
            // all must raise the same two events.
            Assert.Contains("Drop", Events(fall));
            Assert.Contains("ForceBolean", Events(fall));
        }
        Assert.Contains("Hit1andHit2", Events("Hit1"));
        Assert.Contains("Hit1andHit2", Events("Hit2"));
    }

    [Fact]
    public void Standing_down_lets_a_blow_finish_then_drops_the_guard_into_the_taunt_while_a_fallen_member_stays_down()
    {
        using var host = new HeadlessHost();
        // Group 0 and the Street kind are fixed, and only the x position varies, which sets the
        // two members 3 m apart. Their brains are off, so nothing but the triggers below drives
        // the animators.
        GameObject Member(string name, float x) => GangTemplates.Create(new EnemySlotPlan(name, new Vector2(x, 0f), 0f, GangKind.Street), 0);
        var striker = Member("Gangster_0_0", 0f);
        var fallen = Member("Gangster_0_1", 3f);
        var (anim, down) = (striker.GetComponent<Animator>()!, fallen.GetComponent<Animator>()!);
        host.RunSeconds(0.5);
        // Measured after half a second of idling and before any trigger, so this is the height of
        // the fist in guard that the taunt is compared with.
        float guardHand = striker.GetComponentInChildren<rightHand>()!.transform.position.Y;

        anim.SetTrigger("punch1");
        down.SetTrigger("died");
        // Gives both triggers time to take effect, so that standDown arrives while one member is
        // in mid-blow and the other is already falling.
        host.RunSeconds(0.15);
        anim.SetBool("standDown", true);
        down.SetBool("standDown", true);
        host.Step();
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Punch1"), "the blow under way plays out");

        host.RunSeconds(2);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Taunt"));
        Assert.True(down.GetCurrentAnimatorStateInfo(0).IsName("Died1"), "a fallen member does not get up to taunt");
        // Over the loop the guard is dropped: the rear fist hangs well below where the guard holds it,
        // except while it beckons.
        float lowest = float.MaxValue;
        // Thirty samples 0.1 s apart cover 3 s of the taunt. Only the lowest is kept, so moments
        // with the hand raised do not count against it.
        for (int i = 0; i < 30; i++)
        {
            host.RunSeconds(0.1);
            lowest = MathF.Min(lowest, striker.GetComponentInChildren<rightHand>()!.transform.position.Y);
        }
        Assert.True(lowest < guardHand - 0.4f, $"rear fist at {lowest:0.00} m against {guardHand:0.00} m in guard");
    }

    [Fact]
    public void Every_district_fields_real_gang_members_with_the_leader_only_in_the_last_wave_of_levels_8_to_10()
    {
        foreach (var layout in City.Districts.Layouts)
        {
            for (int g = 0; g < layout.groups.Count; g++)
            {
                bool last = g == layout.groups.Count - 1;
                foreach (var slot in layout.groups[g].slots)
                {
                    // This forbids the leader anywhere but the last group of level 8 or higher;
                    // the check after the loop requires him there. Both are needed, as a layout
                    // without a leader would pass this one alone.
                    if (slot.name == "Player2Rig") Assert.True(last && layout.level >= 8, $"level {layout.level} group {g}");
                    if (slot.masked) Assert.True(layout.level >= 5, $"level {layout.level}");
                }
            }
            if (layout.level >= 8) Assert.Contains(layout.groups[^1].slots, s => s.name == "Player2Rig");
        }
        // The cast turns the method into a delegate so the two can be compared. Delegates are
        // equal when they point to the same method and target, so this proves the fight scene
        // builds its enemies with the template checked above.
        Assert.Equal((EnemyFactory)GangTemplates.Create, TenBlocks.Game.Content.Scenes.FightScene.EnemyFactory);
    }

    [Fact]
    public void The_star_template_flies_without_gravity_on_a_trigger()
    {
        using var host = new HeadlessHost();
        var star = StarTemplate.Prefab.Instantiate(Vector3.Zero, Quaternion.Identity);
        Assert.False(star.GetComponent<Rigidbody>()!.useGravity);
        Assert.True(star.GetComponent<SphereCollider>()!.isTrigger);
        Assert.NotNull(star.GetComponent<ShurikenScript>());
    }
}
