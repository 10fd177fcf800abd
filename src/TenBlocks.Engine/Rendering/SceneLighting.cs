namespace TenBlocks.Engine;

/// <summary>
/// The light of a scene as the renderer uses it: one sun, a sky-and-ground ambient, distance fog and
/// the sky's colours. A scene builder sets it through <see cref="current"/>; loading a scene resets it.
/// </summary>
public sealed class SceneLighting
{
    /// <summary>Direction the sunlight travels (from the sun towards the ground); normalised when read by the renderer.</summary>
    public Vector3 sunDirection = Vector3.Normalize(new Vector3(-0.45f, -0.65f, 0.6f));
    public Color sunColor = new(1.0f, 0.93f, 0.8f);
    public float sunIntensity = 1.0f;
    /// <summary>Ambient light from above and from the ground, blended by how much a surface faces up.</summary>
    public Color ambientSky = new(0.42f, 0.48f, 0.58f);
    public Color ambientGround = new(0.28f, 0.26f, 0.24f);
    /// <summary>Distance (metres from the camera) where fog begins and where it hides everything.</summary>
    public float fogStart = 45f;
    public float fogEnd = 160f;
    public Color fogColor = new(0.72f, 0.78f, 0.85f);
    public Color skyTop = new(0.32f, 0.52f, 0.82f);
    public Color skyHorizon = new(0.72f, 0.78f, 0.85f);
    /// <summary>How dark shadowed ground is next to lit ground: 0 no shadows, 1 only ambient light.</summary>
    public float shadowStrength = 0.75f;
    /// <summary>Radius around the camera's view, in metres, that sun shadows cover.</summary>
    public float shadowDistance = 45f;
    /// <summary>How much of the sky clouds cover (0 clear, 1 overcast), and their lit colour.</summary>
    public float cloudCover = 0.35f;
    public Color cloudColor = new(0.96f, 0.96f, 0.98f);
    /// <summary>The sun's (or moon's) disc in the sky and its glow; a zero size shows none.</summary>
    public float sunDiscSize = 1f;
    public Color sunDiscColor = new(1f, 0.96f, 0.85f);
    /// <summary>How dark the feet of walls and bodies are where they meet the ground (0 none, 1 black).</summary>
    public float contactShade = 0.3f;

    /// <summary>The lighting of the current world's scene.</summary>
    public static SceneLighting current => World.Current.GetSystem<RenderRegistry>().Lighting;
}
