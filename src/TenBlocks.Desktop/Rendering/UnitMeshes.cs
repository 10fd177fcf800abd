using Raylib_cs;

namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// One mesh per primitive, each of extent 1 and centred on the origin, uploaded once; shapes are
/// these meshes scaled by their instance matrices. A capsule is a cylinder with a sphere at each end.
/// </summary>
public sealed class UnitMeshes
{
    public Mesh Cube { get; } = Raylib.GenMeshCube(1f, 1f, 1f);
    public Mesh Sphere { get; } = Raylib.GenMeshSphere(0.5f, 12, 18);
    /// <summary>Raylib builds its cylinder from y = 0 up; <see cref="CylinderCentre"/> moves it to the middle.</summary>
    public Mesh Cylinder { get; } = Raylib.GenMeshCylinder(0.5f, 1f, 18);
    public Mesh Plane { get; } = Raylib.GenMeshPlane(1f, 1f, 1, 1);

    public static readonly Matrix4x4 CylinderCentre = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    public void Unload()
    {
        Raylib.UnloadMesh(Cube);
        Raylib.UnloadMesh(Sphere);
        Raylib.UnloadMesh(Cylinder);
        Raylib.UnloadMesh(Plane);
    }
}
