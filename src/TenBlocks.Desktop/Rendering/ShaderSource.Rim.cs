namespace TenBlocks.Desktop.Rendering;

public static partial class ShaderSource
{
    /// <summary>
    /// A figure's lit edges: its shapes drawn again, added onto the picture, brightest where the
    /// surface turns away from the camera and faint across its face, so skin and clothes keep their
    /// colours under the flash. The instance row carries the rim's colour and strength. Pulled a hair
    /// towards the camera so it never loses the depth test to the shape it lies on.
    /// </summary>
    public const string RimVertex = "#version 330\n" + InstanceInputs + """
        uniform int capsule;
        uniform mat4 mvp;
        uniform vec3 camPos;
        out vec4 fragColor;
        void main() {
            vec4 extra;
            mat4 model = instanceModel(extra);
            vec3 squared, n;
            vec4 world = placeVertex(model, float(capsule), squared, n);
            gl_Position = mvp * world;
            gl_Position.z -= 4e-4 * gl_Position.w;
            float edge = 1.0 - max(dot(n, normalize(camPos - world.xyz)), 0.0);
            fragColor = vec4(extra.rgb * extra.w * (0.06 + 1.5 * edge * edge * edge), 1.0);
        }
        """;

    public const string RimFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;
}
