namespace TenBlocks.Desktop.Rendering;

public static partial class ShaderSource
{
    /// <summary>
    /// The smoothing pass: where the brightness around a pixel steps by more than a little, the step's
    /// direction is found from the four corners and the picture is sampled along it, keeping the wider
    /// blend unless it overshoots what the neighbours hold. Flat areas cost three taps.
    /// </summary>
    public const string EdgeSmoothingFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        vec3 at(vec2 uv) { return texture(texture0, uv).rgb; }
        // The tests for an edge read whole texels, unfiltered, which a software rasteriser does faster.
        float lumaAt(ivec2 p) { return luma(texelFetch(texture0, p, 0).rgb); }
        void main() {
            vec2 uv = fragTexCoord;
            ivec2 p = ivec2(gl_FragCoord.xy);
            ivec2 last = textureSize(texture0, 0) - 1;
            vec3 middle = texelFetch(texture0, p, 0).rgb;
            float m = luma(middle);
            // Named as the texture's rows run (bottom up); the direction below is worked out the same way.
            // Two opposite corners first: most of a picture is flat, and there three reads decide it.
            float ne = lumaAt(clamp(p + ivec2(1, -1), ivec2(0), last)), sw = lumaAt(clamp(p + ivec2(-1, 1), ivec2(0), last));
            float lo = min(m, min(ne, sw)), hi = max(m, max(ne, sw));
            if (hi - lo < max(0.03, hi * 0.1)) { finalColor = vec4(middle, 1.0); return; }
            float nw = lumaAt(clamp(p + ivec2(-1, -1), ivec2(0), last)), se = lumaAt(clamp(p + ivec2(1, 1), ivec2(0), last));
            lo = min(lo, min(nw, se));
            hi = max(hi, max(nw, se));
            if (hi - lo < max(0.04, hi * 0.125)) { finalColor = vec4(middle, 1.0); return; }
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -8.0, 8.0) * texel;
            vec3 near = 0.5 * (at(uv - dir / 6.0) + at(uv + dir / 6.0));
            vec3 wide = near * 0.5 + 0.25 * (at(uv - dir * 0.5) + at(uv + dir * 0.5));
            float w = luma(wide);
            finalColor = vec4(w < lo || w > hi ? near : wide, 1.0);
        }
        """;
}
