namespace TenBlocks.Engine;

/// <summary>
/// Narrow phase: whether two shapes overlap, and if so the direction that moves the first out of
/// the second and how far it must go.
/// </summary>
internal static class ShapeContact
{
    /// <summary>True when the shapes overlap; <paramref name="normal"/> pushes <paramref name="a"/> out of <paramref name="b"/>.</summary>
    public static bool Test(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        if (!a.BoundsOverlap(b)) { normal = default; depth = 0f; return false; }
        if (a.IsRound && b.IsRound) return RoundRound(a, b, out normal, out depth);
        if (a.IsRound) return RoundBox(a, b, out normal, out depth);
        if (b.IsRound)
        {
            bool hit = RoundBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxBox(a, b, out normal, out depth);
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b) => Test(a, b, out _, out _);

    static bool RoundRound(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        ShapeDistance.ClosestSegmentSegment(a.A, a.B, b.A, b.B, out var pa, out var pb);
        var d = pa - pb;
        float distance = d.Length();
        depth = a.Radius + b.Radius - distance;
        if (depth <= 0f) { normal = default; return false; }
        normal = distance > 1e-6f ? d / distance : Fallback(a.Center - b.Center);
        return true;
    }

    /// <summary>A sphere or capsule against an oriented box.</summary>
    static bool RoundBox(in WorldShape round, in WorldShape box, out Vector3 normal, out float depth)
    {
        var p = round.Kind == ShapeKind.Sphere ? round.Center : ShapeDistance.DeepestOnSegment(box, round.A, round.B);
        float signed = ShapeDistance.NormalAt(box, p, out normal);
        depth = round.Radius - signed;
        return depth > 0f;
    }

    /// <summary>Separating-axis test of two oriented boxes; the axis of least overlap is the normal.</summary>
    static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var t = b.Center - a.Center;
        depth = float.MaxValue;
        float best = float.MaxValue;
        normal = Vector3.UnitY;
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        for (int i = 0; i < 3; i++)
        {
            if (!TryAxis(axesA[i], a, b, t, 1f, ref best, ref depth, ref normal)) return false;
            if (!TryAxis(axesB[i], a, b, t, 1f, ref best, ref depth, ref normal)) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                float length = axis.Length();
                if (length < 1e-5f) continue; // parallel edges: the face axes already decide
                // Edge axes are slightly penalised so resting boxes keep face normals.
                if (!TryAxis(axis / length, a, b, t, 1.05f, ref best, ref depth, ref normal)) return false;
            }
        }
        return true;
    }

    static bool TryAxis(Vector3 axis, in WorldShape a, in WorldShape b, Vector3 t, float bias, ref float best, ref float depth, ref Vector3 normal)
    {
        float ra = Project(a, axis), rb = Project(b, axis);
        float distance = Vector3.Dot(t, axis);
        float overlap = ra + rb - MathF.Abs(distance);
        if (overlap <= 0f) return false;
        if (overlap * bias < best)
        {
            best = overlap * bias;
            depth = overlap;
            normal = distance > 0f ? -axis : axis; // b lies along +axis: a leaves along -axis
        }
        return true;
    }

    static float Project(in WorldShape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>Two shapes exactly on top of each other part sideways along their offset, or along x.</summary>
    static Vector3 Fallback(Vector3 offset)
    {
        var flat = new Vector3(offset.X, 0f, offset.Z);
        float length = flat.Length();
        return length > 1e-6f ? flat / length : Vector3.UnitX;
    }
}
