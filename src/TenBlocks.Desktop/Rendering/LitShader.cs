using Raylib_cs;

namespace TenBlocks.Desktop.Rendering;

/// <summary>The lit shader once loaded, with its uniform locations; null when the driver refused it.</summary>
public sealed partial class LitShaderProgram
{
    public Shader Shader { get; }
    public Material Material { get; }
    readonly int mode, camRight, camUp, sunDir, sunColor, ambientSky, ambientGround, fogColor, fogRange, camPos;

    LitShaderProgram(Shader shader)
    {
        Shader = shader;
        mode = Loc("mode"); camRight = Loc("camRight"); camUp = Loc("camUp"); sunDir = Loc("sunDir");
        sunColor = Loc("sunColor"); ambientSky = Loc("ambientSky"); ambientGround = Loc("ambientGround");
        fogColor = Loc("fogColor"); fogRange = Loc("fogRange"); camPos = Loc("camPos");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
    }

    /// <summary>Compiles the shader; null (and one log line) when it does not compile or link here.</summary>
    public static unsafe LitShaderProgram? TryLoad()
    {
        var shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Console.Error.WriteLine("Ten Blocks: the lit shader did not compile on this driver; drawing without lighting.");
            return null;
        }
        int instance = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        if (instance < 0)
        {
            Console.Error.WriteLine("Ten Blocks: the lit shader has no instance input; drawing without lighting.");
            Raylib.UnloadShader(shader);
            return null;
        }
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instance;
        return new LitShaderProgram(shader);
    }

    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetMode(int value) => Raylib.SetShaderValue(Shader, mode, value, ShaderUniformDataType.Int);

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
    }

    static Vector3 Rgb(TenBlocks.Engine.Color c) => new(c.r, c.g, c.b);

    void Vec3(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    public void Unload() => Raylib.UnloadShader(Shader);
}
