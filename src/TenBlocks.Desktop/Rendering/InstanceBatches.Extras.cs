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
    /// The object a part's shadow belongs to: its highest ancestor still standing over it, but no
    /// higher than an animated figure's root. A fighter's limbs lead to the fighter (not to the gang's
    /// group standing around the same spot); a tree in a district stops at the tree, not at the district.
    /// </summary>
    static Transform BodyOf(Transform part)
    {
        var p = part.position;
        var body = part;
        for (var up = part.parent; up is not null; up = up.parent)
        {
            if (body.GetComponent<Animator>() is not null) break;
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

    /// <summary>
    /// Halos around a glowing shape in its colour: one round a lamp, a row of them along a neon tube;
    /// a broad glowing surface (a lit rim, a sign board) gets none, as one halo would hang in front
    /// of what stands on it. Each is pulled a little towards the camera so the wall behind a sign does
    /// not cut it in half.
    /// </summary>
    void AddGlow(ShapeRenderer r, in Matrix4x4 placed, ViewVolume? view)
    {
        var s = r.size;
        if (r.shape == PrimitiveShape.Sphere) s = new Vector3(s.X, s.Y > 0 ? s.Y : s.X, s.Z > 0 ? s.Z : s.X);
        else if (r.shape == PrimitiveShape.Cylinder) s = new Vector3(s.X, s.Y, s.Z > 0 ? s.Z : s.X);
        // The longest side runs along the tube; the middle one says how thick it is.
        Span<float> sides = [s.X, s.Y, s.Z];
        int longAxis = s.X >= s.Y && s.X >= s.Z ? 0 : s.Y >= s.Z ? 1 : 2;
        float length = sides[longAxis];
        float thickness = MathF.Max(sides[(longAxis + 1) % 3], sides[(longAxis + 2) % 3]);
        if (thickness > MaxGlowThickness) return;
        float size = Math.Clamp(thickness * 4f + 0.5f, 0.8f, 2.5f);
        int count = Math.Clamp((int)MathF.Ceiling(length / size), 1, MaxHalosPerShape);
        var axis = longAxis == 0 ? Vector3.UnitX : longAxis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        var c = r.color;
        var colour = new TenBlocks.Engine.Color(c.r, c.g, c.b, GlowStrength);
        for (int i = 0; i < count; i++)
        {
            float along = count == 1 ? 0f : (i / (count - 1f) - 0.5f) * (length - size * 0.3f);
            var at = RaylibSpace.Point(Vector3.Transform(axis * along, placed));
            if (view is { } v)
            {
                if (!v.Sees(at, size)) continue;
                var toEye = v.Eye - at;
                float distance = toEye.Length();
                if (distance > 1e-3f) at += toEye / distance * MathF.Min(size * 0.5f, distance * 0.5f);
            }
            Glows.Add(RaylibSpace.Particle(RaylibSpace.Point(at), size, colour));
        }
    }

    /// <summary>A pool of light lying where its shape lies, as wide and deep as the shape, in its colour.</summary>
    void AddPool(ShapeRenderer r, in Matrix4x4 placed, ViewVolume? view)
    {
        var m = Matrix4x4.CreateScale(r.size.X, 1f, r.size.Z) * placed;
        var at = RaylibSpace.Point(m.Translation);
        if (view is { } v && !v.Sees(at, MathF.Max(r.size.X, r.size.Z) * 0.5f)) return;
        Pools.Add(RaylibSpace.Pack(RaylibSpace.Model(m), r.color, r.color.a));
    }

    /// <summary>Glowing shapes thicker than this (boards, rims) shine without a halo.</summary>
    const float MaxGlowThickness = 0.6f;
    const int MaxHalosPerShape = 8;
    const float GlowStrength = 0.55f;
}
