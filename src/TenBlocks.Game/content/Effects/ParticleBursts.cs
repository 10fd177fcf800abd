namespace TenBlocks.Game.Content.Effects;

/// <summary>
/// The look of each of the game's bursts: sparks of a blow, blood, a fall's dust, a blast, a win's
/// confetti. These are shared by every emitter that names them, so nobody changes them in place: take
/// a <see cref="ParticleBurst.Clone"/> to adjust one.
/// </summary>
public static class ParticleBursts
{
    /// <summary>A blow's sparks: fast, short-lived streaks that fly out of the impact and fall.</summary>
    public static ParticleBurst Sparks { get; } = new()
    {
        count = 16, colorA = new Color(1f, 0.97f, 0.75f), colorB = new Color(1f, 0.62f, 0.15f),
        speedMin = 5f, speedMax = 11f, lifetimeMin = 0.12f, lifetimeMax = 0.3f, gravity = 9.81f, drag = 3f,
        size = 0.035f, endSizeFactor = 0.5f, spread = 0.75f, darkenOverLife = 0.3f, streak = 0.035f,
    };

    /// <summary>The impact itself: one bright flash at the point of contact, gone in a few frames.</summary>
    public static ParticleBurst ImpactFlash { get; } = new()
    {
        count = 1, colorA = new Color(1f, 1f, 0.92f), colorB = new Color(1f, 0.95f, 0.8f),
        speedMin = 0f, speedMax = 0f, lifetimeMin = 0.07f, lifetimeMax = 0.07f, gravity = 0f,
        size = 0.35f, endSizeFactor = 2.2f, spread = 0f,
    };

    public static ParticleBurst Blood { get; } = new()
    {
        count = 22, colorA = new Color(0.5f, 0.02f, 0.03f), colorB = new Color(0.78f, 0.05f, 0.05f),
        speedMin = 1.5f, speedMax = 4f, lifetimeMin = 0.4f, lifetimeMax = 0.8f, gravity = 9.81f, drag = 0.5f,
        size = 0.08f, endSizeFactor = 0.6f, spread = 0.6f,
    };

    /// <summary>A pale streak of air where a blow that met nobody ends.</summary>
    public static ParticleBurst Swish { get; } = new()
    {
        count = 10, colorA = new Color(0.92f, 0.95f, 1f, 0.75f), colorB = new Color(0.75f, 0.82f, 0.95f, 0.6f),
        speedMin = 1.5f, speedMax = 3f, lifetimeMin = 0.18f, lifetimeMax = 0.32f, gravity = 0f, drag = 4f,
        size = 0.09f, endSizeFactor = 1.8f, spread = 0.35f,
    };

    public static ParticleBurst Dust { get; } = new()
    {
        count = 16, colorA = new Color(0.62f, 0.58f, 0.5f, 0.7f), colorB = new Color(0.76f, 0.71f, 0.63f, 0.7f),
        speedMin = 0.4f, speedMax = 1.4f, lifetimeMin = 0.8f, lifetimeMax = 1.5f, gravity = -0.3f, drag = 2f,
        size = 0.25f, endSizeFactor = 2.2f, spread = 1f,
    };

    public static ParticleBurst Explosion { get; } = new()
    {
        count = 60, colorA = new Color(1f, 0.9f, 0.45f), colorB = new Color(1f, 0.38f, 0.06f),
        speedMin = 3f, speedMax = 9f, lifetimeMin = 0.5f, lifetimeMax = 1.1f, gravity = -1f, drag = 3f,
        size = 0.45f, endSizeFactor = 2.5f, spread = 1f, darkenOverLife = 0.75f,
    };

    public static ParticleBurst Confetti { get; } = new()
    {
        count = 50, randomHue = true,
        speedMin = 3f, speedMax = 6f, lifetimeMin = 1.5f, lifetimeMax = 2.5f, gravity = 3f, drag = 2.5f,
        size = 0.09f, endSizeFactor = 1f, spread = 0.5f,
    };
}
