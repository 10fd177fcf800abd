/*
 * Poses a rigged humanoid with the shared animation clips and measures where its bones end up, so
 * a key change that spoils a pose fails with figures in metres or degrees. The clip-table tests
 * read HumanoidClips directly. The pose tests build a Poser, ask At for one bone at a clip time,
 * then read further bones from Rig, which still holds that last pose. Each At call moves the whole
 * figure, so a position needed for comparison has to be taken before the next call. Greater Z is
 * further forward and greater Y is higher.
 */
namespace TenBlocks.Game.Tests.Content.Animation;

public class HumanoidClipsTests
{
    /// <summary>A rigged fighter at the origin facing +z, holding one clip at a chosen time.</summary>
    sealed class Poser : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the host exists before the first
        /// GameObject is made.
        /// </summary>
        readonly HeadlessHost host = new();
        readonly Animator animator;
        public readonly HumanoidRig Rig;

        public Poser()
        {
            var root = new GameObject("fighter");
            // These four children are added before the body, which puts the hips at child index 4,
            // as the height test expects.
            for (int i = 0; i < 4; i++) _ = new GameObject("slot" + i, root.transform);
            animator = root.AddComponent<Animator>();
            Rig = HumanoidBody.Build(root.transform, HumanoidLook.Default);
            var b = AnimatorController.Create("poser");
            var layer = b.Layer("Base");
            // Each clip becomes a state under its own name, and At plays states by that name.
            // Names must therefore be unique, and only clips in All can be posed.
            foreach (var clip in HumanoidClips.All) layer.State(clip.name, clip);
            animator.runtimeAnimatorController = b.Build();
            // With the speed at zero, stepping the host applies the pose without moving on from
            // the requested time.
            animator.speed = 0f;
        }

        /// <summary>
        /// Play takes a fraction of the clip, so seconds are divided by the length: 0.3 s into a
        /// 1.2 s clip is 0.25. The step must come before the read, or the bone would still be where
        /// the previous pose left it. The result is a world position.
        /// </summary>
        public Vector3 At(AnimationClip clip, float time, HumanBone bone)
        {
            animator.Play(clip.name, 0, time / clip.length);
            host.Step();
            return Rig[bone].position;
        }

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void Every_clip_is_keyed_and_named_once_and_shared_clips_are_frozen()
    {
        var clips = HumanoidClips.All;
        Assert.Equal(31, clips.Count);
        // Tests here look clips up by name with Single, which throws on a duplicate.
        Assert.Equal(clips.Count, clips.Select(c => c.name).Distinct().Count());
        foreach (var clip in clips)
        {
            Assert.True(clip.length > 0f, clip.name);
            // Animates is asked about each bone in the enum, and at least four must answer yes.
            Assert.True(Enum.GetValues<HumanBone>().Count(clip.Animates) >= 4, $"{clip.name} keys too few bones");
            Assert.True(clip.isFrozen, clip.name);
        }
        // A frozen clip refuses new events, so code that wants its own must work on a Copy, as the
        // next test does.
        Assert.Throws<InvalidOperationException>(() => HumanoidClips.Jab.Event(0.1f, "Check4Hit", 1));
    }

    [Fact]
    public void Attack_clips_mark_their_impact_inside_the_clip_and_a_copy_takes_the_game_events()
    {
        Assert.Equal(9, HumanoidClips.Attacks.Count);
        foreach (var a in HumanoidClips.Attacks)
        {
            // The blow keeps 0.05 s away from both ends: in a 0.5 s clip it may fall from 0.05 to
            // 0.45.
            Assert.InRange(a.impactTime, 0.05f, a.clip.length - 0.05f);
            // The time in the attack table and the event inside the clip are two records of one
            // moment, and they must match exactly.
            Assert.Equal(a.impactTime, a.clip.EventTime(HumanoidClips.ImpactEvent));
        }
        var jab = HumanoidClips.Jab.Copy().RenameEvent(HumanoidClips.ImpactEvent, "Check4Hit", 1);
        // A single event shows that the rename replaced the impact marker instead of adding a
        // second one beside it, and the next line shows that its time was kept.
        var e = Assert.Single(jab.Events);
        Assert.Equal(("Check4Hit", 1, HumanoidClips.JabImpact), (e.functionName, e.intParameter, e.time));
        Assert.Equal(HumanoidClips.ImpactEvent, Assert.Single(HumanoidClips.Jab.Events).functionName); // the shared clip is untouched
    }

    [Fact]
    public void Fighter_stands_one_point_eight_metres_tall_on_the_ground()
    {
        using var p = new Poser();
        var head = p.At(HumanoidClips.Idle, 0f, HumanBone.Head);
        var foot = p.At(HumanoidClips.Idle, 0f, HumanBone.LeftFoot);
        // With 0.21 m added for the skull, the joint itself has to lie between 1.49 and 1.64 m.
        Assert.InRange(head.Y + 0.21f, 1.7f, 1.85f); // crown above the head joint
        Assert.InRange(foot.Y, 0.03f, 0.12f);
        Assert.Equal("Hips", p.Rig.Root.GetChild(4).name);
        Assert.True(p.Rig[HumanBone.Head].GetComponents<ShapeRenderer>().Length >= 3);
    }

    [Fact]
    public void The_idle_breathes_on_bent_knees_with_its_feet_planted_and_the_head_following_late()
    {
        using var p = new Poser();
        // The samples cover one cycle and stop one step short of its end, so a looping pose is not
        // counted twice.
        const int Samples = 24;
        var clip = HumanoidClips.Idle;
        var hips = new float[Samples];
        var head = new float[Samples];
        var feet = new List<Vector3>[] { new(), new() };
        float straightest = 0f;
        for (int i = 0; i < Samples; i++)
        {
            float t = clip.length * i / Samples;
            // This call poses the figure, and the head and leg reads below use the same pose.
            hips[i] = p.At(clip, t, HumanBone.Hips).Y;
            head[i] = p.Rig[HumanBone.Head].position.Y - hips[i]; // the head's sway on the body, not the body's own
            foreach (var (side, upper, lower, foot) in new[] { (0, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot), (1, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot) })
            {
                Vector3 a = p.Rig[upper].position, k = p.Rig[lower].position, f = p.Rig[foot].position;
                feet[side].Add(f);
                // Straight-line distance from hip to foot over the summed lengths of thigh and
                // shin: 1 is a locked knee, while 0.78 m across two 0.4 m bones gives 0.975. The
                // largest value over both legs and all samples is kept, so one straight moment is
                // enough to fail.
                straightest = MathF.Max(straightest, Vector3.Distance(a, f) / (Vector3.Distance(a, k) + Vector3.Distance(k, f)));
            }
        }
        Assert.True(hips.Max() - hips.Min() > 0.015f, $"the hips bob only {hips.Max() - hips.Min():0.000} m");
        Assert.True(straightest < 0.985f, $"a knee straightens to {straightest:0.000} of the leg's length");
        foreach (var f in feet)
        {
            // The spread over the cycle is tested, not the height itself, so a steady offset does
            // not matter here.
            Assert.True(f.Max(v => v.Y) - f.Min(v => v.Y) < 0.02f, "a foot lifts or sinks");
            Assert.True(f.Max(v => v.Z) - f.Min(v => v.Z) < 0.03f, "a foot slides");
        }
        // The head dips later than the hips do.
        int hipsLow = Array.IndexOf(hips, hips.Min()), headLow = Array.IndexOf(head, head.Min());
        // The lag wraps round the loop: hips lowest at sample 20 and head lowest at sample 2 gives
        // (2 - 20 + 24) % 24 = 6.
        int late = (headLow - hipsLow + Samples) % Samples;
        // Zero would mean both dip together, and 12 or more would mean the head leads rather than
        // follows, so 1 to 11 is accepted.
        Assert.InRange(late, 1, Samples / 2 - 1);
    }

    [Theory]
    [InlineData("Jab", HumanBone.LeftHand)]
    [InlineData("Cross", HumanBone.RightHand)]
    public void A_straight_punch_draws_back_before_the_blow_and_the_chest_turns_on_after_it(string name, HumanBone fist)
    {
        using var p = new Poser();
        var a = HumanoidClips.Attacks.Single(x => x.clip.name == name);
        float guard = p.At(a.clip, 0f, fist).Z;
        float guardYaw = ChestYaw(p);
        // Samples the wind-up at 10% to 90% of the impact time and keeps the rearmost fist
        // position.
        float drawnBack = Enumerable.Range(1, 9).Min(i => p.At(a.clip, a.impactTime * i / 10f, fist).Z);
        Assert.True(drawnBack < guard - 0.01f, $"{name}: the fist never draws back ({guard - drawnBack:0.000} m)");
        p.At(a.clip, a.impactTime, fist);
        // The absolute turn is compared because a left and a right punch may twist the chest in
        // opposite directions.
        float atImpact = MathF.Abs(ChestYaw(p) - guardYaw);
        // Looks at six moments from 0.02 to 0.12 s after the blow. At is called only to set the
        // pose, and the yaw is then read from the rig.
        float after = Enumerable.Range(1, 6).Max(i => { p.At(a.clip, a.impactTime + 0.02f * i, fist); return MathF.Abs(ChestYaw(p) - guardYaw); });
        Assert.True(after > atImpact + 2f, $"{name}: the chest stops dead at the blow ({atImpact:0.0} then {after:0.0} degrees)");
    }

    /// <summary>Which way the chest faces, in degrees about the vertical.</summary>
    static float ChestYaw(Poser p)
    {
        // Turns the forward axis by the chest's rotation and drops its height, so facing +z gives
        // 0 degrees and facing +x gives 90.
        var f = Vector3.Transform(Vector3.UnitZ, p.Rig[HumanBone.Chest].rotation);
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData("FallBack")]
    [InlineData("FallForward")]
    [InlineData("FallSpin")]
    [InlineData("Death")]
    public void A_fall_ends_lying_with_both_feet_on_the_ground_neither_raised_nor_sunk(string name)
    {
        using var p = new Poser();
        var clip = HumanoidClips.All.Single(c => c.name == name);
        float end = clip.length - 0.01f;
        float hips = p.At(clip, end, HumanBone.Hips).Y;
        float left = p.Rig[HumanBone.LeftFoot].position.Y, right = p.Rig[HumanBone.RightFoot].position.Y;
        Assert.True(hips < 0.4f, $"{name}: the hips rest {hips:0.00} m up");
        // An ankle lying on the ground stands a few centimetres up: higher holds a leg in the air, lower sinks a foot in.
        foreach (float foot in (ReadOnlySpan<float>)[left, right])
            Assert.True(foot is > 0.02f and < 0.22f, $"{name}: feet {left:0.00} and {right:0.00} m above the ground");
    }

    [Theory]
    [InlineData("Jab", HumanBone.LeftHand)]
    [InlineData("Cross", HumanBone.RightHand)]
    [InlineData("Hook", HumanBone.LeftHand)]
    [InlineData("Uppercut", HumanBone.RightHand)]
    [InlineData("StrongAttack", HumanBone.RightHand)]
    public void A_punch_puts_the_fist_well_in_front_of_the_chest_at_impact(string name, HumanBone fist)
    {
        using var p = new Poser();
        var a = HumanoidClips.Attacks.Single(x => x.clip.name == name);
        // The bone named by the test data must also be the striker in the attack table, otherwise
        // the wrong hand would be measured.
        Assert.Equal(fist, a.striker);
        var guard = p.At(a.clip, name == "Hook" ? 0.12f : 0f, fist); // the hook starts from its wind-up
        var hit = p.At(a.clip, a.impactTime, fist);
        // Read after the impact pose, so chest and fist belong to the same moment.
        var chest = p.Rig[HumanBone.Chest].position;
        Assert.True(hit.Z - chest.Z > 0.3f, $"{name}: fist {hit.Z - chest.Z:0.00} m ahead of the chest");
        // Straight blows drive forward; the hook sweeps in from the side.
        float travel = name == "Hook" ? hit.X - guard.X : hit.Z - guard.Z;
        Assert.True(travel > 0.1f, $"{name}: fist travelled only {travel:0.00} m");
        Assert.InRange(hit.Y, 1.0f, 1.75f); // body to head height
        Assert.InRange(hit.X, -0.35f, 0.35f); // aimed at someone in front, not off to the side
    }

    [Theory]
    [InlineData("FrontKick", 0.6f)]
    [InlineData("SideKick", 0.6f)]
    [InlineData("Roundhouse", 0.5f)]
    public void A_kick_puts_the_foot_out_in_front_and_up_at_impact(string name, float minimumReach)
    {
        using var p = new Poser();
        var a = HumanoidClips.Attacks.Single(x => x.clip.name == name);
        var foot = p.At(a.clip, a.impactTime, HumanBone.RightFoot);
        var hips = p.Rig[HumanBone.Hips].position;
        // Reach is measured from the hips in the same pose, so a body that shifts forward does not
        // count as a longer kick.
        Assert.True(foot.Z - hips.Z > minimumReach, $"{name}: foot {foot.Z - hips.Z:0.00} m ahead");
        Assert.True(foot.Y > 0.7f, $"{name}: foot at {foot.Y:0.00} m");
    }

    [Theory]
    [InlineData("FallBack", -1f)]
    [InlineData("FallForward", 1f)]
    [InlineData("FallSpin", -1f)]
    [InlineData("Death", -1f)]
    public void A_fall_ends_lying_with_the_hips_low_and_the_head_on_the_ground(string name, float side)
    {
        using var p = new Poser();
        var clip = HumanoidClips.All.Single(c => c.name == name);
        var hips = p.At(clip, clip.length, HumanBone.Hips);
        var head = p.Rig[HumanBone.Head].position;
        Assert.InRange(hips.Y, 0.05f, 0.3f);
        Assert.InRange(head.Y, 0.0f, 0.35f);
        // Multiplying by side lets one comparison serve both directions: a head 0.5 m behind the
        // hips gives -0.5 * -1 = 0.5, which passes.
        Assert.True((head.Z - hips.Z) * side > 0.3f, $"{name}: head should lie {(side < 0 ? "behind" : "ahead of")} the hips");
        Assert.NotNull(clip.EventTime(HumanoidClips.LandEvent));
    }

    [Theory]
    [InlineData("FallBack", "StandUp")]
    [InlineData("FallForward", "StandUpFront")]
    public void Getting_up_starts_where_its_fall_ends_keeps_the_feet_above_ground_and_ends_standing(string fall, string rise)
    {
        using var p = new Poser();
        var down = HumanoidClips.All.Single(c => c.name == fall);
        var up = HumanoidClips.All.Single(c => c.name == rise);
        var lying = p.At(down, down.length, HumanBone.Head);
        // The end of the fall and the start of the rise must put the head within 5 cm, or the
        // figure would jump between the clips.
        Assert.True(Vector3.Distance(lying, p.At(up, 0f, HumanBone.Head)) < 0.05f);
        for (float t = 0f; t <= up.length; t += 0.1f)
            foreach (var foot in new[] { HumanBone.LeftFoot, HumanBone.RightFoot })
                Assert.True(p.At(up, t, foot).Y > -0.03f, $"{rise} at {t:0.0}s: {foot} below the ground");
        // The loop's 0.1 s steps may miss the exact end, so the final standing pose is asked for
        // separately.
        Assert.InRange(p.At(up, up.length, HumanBone.Head).Y, 1.45f, 1.65f);
    }

    [Fact]
    public void Walking_swings_the_legs_and_walking_back_reverses_them_while_strafes_step_sideways()
    {
        using var p = new Poser();
        // Positive when the right foot leads. Both calls use the same clip time, so the feet are
        // compared within one pose.
        float Ahead(AnimationClip c, float t) => p.At(c, t, HumanBone.RightFoot).Z - p.At(c, t, HumanBone.LeftFoot).Z;
        Assert.True(Ahead(HumanoidClips.Walk, 0f) > 0.3f);  // right heel strikes in front
        Assert.True(Ahead(HumanoidClips.Walk, 0.5f) < -0.3f);
        Assert.True(Ahead(HumanoidClips.Run, 0f) > 0.4f);
        // Backwards: the right foot goes from behind to in front over the first half of the reversed cycle.
        Assert.True(Ahead(HumanoidClips.WalkBack, 0.05f) > 0.2f == Ahead(HumanoidClips.Walk, 0.95f) > 0.2f);
        // Positive X is the figure's right, so this grows as the feet spread apart.
        float Wide(AnimationClip c, float t) => p.At(c, t, HumanBone.RightFoot).X - p.At(c, t, HumanBone.LeftFoot).X;
        Assert.True(Wide(HumanoidClips.StrafeLeft, 0.4f) > Wide(HumanoidClips.StrafeLeft, 0f) + 0.15f);
        Assert.True(Wide(HumanoidClips.StrafeRight, 0.4f) > Wide(HumanoidClips.StrafeRight, 0f) + 0.15f);
        var leftStep = p.At(HumanoidClips.StrafeLeft, 0.2f, HumanBone.LeftFoot).X;
        var rightStep = p.At(HumanoidClips.StrafeRight, 0.2f, HumanBone.RightFoot).X;
        // Each strafe must move its own leading foot outwards: left to negative X, right to
        // positive X.
        Assert.True(leftStep < -0.2f && rightStep > 0.2f);
    }

    [Fact]
    public void Victory_raises_the_fists_over_the_head_and_the_block_covers_the_face()
    {
        using var p = new Poser();
        var head = p.At(HumanoidClips.Victory, 0f, HumanBone.Head);
        Assert.True(p.Rig[HumanBone.LeftHand].position.Y > head.Y + 0.3f);
        Assert.True(p.Rig[HumanBone.RightHand].position.Y > head.Y + 0.3f);
        // The head is read again because the new clip has moved it.
        head = p.At(HumanoidClips.Block, 0f, HumanBone.Head);
        foreach (var hand in new[] { HumanBone.LeftHand, HumanBone.RightHand })
        {
            var h = p.Rig[hand].position;
            Assert.InRange(h.Y, head.Y - 0.25f, head.Y + 0.2f);
            Assert.True(h.Z > head.Z, $"{hand} should be in front of the face");
        }
    }
}
