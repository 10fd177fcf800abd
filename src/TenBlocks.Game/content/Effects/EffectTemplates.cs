namespace TenBlocks.Game.Content.Effects;

/// <summary>
/// Effect templates: small objects that burst particles when they appear and remove themselves
/// once the burst has faded, so callers only ever create them.
/// </summary>
public static class EffectTemplates
{
    /// <summary>A landed blow: the impact's flash and its streaking sparks.</summary>
    public static readonly Prefab HitSparks = new("Hit sparks", () =>
    {
        var go = new GameObject("Hit sparks");
        go.AddComponent<ParticleEmitter>().burst = ParticleBursts.ImpactFlash;
        go.AddComponent<ParticleEmitter>().burst = ParticleBursts.Sparks;
        Object.Destroy(go, 1.0f);
        return go;
    });
    public static readonly Prefab Blood = Burst("Blood", ParticleBursts.Blood, 1.5f);
    public static readonly Prefab Miss = Burst("Miss swish", ParticleBursts.Swish, 0.6f);
    public static readonly Prefab Dust = Burst("Dust", ParticleBursts.Dust, 2.0f);
    public static readonly Prefab GroundHit = Burst("Ground hit", ParticleBursts.Dust, 2.0f);
    public static readonly Prefab Jump = Burst("Jump dust", ParticleBursts.Dust, 1.5f);
    public static readonly Prefab Explosion = Burst("Explosion", ParticleBursts.Explosion, 2.5f);

    /// <summary>Three colourings of the victory confetti, one of which each victory burst picks.</summary>
    public static readonly IReadOnlyList<Prefab> Victory =
    [
        Confetti("Victory confetti gold", new Color(1f, 0.8f, 0.2f), new Color(1f, 0.45f, 0.1f)),
        Confetti("Victory confetti blue", new Color(0.3f, 0.6f, 1f), new Color(0.9f, 0.9f, 1f)),
        Confetti("Victory confetti mixed", new Color(1f, 0.3f, 0.5f), new Color(0.3f, 1f, 0.6f)),
    ];

    static Prefab Burst(string name, ParticleBurst burst, float life) => new(name, () =>
    {
        var go = new GameObject(name);
        go.AddComponent<ParticleEmitter>().burst = burst;
        Object.Destroy(go, life);
        return go;
    });

    static Prefab Confetti(string name, Color a, Color b) => new(name, () =>
    {
        var go = new GameObject(name);
        var emitter = go.AddComponent<ParticleEmitter>();
        var burst = ParticleBursts.Confetti.Clone();
        burst.colorA = a;
        burst.colorB = b;
        emitter.burst = burst;
        Object.Destroy(go, 4f);
        return go;
    });
}
