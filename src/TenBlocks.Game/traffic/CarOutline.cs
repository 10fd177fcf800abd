namespace TenBlocks.Game;

/// <summary>
/// A car body's outline on the ground: the rectangle of its solid box, with its centre, its
/// forward direction and half its length and width (metres, on the x-z plane).
/// </summary>
public readonly record struct CarOutline(Vector2 center, Vector2 forward, float halfLength, float halfWidth)
{
    /// <summary>The car's right, a quarter turn clockwise from forward seen from above.</summary>
    public Vector2 right => new(forward.Y, -forward.X);

    /// <summary>The solid box of a car (its trigger zone is a box too); null when it has none.</summary>
    public static BoxCollider? BodyOf(GameObject car)
    {
        // The body comes first on every car we build; look further only when it does not.
        if (car.GetComponent<BoxCollider>() is { isTrigger: false } first) return first;
        foreach (var c in car.GetComponents<BoxCollider>())
            if (!c.isTrigger) return c;
        return null;
    }

    /// <summary>The outline of a car's solid box; null when the car has none.</summary>
    public static CarOutline? Of(GameObject car) => BodyOf(car) is { } body ? Of(body) : null;

    /// <summary>The outline of a solid box as it stands now.</summary>
    public static CarOutline Of(BoxCollider body)
    {
        var t = body.transform;
        var centre = t.TransformPoint(body.center);
        var f = t.forward;
        var flat = new Vector2(f.X, f.Z);
        flat = flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : Vector2.UnitY;
        var scale = t.lossyScale;
        return new CarOutline(new Vector2(centre.X, centre.Z), flat, body.size.Z * scale.Z * 0.5f, body.size.X * scale.X * 0.5f);
    }

    /// <summary>How far two outlines are inside one another: the shortest push that parts them, 0 when apart.</summary>
    public static float Depth(CarOutline a, CarOutline b)
    {
        float depth = float.MaxValue;
        foreach (var axis in (ReadOnlySpan<Vector2>)[a.forward, a.right, b.forward, b.right])
        {
            float d = Vector2.Dot(b.center - a.center, axis);
            float overlap = a.Reach(axis) + b.Reach(axis) - MathF.Abs(d);
            if (overlap <= 0f) return 0f;
            depth = MathF.Min(depth, overlap);
        }
        return depth;
    }

    /// <summary>Half the outline's extent along a unit direction.</summary>
    float Reach(Vector2 axis) =>
        MathF.Abs(Vector2.Dot(forward, axis)) * halfLength + MathF.Abs(Vector2.Dot(right, axis)) * halfWidth;

    /// <summary>
    /// How far in front of this car's front the <paramref name="other"/> body begins, when some of it
    /// lies in the strip ahead (this car's width plus <paramref name="margin"/> each side, up to
    /// <paramref name="lookAhead"/>); null when nothing of it is there. 0 when it reaches back past the front.
    /// </summary>
    public float? GapTo(CarOutline other, float margin, float lookAhead)
    {
        float w = halfWidth + margin;
        // The other body's corners in this car's frame: x across, y along from the front bumper.
        Span<Vector2> poly = stackalloc Vector2[8];
        Span<Vector2> clipped = stackalloc Vector2[8];
        int n = 0;
        for (int k = 0; k < 4; k++)
        {
            float sf = k < 2 ? 1f : -1f, sr = k is 0 or 3 ? 1f : -1f;
            var p = other.center + other.forward * (sf * other.halfLength) + other.right * (sr * other.halfWidth) - center;
            poly[n++] = new Vector2(Vector2.Dot(p, right), Vector2.Dot(p, forward) - halfLength);
        }
        n = Clip(poly, n, clipped, w, 1f);
        n = Clip(clipped, n, poly, w, -1f);
        if (n == 0) return null;
        float nearest = float.MaxValue, farthest = float.MinValue;
        for (int k = 0; k < n; k++)
        {
            nearest = MathF.Min(nearest, poly[k].Y);
            farthest = MathF.Max(farthest, poly[k].Y);
        }
        if (farthest < 0f || nearest > lookAhead) return null;
        return MathF.Max(0f, nearest);
    }

    /// <summary>Keeps the part of a polygon on the near side of the line x = side·limit.</summary>
    static int Clip(ReadOnlySpan<Vector2> poly, int n, Span<Vector2> into, float limit, float side)
    {
        int m = 0;
        for (int k = 0; k < n; k++)
        {
            var a = poly[k];
            var b = poly[(k + 1) % n];
            bool aIn = a.X * side <= limit, bIn = b.X * side <= limit;
            if (aIn) into[m++] = a;
            if (aIn != bIn)
            {
                float t = (limit - a.X * side) / ((b.X - a.X) * side);
                into[m++] = Vector2.Lerp(a, b, t);
            }
        }
        return m;
    }
}
