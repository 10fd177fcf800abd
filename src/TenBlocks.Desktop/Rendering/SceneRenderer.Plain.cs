/*
 * Draws a gathered frame when no lit shader could be used. Draw calls DrawPlain inside the 3D
 * mode; it sends the solid shapes through Plain one by one, then the sky, then the particles as
 * spheres. Both methods unpack what the instance matrices carry in their bottom row, so they
 * depend on the same packing as the shaders. Blob shadows and glows have no plain form here and
 * are left undrawn.
 */
using Raylib_cs;

namespace TenBlocks.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>No lighting: one call per shape with its colour, enough to see the scene.</summary>
    unsafe void DrawPlain(in ViewCamera view, SceneLighting light, int width, int height)
    {
        // Solids go first and particles last, after the sky, because a see-through particle needs
        // its background in the picture before it blends.
        foreach (var kind in MeshKinds.All) Plain(meshes.For(kind), batches.Visible(kind));
        DrawSky(view, light, width, height);
        foreach (var m in batches.Particles.Items.AsSpan(0, batches.Particles.Count))
            Raylib.DrawSphere(new Vector3(m.M14, m.M24, m.M34), m.M11 * 0.5f, new Raylib_cs.Color(
                (byte)(m.M41 * 255), (byte)(m.M42 * 255), (byte)(m.M43 * 255), (byte)(m.M44 * 255)));
    }

    /// <summary>
    /// Sets the shared default material's colour anew before each draw, so a shape cannot keep the
    /// colour of the one before it.
    /// </summary>
    unsafe void Plain(Mesh mesh, InstanceList list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            // This copies the matrix, so restoring its bottom row below leaves the packed list as
            // it was gathered.
            var m = list.Items[i];
            // Clamping comes before the byte cast, so a channel of 1.3 gives 255 instead of
            // wrapping; 0.5 gives 127, as the cast cuts off the fraction. Alpha is fixed at 255
            // because the fourth slot holds a pattern code for solid shapes, not an opacity.
            plain.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(
                (byte)(Math.Clamp(m.M41, 0f, 1f) * 255), (byte)(Math.Clamp(m.M42, 0f, 1f) * 255), (byte)(Math.Clamp(m.M43, 0f, 1f) * 255), (byte)255);
            // Without the row 0, 0, 0, 1 the colour would enter each vertex's w and distort the
            // shape.
            m.M41 = 0f; m.M42 = 0f; m.M43 = 0f; m.M44 = 1f;
            Raylib.DrawMesh(mesh, plain, m);
            DrawCalls++;
        }
    }
}
