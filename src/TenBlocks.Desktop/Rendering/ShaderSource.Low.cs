namespace TenBlocks.Desktop.Rendering;

public static partial class ShaderSource
{
    /// <summary>
    /// The Low look: light and fog worked out once per vertex, so a software rasteriser pays little
    /// more than for an unlit shape — the frame's cost is in its vertices, not its pixels.
    /// </summary>
    public const string LowVertex = "#version 330\n" + Instance + """
        uniform mat4 mvp;
        uniform int mode;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 camPos;
        out vec2 fragUv;
        out vec4 fragColor;

        vec3 fog(vec3 c, vec3 world) {
            float f = clamp((distance(world, camPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            return mix(c, fogColor, f * f * (3.0 - 2.0 * f));
        }

        void main() {
            readInstance();
            fragUv = vertexTexCoord;
            if (mode >= 2) {
                vec3 world = model[3].xyz + (camRight * vertexPosition.x + camUp * vertexPosition.z) * model[0][0];
                float f = clamp((distance(world, camPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                fragColor = mode == 2 ? vec4(fog(extra.rgb, world), extra.a) : vec4(extra.rgb, extra.a * (1.0 - f));
                gl_Position = mvp * vec4(world, 1.0);
                return;
            }
            vec4 world = model * vec4(localPosition, 1.0);
            gl_Position = mvp * world;
            if (mode == 1) { fragColor = vec4(0.0, 0.0, 0.0, extra.w); return; }
            if (extra.w > 5.5 && extra.w < 6.5) { fragColor = vec4(fog(extra.rgb, world.xyz), 1.0); return; }
            vec3 div = capsule == 1 ? scale : scale * scale;
            vec3 n = normalize(mat3(model) * (vertexNormal / max(div, vec3(1e-8))));
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 lit = extra.rgb * (ambient + sunColor * max(dot(n, -sunDir), 0.0));
            fragColor = vec4(fog(lit, world.xyz), 1.0);
        }
        """;

    public const string LowFragment = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        uniform int mode;
        out vec4 finalColor;
        void main() {
            if (mode == 0) { finalColor = fragColor; return; }
            float r = length(fragUv - vec2(0.5)) * 2.0;
            if (mode == 1) { finalColor = vec4(0.0, 0.0, 0.0, fragColor.a * (1.0 - smoothstep(0.3, 1.0, r))); return; }
            if (r > 1.0) discard;
            if (mode == 2) { finalColor = vec4(fragColor.rgb, fragColor.a * (1.0 - smoothstep(0.6, 1.0, r))); return; }
            float a = fragColor.a * (1.0 - r) * (1.0 - r);
            finalColor = vec4(fragColor.rgb * a, 1.0);
        }
        """;
}
