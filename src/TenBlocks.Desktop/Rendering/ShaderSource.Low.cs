namespace TenBlocks.Desktop.Rendering;

public static partial class ShaderSource
{
    /// <summary>
    /// The plain look for solid shapes: light worked out once per vertex, so pixels cost little
    /// more than an unlit shape's (the fog is laid on per pixel). A software rasteriser runs vertex shaders on the one thread that
    /// issues the draws, where every branch and every value handed on to the pixels is paid per vertex,
    /// so this one has no branch (a capsule's ends and a glowing shape's missing light are blended in
    /// by arithmetic) and hands on little. With the sun's shadow map (Medium) the sunlight is kept
    /// apart and dimmed per pixel by the map. With patterns, the vertex also hands on where it lies on
    /// its face (along a wall and up from its foot, or along and across a top), and the pixel paints
    /// the surface there (<see cref="SurfacePatterns"/>). Blob shadows, particles and halos use the decal shader.
    /// </summary>
    public static string PlainVertex(bool shadows, bool patterns = false) => "#version 330\n" + Defines(shadows, patterns) + InstanceInputs + """
        uniform int capsule;
        uniform mat4 mvp;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform mat4 lightVP;
        uniform float contactShade;
        uniform vec2 fogRange;
        uniform float shadowTexel;
        out vec4 fragColor;
        #ifdef SHADOWS
        out vec3 fragSun;
        out vec3 fragLight;
        #endif
        #ifdef PATTERNS
        out vec4 fragSurface;
        #endif

        void main() {
            vec4 extra;
            mat4 model = instanceModel(extra);
            vec3 squared, n;
            vec4 world = placeVertex(model, float(capsule), squared, n);
            gl_Position = mvp * world;

            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            float diffuse = max(dot(n, -sunDir), 0.0);
            // Glowing shapes (code 6) give light and take none.
            float glow = step(5.5, extra.w) * step(extra.w, 6.5);
            float patterned = step(0.5, extra.w) * (1.0 - glow);
            // Unpatterned shapes (bodies, props) darken towards their feet where they meet the ground;
            // patterned walls do it per pixel, as one face spans the whole height.
            float foot = (1.0 - patterned) * (1.0 - glow) * (1.0 - max(n.y, 0.0)) * contactShade * (1.0 - clamp(world.y / 0.7, 0.0, 1.0));
            ambient = mix(ambient * (1.0 - foot), vec3(1.0), glow);
            diffuse *= (1.0 - glow) * (1.0 - 0.6 * foot);
            #ifdef PATTERNS
            // Only boxes are drawn with patterns; the round meshes take the look without them.
            vec3 size = sqrt(squared);
            vec3 lp = vertexPosition * size;
            float wall = step(abs(vertexNormal.y), 0.5) * patterned;
            float side = mix(lp.z, lp.x, step(0.5, abs(vertexNormal.z)));
            vec2 top = mix(lp.zx, lp.xz, step(size.z, size.x));
            fragSurface = mix(vec4(top, min(size.x, size.z) * 0.5, extra.w),
                vec4(side, lp.y + size.y * 0.5, world.y, extra.w + 16.0), wall);
            #endif
            // The fog is laid on per pixel from how far into its range the vertex stands, handed on in
            // the colour's spare alpha: the ground's corners lie far off in the fog, and a fog worked out
            // there would cover the whole square, while the distance itself blends true across a face.
            fragColor = vec4(extra.rgb * ambient, (gl_Position.w - fogRange.x) / max(fogRange.y - fogRange.x, 0.001));
            #ifdef SHADOWS
            // The sunlight apart, dimmed per pixel in a caster's shadow.
            fragSun = extra.rgb * sunColor * diffuse;
            fragLight = (lightVP * world).xyz;
            // The depth the map is compared with, pulled towards the sun the more it grazes the surface
            // (twice the bias: the map's depths run 0 to 1 over the sun's -1 to 1).
            fragLight.z -= 2.0 * shadowTexel * (1.0 + 2.5 * (1.0 - diffuse));
            #else
            fragColor.rgb += extra.rgb * sunColor * diffuse;
            #endif
        }
        """;

    static string Defines(bool shadows, bool patterns) => (shadows ? "#define SHADOWS 1\n" : "") + (patterns ? "#define PATTERNS 1\n" : "");

    /// <summary>The plain looks' pixels; with a <paramref name="pattern"/> code, boxes painted with that pattern.</summary>
    public static string PlainFragment(bool shadows, int? pattern = null) => "#version 330\n" + Defines(shadows, pattern is not null) + """
        in vec4 fragColor;
        out vec4 finalColor;
        uniform vec3 fogColor;
        // How deep into the fog a pixel stands, from how far into the fog's range it lies.
        float pixelFog() {
            float f = clamp(fragColor.a, 0.0, 1.0);
            return f * f * (3.0 - 2.0 * f);
        }
        #ifdef SHADOWS
        in vec3 fragSun;
        in vec3 fragLight;
        """ + "\n" + SunShadowOrtho + "\n" + """
        #endif
        #ifdef PATTERNS
        in vec4 fragSurface;
        """ + "\n" + (pattern is int code ? SurfacePatterns(code) : "") + "\n" + """
        #endif
        void main() {
            vec3 c = fragColor.rgb;
            #ifdef SHADOWS
            c += fragSun * sunlit();
            #endif
            #ifdef PATTERNS
            vec3 glow;
            c = c * surface(glow) + glow;
            #endif
            finalColor = vec4(mix(c, fogColor, pixelFog()), 1.0);
        }
        """;

    /// <summary>
    /// What the plain looks blend over the solid shapes: blob shadows (mode 1), particles (2) and the
    /// halos of glowing shapes (3) and pools of light on the ground (4), each a flat square shaped
    /// into a soft disc per pixel. Each mode is a shader of its own, its mode a constant, so the
    /// compiler leaves the other modes out (a software rasteriser would run them all on every pixel).
    /// </summary>
    public static string DecalVertex(int mode) => "#version 330\n" + $"const int mode = {mode};\n" + InstanceInputs + Fog + Billboard + """
        uniform mat4 mvp;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 fogColor;
        out vec2 fragUv;
        out vec4 fragColor;

        void main() {
            vec4 extra;
            mat4 model = instanceModel(extra);
            fragUv = vertexTexCoord;
            // Blob shadows and pools of light lie where they are put; particles and halos face the camera.
            vec3 world = mode == 1 || mode == 4
                ? (model * vec4(vertexPosition, 1.0)).xyz
                : billboard(model, vertexPosition, camRight, camUp, camPos);
            // Particles take the fog's colour; halos fade out in it.
            fragColor = mode == 1 ? vec4(0.0, 0.0, 0.0, extra.w)
                : mode == 2 ? vec4(mix(extra.rgb, fogColor, fogAmount(world)), extra.a)
                : vec4(extra.rgb, extra.a * (1.0 - fogDepth(world)));
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    public static string DecalFragment(int mode) => "#version 330\n" + $"const int mode = {mode};\n" + """
        in vec2 fragUv;
        in vec4 fragColor;
        out vec4 finalColor;
        void main() {
            float r = length(fragUv - vec2(0.5)) * 2.0;
            if (mode == 1) { finalColor = vec4(0.0, 0.0, 0.0, fragColor.a * (1.0 - smoothstep(0.3, 1.0, r))); return; }
            if (r > 1.0) discard;
            if (mode == 2) { finalColor = vec4(fragColor.rgb, fragColor.a * (1.0 - smoothstep(0.6, 1.0, r))); return; }
            float a = fragColor.a * (1.0 - r) * (1.0 - r);
            if (mode == 4) a = fragColor.a * (1.0 - smoothstep(0.0, 1.0, r)) * (1.0 - 0.5 * r);
            finalColor = vec4(fragColor.rgb * a, 1.0);
        }
        """;
}
