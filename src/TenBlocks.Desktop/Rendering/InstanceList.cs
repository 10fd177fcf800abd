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
            keys[i] = Vector3.Distance(centre, raylibEye) - reach * 0.5f;
        }
        Array.Sort(keys, items, 0, Count);
    }

    public void Add(in Matrix4x4 m)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = m;
    }
}
