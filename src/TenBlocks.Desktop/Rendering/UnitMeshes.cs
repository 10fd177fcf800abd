using Raylib_cs;
using TenBlocks.Desktop.Rendering.Meshes;

namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// One mesh per primitive, each of extent 1 and centred on the origin, generated and uploaded once;
/// shapes are these meshes scaled by their instance matrices.
/// </summary>
public sealed class UnitMeshes
{
    public Mesh Cube { get; } = Raylib.GenMeshCube(1f, 1f, 1f);
    public Mesh Sphere { get; } = Upload(UnitShapes.Sphere());
    public Mesh Cylinder { get; } = Upload(UnitShapes.Cylinder());
    public Mesh Capsule { get; } = Upload(UnitShapes.Capsule());
    public Mesh RoundedBox { get; } = Upload(UnitShapes.RoundedBox());
    public Mesh Plane { get; } = Raylib.GenMeshPlane(1f, 1f, 1, 1);
    /// <summary>Eyes, noses, far-off heads and shadow casters: a few pixels across, where 35 vertices look as round as 187.</summary>
    public Mesh CoarseSphere { get; } = Upload(UnitShapes.Sphere(rings: 4, segments: 6));
    public Mesh CoarseCapsule { get; } = Upload(UnitShapes.Capsule(capRings: 1, segments: 6));
    /// <summary>Upper and lower arms and legs, narrowing to the wrist or ankle; as many vertices as the plain capsules.</summary>
    public Mesh TaperedCapsule { get; } = Upload(UnitShapes.TaperedCapsule());
    public Mesh CoarseTaperedCapsule { get; } = Upload(UnitShapes.TaperedCapsule(capRings: 1, segments: 6));
    /// <summary>Far poles and bollards, and every cylinder's shadow: 34 vertices and 32 triangles instead of 78 and 72.</summary>
    public Mesh CoarseCylinder { get; } = Upload(UnitShapes.Cylinder(segments: 8));

    /// <summary>The mesh a batch of the given kind is drawn with.</summary>
    public Mesh For(MeshKind kind) => kind switch
    {
        MeshKind.Cube => Cube,
        MeshKind.Sphere => Sphere,
        MeshKind.Cylinder => Cylinder,
        MeshKind.Capsule => Capsule,
        MeshKind.RoundedBox => RoundedBox,
        MeshKind.CoarseSphere => CoarseSphere,
        MeshKind.CoarseCapsule => CoarseCapsule,
        MeshKind.TaperedCapsule => TaperedCapsule,
        MeshKind.CoarseTaperedCapsule => CoarseTaperedCapsule,
        MeshKind.CoarseCylinder => CoarseCylinder,
        _ => Plane,
    };

    static unsafe Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (int i = 0; i < data.VertexCount; i++)
        {
            var p = data.Positions[i];
            var n = data.Normals[i];
            var t = data.TexCoords[i];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X; mesh.Normals[i * 3 + 1] = n.Y; mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = t.X; mesh.TexCoords[i * 2 + 1] = t.Y;
        }
        for (int i = 0; i < data.Indices.Count; i++) mesh.Indices[i] = data.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Unload()
    {
        Raylib.UnloadMesh(Cube);
        Raylib.UnloadMesh(Sphere);
        Raylib.UnloadMesh(Cylinder);
        Raylib.UnloadMesh(Capsule);
        Raylib.UnloadMesh(RoundedBox);
        Raylib.UnloadMesh(Plane);
        Raylib.UnloadMesh(CoarseSphere);
        Raylib.UnloadMesh(CoarseCapsule);
        Raylib.UnloadMesh(TaperedCapsule);
        Raylib.UnloadMesh(CoarseTaperedCapsule);
        Raylib.UnloadMesh(CoarseCylinder);
    }
}
