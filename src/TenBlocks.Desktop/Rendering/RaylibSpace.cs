using EngineColor = TenBlocks.Engine.Color;

namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// The one place that knows the engine is left-handed and Raylib right-handed: both are y up, so
/// mirroring z turns one into the other. Matrices are also handed to Raylib in its own layout
/// (column vectors), the transpose of the engine's System.Numerics row-vector matrices.
/// </summary>
public static class RaylibSpace
{
    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    public static Vector3 Direction(Vector3 d) => new(d.X, d.Y, -d.Z);

    /// <summary>
    /// An engine local-to-world matrix as a Raylib model matrix. Mirroring on both sides (S·M·S)
    /// keeps the determinant positive, so triangle winding and back-face culling stay right for
    /// meshes that are symmetric in z (all of ours are).
    /// </summary>
    public static Matrix4x4 Model(in Matrix4x4 m) => new(
        m.M11, m.M21, -m.M31, m.M41,
        m.M12, m.M22, -m.M32, m.M42,
        -m.M13, -m.M23, m.M33, -m.M43,
        0f, 0f, 0f, 1f);

    /// <summary>
    /// A model matrix carrying a colour and a code in its unused bottom row; the shaders read them
    /// back and restore the row, so instanced drawing needs no buffer of its own for colours.
    /// </summary>
    public static Matrix4x4 Pack(in Matrix4x4 raylibModel, EngineColor c, float code)
    {
        var r = raylibModel;
        r.M41 = c.r; r.M42 = c.g; r.M43 = c.b; r.M44 = code;
        return r;
    }

    /// <summary>
    /// A particle as an instance: centre in the translation, diameter in the first entry, the streak
    /// it draws behind it (zero for a round dot) in the second column, colour with alpha in the bottom row.
    /// </summary>
    public static Matrix4x4 Particle(Vector3 enginePosition, float size, EngineColor c, Vector3 engineStreak = default) => new(
        size, engineStreak.X, 0f, enginePosition.X,
        0f, engineStreak.Y, 0f, enginePosition.Y,
        0f, -engineStreak.Z, 1f, -enginePosition.Z,
        c.r, c.g, c.b, c.a);

    /// <summary>Applies a Raylib-layout matrix to a point (what the shaders do with column vectors).</summary>
    public static Vector3 Apply(in Matrix4x4 r, Vector3 p) => new(
        r.M11 * p.X + r.M12 * p.Y + r.M13 * p.Z + r.M14,
        r.M21 * p.X + r.M22 * p.Y + r.M23 * p.Z + r.M24,
        r.M31 * p.X + r.M32 * p.Y + r.M33 * p.Z + r.M34);

    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(
        (byte)(Math.Clamp(c.r, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.g, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.b, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.a, 0f, 1f) * 255f + 0.5f));
}
