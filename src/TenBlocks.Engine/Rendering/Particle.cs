namespace TenBlocks.Engine;

/// <summary>One live particle. The renderer reads position, colour (with the alpha of its age) and size.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    /// <summary>Colour as drawn now: darkened and faded by age.</summary>
    public Color color;
    /// <summary>Diameter in metres as drawn now.</summary>
    public float size;
    public float age;
    public float lifetime;
    /// <summary>Seconds of its flight drawn behind it as a streak (0: a round dot).</summary>
    public float streak;

    internal Color BaseColor;
    internal float StartSize;
    internal float EndSize;
    internal float Gravity;
    internal float Drag;
    internal float Darken;
}
