namespace TenBlocks.Desktop.Rendering;

/// <summary>A growable array of instance matrices, reused every frame so drawing does not allocate.</summary>
public sealed class InstanceList
{
    Matrix4x4[] items = new Matrix4x4[256];

    public int Count { get; private set; }
    public Matrix4x4[] Items => items;

    float[] keys = new float[256];

    public void Clear() => Count = 0;

    /// <summary>
    /// Orders the instances nearest first, so the depth test throws away hidden pixels of what is
    /// drawn later instead of shading them twice (the ground under the streets, walls behind walls).
    /// </summary>
    public void SortFrontToBack(Vector3 raylibEye)
    {
        if (Count < 2) return;
        if (keys.Length < Count) keys = new float[items.Length];
        for (int i = 0; i < Count; i++)
        {
            ref readonly var m = ref items[i];
            var centre = new Vector3(m.M14, m.M24, m.M34);
            // Big shapes reach towards the eye; measure to their near side, roughly.
            float reach = MathF.Max(MathF.Max(new Vector3(m.M11, m.M21, m.M31).Length(), new Vector3(m.M12, m.M22, m.M32).Length()), new Vector3(m.M13, m.M23, m.M33).Length());
            float distance = Vector3.Distance(centre, raylibEye);
            // Broad flat slabs (the ground, the streets) lie under what stands on them: drawn by their
            // far side, after it, the depth test skips the slab's pixels that walls and streets hide.
            keys[i] = IsSlab(m, reach) ? distance + reach * 0.5f : distance - reach * 0.5f;
        }
        Array.Sort(keys, items, 0, Count);
    }

    /// <summary>How broad a flat box must be to count as ground under the rest.</summary>
    const float SlabReach = 20f;

    /// <summary>A box far broader than it is tall and lying level: its height is its matrix's vertical column's length.</summary>
    static bool IsSlab(in Matrix4x4 m, float reach) =>
        reach >= SlabReach && MathF.Abs(m.M22) * 8f < reach && MathF.Abs(m.M21) + MathF.Abs(m.M23) < 1e-3f * reach;

    public void Add(in Matrix4x4 m)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = m;
    }
}
