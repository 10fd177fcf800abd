/*
 * Builds the full-look vertex and fragment programs by joining GLSL fragments at compile time,
 * some of which the plain and decal shaders also join in. Order matters: the version line must
 * come first, and a piece must follow whatever it uses, so SunShadow comes after the declaration
 * of fragLight. LitVertex and FullFragment meet through their in and out variables, whose names,
 * types and flat qualifiers must agree. In the fragment stage, special() finishes modes 1 to 3 and
 * ends main early; solid shapes go on through pattern, light, sunlit, corner shade and fog, except
 * code 6, which skips to fog.
 */
namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// The shaders every shape, shadow, glow and particle is drawn with. Each instance carries its colour
/// and a pattern code in the unused bottom row of its model matrix; the vertex stage reads them out
/// and puts the row back. Modes: 0 lit shapes, 1 blob shadows, 2 camera-facing particles, 3 glows.
/// This is the full look (patterns, corner shade, sun shadows); every instanced shader keeps the instance matrix at attribute 3, because a mesh keeps the
/// instance layout of the last shader that drew it.
/// </summary>
public static partial class ShaderSource
{
    /// <summary>
    /// How much sun reaches a point (1 in the light, down to 1 − strength in a caster's shadow), from
    /// one filtered tap of the shadow map, or four for soft edges (High); the bias grows where the sun
    /// grazes the surface.
    /// </summary>
    const string SunShadow = """
        uniform float shadowTexel;
        uniform float shadowStrength;
        uniform sampler2DShadow shadowMap;
        float sunlit(float facing) {
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float ref = p.z - shadowTexel * (1.0 + 2.5 * (1.0 - facing));
            // Each tap compares four texels and blends them (the map filters linearly).
        #ifdef SOFT_SHADOWS
            float lit = 0.25 * (texture(shadowMap, vec3(p.xy + vec2(-0.75, -0.75) * shadowTexel, ref))
                + texture(shadowMap, vec3(p.xy + vec2(0.75, -0.75) * shadowTexel, ref))
                + texture(shadowMap, vec3(p.xy + vec2(-0.75, 0.75) * shadowTexel, ref))
                + texture(shadowMap, vec3(p.xy + vec2(0.75, 0.75) * shadowTexel, ref)));
        #else
            float lit = texture(shadowMap, vec3(p.xy, ref));
        #endif
            return mix(1.0, lit, shadowStrength);
        }
        """;

    /// <summary>
    /// Every instanced shader's inputs, and the instance matrix read out: its bottom row carries the
    /// colour and pattern code, and the real row is put back.
    /// </summary>
    const string InstanceInputs = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in mat4 instanceTransform;
        mat4 instanceModel(out vec4 extra) {
            mat4 m = instanceTransform;
            extra = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            return m;
        }
        // Where a unit shape's vertex lands in the world, without a branch: a capsule's halves
        // (round = 1) sit at the ends of its stretched middle and stay as round as it is wide. The
        // normal is the inverse-transpose of rotation times scale, without an inverse: divided by the
        // scale twice (once for a capsule, whose round ends are scaled evenly by its width).
        vec4 placeVertex(mat4 model, float round, out vec3 squared, out vec3 n) {
            squared = vec3(dot(model[0].xyz, model[0].xyz), dot(model[1].xyz, model[1].xyz), dot(model[2].xyz, model[2].xyz));
            vec2 across = sqrt(squared.xy);
            vec3 local = vertexPosition;
            local.y = mix(vertexPosition.y, vertexTexCoord.y + vertexPosition.y * across.x / max(across.y, 1e-4), round);
            vec3 div = mix(squared, vec3(across, sqrt(squared.z)), round);
            n = normalize(mat3(model) * (vertexNormal / max(div, vec3(1e-8))));
            return model * vec4(local, 1.0);
        }
        """;

    /// <summary>How deep into the fog a point stands: straight from its start to its end, and eased for colour.</summary>
    const string Fog = """
        uniform vec2 fogRange;
        uniform vec3 camPos;
        float fogDepth(vec3 world) {
            return clamp((distance(world, camPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
        }
        float fogAmount(vec3 world) {
            float f = fogDepth(world);
            return f * f * (3.0 - 2.0 * f);
        }
        """;

    /// <summary>
    /// Where a camera-facing square's corner lies: a round particle or halo faces the camera square
    /// on; a streak (the instance's second column) lies along its flight, trailing behind it, as wide
    /// as the particle.
    /// </summary>
    const string Billboard = """
        vec3 billboard(mat4 m, vec3 corner, vec3 right, vec3 up, vec3 eye) {
            vec3 centre = m[3].xyz;
            float size = m[0][0];
            vec3 streak = m[1].xyz;
            float len = length(streak);
            if (len < 1e-4) return centre + (right * corner.x + up * corner.z) * size;
            vec3 along = streak / len;
            vec3 side = cross(along, eye - centre);
            side = length(side) > 1e-5 ? normalize(side) : right;
            return centre - streak * 0.5 + side * corner.x * size + along * corner.z * (size + len);
        }
        """;

    /// <summary>Reads an instance: the matrix without its colour row, the row, and a capsule's round ends put back.</summary>
    const string Instance = InstanceInputs + """
        uniform int capsule;
        mat4 model;
        vec4 extra;
        vec3 scale;
        vec3 localPosition;
        void readInstance() {
            model = instanceModel(extra);
            scale = vec3(length(model[0].xyz), length(model[1].xyz), length(model[2].xyz));
            localPosition = vertexPosition;
            // A capsule's halves sit at the ends of its stretched middle and stay as round as it is wide.
            if (capsule == 1) localPosition.y = vertexTexCoord.y + vertexPosition.y * scale.x / max(scale.y, 1e-4);
        }
        """;

    /// <summary>
    /// readInstance must run first, since it fills the globals the rest reads. Modes 2 and 3 return
    /// early, yet still set every output, because an unwritten one is undefined in the fragment
    /// stage. extra.w is opacity in modes 1 to 3 but the pattern code in mode 0, hence the alpha
    /// forced to 1 there. fragLocal is multiplied by scale so patterns keep their size on stretched
    /// boxes. For a capsule 1 wide and 4 high, a vertex with y and texture y both 0.5 moves to 0.5
    /// + 0.5 * 1 / 4 = 0.625, or 2.5 once scaled. Fog also declares camPos, so joining it here
    /// would clash.
    /// </summary>
    public const string LitVertex = "#version 330\n" + Instance + Billboard + """
        uniform mat4 mvp;
        uniform vec3 camPos;
        uniform int mode;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform mat4 lightVP;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUv;
        flat out vec4 fragColor;
        flat out float fragCode;
        out vec3 fragLocal;
        out vec4 fragLight;
        flat out vec3 fragLocalNormal;
        flat out vec3 fragSize;
        void main() {
            readInstance();
            fragUv = vertexTexCoord;
            if (mode >= 2) {
                vec3 world = billboard(model, vertexPosition, camRight, camUp, camPos);
                fragWorld = world;
                fragNormal = vec3(0.0, 1.0, 0.0);
                fragColor = extra;
                fragCode = 0.0;
                fragLocal = vertexPosition; fragLight = vec4(0.0); fragLocalNormal = vec3(0.0, 1.0, 0.0); fragSize = vec3(1.0);
                gl_Position = mvp * vec4(world, 1.0);
                return;
            }
            vec4 world = model * vec4(localPosition, 1.0);
            fragWorld = world.xyz;
            // Inverse-transpose of rotation times scale, without an inverse: divide by the scale twice
            // (once for a capsule, whose round ends are scaled evenly by its width).
            vec3 div = capsule == 1 ? scale : scale * scale;
            fragNormal = mat3(model) * (vertexNormal / max(div, vec3(1e-8)));
            fragColor = mode == 1 ? vec4(0.0, 0.0, 0.0, extra.w) : vec4(extra.rgb, 1.0);
            fragCode = extra.w;
            fragLocal = vertexPosition * scale;
            fragLocalNormal = vertexNormal;
            fragSize = scale;
            fragLight = lightVP * world;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>Shared by both looks: fog and the special modes (blob shadows, particles, glows).</summary>
    const string FragmentCommon = Fog + """
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragUv;
        flat in vec4 fragColor;
        flat in float fragCode;
        uniform int mode;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        out vec4 finalColor;

        vec3 fog(vec3 c) { return mix(c, fogColor, fogAmount(fragWorld)); }

        bool special() {
            if (mode == 1) {
                float r = length(fragUv - vec2(0.5)) * 2.0;
                finalColor = vec4(0.0, 0.0, 0.0, fragColor.a * (1.0 - smoothstep(0.3, 1.0, r)));
                return true;
            }
            if (mode == 2) {
                float r = length(fragUv - vec2(0.5)) * 2.0;
                if (r > 1.0) discard;
                finalColor = vec4(fog(fragColor.rgb), fragColor.a * (1.0 - smoothstep(0.6, 1.0, r)));
                return true;
            }
            if (mode == 3) {
                // A halo fading from the middle, added onto the picture (and thinned by fog).
                float r = length(fragUv - vec2(0.5)) * 2.0;
                if (r > 1.0) discard;
                float a = fragColor.a * (1.0 - r) * (1.0 - r) * (1.0 - fogDepth(fragWorld));
                finalColor = vec4(fragColor.rgb * a, 1.0);
                return true;
            }
            return false;
        }

        vec3 light(vec3 base, vec3 n, float shade) {
            float diffuse = max(dot(n, -sunDir), 0.0) * shade;
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            return base * (ambient + sunColor * diffuse);
        }
        """;

    /// <summary>The full look: patterns, corner shade, and the sun's shadow map when one is bound.</summary>
    public const string FullFragment = "#version 330\n#define SOFT_SHADOWS 1\n" + FragmentCommon + """
        in vec3 fragLocal;
        in vec4 fragLight;
        flat in vec3 fragLocalNormal;
        flat in vec3 fragSize;
        uniform int shadows;

        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

        vec3 pattern(vec3 base, float code, float scroll) {
            vec3 lp = fragLocal;
            vec3 ln = fragLocalNormal;
            bool wall = abs(ln.y) < 0.5;
            float side = abs(ln.z) > 0.5 ? lp.x : lp.z;
            if (code > 3.5 && code < 4.5 && wall) {     // brick walls, still with windows in them
                vec2 b = vec2(side / 0.5, lp.y / 0.22);
                b.x += 0.5 * mod(floor(b.y), 2.0);
                vec2 f = fract(b);
                float mortar = step(0.9, f.y) + step(0.94, f.x);
                base *= (0.9 + 0.14 * hash(floor(b))) * (1.0 - 0.2 * min(mortar, 1.0));
                code = 1.0;
            }
            if (code > 2.5 && code < 3.5 && wall) return base * (fract(side / 0.35 + scroll) < 0.5 ? 1.0 : 0.82);
            if (code > 0.5 && code < 1.5) {            // windows on the walls, a shop front below
                if (!wall) return base * 0.8;
                float u = side;
                float v = lp.y + fragSize.y * 0.5;
                if (v < 0.35) return base * 0.55;
                if (v < 3.2) {
                    vec2 c = vec2(u / 3.4, 0.0);
                    float fx = fract(c.x);
                    if (fx > 0.12 && fx < 0.88 && v > 0.6 && v < 2.7) return mix(vec3(0.12, 0.15, 0.19), vec3(0.55, 0.5, 0.4), step(0.7, hash(floor(c) + fragSize.xz)));
                    if (v > 2.8) return base * 0.6;
                    return base * 0.85;
                }
                if (v > fragSize.y - 0.7) return base * 0.78;
                vec2 cell = vec2(u / 2.5, (v - 3.2) / 3.0);
                vec2 f = fract(cell);
                if (f.x > 0.24 && f.x < 0.76 && f.y > 0.22 && f.y < 0.78) {
                    float h = hash(floor(cell) + fragSize.xz * 3.1 + ln.xz * 7.0);
                    vec3 glass = h > 0.82 ? vec3(0.98, 0.86, 0.55) : vec3(0.2, 0.26, 0.34) + h * 0.12;
                    return glass;
                }
                if (f.y < 0.2 && f.y > 0.14 && f.x > 0.2 && f.x < 0.8) return base * 1.15;
                return base;
            }
            if (ln.y < 0.5) return base;
            float along = fragSize.x > fragSize.z ? lp.x : lp.z;
            float across = fragSize.x > fragSize.z ? lp.z : lp.x;
            float halfWidth = min(fragSize.x, fragSize.z) * 0.5;
            if (code > 1.5 && code < 2.5) {            // road: dashed middle line, solid edge lines
                if (abs(across) < 0.08 && fract(along / 6.0 + scroll) < 0.5) return vec3(0.85, 0.78, 0.45);
                if (abs(abs(across) - (halfWidth - 0.35)) < 0.07) return vec3(0.82);
                return base * (0.92 + 0.08 * hash(floor(lp.xz * 2.0)));
            }
            if (code > 2.5 && code < 3.5) return fract(along + scroll) < 0.5 ? base : vec3(0.9);
            if (code > 3.5 && code < 4.5) {            // paving slabs
                vec2 slab = lp.xz / 0.9 + vec2(scroll, 0.0);
                vec2 f = fract(slab);
                float joint = step(0.95, max(f.x, f.y));
                return base * (0.93 + 0.1 * hash(floor(slab))) * (1.0 - 0.25 * joint);
            }
            if (code > 4.5 && code < 5.5) return fract(across / 1.1 + scroll) < 0.5 ? vec3(0.92) : vec3(0.25, 0.25, 0.27);
            return base;
        }

        """ + "\n" + SunShadow + "\n" + """

        void main() {
            if (special()) return;
            // The code slot carries the pattern number and, in its fraction, how far the pattern has scrolled.
            float code = floor(fragCode + 1e-4);
            if (code > 5.5 && code < 6.5) { finalColor = vec4(fog(fragColor.rgb * 1.15), 1.0); return; }
            vec3 base = pattern(fragColor.rgb, code, (fragCode - code) / 0.45);
            vec3 n = normalize(fragNormal);
            vec3 lit = light(base, n, shadows == 0 ? 1.0 : sunlit(max(dot(n, -sunDir), 0.0)));
            // Corners where walls and bodies meet the ground get a little less light.
            float ao = mix(0.72, 1.0, clamp(fragWorld.y / 1.2, 0.0, 1.0));
            lit *= mix(ao, 1.0, max(n.y, 0.0));
            finalColor = vec4(fog(lit), 1.0);
        }
        """;
}
