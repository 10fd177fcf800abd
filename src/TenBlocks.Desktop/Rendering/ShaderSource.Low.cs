namespace TenBlocks.Desktop.Rendering;

public static partial class ShaderSource
{
    /// <summary>
    /// The plain look for solid shapes: light and fog worked out once per vertex, so pixels cost no
    /// more than an unlit shape's. A software rasteriser runs vertex shaders on the one thread that
    /// issues the draws, where every branch and every value handed on to the pixels is paid per vertex,
    /// so this one has no branch (a capsule's ends and a glowing shape's missing light are blended in
    /// by arithmetic) and hands on one colour. With the sun's shadow map (Medium) the sunlight is kept
    /// apart and dimmed per pixel by the map. Blob shadows, particles and halos use the decal shader.
    /// </summary>
    public static string PlainVertex(bool shadows) => "#version 330\n" + (shadows ? "#define SHADOWS 1\n" : "") + InstanceInputs + Fog + """
        uniform int capsule;
        uniform mat4 mvp;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform mat4 lightVP;
        out vec4 fragColor;
        #ifdef SHADOWS
        out vec4 fragSun;
        out vec4 fragLight;
        #endif

        void main() {
            vec4 extra;
            mat4 model = instanceModel(extra);
            vec3 squared = vec3(dot(model[0].xyz, model[0].xyz), dot(model[1].xyz, model[1].xyz), dot(model[2].xyz, model[2].xyz));
            // A capsule's halves sit at the ends of its stretched middle and stay as round as it is wide.
            float round = float(capsule);
            vec2 across = sqrt(squared.xy);
            vec3 local = vertexPosition;
            local.y = mix(vertexPosition.y, vertexTexCoord.y + vertexPosition.y * across.x / max(across.y, 1e-4), round);
            vec4 world = model * vec4(local, 1.0);
            gl_Position = mvp * world;

            // Inverse-transpose of rotation times scale, without an inverse: divide by the scale twice
            // (once for a capsule, whose round ends are scaled evenly by its width).
            vec3 div = mix(squared, vec3(across, sqrt(squared.z)), round);
            vec3 n = normalize(mat3(model) * (vertexNormal / max(div, vec3(1e-8))));
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            float diffuse = max(dot(n, -sunDir), 0.0);
            // Glowing shapes (code 6) give light and take none.
            float glow = step(5.5, extra.w) * step(extra.w, 6.5);
            ambient = mix(ambient, vec3(1.0), glow);
            diffuse *= 1.0 - glow;
            float f = fogAmount(world.xyz);
            #ifdef SHADOWS
            // The shadowed part of the light, fogged, and the sunlight apart, thinned by the same fog.
            fragColor = vec4(mix(extra.rgb * ambient, fogColor, f), 1.0);
            fragSun = vec4(extra.rgb * sunColor * diffuse * (1.0 - f), diffuse);
            fragLight = lightVP * world;
            #else
            fragColor = vec4(mix(extra.rgb * (ambient + sunColor * diffuse), fogColor, f), 1.0);
            #endif
        }
        """;

    public static string PlainFragment(bool shadows) => "#version 330\n" + (shadows ? "#define SHADOWS 1\n" : "") + """
        in vec4 fragColor;
        out vec4 finalColor;
        #ifdef SHADOWS
        in vec4 fragSun;
        in vec4 fragLight;
        """ + "\n" + SunShadow + "\n" + """
        #endif
        void main() {
            #ifdef SHADOWS
            finalColor = vec4(fragColor.rgb + fragSun.rgb * sunlit(fragSun.a), 1.0);
            #else
            finalColor = fragColor;
            #endif
        }
        """;

    /// <summary>
    /// What the plain looks blend over the solid shapes: blob shadows (mode 1), particles (2) and the
    /// halos of glowing shapes (3), each a flat square shaped into a soft disc per pixel.
    /// </summary>
    public const string DecalVertex = "#version 330\n" + InstanceInputs + Fog + """
        uniform mat4 mvp;
        uniform int mode;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 fogColor;
        out vec2 fragUv;
        out vec4 fragColor;

        void main() {
            vec4 extra;
            mat4 model = instanceModel(extra);
            fragUv = vertexTexCoord;
            // Blob shadows lie where they are put; particles and halos face the camera.
            vec3 world = mode == 1
                ? (model * vec4(vertexPosition, 1.0)).xyz
                : model[3].xyz + (camRight * vertexPosition.x + camUp * vertexPosition.z) * model[0][0];
            // Particles take the fog's colour; halos fade out in it.
            fragColor = mode == 1 ? vec4(0.0, 0.0, 0.0, extra.w)
                : mode == 2 ? vec4(mix(extra.rgb, fogColor, fogAmount(world)), extra.a)
                : vec4(extra.rgb, extra.a * (1.0 - fogDepth(world)));
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    public const string DecalFragment = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        uniform int mode;
        out vec4 finalColor;
        void main() {
            float r = length(fragUv - vec2(0.5)) * 2.0;
            if (mode == 1) { finalColor = vec4(0.0, 0.0, 0.0, fragColor.a * (1.0 - smoothstep(0.3, 1.0, r))); return; }
            if (r > 1.0) discard;
            if (mode == 2) { finalColor = vec4(fragColor.rgb, fragColor.a * (1.0 - smoothstep(0.6, 1.0, r))); return; }
            float a = fragColor.a * (1.0 - r) * (1.0 - r);
            finalColor = vec4(fragColor.rgb * a, 1.0);
        }
        """;
}
