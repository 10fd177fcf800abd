namespace TenBlocks.Desktop.Rendering;

public static partial class ShaderSource
{
    /// <summary>The sky quad hands each pixel the direction it looks in; the pixel works out the rest.</summary>
    public const string SkyVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 camPos;
        out vec3 lookDir;
        void main() {
            lookDir = vertexPosition - camPos;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A gradient from the horizon up, the sun's (or moon's) disc and glow, and a layer of clouds on a
    /// plane high above, thicker or thinner as the district's weather says, lit towards the sun. The
    /// layered clouds mix three sizes of noise; without them (Low) one size gives the same weather for
    /// a third of the pixel work.
    /// </summary>
    public static string SkyFragment(bool layeredClouds) => "#version 330\n" + (layeredClouds ? "#define LAYERED 1\n" : "") + """
        in vec3 lookDir;
        uniform vec3 sunDir;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 cloudColor;
        uniform vec3 discColor;
        uniform float cloudCover;
        uniform float discSize;
        out vec4 finalColor;
        """ + "\n" + ValueNoise + "\n" + """

        void main() {
            vec3 d = normalize(lookDir);
            float up = clamp(d.y, 0.0, 1.0);
            vec3 c = mix(skyHorizon, skyTop, sqrt(up));
            float towards = max(dot(d, -sunDir), 0.0);
            // Powers by squaring: a software rasteriser's pow is a log and an exponential per pixel.
            float t2 = towards * towards, t4 = t2 * t2, t8 = t4 * t4;
            c += discColor * (t8 * t8 * t8 * 0.35 + t4 * 0.08);
            float disc = smoothstep(1.0 - 0.0009 * discSize, 1.0 - 0.0006 * discSize, towards);
            c = mix(c, discColor * 1.15, disc * step(0.001, discSize));
            // Clouds on a far plane: the closer to the horizon, the further away and the thinner.
            vec2 uv = d.xz / (up + 0.06) * 0.9;
            #ifdef LAYERED
            float n = 0.55 * noise(uv) + 0.3 * noise(uv * 2.3 + 7.1) + 0.15 * noise(uv * 5.1 + 3.7);
            #else
            float n = noise(uv * 1.4);
            #endif
            float cover = smoothstep(1.02 - cloudCover, 1.32 - cloudCover, n) * smoothstep(0.0, 0.18, up);
            vec3 cloud = cloudColor * (0.72 + 0.28 * n) + discColor * t4 * t2 * 0.25;
            c = mix(c, cloud, cover * 0.9);
            finalColor = vec4(c, 1.0);
        }
        """;
}
