using TenBlocks.Desktop.Rendering;
using TenBlocks.Game.Content.Effects;
using EngineColor = TenBlocks.Engine.Color;

namespace TenBlocks.Desktop.Tests.Rendering;

public class InstanceBatchesTests
{
    static ShapeRenderer Shape(GameObject go, PrimitiveShape shape, Vector3 size, bool shadow = false)
    {
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = shape;
        r.size = size;
        r.castsShadow = shadow;
        return r;
    }

    static Vector3 Translation(Matrix4x4 raylib) => new(raylib.M14, raylib.M24, raylib.M34);

    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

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
        go.transform.SetPositionAndRotation(new Vector3(1, 2, 3), Quaternion.Euler(0, 90, 0));
        var r = Shape(go, PrimitiveShape.Box, new Vector3(2, 1, 4));
        r.color = new EngineColor(0.25f, 0.5f, 0.75f);
        r.pattern = "windows";

        var m = Assert.Single(Gather(host).Cubes.Items.AsSpan(0, 1).ToArray());
        // The front face centre (+z in the box) turns towards +x in the engine; Raylib sees the same point with z negated.
        var engineFront = go.transform.TransformPoint(new Vector3(0, 0, 2));
        Near(new Vector3(3, 2, -3), RaylibSpace.Point(engineFront));
        var model = m;
        model.M41 = 0; model.M42 = 0; model.M43 = 0; model.M44 = 1;
        // The unit mesh is mirrored too, so the engine's local front (z = +0.5) is Raylib's local z = -0.5.
        Near(RaylibSpace.Point(engineFront), RaylibSpace.Apply(model, RaylibSpace.Point(new Vector3(0, 0, 0.5f))));
        Assert.True(model.GetDeterminant() > 0, "mirroring twice keeps triangle winding");
        Assert.Equal((0.25f, 0.5f, 0.75f, PatternCodes.Windows), (m.M41, m.M42, m.M43, m.M44));
    }

    [Fact]
    public void A_capsule_is_a_cylinder_between_two_spheres_and_each_shape_goes_to_its_own_mesh()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("limb");
        go.transform.position = new Vector3(0, 1, 5);
        Shape(go, PrimitiveShape.Capsule, new Vector3(0.2f, 1f, 0));
        Shape(new GameObject("ball"), PrimitiveShape.Sphere, new Vector3(1));
        Shape(new GameObject("post"), PrimitiveShape.Cylinder, new Vector3(0.5f, 3, 0));
        Shape(new GameObject("floor"), PrimitiveShape.Plane, new Vector3(10, 0, 10));
        Shape(new GameObject("hidden"), PrimitiveShape.Box, Vector3.One).visible = false;

        var b = Gather(host);
        Assert.Equal((0, 3, 2, 1), (b.Cubes.Count, b.Spheres.Count, b.Cylinders.Count, b.Planes.Count));
        // The capsule's round ends sit at ±(height − diameter)/2 from its centre.
        var ends = b.Spheres.Items.Take(b.Spheres.Count).Select(Translation).Where(p => p.Z < -4).OrderBy(p => p.Y).ToArray();
        Assert.Equal(2, ends.Length);
        Near(new Vector3(0, 0.6f, -5), ends[0]);
        Near(new Vector3(0, 1.4f, -5), ends[1]);
        // The post's cylinder is centred on its object, not standing on it.
        var post = b.Cylinders.Items.Take(b.Cylinders.Count).Single(m => m.M22 > 2.5f);
        var bottom = post; bottom.M41 = bottom.M42 = bottom.M43 = 0; bottom.M44 = 1;
        Near(new Vector3(0, -1.5f, 0), RaylibSpace.Apply(bottom, Vector3.Zero));
    }

    [Fact]
    public void Each_body_casting_a_shadow_gets_one_blob_under_its_root()
    {
        using var host = new HeadlessHost();
        var fighter = new GameObject("fighter");
        fighter.transform.position = new Vector3(2, 0.5f, 0);
        var chest = new GameObject("chest", fighter.transform);
        chest.transform.localPosition = new Vector3(0, 1.2f, 0);
        Shape(chest, PrimitiveShape.Box, new Vector3(0.4f, 0.5f, 0.2f), shadow: true);
        Shape(new GameObject("head", chest.transform), PrimitiveShape.Sphere, new Vector3(0.25f), shadow: true);
        Shape(new GameObject("wall"), PrimitiveShape.Box, new Vector3(5, 5, 1));

        var b = Gather(host);
        var blob = Assert.Single(b.Shadows.Items.Take(b.Shadows.Count));
        Assert.InRange(blob.M24, 0.5f, 0.6f); // on the ground the root stands on, not at the chest
        Assert.InRange(blob.M44, 0.01f, 1f);  // strength travels in the code slot
        host.World.GetSystem<RenderRegistry>().Lighting.shadowStrength = 0;
        Assert.Equal(0, Gather(host).Shadows.Count);
    }

    [Fact]
    public void Props_under_a_far_away_scene_root_each_get_their_own_blob()
    {
        using var host = new HeadlessHost();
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
        host.Step();
        var b = Gather(host);
        var world = host.World.GetSystem<ParticleWorld>();
        Assert.Equal(world.Count, b.Particles.Count);
        var p = world.Particles[0];
        var m = b.Particles.Items[0];
        Near(RaylibSpace.Point(p.position), Translation(m));
        Assert.Equal((p.size, p.color.a), (m.M11, m.M44));
    }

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
        Assert.Equal(PatternCodes.For(pattern), MathF.Floor(code + 1e-4f));
    }
}
