namespace TenBlocks.Desktop.Rendering;

/// <summary>The unit meshes a frame's shapes are drawn with, one instanced batch each; small or far spheres, capsules and cylinders, and shadow casters, take coarse ones. Tapered capsules are the limbs.</summary>
public enum MeshKind { Cube, Sphere, Cylinder, Capsule, RoundedBox, Plane, CoarseSphere, CoarseCapsule, TaperedCapsule, CoarseTaperedCapsule, CoarseCylinder }

public static class MeshKinds
{
    public const int Count = 11;

    public static readonly MeshKind[] All =
    [
        MeshKind.Cube, MeshKind.Sphere, MeshKind.Cylinder, MeshKind.Capsule, MeshKind.RoundedBox, MeshKind.Plane,
        MeshKind.CoarseSphere, MeshKind.CoarseCapsule, MeshKind.TaperedCapsule, MeshKind.CoarseTaperedCapsule, MeshKind.CoarseCylinder,
    ];

    /// <summary>Whether the kind's batch is of capsules, whose round ends the shaders keep round.</summary>
    public static bool IsCapsule(MeshKind kind) => kind is MeshKind.Capsule or MeshKind.CoarseCapsule or MeshKind.TaperedCapsule or MeshKind.CoarseTaperedCapsule;

    /// <summary>The coarse mesh standing in for a rounded kind when it is small on screen or only casts a shadow (a rounded box's is a plain box).</summary>
    public static MeshKind Coarse(MeshKind kind) => kind switch
    {
        MeshKind.Sphere => MeshKind.CoarseSphere,
        MeshKind.Capsule => MeshKind.CoarseCapsule,
        MeshKind.TaperedCapsule => MeshKind.CoarseTaperedCapsule,
        MeshKind.RoundedBox => MeshKind.Cube,
        MeshKind.Cylinder => MeshKind.CoarseCylinder,
        _ => kind,
    };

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
        return IsCapsule(kind) ? r + 0.5f * MathF.Sqrt(x) : r;
    }

    /// <summary>How tall an instance stands in the world: ground slabs and roads are too flat to cast a shadow.</summary>
    public static float Height(MeshKind kind, in Matrix4x4 m)
    {
        float h = MathF.Abs(m.M21) + MathF.Abs(m.M22) + MathF.Abs(m.M23);
        return IsCapsule(kind) ? h + new Vector3(m.M11, m.M21, m.M31).Length() : h;
    }
}
