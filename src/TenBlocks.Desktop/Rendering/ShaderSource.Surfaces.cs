namespace TenBlocks.Desktop.Rendering;

public static partial class ShaderSource
{
    /// <summary>
    /// The sun's shadow for the plain looks: the vertex hands on the point in the sun's view (its w is
    /// 1, the view being orthographic) with the depth bias already taken off, so a pixel makes one
    /// filtered read of the map and little else.
    /// </summary>
    const string SunShadowOrtho = """
        uniform float shadowStrength;
        uniform sampler2DShadow shadowMap;
        float sunlit() {
            vec3 p = fragLight * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            return mix(1.0, texture(shadowMap, p), shadowStrength);
        }
        """;

    /// <summary>
    /// The plain looks' surfaces, painted per pixel over the light each vertex worked out: what they
    /// return scales that light, and glass and lamps add a glow of their own. A face hands on two
    /// coordinates on it in metres (along and up a wall from its foot, or along and across a top),
    /// a third (the wall's height above the ground, or half a top's width) and its pattern code, with
    /// 16 added on walls. Walls darken towards their feet; tops carry the district's ground: paving,
    /// cobbles, concrete slabs with drains, or worn tarmac, all under broad stains.
    /// Each pattern is a shader of its own (<paramref name="code"/>), drawn with the boxes painted
    /// with it: a software rasteriser runs every branch of a shader on every pixel, so one shader
    /// knowing every pattern made each pixel pay for all of them.
    /// </summary>
    static string SurfacePatterns(int code) => $"#define CODE {code}\n" + """
        uniform float contactShade;
        """ + "\n" + ValueNoise + "\n" + """

        vec3 wallSurface(vec2 p, float height, float scroll, out vec3 glow) {
            glow = vec3(0.0);
            vec3 m = vec3(mix(1.0 - contactShade, 1.0, clamp(height / 1.4, 0.0, 1.0)));
        #if CODE == 3
            return m * (fract(p.x / 0.35 + scroll) < 0.5 ? 1.0 : 0.8);
        #elif CODE == 1 || CODE == 4
        #if CODE == 4
            // Bricks, still with windows in them.
            vec2 b = vec2(p.x / 0.5, p.y / 0.22);
            b.x += 0.5 * mod(floor(b.y), 2.0);
            vec2 bf = fract(b);
            float mortar = step(0.9, bf.y) + step(0.94, bf.x);
            m *= (0.9 + 0.14 * hash(floor(b))) * (1.0 - 0.2 * min(mortar, 1.0));
        #endif
            float v = p.y;
            if (v < 0.35) return m * 0.55;
            if (v < 3.2) {                               // the shop front: big panes, a fascia above
                float fx = fract(p.x / 3.4);
                if (fx > 0.12 && fx < 0.88 && v > 0.6 && v < 2.7) {
                    float lit = step(0.7, hash(vec2(floor(p.x / 3.4), 1.0)));
                    glow = lit * vec3(0.5, 0.42, 0.28);
                    return vec3(0.28, 0.33, 0.4) * (1.0 - 0.5 * lit) + 0.1 * (v - 0.6);
                }
                return m * (v > 2.8 ? 0.6 : 0.85);
            }
            vec2 cell = vec2(p.x / 2.5, (v - 3.2) / 3.0);
            vec2 f = fract(cell);
            if (f.x > 0.24 && f.x < 0.76 && f.y > 0.22 && f.y < 0.78) {
                float h = hash(floor(cell) + vec2(3.1, 0.0));
                glow = step(0.82, h) * vec3(0.72, 0.6, 0.36);
                return vec3(0.3, 0.36, 0.46) + h * 0.18;
            }
            if (f.y < 0.2 && f.y > 0.14 && f.x > 0.2 && f.x < 0.8) return m * 1.15;
            return m;
        #else
            return m;
        #endif
        }

        vec3 topSurface(vec2 p, float halfWidth, float scroll) {
        #if CODE == 3
            return fract(p.x + scroll) < 0.5 ? vec3(1.0) : vec3(0.35);
        #elif CODE == 5
            return fract(p.y / 1.1 + scroll) < 0.5 ? vec3(2.6) : vec3(0.7);
        #else
            // Broad stains and wear under every top, so no ground is one flat colour.
            float broad = noise(p * 0.23);
            float wear = 0.86 + 0.24 * broad;
        #if CODE == 2                                    // a road with its lines painted on
            if (abs(p.y) < 0.08 && fract(p.x / 6.0 + scroll) < 0.5) return vec3(3.2, 2.9, 1.7);
            if (abs(abs(p.y) - (halfWidth - 0.35)) < 0.07) return vec3(3.2);
            return vec3(wear);
        #elif CODE == 4                                  // paving slabs
            vec2 slab = p / 0.9 + vec2(scroll, 0.0);
            vec2 f = fract(slab);
            float joint = step(0.94, max(f.x, f.y));
            return vec3(wear * (0.92 + 0.12 * hash(floor(slab))) * (1.0 - 0.3 * joint));
        #elif CODE == 7                                  // cobbles in offset rows, dark between the stones
            vec2 s = vec2(p.x / 0.32, p.y / 0.24);
            s.x += 0.5 * mod(floor(s.y), 2.0);
            vec2 f = fract(s) - 0.5;
            float edge = smoothstep(0.28, 0.5, max(abs(f.x), abs(f.y)));
            float h = hash(floor(s));
            return vec3(wear * (0.82 + 0.3 * h) * (1.0 - 0.45 * edge)) * vec3(1.0, 0.97 + 0.05 * h, 0.94);
        #elif CODE == 8                                  // concrete slabs, their joints and a drain now and then
            float fine = noise(p * 0.5 + 2.0);
            vec2 slab = p / 3.0;
            vec2 f = fract(slab);
            float joint = step(0.975, max(f.x, f.y));
            float oil = smoothstep(0.62, 0.8, fine);
            vec2 d = abs(fract(p / 9.0) - 0.5) * 9.0;
            float drain = step(d.x, 0.35) * step(d.y, 0.25);
            float grate = step(0.5, fract(p.x * 6.0));
            return vec3(wear * (0.93 + 0.09 * hash(floor(slab))) * (1.0 - 0.35 * joint) * (1.0 - 0.35 * oil))
                * mix(1.0, 0.3 + 0.25 * grate, drain);
        #elif CODE == 9                                  // worn tarmac, patched and stained
            float fine = noise(p * 0.5 + 2.0);
            float grain = 0.9 + 0.16 * hash(floor(p * 9.0));
            float patch = step(0.72, 1.0 - broad);
            float oil = smoothstep(0.66, 0.85, fine);
            return vec3(wear * grain * (1.0 - 0.14 * patch) * (1.0 - 0.3 * oil));
        #else
            return vec3(wear);
        #endif
        #endif
        }

        vec3 surface(out vec3 glow) {
            float w = fragSurface.w + 1e-3;
            float wall = step(15.5, w);
            w -= 16.0 * wall;
            float scroll = (w - floor(w)) / 0.45;
            vec3 wallGlow;
            vec3 onWall = wallSurface(fragSurface.xy, fragSurface.z, scroll, wallGlow);
            vec3 onTop = topSurface(fragSurface.xy, fragSurface.z, scroll);
            glow = wallGlow * wall;
            return wall > 0.5 ? onWall : onTop;
        }
        """;
}
