namespace TenBlocks.Desktop.Rendering;

public static partial class ShaderSource
{
    /// <summary>
    /// The plain look: light and fog worked out once per vertex, so a software rasteriser pays little
    /// more than for an unlit shape — the frame's cost is in its vertices, not its pixels. With the
    /// sun's shadow map (Medium) the sunlight is kept apart and shaded per pixel by the map.
    /// </summary>
    public static string PlainVertex(bool shadows) => "#version 330\n" + (shadows ? "#define SHADOWS 1\n" : "") + Instance + """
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
        uniform mat4 lightVP;
        out vec2 fragUv;
        out vec4 fragColor;
        #ifdef SHADOWS
        out vec4 fragSun;
        out vec4 fragLight;
        #endif

        float fogAmount(vec3 world) {
            float f = clamp((distance(world, camPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            return f * f * (3.0 - 2.0 * f);
        }

        vec3 fog(vec3 c, vec3 world) { return mix(c, fogColor, fogAmount(world)); }

        void main() {
            readInstance();
            fragUv = vertexTexCoord;
            #ifdef SHADOWS
            fragSun = vec4(0.0);
            fragLight = vec4(0.0, 0.0, 2.0, 1.0);
            #endif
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
            float diffuse = max(dot(n, -sunDir), 0.0);
            #ifdef SHADOWS
            // The shadowed part of the light, fogged, and the sunlight apart, thinned by the same fog.
            float f = fogAmount(world.xyz);
            fragColor = vec4(mix(extra.rgb * ambient, fogColor, f), 1.0);
            fragSun = vec4(extra.rgb * sunColor * diffuse * (1.0 - f), diffuse);
            fragLight = lightVP * world;
            #else
            fragColor = vec4(fog(extra.rgb * (ambient + sunColor * diffuse), world.xyz), 1.0);
            #endif
        }
        """;

    public static string PlainFragment(bool shadows) => "#version 330\n" + (shadows ? "#define SHADOWS 1\n" : "") + """
        in vec2 fragUv;
        in vec4 fragColor;
        uniform int mode;
        out vec4 finalColor;
        #ifdef SHADOWS
        in vec4 fragSun;
        in vec4 fragLight;
        """ + "\n" + SunShadow + "\n" + """
        #endif
        void main() {
            #ifdef SHADOWS
            if (mode == 0) { finalColor = vec4(fragColor.rgb + fragSun.rgb * sunlit(fragSun.a), 1.0); return; }
            #else
            if (mode == 0) { finalColor = fragColor; return; }
            #endif
            float r = length(fragUv - vec2(0.5)) * 2.0;
            if (mode == 1) { finalColor = vec4(0.0, 0.0, 0.0, fragColor.a * (1.0 - smoothstep(0.3, 1.0, r))); return; }
            if (r > 1.0) discard;
            if (mode == 2) { finalColor = vec4(fragColor.rgb, fragColor.a * (1.0 - smoothstep(0.6, 1.0, r))); return; }
            float a = fragColor.a * (1.0 - r) * (1.0 - r);
            finalColor = vec4(fragColor.rgb * a, 1.0);
        }
        """;
}
