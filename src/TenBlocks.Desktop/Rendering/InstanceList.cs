namespace TenBlocks.Desktop.Rendering;

/// <summary>A growable array of instance matrices, reused every frame so drawing does not allocate.</summary>
public sealed class InstanceList
{
    Matrix4x4[] items = new Matrix4x4[256];

    public int Count { get; private set; }
    public Matrix4x4[] Items => items;

    public void Clear() => Count = 0;

    public void Add(in Matrix4x4 m)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = m;
    }
}
