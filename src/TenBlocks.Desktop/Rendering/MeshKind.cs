namespace TenBlocks.Desktop.Rendering;

/// <summary>The unit meshes a frame's shapes are drawn with, one instanced batch each.</summary>
public enum MeshKind { Cube, Sphere, Cylinder, Capsule, RoundedBox, Plane }

public static class MeshKinds
{
    public const int Count = 6;

    public static readonly MeshKind[] All = [MeshKind.Cube, MeshKind.Sphere, MeshKind.Cylinder, MeshKind.Capsule, MeshKind.RoundedBox, MeshKind.Plane];

    /// <summary>
    /// Radius of the sphere around an instance of the kind (Raylib layout, colour row ignored): half the
    /// scaled diagonal, and for a capsule the round ends beyond its stretched middle.
    /// </summary>
    public static float Radius(MeshKind kind, in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M21, m.M31).LengthSquared();
        float y = new Vector3(m.M12, m.M22, m.M32).LengthSquared();
        float z = new Vector3(m.M13, m.M23, m.M33).LengthSquared();
        float r = 0.5f * MathF.Sqrt(x + y + z);
        return kind == MeshKind.Capsule ? r + 0.5f * MathF.Sqrt(x) : r;
    }

    /// <summary>How tall an instance stands in the world: ground slabs and roads are too flat to cast a shadow.</summary>
    public static float Height(MeshKind kind, in Matrix4x4 m)
    {
        float h = MathF.Abs(m.M21) + MathF.Abs(m.M22) + MathF.Abs(m.M23);
        return kind == MeshKind.Capsule ? h + new Vector3(m.M11, m.M21, m.M31).Length() : h;
    }
}
