using Raylib_cs;

namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// The shaders the presets draw with: plain (light per vertex), plain with the sun's shadow map, and
/// full (patterns, corner shade, shadows); and the decals the plain looks blend on top (blob shadows,
/// particles, halos), which the full look draws itself. The plain looks' painted surfaces are loaded
/// one pattern at a time (<see cref="SurfaceShaders"/>).
/// </summary>
public enum ShaderLook { Plain, PlainShadowed, Full, Rim }

/// <summary>What the plain looks blend over the solid shapes, each drawn with a decal shader of its own.</summary>
public enum DecalMode { BlobShadows = 1, Particles = 2, Halos = 3, Pools = 4 }

/// <summary>A lit shader once loaded, with its uniform locations.</summary>
public sealed class LitShaderProgram
{
    public Shader Shader { get; }
    public Material Material { get; }
    readonly int mode, capsule, camRight, camUp, sunDir, sunColor, ambientSky, ambientGround, fogColor, fogRange, camPos;
    readonly int lightVP, shadows, shadowTexel, shadowStrength, contactShade;

    LitShaderProgram(Shader shader)
    {
        Shader = shader;
        mode = Loc("mode"); capsule = Loc("capsule"); camRight = Loc("camRight"); camUp = Loc("camUp"); sunDir = Loc("sunDir");
        sunColor = Loc("sunColor"); ambientSky = Loc("ambientSky"); ambientGround = Loc("ambientGround");
        fogColor = Loc("fogColor"); fogRange = Loc("fogRange"); camPos = Loc("camPos");
        lightVP = Loc("lightVP"); shadows = Loc("shadows"); shadowTexel = Loc("shadowTexel"); shadowStrength = Loc("shadowStrength");
        contactShade = Loc("contactShade");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
    }

    /// <summary>Compiles the shader of a look; null (and one log line) when it does not compile or link here.</summary>
    public static LitShaderProgram? TryLoad(ShaderLook look)
    {
        var (vertex, fragment, name) = look switch
        {
            ShaderLook.Full => (ShaderSource.LitVertex, ShaderSource.FullFragment, "lit"),
            ShaderLook.PlainShadowed => (ShaderSource.PlainVertex(true), ShaderSource.PlainFragment(true), "shadowed plain"),
            ShaderLook.Rim => (ShaderSource.RimVertex, ShaderSource.RimFragment, "rim"),
            _ => (ShaderSource.PlainVertex(false), ShaderSource.PlainFragment(false), "plain"),
        };
        return Load(vertex, fragment, name);
    }

    /// <summary>The plain look painting boxes with one pattern, with or without the sun's shadow map; null (and one log line) when it does not compile here.</summary>
    public static LitShaderProgram? TryLoadSurface(bool shadows, int pattern) =>
        Load(ShaderSource.PlainVertex(shadows, true), ShaderSource.PlainFragment(shadows, pattern), $"{(shadows ? "shadowed " : "")}surface {pattern}");

    /// <summary>The decal shader of one mode; null (and one log line) when it does not compile here.</summary>
    public static LitShaderProgram? TryLoadDecal(DecalMode mode) =>
        Load(ShaderSource.DecalVertex((int)mode), ShaderSource.DecalFragment((int)mode), $"decal {mode}");

    static LitShaderProgram? Load(string vertex, string fragment, string name) =>
        ShaderLoading.TryLoadInstanced(vertex, fragment, name, out var shader) ? new LitShaderProgram(shader) : null;

    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetMode(int value) => Raylib.SetShaderValue(Shader, mode, value, ShaderUniformDataType.Int);

    /// <summary>Whether the batch about to be drawn is of capsules, whose round ends the shader keeps round.</summary>
    public void SetCapsule(bool value) => Raylib.SetShaderValue(Shader, capsule, value ? 1 : 0, ShaderUniformDataType.Int);

    /// <summary>Uploads the scene's light, fog and camera, already in Raylib's space.</summary>
    public void SetFrame(SceneLighting l, Vector3 cameraPosition, Vector3 right, Vector3 up)
    {
        var sun = l.sunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(l.sunDirection) : -Vector3.UnitY;
        Vec3(sunDir, RaylibSpace.Direction(sun));
        Vec3(sunColor, Rgb(l.sunColor) * l.sunIntensity);
        Vec3(ambientSky, Rgb(l.ambientSky));
        Vec3(ambientGround, Rgb(l.ambientGround));
        Vec3(fogColor, Rgb(l.fogColor));
        Raylib.SetShaderValue(Shader, fogRange, new Vector2(l.fogStart, l.fogEnd), ShaderUniformDataType.Vec2);
        Vec3(camPos, cameraPosition);
        Vec3(camRight, right);
        Vec3(camUp, up);
        Raylib.SetShaderValue(Shader, contactShade, Math.Clamp(l.contactShade, 0f, 1f), ShaderUniformDataType.Float);
    }

    /// <summary>Points the full look at this frame's shadow map, or switches its shadows off (null).</summary>
    public void SetShadows(ShadowMap? map, float strength)
    {
        Raylib.SetShaderValue(Shader, shadows, map is null ? 0 : 1, ShaderUniformDataType.Int);
        var material = Material;
        unsafe
        {
            material.Maps[(int)MaterialMapIndex.Metalness].Texture = map?.DepthTexture ?? default;
        }
        if (map is null) return;
        Raylib.SetShaderValueMatrix(Shader, lightVP, map.ViewProjection);
        Raylib.SetShaderValue(Shader, shadowTexel, 1f / map.Size, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, shadowStrength, Math.Clamp(strength, 0f, 1f), ShaderUniformDataType.Float);
    }

    static Vector3 Rgb(TenBlocks.Engine.Color c) => new(c.r, c.g, c.b);

    void Vec3(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    public void Unload() => Raylib.UnloadShader(Shader);
}
