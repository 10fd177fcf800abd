namespace TenBlocks.Engine;

/// <summary>
/// Simulates every particle of a world by scaled time, once a frame after LateUpdate. Its own seeded
/// generator keeps effects repeatable without drawing from the game's random numbers.
/// </summary>
public sealed class ParticleWorld : WorldSystem
{
    /// <summary>Most particles alive at once; a burst beyond it is cut short.</summary>
    public const int Capacity = 8192;
    const uint Seed = 0x2545F491u;

    readonly Particle[] particles = new Particle[Capacity];
    int count;
    uint state = Seed;

    public int Count => count;

    /// <summary>The live particles, valid until the next step or emission.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Emit(ParticleBurst burst, Vector3 position, Vector3 direction)
    {
        ArgumentNullException.ThrowIfNull(burst);
        var dir = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY;
        float spread = FloatMath.Clamp01(burst.spread);
        int n = Math.Min(burst.count, Capacity - count);
        for (int i = 0; i < n; i++)
        {
            var d = Vector3.Lerp(dir, RandomUnit(), spread);
            d = d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : dir;
            ref var p = ref particles[count++];
            p.position = position;
            p.velocity = d * Range(burst.speedMin, burst.speedMax);
            p.age = 0f;
            p.lifetime = MathF.Max(0.01f, Range(burst.lifetimeMin, burst.lifetimeMax));
            p.BaseColor = burst.randomHue ? Hue(Next01()) : Color.Lerp(burst.colorA, burst.colorB, Next01());
            p.color = p.BaseColor;
            p.StartSize = burst.size;
            p.EndSize = burst.size * burst.endSizeFactor;
            p.size = burst.size;
            p.Gravity = burst.gravity;
            p.Drag = MathF.Max(0f, burst.drag);
            p.Darken = FloatMath.Clamp01(burst.darkenOverLife);
            p.streak = MathF.Max(0f, burst.streak);
        }
    }

    /// <summary>Advances every particle by a scaled time step; dead ones are dropped.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f) return;
        float dragKeep;
        int i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            dragKeep = MathF.Max(0f, 1f - p.Drag * dt);
            p.velocity = p.velocity * dragKeep + new Vector3(0f, -p.Gravity * dt, 0f);
            p.position += p.velocity * dt;
            float t = p.age / p.lifetime;
            p.size = p.StartSize + (p.EndSize - p.StartSize) * t;
            float shade = 1f - p.Darken * t;
            float fade = 1f - t * t;
            p.color = new Color(p.BaseColor.r * shade, p.BaseColor.g * shade, p.BaseColor.b * shade, p.BaseColor.a * fade);
            i++;
        }
    }

    public void Clear() => count = 0;

    protected internal override void AfterLateUpdate(float dt) => Step(dt);

    protected internal override void SceneUnloaded()
    {
        count = 0;
        state = Seed;
    }

    Vector3 RandomUnit()
    {
        // Uniform on the sphere: height uniform in [-1, 1], angle uniform around.
        float z = Next01() * 2f - 1f;
        float a = Next01() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
    }

    float Range(float min, float max) => min + (max - min) * Next01();

    float Next01()
    {
        // xorshift32: plenty for the look of sparks, and independent of the game's generator.
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    static Color Hue(float h)
    {
        float r = FloatMath.Clamp01(MathF.Abs(h * 6f - 3f) - 1f);
        float g = FloatMath.Clamp01(2f - MathF.Abs(h * 6f - 2f));
        float b = FloatMath.Clamp01(2f - MathF.Abs(h * 6f - 4f));
        return new Color(0.25f + 0.75f * r, 0.25f + 0.75f * g, 0.25f + 0.75f * b);
    }
}
