namespace TenBlocks.Desktop.Rendering;

public static partial class ShaderSource
{
    /// <summary>Smooth value noise on the plane, for the clouds and the painted surfaces alike.</summary>
    const string ValueNoise = """
        // A hash without sin: a software rasteriser's sin loses its digits far from the origin.
        float hash(vec2 p) {
            vec3 q = fract(vec3(p.xyx) * 0.1031);
            q += dot(q, q.yzx + 33.33);
            return fract((q.x + q.y) * q.z);
        }
        float noise(vec2 p) {
            vec2 i = floor(p), f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), f.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), f.x), f.y);
        }
        """;
}
