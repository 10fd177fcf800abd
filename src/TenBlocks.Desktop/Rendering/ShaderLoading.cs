using Raylib_cs;

namespace TenBlocks.Desktop.Rendering;

/// <summary>Compiles the instanced shaders and points Raylib's instance input at their matrix.</summary>
public static class ShaderLoading
{
    /// <summary>True with the shader when it compiled, linked and has its instance input; otherwise one log line.</summary>
    public static unsafe bool TryLoadInstanced(string vertex, string fragment, string name, out Shader shader)
    {
        shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Console.Error.WriteLine($"Ten Blocks: the {name} shader did not compile on this driver.");
            return false;
        }
        int instance = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        if (instance < 0)
        {
            Console.Error.WriteLine($"Ten Blocks: the {name} shader has no instance input.");
            Raylib.UnloadShader(shader);
            return false;
        }
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instance;
        // The shadow map rides in the material's second slot; the full look samples it by name.
        shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(shader, "shadowMap");
        return true;
    }
}
