namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// The painted surfaces' shaders of one plain look (with or without the sun's shadow map), one per
/// pattern, each compiled the first time a box with its pattern is drawn. A pattern that does not
/// compile here is drawn unpainted.
/// </summary>
public sealed class SurfaceShaders
{
    readonly bool shadows;
    readonly LitShaderProgram?[] programs = new LitShaderProgram?[PatternCodes.Count];
    readonly bool[] tried = new bool[PatternCodes.Count];

    public SurfaceShaders(bool shadows) => this.shadows = shadows;

    /// <summary>The shader painting <paramref name="pattern"/>; null for an unpainted code or one that did not compile.</summary>
    public LitShaderProgram? For(int pattern)
    {
        if (!PatternCodes.IsPainted(pattern)) return null;
        if (!tried[pattern])
        {
            tried[pattern] = true;
            programs[pattern] = LitShaderProgram.TryLoadSurface(shadows, pattern);
        }
        return programs[pattern];
    }

    public void Unload()
    {
        foreach (var p in programs) p?.Unload();
        Array.Clear(programs);
        Array.Clear(tried);
    }
}
