namespace TenBlocks.Desktop.Rendering.Meshes;

/// <summary>
/// The unit meshes every shape is drawn from, generated in code with shared (indexed) vertices: a
/// software rasteriser pays per vertex, so a sphere of 10 × 16 quads keeps 187 vertices instead of
/// the thousand an unshared one has. All are centred on the origin with an extent of 1 (a diameter
/// of 1 for the round ones), counter-clockwise seen from outside, in Raylib's right-handed space.
/// </summary>
public static class UnitShapes
{
    /// <summary>
    /// A sphere of diameter 1. Texture coordinates run u around and v from the south pole to the north.
    /// </summary>
    public static MeshData Sphere(int rings = 10, int segments = 16)
    {
        var m = new MeshData();
        for (int r = 0; r <= rings; r++)
        {
            float v = (float)r / rings;
            float polar = MathF.PI * (1f - v); // from the south pole up
            float y = MathF.Cos(polar), ring = MathF.Sin(polar);
            for (int s = 0; s <= segments; s++)
            {
                float u = (float)s / segments;
                var n = Around(u, ring, y);
                m.Vertex(n * 0.5f, n, new Vector2(u, v));
            }
        }
        Grid(m, 0, rings, segments);
        return m;
    }

    /// <summary>
    /// A capsule drawn by stretching its middle only: a sphere split at the equator, each half carrying
    /// in v which end (−0.5 bottom, +0.5 top) it belongs to. The lit shader moves each half to its end of
    /// the instance's length and keeps the halves round at the instance's diameter.
    /// </summary>
    public static MeshData Capsule(int capRings = 5, int segments = 16) => Capsule(capRings, segments, 1f);

    /// <summary>How wide a limb's lower end is against its upper one: an arm narrows to the wrist, a leg to the ankle.</summary>
    public const float LimbTaper = 0.68f;

    /// <summary>
    /// A capsule whose bottom half is <paramref name="taper"/> times as wide as its top, so its straight
    /// side narrows downwards like a stylised limb; it has a plain capsule's vertices, and the shader
    /// places and rounds its halves in the same way.
    /// </summary>
    public static MeshData TaperedCapsule(float taper = LimbTaper, int capRings = 5, int segments = 16)
    {
        if (taper is <= 0f or > 1f) throw new ArgumentOutOfRangeException(nameof(taper), taper, "A limb's lower end is narrower than its upper one, but not gone");
        return Capsule(capRings, segments, taper);
    }

    static MeshData Capsule(int capRings, int segments, float bottomScale)
    {
        var m = new MeshData();
        // Bottom half: from the south pole up to the equator; top half: from the equator up.
        int rows = 0;
        for (int half = 0; half < 2; half++)
        {
            float end = half == 0 ? -0.5f : 0.5f;
            for (int r = 0; r <= capRings; r++)
            {
                float polar = MathF.PI * (half == 0 ? 1f - 0.5f * r / capRings : 0.5f - 0.5f * r / capRings);
                float y = MathF.Cos(polar), ring = MathF.Sin(polar);
                for (int s = 0; s <= segments; s++)
                {
                    var n = Around((float)s / segments, ring, y);
                    m.Vertex(n * (half == 0 ? 0.5f * bottomScale : 0.5f), n, new Vector2((float)s / segments, end));
                }
                rows++;
            }
        }
        // Both halves and the straight side between the two equator rows form one grid.
        Grid(m, 0, rows - 1, segments);
        return m;
    }

    /// <summary>A cylinder of diameter 1 and height 1, one stack high, with flat caps.</summary>
    public static MeshData Cylinder(int segments = 18)
    {
        var m = new MeshData();
        for (int s = 0; s <= segments; s++)
        {
            float u = (float)s / segments;
            var n = Around(u, 1f, 0f);
            m.Vertex(new Vector3(n.X * 0.5f, -0.5f, n.Z * 0.5f), n, new Vector2(u, 0f));
            m.Vertex(new Vector3(n.X * 0.5f, 0.5f, n.Z * 0.5f), n, new Vector2(u, 1f));
        }
        for (int s = 0; s < segments; s++)
        {
            int a = s * 2;
            m.Quad(a, a + 2, a + 3, a + 1);
        }
        Cap(m, segments, 0.5f);
        Cap(m, segments, -0.5f);
        return m;
    }

    /// <summary>
    /// A box of extent 1 whose edges and corners are rounded with a radius of <paramref name="radius"/>
    /// (of the unit extent): each face is a 4 × 4 grid pushed out onto the rounded surface, with its
    /// normals, so a torso, hand or shoe reads soft at the cost of 96 vertices.
    /// </summary>
    public static MeshData RoundedBox(float radius = 0.18f)
    {
        var m = new MeshData();
        float inner = 0.5f - radius;
        float[] steps = [-0.5f, -inner, inner, 0.5f];
        foreach (var (normal, u, v) in Faces)
        {
            int first = m.VertexCount;
            for (int j = 0; j < 4; j++)
                for (int i = 0; i < 4; i++)
                {
                    var q = normal * 0.5f + u * steps[i] + v * steps[j];
                    var core = Vector3.Clamp(q, new Vector3(-inner), new Vector3(inner));
                    var out_ = q - core;
                    var n = out_.LengthSquared() > 1e-12f ? Vector3.Normalize(out_) : normal;
                    m.Vertex(core + n * radius, n, new Vector2(steps[i] + 0.5f, steps[j] + 0.5f));
                }
            for (int j = 0; j < 3; j++)
                for (int i = 0; i < 3; i++)
                {
                    int a = first + j * 4 + i;
                    m.Quad(a, a + 1, a + 5, a + 4);
                }
        }
        return m;
    }

    /// <summary>The six faces as (outward normal, u, v) with u × v = normal, so grids wind counter-clockwise outside.</summary>
    static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] Faces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    static Vector3 Around(float u, float ring, float y)
    {
        float a = u * MathF.Tau;
        return new Vector3(MathF.Sin(a) * ring, y, MathF.Cos(a) * ring);
    }

    /// <summary>Quads between rows of (segments + 1) vertices, rows running upwards.</summary>
    static void Grid(MeshData m, int first, int rows, int segments)
    {
        int stride = segments + 1;
        for (int r = 0; r < rows; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = first + r * stride + s;
                m.Quad(a, a + 1, a + 1 + stride, a + stride);
            }
    }

    static void Cap(MeshData m, int segments, float y)
    {
        var n = new Vector3(0f, MathF.Sign(y), 0f);
        int centre = m.Vertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= segments; s++)
        {
            var d = Around((float)s / segments, 1f, 0f);
            m.Vertex(new Vector3(d.X * 0.5f, y, d.Z * 0.5f), n, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
        }
        for (int s = 0; s < segments; s++)
            if (y > 0) m.Triangle(centre, centre + 1 + s, centre + 2 + s);
            else m.Triangle(centre, centre + 2 + s, centre + 1 + s);
    }
}
