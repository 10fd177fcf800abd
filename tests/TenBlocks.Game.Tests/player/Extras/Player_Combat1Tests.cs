/*
 * Checks Player_Combat1 through its buttons and clip events: the punch and kick combinations,
 * ground hits, the throw's choice of enemy, and the effects and sounds it creates. FighterRig
 * supplies the fighter, whose Pad calls the button methods once a frame, so a tap is one frame
 * with the key down. The combinations keep one step flag open at a time and close with a wait
 * flag, and the tests follow these flags next to the animator's parameters. The rig's controller
 * has no transitions, so triggers stay set until the script resets them and states change only
 * when a test plays them.
 */
namespace TenBlocks.Game.Tests.Player.Extras;

public class Player_Combat1Tests
{
    [Fact]
    public void Wakes_as_the_instance_ready_for_a_first_punch_and_kick()
    {
        using var rig = new FighterRig();
        Assert.Same(rig.Combat, Player_Combat1.instance);
        Assert.Same(rig.Anim, rig.Combat.anim);
        // Of the step flags only the first is open, and no cool-down is running; the kick flags
        // below follow the same pattern.
        Assert.Equal((true, false, false, false), (rig.Combat.p_One, rig.Combat.p_Two, rig.Combat.p_Three, rig.Combat.p_wait));
        Assert.Equal((true, false, false, false), (rig.Combat.one, rig.Combat.two, rig.Combat.three, rig.Combat.wait));
        Assert.Equal(Animator.StringToHash("kick1bool"), rig.Combat.kickbol1);
    }

    [Fact]
    public void Three_quick_punches_play_the_combination_and_a_fourth_in_the_cool_down_is_ignored()
    {
        using var rig = new FighterRig();
        var c = rig.Combat;
        rig.Tap(KeyCode.V);
        Assert.True(rig.Flag("punch"));
        Assert.True(c.isPlayerReacting);
        rig.Host.Step();
        Assert.False(rig.Flag("punch")); // taken back one frame later

        // Well inside the first timer, which runs out between 0.25 s and 0.35 s, so the next press
        // continues the series.
        rig.Host.RunSeconds(0.2);
        rig.Tap(KeyCode.V);
        Assert.True(rig.Flag("punch1bool"));
        rig.Host.RunSeconds(0.3); // past the first timer, which the second punch cancelled
        Assert.True(c.p_Three);
        rig.Tap(KeyCode.V);
        Assert.Equal((true, true, true), (rig.Flag("punch2bool"), c.p_wait, c.isPlayerReacting));

        rig.Host.RunSeconds(0.3);
        rig.Tap(KeyCode.V);
        Assert.False(rig.Flag("punch"));
        Assert.True(c.p_wait);

        // A fourth press that restarted the 0.6 s cool-down at 0.3 s would keep it running until
        // 0.9 s; being ready at about 0.65 s shows that the press changed nothing.
        rig.Host.RunSeconds(0.35); // 0.6 s after the third: back to ready
        Assert.Equal((false, true, false, false, false), (c.p_wait, c.p_One, rig.Flag("punch1bool"), rig.Flag("punch2bool"), c.isPlayerReacting));
        rig.Tap(KeyCode.V);
        Assert.True(rig.Flag("punch"));
    }

    [Theory]
    [InlineData(0.25, true)]
    [InlineData(0.35, false)] // the first timer ran out: a new first punch
    public void A_second_punch_continues_only_within_the_first_timer(double gap, bool continues)
    {
        using var rig = new FighterRig();
        rig.Tap(KeyCode.V);
        rig.Host.RunSeconds(gap);
        rig.Tap(KeyCode.V);
        Assert.Equal(continues, rig.Flag("punch1bool"));
        Assert.Equal(!continues, rig.Flag("punch"));
        // A continued series has moved past step two, so its flag is closed; a new first punch
        // opens it again.
        Assert.Equal(!continues, rig.Combat.p_Two);
    }

    [Fact]
    public void Kick_steps_wait_for_the_kick_states_and_a_press_too_early_only_marks_the_fighter_busy()
    {
        using var rig = new FighterRig();
        var c = rig.Combat;
        rig.Tap(KeyCode.K);
        Assert.True(rig.Flag("kick"));
        rig.Host.Step();

        rig.Tap(KeyCode.K); // still in Idle
        Assert.Equal((false, true, true), (rig.Flag("kick1bool"), c.two, c.isPlayerReacting));

        // Nothing in the rig's controller leads into the kick states, so the test plays them
        // itself. The extra step lets the script sample the new state before the next press is
        // judged against it.
        rig.Anim.Play("Kick1");
        rig.Host.Step();
        rig.Tap(KeyCode.K);
        Assert.Equal((true, false, true), (rig.Flag("kick1bool"), c.two, c.three));

        rig.Host.RunSeconds(0.5);
        rig.Anim.Play("Kick2");
        rig.Host.Step();
        rig.Tap(KeyCode.K);
        Assert.Equal((true, true), (rig.Flag("kick2bool"), c.wait));

        // Long enough for the cool-down after the last kick to end, which clears both kick flags
        // and opens step one again.
        rig.Host.RunSeconds(0.95);
        Assert.Equal((false, true, false, false, false), (c.wait, c.one, rig.Flag("kick1bool"), rig.Flag("kick2bool"), c.isPlayerReacting));
    }

    /// <summary>Reads the ground triggers right after the fighter's buttons each frame, then clears them, so each frame shows only its own presses.</summary>
    sealed class GroundProbe : Behaviour
    {
        public readonly List<(bool punch, bool kick)> Seen = new();

        protected override void Update()
        {
            // Clearing after each reading matters: a trigger that no transition uses up would stay
            // set and make one press look like many.
            var anim = GetComponent<Animator>()!;
            Seen.Add((anim.GetBool("groundPunch"), anim.GetBool("groundKick")));
            anim.ResetTrigger("groundPunch");
            anim.ResetTrigger("groundKick");
        }
    }

    [Fact]
    public void Ground_punch_fires_once_per_press_and_a_held_ground_kick_fires_every_frame()
    {
        using var rig = new FighterRig();
        // Added after the rig's Pad, so its Update reads the triggers once the buttons of the same
        // frame have been handled.
        var probe = rig.Fighter.AddComponent<GroundProbe>();
        rig.Host.Input.Press(KeyCode.F);
        rig.Host.Input.Press(KeyCode.G);
        rig.Host.Step(3);
        rig.Host.Input.Release(KeyCode.G);
        rig.Host.Step();
        // F is held through all four frames but counts only in the first. G counts in the three
        // frames it is held and stops with its release.
        Assert.Equal([(true, true), (false, true), (false, true), (false, false)], probe.Seen);
        Assert.True(rig.Combat.isPlayerReacting);
    }

    /// <summary>
    /// Whether the enemy counts as able rests on stateInfo alone, Idle or Died1. The AI is disabled
    /// so that its Update does not replace the value.
    /// </summary>
    static EnemyAI_2 Enemy(string name, Vector3 at, bool able)
    {
        var go = new GameObject(name) { tag = "Enemy" };
        go.transform.position = at;
        var ai = (EnemyAI_2)go.AddComponent(new EnemyAI_2 { enabled = false });
        ai.stateInfo = new AnimatorStateInfo(Animator.StringToHash(able ? "Idle" : "Died1"), 0, 0, 0f, 1f, 1f, true);
        return ai;
    }

    [Theory]
    [InlineData(new bool[0], 0f)] // no enemy: only the throw
    [InlineData(new[] { false, false }, 90f)] // all down: the first one found
    [InlineData(new[] { true, false, true }, 180f)] // the last able one
    public void Throw_turns_at_once_to_its_chosen_enemy_and_starts_the_throw(bool[] able, float yaw)
    {
        using var rig = new FighterRig();
        // Seen from the origin the spots lie at yaw 90, 0 and 180. With able = true, false, true
        // the last able one is the third, hence 180. The first spot is raised by 2 to show that
        // height adds no pitch to the turn.
        var spots = new[] { new Vector3(5f, 2f, 0f), new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, -5f) };
        for (int i = 0; i < able.Length; i++) Enemy("EnemyRig" + i, spots[i], able[i]);
        rig.Tap(KeyCode.H);
        Assert.True(rig.Flag("throw"));
        // Comparing rotations by angle avoids trouble with Euler values that differ but mean the
        // same turn, such as 0 and 360.
        Assert.True(Quaternion.AngleBetween(Quaternion.Euler(0f, yaw, 0f), rig.Fighter.transform.rotation) < 0.01f,
            $"{rig.Fighter.transform.eulerAngles}");
    }

    [Fact]
    public void Clip_events_create_the_star_and_effects_at_their_limbs_with_their_sounds()
    {
        using var rig = new FighterRig();
        static Prefab Effect(string name) => new(name, () => new GameObject(name));
        var m = rig.Manager;
        (m.shuriken, m.JumpEffect, m.dustEffect, m.GroundHitParticals) = (Effect("star"), Effect("jump"), Effect("dust"), Effect("ground hit"));
        m.whooshAudio = new AudioClip("whoosh", new float[800], 8000);
        m.punchHit1 = [new AudioClip("p0", new float[800], 8000), new AudioClip("p1", new float[800], 8000)];
        // Away from the origin, so that a limb, the fighter's root and the world origin give three
        // different positions below.
        rig.Fighter.transform.position = new Vector3(2f, 0f, 3f);

        rig.Combat.ShurikenInstancite();
        rig.Combat.JumpEffect();
        rig.Combat.LandEffect();
        // Set by hand beforehand, so the check further down can show that instantiateParticals
        // takes the trigger back.
        rig.Anim.SetTrigger("effect");
        rig.Combat.instantiateParticals();

        Vector3 At(string name) => GameObject.Find(name)!.transform.position;
        // The star leaves from the right hand: (2, 0, 3) plus the local (0.4, 1.2, 0.3). The
        // ground hit uses the left hand, whose -0.4 gives X = 1.6.
        Assert.Equal(new Vector3(2.4f, 1.2f, 3.3f), At("star"));
        Assert.Equal(new Vector3(2f, 0f, 3f), At("jump"));
        Assert.Equal(new Vector3(2f, 0f, 3f), At("dust"));
        Assert.Equal(new Vector3(1.6f, 1.2f, 3.3f), At("ground hit"));
        Assert.False(rig.Flag("effect"));
        var sounds = Object.FindObjectsOfType<AudioSource>().Select(s => (s.clip!.name, s.transform.position)).ToList();
        // The whoosh plays at the fighter, while the hit sound is the second clip of punchHit1 and
        // plays at the world origin.
        Assert.Equal([("whoosh", new Vector3(2f, 0f, 3f)), ("p1", Vector3.Zero)], sounds);
    }

    [Fact]
    public void Knock_down_names_and_the_reacting_brackets()
    {
        using var rig = new FighterRig();
        foreach (var state in new[] { "Died1", "Died2", "Died3", "StandingUp", "Death" })
        {
            rig.Anim.Play(state);
            // The query works on the state the script sampled, so the played state needs a frame
            // to reach it.
            rig.Host.Step();
            Assert.True(rig.Combat.isInknockDownState(), state);
        }
        // A reel is not a knock-down, so the same query must now answer false.
        rig.Anim.Play("Hit1");
        rig.Host.Step();
        Assert.False(rig.Combat.isInknockDownState());
        rig.Combat.SetPlayerReactingTrue();
        Assert.True(rig.Combat.isPlayerReacting);
        rig.Combat.SetPlayerReactingFalse();
        Assert.False(rig.Combat.isPlayerReacting);
    }
}
