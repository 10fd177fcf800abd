/*
 * Checks the generated unit meshes by their numbers alone, with no window: size limits, extent,
 * unit normals, outward winding, and the end marks a capsule carries in its texture coordinates.
 * The general test takes its names and vertex limits from Meshes and builds each one through Make.
 * The capsule tests then check the marks by height and compare a tapered capsule with the plain
 * one, vertex by vertex.
 */
using TenBlocks.Desktop.Rendering;
using TenBlocks.Desktop.Rendering.Meshes;

namespace TenBlocks.Desktop.Tests.Rendering;

public class UnitShapesTests
{
    /// <summary>
    /// The number is the most vertices the mesh may have, so a finer default tessellation has to
    /// raise it here.
    /// </summary>
    public static TheoryData<string, int> Meshes => new()
    {
        { "sphere", 200 },
        { "capsule", 220 },
        { "cylinder", 80 },
        { "rounded box", 100 },
        { "coarse sphere", 40 },
        { "coarse capsule", 30 },
        { "tapered capsule", 220 },
        { "coarse tapered capsule", 30 },
    };

    /// <summary>
    /// The last arm takes every name not listed above it, "rounded box" among them, so a new row in
    /// Meshes needs its own arm here.
    /// </summary>
    static MeshData Make(string name) => name switch
    {
        "sphere" => UnitShapes.Sphere(),
        "capsule" => UnitShapes.Capsule(),
        "cylinder" => UnitShapes.Cylinder(),
        "coarse sphere" => UnitShapes.Sphere(rings: 4, segments: 6),
        "coarse capsule" => UnitShapes.Capsule(capRings: 1, segments: 6),
        "tapered capsule" => UnitShapes.TaperedCapsule(),
        "coarse tapered capsule" => UnitShapes.TaperedCapsule(capRings: 1, segments: 6),
        _ => UnitShapes.RoundedBox(),
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Each_mesh_is_small_fits_the_unit_extent_and_faces_outwards(string name, int mostVertices)
    {
        var m = Make(name);
        Assert.InRange(m.VertexCount, 8, mostVertices);
        Assert.All(m.Indices, i => Assert.InRange(i, 0, m.VertexCount - 1));
        for (int i = 0; i < m.VertexCount; i++)
        {
            var p = m.Positions[i];
            // The largest of the three coordinates is tested, so the bound is a cube of half-width
            // 0.5 and not a sphere; the extra 0.0001 absorbs rounding.
            Assert.InRange(MathF.Max(MathF.Abs(p.X), MathF.Max(MathF.Abs(p.Y), MathF.Abs(p.Z))), 0f, 0.5001f);
            Assert.Equal(1f, m.Normals[i].Length(), 3);
        }
        // Every triangle winds counter-clockwise seen from outside: its face normal points away from the middle.
        // A capsule is checked as the shader draws it, its halves moved apart to the ends of a middle of 1.
        bool capsule = name.Contains("capsule", StringComparison.Ordinal);
        // The mark in TexCoords.Y is -0.5 or 0.5, so a bottom vertex at y -0.5 is drawn at -1 and
        // a top one at y 0.5 at 1. Without the shift, triangles joining the halves could be
        // squashed flat and their winding would say nothing.
        Vector3 Drawn(int i) => capsule ? m.Positions[i] + new Vector3(0f, m.TexCoords[i].Y, 0f) : m.Positions[i];
        for (int t = 0; t < m.TriangleCount; t++)
        {
            var a = Drawn(m.Indices[t * 3]);
            var b = Drawn(m.Indices[t * 3 + 1]);
            var c = Drawn(m.Indices[t * 3 + 2]);
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue; // the slivers at a sphere's poles
            // The triangle's centre, taken as a vector from the origin, stands for "outwards";
            // that holds because these shapes bulge around the origin.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"{name}: triangle {t} faces inwards");
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(UnitShapes.LimbTaper)]
    public void A_capsule_marks_its_bottom_half_and_top_half_for_the_shader(float taper)
    {
        var m = UnitShapes.TaperedCapsule(taper);
        for (int i = 0; i < m.VertexCount; i++)
        {
            float end = m.TexCoords[i].Y, y = m.Positions[i].Y;
            Assert.True(end is -0.5f or 0.5f);
            // A vertex at y 0 may belong to either half, so only the mark tells which end it moves
            // with; 1e-5 allows for rounding.
            Assert.True(end < 0 ? y <= 1e-5f : y >= -1e-5f, $"vertex {i} at y {y} is marked for the other end");
        }
    }

    [Fact]
    public void A_tapered_capsule_keeps_the_plain_top_and_narrows_its_bottom_half_with_the_same_vertices()
    {
        var plain = UnitShapes.Capsule();
        var limb = UnitShapes.TaperedCapsule();
        Assert.Equal(plain.VertexCount, limb.VertexCount);
        Assert.Equal(plain.Indices, limb.Indices);
        for (int i = 0; i < plain.VertexCount; i++)
        {
            // The whole position is scaled, height included, so the bottom half shrinks evenly and
            // its normals keep their directions. The top half must match exactly.
            float scale = plain.TexCoords[i].Y < 0 ? UnitShapes.LimbTaper : 1f;
            Assert.Equal(plain.Positions[i] * scale, limb.Positions[i]);
            Assert.Equal(plain.Normals[i], limb.Normals[i]);
        }
        // A taper of 0 would collapse the bottom half to a point, and 1.2 would push it out to
        // 0.6, past the unit extent of 0.5.
        Assert.Throws<ArgumentOutOfRangeException>(() => UnitShapes.TaperedCapsule(0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => UnitShapes.TaperedCapsule(1.2f));
    }
}
