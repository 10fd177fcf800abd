namespace TenBlocks.Desktop.Rendering.Meshes;

/// <summary>
/// A mesh being built in memory: positions, normals, texture coordinates and triangle indices. Kept
/// apart from the upload so the shapes can be checked without a window.
/// </summary>
public sealed class MeshData
{
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Vector2> TexCoords { get; } = new();
    public List<ushort> Indices { get; } = new();

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    /// <summary>Adds a vertex and returns its index.</summary>
    public ushort Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (Positions.Count >= ushort.MaxValue) throw new InvalidOperationException("a unit mesh has at most 65,535 vertices");
        Positions.Add(position);
        Normals.Add(normal);
        TexCoords.Add(uv);
        return (ushort)(Positions.Count - 1);
    }

    /// <summary>A triangle, counter-clockwise seen from outside (Raylib's front faces).</summary>
    public void Triangle(int a, int b, int c)
    {
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }

    /// <summary>Two triangles over a quad given counter-clockwise.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }
}
