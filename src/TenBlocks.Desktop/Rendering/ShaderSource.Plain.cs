namespace TenBlocks.Desktop.Rendering;

public static partial class ShaderSource
{
    /// <summary>The sun's shadow map: the casters' depth seen from the sun, nothing else.</summary>
    public const string DepthVertex = "#version 330\n" + Instance + """
        uniform mat4 mvp;
        void main() {
            readInstance();
            gl_Position = mvp * model * vec4(localPosition, 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>
    /// Raylib's own default shader with only what instancing needs added: the instance matrix, and its
    /// colour row read out so the matrix is whole. The yardstick the renderer is measured against.
    /// </summary>
    public const string BareVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 3) in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main() {
            mat4 m = instanceTransform;
            fragColor = vec4(m[0][3], m[1][3], m[2][3], 1.0);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * m * vec4(vertexPosition, 1.0);
        }
        """;

    public const string BareFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor; }
        """;
}
