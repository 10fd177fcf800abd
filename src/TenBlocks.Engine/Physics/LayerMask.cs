namespace TenBlocks.Engine;

/// <summary>A set of layers as a bit mask, with the layer names the game gives them.</summary>
public readonly record struct LayerMask(int value)
{
    static readonly string[] names = ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", ""];

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    public int ToInt32() => value;
    public static LayerMask FromInt32(int value) => new(value);

    /// <summary>Names a layer (content does this once at start-up).</summary>
    public static void SetLayerName(int layer, string name)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers run from 0 to 31");
        names[layer] = name;
    }

    public static string LayerToName(int layer) => (uint)layer <= 31 ? names[layer] : "";

    /// <summary>The layer of this name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        return Array.IndexOf(names, layerName);
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
