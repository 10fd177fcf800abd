namespace TenBlocks.Desktop.Rendering;

public sealed partial class InstanceBatches
{
    readonly Dictionary<Transform, (Vector3 Min, Vector3 Max)> bodies = new();

    void AddBody(ShapeRenderer r, in Matrix4x4 placed)
    {
        // A body's shadow is one blob under it, as wide as its parts reach.
        var centre = placed.Translation;
        float reach = MathF.Max(r.size.X, r.size.Z) * 0.5f;
        var ext = new Vector3(reach, 0f, reach);
        var root = BodyOf(r.transform);
        bodies[root] = bodies.TryGetValue(root, out var b)
            ? (Vector3.Min(b.Min, centre - ext), Vector3.Max(b.Max, centre + ext))
            : (centre - ext, centre + ext);
    }

    /// <summary>Range within which the ancestors of a part still count as the same body.</summary>
    const float BodyReach = 2.5f;

    /// <summary>
    /// The object a part's shadow belongs to: its highest ancestor still standing over it. A fighter's
    /// limbs lead to the fighter; a tree in a district stops at the tree, not at the district.
    /// </summary>
    static Transform BodyOf(Transform part)
    {
        var p = part.position;
        var body = part;
        for (var up = part.parent; up is not null; up = up.parent)
        {
            var q = up.position;
            float dx = q.X - p.X, dz = q.Z - p.Z;
            if (dx * dx + dz * dz > BodyReach * BodyReach) break;
            body = up;
        }
        return body;
    }

    void AddShadows(SceneLighting light, ViewVolume? view)
    {
        if (light.shadowStrength <= 0f) return;
        var sun = light.sunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(light.sunDirection) : -Vector3.UnitY;
        var lean = new Vector3(sun.X, 0f, sun.Z) * 0.25f;
        float alpha = Math.Clamp(light.shadowStrength * 0.85f, 0f, 1f);
        foreach (var (root, (min, max)) in bodies)
        {
            var ground = root.position;
            float reach = MathF.Max(max.X - min.X, max.Z - min.Z);
            // A blob under a building would lie hidden inside its walls.
            if (reach > LargestBlobBody) continue;
            float width = Math.Clamp(reach * 1.8f + 0.3f, 0.6f, 7f);
            var centre = new Vector3((min.X + max.X) * 0.5f, ground.Y + 0.025f, (min.Z + max.Z) * 0.5f) + lean;
            if (view is { } v && !v.Sees(RaylibSpace.Point(centre), width)) continue;
            var m = Matrix4x4.CreateScale(width, 1f, width) * Matrix4x4.CreateTranslation(centre);
            Shadows.Add(RaylibSpace.Pack(RaylibSpace.Model(m), TenBlocks.Engine.Color.black, alpha));
        }
    }

    /// <summary>Bodies wider than this get no blob.</summary>
    const float LargestBlobBody = 6f;

    /// <summary>A halo a few times the glowing shape's size around its centre, in its colour.</summary>
    void AddGlow(ShapeRenderer r, in Matrix4x4 placed, ViewVolume? view)
    {
        var centre = placed.Translation;
        var s = r.size;
        float size = Math.Clamp(MathF.Max(s.X, MathF.Max(s.Y, s.Z)) * 1.6f + 0.8f, 1f, 9f);
        if (view is { } v && !v.Sees(RaylibSpace.Point(centre), size)) return;
        var c = r.color;
        Glows.Add(RaylibSpace.Particle(centre, size, new TenBlocks.Engine.Color(c.r, c.g, c.b, GlowStrength)));
    }

    const float GlowStrength = 0.55f;
}
