namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// The square the sun's shadow map covers, seen along the sunlight, in Raylib's space. A caster is
/// kept when its sphere reaches into the square, however far up the light it is.
/// </summary>
public readonly record struct LightBox(Vector3 Centre, Vector3 Right, Vector3 Up, Vector3 Direction, float HalfSize)
{
    /// <summary>
    /// The square around a point the camera looks at, turned to the sun and moved in whole texels, so
    /// the shadows' edges stand still while the camera moves.
    /// </summary>
    public static LightBox Around(Vector3 focus, Vector3 sunDirection, float halfSize, int texels)
    {
        var dir = sunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(sunDirection) : -Vector3.UnitY;
        var helper = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(dir, helper));
        var up = Vector3.Cross(right, dir);
        float texel = 2f * halfSize / Math.Max(1, texels);
        float x = MathF.Floor(Vector3.Dot(focus, right) / texel) * texel;
        float y = MathF.Floor(Vector3.Dot(focus, up) / texel) * texel;
        float z = Vector3.Dot(focus, dir);
        return new LightBox(right * x + up * y + dir * z, right, up, dir, halfSize);
    }

    public bool Reaches(Vector3 centre, float radius)
    {
        var d = centre - Centre;
        return MathF.Abs(Vector3.Dot(d, Right)) <= HalfSize + radius && MathF.Abs(Vector3.Dot(d, Up)) <= HalfSize + radius;
    }
}
