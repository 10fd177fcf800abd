namespace TenBlocks.Desktop.Rendering;

public static partial class ShaderSource
{
    /// <summary>
    /// The smoothing pass: the brightness of the four diagonal neighbours says whether a pixel lies on
    /// an edge and which way the edge runs, and two filtered taps along it, a quarter of the way out
    /// each side, blend across the steps. Where the neighbours differ by little the taps fall on the
    /// pixel itself, which comes through unchanged. A software rasteriser runs every branch of a
    /// shader on every pixel, so the pass has none: six texture reads, whatever the picture.
    /// </summary>
    public const string EdgeSmoothingFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        vec3 at(vec2 uv) { return texture(texture0, uv).rgb; }
        // The neighbours are read as whole texels, unfiltered, which a software rasteriser does faster.
        float lumaAt(ivec2 p, ivec2 last) { return luma(texelFetch(texture0, clamp(p, ivec2(0), last), 0).rgb); }
        void main() {
            vec2 uv = fragTexCoord;
            ivec2 p = ivec2(gl_FragCoord.xy);
            ivec2 last = textureSize(texture0, 0) - 1;
            // Named as the texture's rows run (bottom up); the direction below is worked out the same way.
            float ne = lumaAt(p + ivec2(1, -1), last), sw = lumaAt(p + ivec2(-1, 1), last);
            float nw = lumaAt(p + ivec2(-1, -1), last), se = lumaAt(p + ivec2(1, 1), last);
            float lo = min(min(ne, sw), min(nw, se)), hi = max(max(ne, sw), max(nw, se));
            float edge = step(max(0.04, hi * 0.125), hi - lo);
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -8.0, 8.0) * texel * (0.25 * edge);
            finalColor = vec4(0.5 * (at(uv - dir) + at(uv + dir)), 1.0);
        }
        """;
}
