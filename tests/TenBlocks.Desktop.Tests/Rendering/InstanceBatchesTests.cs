/*
 * Checks how the scene's shapes and particles become the instance matrices the desktop renderer
 * draws. Most tests build objects in a HeadlessHost, gather them into an InstanceBatches and read
 * the matrices back from the batch each shape belongs to. Positions arrive in Raylib's space,
 * which is the engine's with z negated, and the bottom row of a matrix carries colour and a code
 * or strength instead of geometry. Passing a view to Gather turns on culling, and passing a light
 * box collects shadow casters as well. The host must exist before objects are created.
 */
using TenBlocks.Desktop.Rendering;
using TenBlocks.Game.Content.Effects;
using EngineColor = TenBlocks.Engine.Color;

namespace TenBlocks.Desktop.Tests.Rendering;

public class InstanceBatchesTests
{
    /// <summary>
    /// Shadows are off unless asked for, so a test gets blobs only from the shapes it names. The
    /// renderer is returned so that colour, pattern or rim can be set before gathering.
    /// </summary>
    static ShapeRenderer Shape(GameObject go, PrimitiveShape shape, Vector3 size, bool shadow = false)
    {
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = shape;
        r.size = size;
        r.castsShadow = shadow;
        return r;
    }

    /// <summary>
    /// Raylib's layout keeps the translation in the fourth column, not in the fourth row as
    /// System.Numerics does, which is why that row is free to carry colour.
    /// </summary>
    static Vector3 Translation(Matrix4x4 raylib) => new(raylib.M14, raylib.M24, raylib.M34);

    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Gathers with neither view nor light box, so nothing is culled and no casters are asked for.
    /// The batches are new on each call, so counts never carry over between calls within a test.
    /// </summary>
    static InstanceBatches Gather(HeadlessHost host)
    {
        var b = new InstanceBatches();
        b.Gather(host.World.GetSystem<RenderRegistry>(), host.World.FindSystem<ParticleWorld>());
        return b;
    }

    [Fact]
    public void A_turned_box_lands_where_the_engine_puts_it_with_z_mirrored_and_winding_kept()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("box");
        // A yaw of 90 degrees turns local +z to +x, so the front centre, 2 in front of the box,
        // lands at (1 + 2, 2, 3) in the engine and at (3, 2, -3) in Raylib.
        go.transform.SetPositionAndRotation(new Vector3(1, 2, 3), Quaternion.Euler(0, 90, 0));
        var r = Shape(go, PrimitiveShape.Box, new Vector3(2, 1, 4));
        r.color = new EngineColor(0.25f, 0.5f, 0.75f);
        r.pattern = "windows";

        var m = Assert.Single(Gather(host).Cubes.Items.AsSpan(0, 1).ToArray());
        // The front face centre (+z in the box) turns towards +x in the engine; Raylib sees the same point with z negated.
        var engineFront = go.transform.TransformPoint(new Vector3(0, 0, 2));
        Near(new Vector3(3, 2, -3), RaylibSpace.Point(engineFront));
        var model = m;
        // The bottom row holds colour and pattern code. It must be put back to 0, 0, 0, 1 before
        // the matrix can move a point or give a meaningful determinant.
        model.M41 = 0; model.M42 = 0; model.M43 = 0; model.M44 = 1;
        // The unit mesh is mirrored too, so the engine's local front (z = +0.5) is Raylib's local z = -0.5.
        Near(RaylibSpace.Point(engineFront), RaylibSpace.Apply(model, RaylibSpace.Point(new Vector3(0, 0, 0.5f))));
        Assert.True(model.GetDeterminant() > 0, "mirroring twice keeps triangle winding");
        Assert.Equal((0.25f, 0.5f, 0.75f, PatternCodes.Windows), (m.M41, m.M42, m.M43, m.M44));
    }

    [Fact]
    public void Each_shape_goes_to_its_own_mesh_and_a_capsule_is_one_instance_stretched_only_along_its_middle()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("limb");
        go.transform.position = new Vector3(0, 1, 5);
        Shape(go, PrimitiveShape.Capsule, new Vector3(0.2f, 1f, 0));
        Shape(new GameObject("ball"), PrimitiveShape.Sphere, new Vector3(1));
        Shape(new GameObject("post"), PrimitiveShape.Cylinder, new Vector3(0.5f, 3, 0));
        Shape(new GameObject("floor"), PrimitiveShape.Plane, new Vector3(10, 0, 10));
        Shape(new GameObject("torso"), PrimitiveShape.RoundedBox, new Vector3(0.4f, 0.5f, 0.2f));
        Shape(new GameObject("hidden"), PrimitiveShape.Box, Vector3.One).visible = false;
        var arm = new GameObject("arm");
        arm.transform.position = new Vector3(1, 1, 5);
        Shape(arm, PrimitiveShape.TaperedCapsule, new Vector3(0.2f, 1f, 0));

        var b = Gather(host);
        // No cube is counted because the only plain box is invisible, and the tapered capsule is
        // not among the ordinary capsules, so their count stays 1.
        Assert.Equal((0, 1, 1, 1, 1, 1), (b.Cubes.Count, b.Spheres.Count, b.Cylinders.Count, b.Capsules.Count, b.RoundedBoxes.Count, b.Planes.Count));
        // A capsule's matrix is its diameter across and its straight middle (height − diameter) along;
        // a tapered one is placed the same way in its own batch, which the shaders draw as capsules.
        var tapered = b.Visible(MeshKind.TaperedCapsule);
        Assert.Equal(1, tapered.Count);
        Assert.True(MeshKinds.IsCapsule(MeshKind.TaperedCapsule) && MeshKinds.IsCapsule(MeshKinds.Coarse(MeshKind.TaperedCapsule)));
        foreach (var (c, at) in new[] { (b.Capsules.Items[0], new Vector3(0, 1, -5)), (tapered.Items[0], new Vector3(1, 1, -5)) })
        {
            Assert.Equal(0.2f, new Vector3(c.M11, c.M21, c.M31).Length(), 4);
            // The length of a column is the scale along that local axis: 0.2 across, and 1 − 0.2 =
            // 0.8 along the middle.
            Assert.Equal(0.8f, new Vector3(c.M12, c.M22, c.M32).Length(), 4);
            Near(at, Translation(c));
        }
        // The post's cylinder is centred on its object, as the unit mesh is.
        var post = b.Cylinders.Items[0];
        Near(Vector3.Zero, Translation(post));
        // The post is not turned, so its height of 3 stands directly on the diagonal.
        Assert.Equal(3f, post.M22, 4);
    }

    [Fact]
    public void Shapes_the_camera_cannot_see_are_left_out_but_may_still_cast_into_the_shadow_map()
    {
        using var host = new HeadlessHost();
        // The camera at the origin looks along Raylib's −z, which is the engine's +z.
        var view = new ViewVolume(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 200f);
        Shape(new GameObject("ahead"), PrimitiveShape.Box, Vector3.One).transform.position = new Vector3(0, 0, 10);
        Shape(new GameObject("behind"), PrimitiveShape.Box, Vector3.One).transform.position = new Vector3(0, 0, -10);
        Shape(new GameObject("far aside"), PrimitiveShape.Box, Vector3.One).transform.position = new Vector3(40, 0, 10);
        // A long wall mostly out of view still shows its near end.
        Shape(new GameObject("wall"), PrimitiveShape.Box, new Vector3(60, 4, 1)).transform.position = new Vector3(35, 0, 10);
        Shape(new GameObject("road"), PrimitiveShape.Box, new Vector3(8, 0.02f, 8)).transform.position = new Vector3(0, 0, -10);
        var lamp = Shape(new GameObject("lamp"), PrimitiveShape.Box, new Vector3(0.4f, 0.4f, 0.4f));
        lamp.transform.position = new Vector3(0, 3, -10);
        lamp.pattern = "glow";
        var sun = LightBox.Around(Vector3.Zero, -Vector3.UnitY, 30f, 1024);

        var b = new InstanceBatches();
        b.Gather(host.World.GetSystem<RenderRegistry>(), null, view, sun);
        var seen = b.Cubes.Items.Take(b.Cubes.Count).Select(m => m.M14).OrderBy(x => x).ToArray();
        // M14 is the x of a shape's centre: 0 is the box ahead and 35 the wall. The wall is 60
        // wide and so spans x from 5 to 65, reaching into view, while the box at 40 begins only at
        // 39.5.
        Assert.Equal(new[] { 0f, 35f }, seen);
        // Six shapes less the two seen: the box behind, the one far aside, the road and the lamp.
        Assert.Equal(4, b.Culled);
        // Behind the camera but under the sun's square: the box casts; the flat road and the lamp do not.
        var casting = b.Casters(MeshKind.Cube).Items.Take(b.Casters(MeshKind.Cube).Count).Select(m => (m.M14, m.M34)).ToArray();
        // Engine z of −10 reads as +10 here. The road and the lamp stand at the same x and z as
        // the box behind, so this line cannot tell them apart; the count of three below is what
        // rules them out.
        Assert.Contains((0f, 10f), casting);
        Assert.Equal(3, casting.Length); // ahead, behind, and the wall reaching into the square; not the box 40 m aside
        Assert.Empty(b.Glows.Items.Take(b.Glows.Count)); // the lamp is behind the camera
    }

    [Fact]
    public void A_glowing_shape_in_view_gets_a_halo_in_its_colour_and_no_blob_shadows_are_gathered_for_the_shadow_map()
    {
        using var host = new HeadlessHost();
        var lamp = Shape(new GameObject("lamp"), PrimitiveShape.Box, new Vector3(0.4f, 0.2f, 0.4f), shadow: true);
        lamp.transform.position = new Vector3(0, 4, 10);
        lamp.pattern = "glow";
        lamp.color = new EngineColor(1f, 0.9f, 0.5f);
        var b = new InstanceBatches();
        // With no view given, the lamp counts as visible wherever it stands, and null for the
        // particles simply gathers none.
        b.Gather(host.World.GetSystem<RenderRegistry>(), null);
        var halo = Assert.Single(b.Glows.Items.Take(b.Glows.Count));
        Near(new Vector3(0, 4, -10), Translation(halo));
        Assert.Equal((1f, 0.9f, 0.5f), (halo.M41, halo.M42, halo.M43));
        Assert.Equal(1, b.Shadows.Count);
        // The same batches are used again on purpose: the count falls from 1 to 0, so a gather
        // starts afresh instead of adding to the last one.
        b.BlobShadows = false;
        b.Gather(host.World.GetSystem<RenderRegistry>(), null);
        Assert.Equal(0, b.Shadows.Count);
    }

    [Fact]
    public void A_pool_of_light_lies_where_its_shape_lies_in_its_colour_and_is_never_a_solid_shape_or_a_caster()
    {
        using var host = new HeadlessHost();
        var pool = Shape(new GameObject("pool"), PrimitiveShape.Plane, new Vector3(6f, 0f, 3f));
        pool.transform.position = new Vector3(2, 0.05f, 10);
        pool.pattern = "pool";
        pool.color = new EngineColor(1f, 0.3f, 0.6f, 0.32f);
        var b = new InstanceBatches();
        // A light box is passed so that casters are really collected; without it, finding no
        // caster at the end would prove nothing.
        b.Gather(host.World.GetSystem<RenderRegistry>(), null, null, LightBox.Around(Vector3.Zero, -Vector3.UnitY, 30f, 1024));

        var m = Assert.Single(b.Pools.Items.Take(b.Pools.Count));
        Near(new Vector3(2, 0.05f, -10), Translation(m));
        // For a pool the last slot carries the colour's alpha, 0.32, where a solid shape carries
        // its pattern code.
        Assert.Equal((1f, 0.3f, 0.6f, 0.32f), (m.M41, m.M42, m.M43, m.M44));
        // An unturned plane keeps its width and depth on the diagonal, and the depth stays
        // positive although z is mirrored, since the mesh is mirrored as well.
        Assert.Equal((6f, 3f), (m.M11, m.M33));
        Assert.All(MeshKinds.All, k => Assert.Equal(0, b.Visible(k).Count + b.Casters(k).Count));
    }

    [Fact]
    public void A_shape_with_a_lit_rim_is_drawn_again_in_the_rim_colour_and_strength_and_an_unlit_one_is_not()
    {
        using var host = new HeadlessHost();
        var struck = Shape(new GameObject("struck"), PrimitiveShape.Capsule, new Vector3(0.2f, 0.8f, 0));
        struck.color = new EngineColor(0.8f, 0.6f, 0.5f);
        // The fourth component is the rim's strength, and it comes back in M44 of the rim's own
        // instance.
        struck.rim = new EngineColor(1f, 0.5f, 0.1f, 0.7f);
        Shape(new GameObject("calm"), PrimitiveShape.Box, Vector3.One).transform.position = new Vector3(3, 0, 0);
        var b = Gather(host);

        var rim = Assert.Single(b.Rims(MeshKind.Capsule).Items.Take(b.Rims(MeshKind.Capsule).Count));
        var body = b.Capsules.Items[0];
        Assert.Equal((1f, 0.5f, 0.1f, 0.7f), (rim.M41, rim.M42, rim.M43, rim.M44));
        Assert.Equal((0.8f, 0.6f, 0.5f), (body.M41, body.M42, body.M43));
        // The rim is an extra instance at the body's place; the body keeps its own colour and is
        // still drawn.
        Near(Translation(body), Translation(rim));
        Assert.Equal(0, b.Rims(MeshKind.Cube).Count);
        Assert.True(b.AnyRims);
    }

    [Fact]
    public void A_streaking_particle_carries_its_trail_along_its_flight_and_a_dot_carries_none()
    {
        using var host = new HeadlessHost();
        // No spread and equal lowest and highest speeds take chance out of the burst. The trail is
        // speed times streak, 10 × 0.05 = 0.5, along +x. No step runs before gathering, so the
        // speed is still the one given.
        var streaks = new ParticleBurst { count = 1, spread = 0f, speedMin = 10f, speedMax = 10f, gravity = 0f, streak = 0.05f };
        streaks.Emit(new Vector3(0, 1, 2), Vector3.UnitX);
        new ParticleBurst { count = 1, spread = 0f, speedMin = 10f, speedMax = 10f, gravity = 0f }.Emit(new Vector3(0, 1, 2), Vector3.UnitZ);
        var b = Gather(host);

        // The second column holds the trail as a vector, not a scale, so a particle without a
        // streak has zero there. Both are looked up by value, so the order of the particles does
        // not matter.
        var drawn = b.Particles.Items.Take(b.Particles.Count).Select(m => new Vector3(m.M12, m.M22, m.M32)).ToList();
        Assert.Equal(2, drawn.Count);
        Assert.Contains(drawn, v => Vector3.Distance(v, new Vector3(0.5f, 0f, 0f)) < 1e-4f);
        Assert.Contains(Vector3.Zero, drawn);
    }

    [Fact]
    public void Each_body_casting_a_shadow_gets_one_blob_under_its_root()
    {
        using var host = new HeadlessHost();
        var fighter = new GameObject("fighter");
        fighter.transform.position = new Vector3(2, 0.5f, 0);
        // Chest and head both cast, and the head hangs below the chest, yet they belong to one
        // body and must share a single blob. The wall does not cast and adds none.
        var chest = new GameObject("chest", fighter.transform);
        chest.transform.localPosition = new Vector3(0, 1.2f, 0);
        Shape(chest, PrimitiveShape.Box, new Vector3(0.4f, 0.5f, 0.2f), shadow: true);
        Shape(new GameObject("head", chest.transform), PrimitiveShape.Sphere, new Vector3(0.25f), shadow: true);
        Shape(new GameObject("wall"), PrimitiveShape.Box, new Vector3(5, 5, 1));

        var b = Gather(host);
        var blob = Assert.Single(b.Shadows.Items.Take(b.Shadows.Count));
        // The root stands at y 0.5 and the chest at 1.7, so the range leaves room only for a small
        // lift above the root.
        Assert.InRange(blob.M24, 0.5f, 0.6f); // on the ground the root stands on, not at the chest
        Assert.InRange(blob.M44, 0.01f, 1f);  // strength travels in the code slot
        // At zero strength the blob is left out altogether, not gathered as an invisible instance.
        host.World.GetSystem<RenderRegistry>().Lighting.shadowStrength = 0;
        Assert.Equal(0, Gather(host).Shadows.Count);
    }

    [Fact]
    public void Props_under_a_far_away_scene_root_each_get_their_own_blob()
    {
        using var host = new HeadlessHost();
        // The district stays at the origin, far from its trees. If blobs were grouped by the
        // topmost object, there would be one near x 0 instead of one near each of 20 and 30.
        var district = new GameObject("district");
        foreach (float x in new[] { 20f, 30f })
        {
            var tree = new GameObject("tree", district.transform);
            tree.transform.position = new Vector3(x, 0, 0);
            var crown = new GameObject("crown", tree.transform);
            crown.transform.localPosition = new Vector3(0, 4, 0);
            Shape(crown, PrimitiveShape.Sphere, new Vector3(3), shadow: true);
        }
        var b = Gather(host);
        var blobs = b.Shadows.Items.Take(b.Shadows.Count).Select(m => m.M14).OrderBy(x => x).ToArray();
        Assert.Equal(2, blobs.Length);
        Assert.InRange(blobs[0], 19f, 21f);
        Assert.InRange(blobs[1], 29f, 31f);
    }

    [Fact]
    public void Shapes_leave_the_drawing_when_their_object_is_switched_off_or_destroyed()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        Shape(a, PrimitiveShape.Box, Vector3.One);
        var c = new GameObject("c");
        Shape(c, PrimitiveShape.Box, Vector3.One);
        Assert.Equal(2, Gather(host).Cubes.Count);
        // Switching an object off or on shows in the very next gather without a step, whereas a
        // destroyed object is given a step to go. The final count of 1 is the first box returning,
        // not the destroyed one.
        a.SetActive(false);
        Assert.Equal(1, Gather(host).Cubes.Count);
        TenBlocks.Engine.Object.Destroy(c);
        host.Step();
        Assert.Equal(0, Gather(host).Cubes.Count);
        a.SetActive(true);
        Assert.Equal(1, Gather(host).Cubes.Count);
    }

    [Fact]
    public void Live_particles_are_drawn_as_instances_carrying_position_size_and_colour()
    {
        using var host = new HeadlessHost();
        ParticleBursts.Sparks.Emit(new Vector3(0, 1, 2), Vector3.UnitY);
        // The step may move the sparks, so the matrices are compared with the particle world's
        // present values, not with the point of emission.
        host.Step();
        var b = Gather(host);
        var world = host.World.GetSystem<ParticleWorld>();
        Assert.Equal(world.Count, b.Particles.Count);
        var p = world.Particles[0];
        // Instances keep the order of the particle world's list, so the first item can be compared
        // with the first particle.
        var m = b.Particles.Items[0];
        Near(RaylibSpace.Point(p.position), Translation(m));
        Assert.Equal((p.size, p.color.a), (m.M11, m.M44));
    }

    /// <summary>
    /// The whole part is the pattern's number and the fraction is 0.45 times the scroll's own
    /// fraction. Stripes at 1.25 give 3 + 0.25 × 0.45 = 3.1125, and at −0.25, which wraps to 0.75,
    /// 3 + 0.75 × 0.45 = 3.3375. No pattern or an unknown one gives 0, whatever the scroll.
    /// </summary>
    [Theory]
    [InlineData("lanes", 0f, 2f)]
    [InlineData("lanes", 0.5f, 2.225f)]
    [InlineData("stripes", 1.25f, 3.1125f)]
    [InlineData("stripes", -0.25f, 3.3375f)]
    [InlineData(null, 0.7f, 0f)]
    [InlineData("neon", 0.7f, 0f)]
    public void A_scrolled_pattern_keeps_its_number_and_carries_the_scroll_in_the_fraction(string? pattern, float scroll, float packed)
    {
        float code = PatternCodes.Pack(pattern, scroll);
        Assert.Equal(packed, code, 4);
        // The small addition keeps a code that rounding has left just under a whole number from
        // being floored to the pattern before it.
        Assert.Equal(PatternCodes.For(pattern), MathF.Floor(code + 1e-4f));
    }

    [Fact]
    public void Fighters_standing_together_under_one_group_each_get_their_own_blob()
    {
        using var host = new HeadlessHost();
        var group = new GameObject("group");
        foreach (float x in new[] { 0f, 1.2f })
        {
            var fighter = new GameObject("fighter", group.transform);
            fighter.transform.position = new Vector3(x, 0, 0);
            // Each fighter has an Animator, which the group above lacks and the trees in the
            // district test do without. Here the two bodies stand only 1.2 apart.
            fighter.AddComponent<Animator>();
            var chest = new GameObject("chest", fighter.transform);
            chest.transform.localPosition = new Vector3(0, 1.2f, 0);
            Shape(chest, PrimitiveShape.Box, new Vector3(0.4f, 0.5f, 0.2f), shadow: true);
        }
        var b = Gather(host);
        // One blob for each fighter: neither one for the whole group nor a merged one because they
        // stand close.
        Assert.Equal(2, b.Shadows.Count);
    }
}
