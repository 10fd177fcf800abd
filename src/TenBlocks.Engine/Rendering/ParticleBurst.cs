namespace TenBlocks.Engine;

/// <summary>
/// Describes one burst of particles: how many, their colours, speed, lifetime, gravity and size. The
/// engine simulates them by scaled time (so a paused game freezes them) and the window draws them as
/// small camera-facing discs. The game keeps its own named bursts; an effect clones one to change it.
/// </summary>
public sealed class ParticleBurst
{
    public int count = 20;
    /// <summary>Each particle takes a colour between these two.</summary>
    public Color colorA = Color.white;
    public Color colorB = Color.white;
    /// <summary>Each particle takes a bright colour of random hue instead (confetti).</summary>
    public bool randomHue;
    public float speedMin = 1f;
    public float speedMax = 3f;
    public float lifetimeMin = 0.5f;
    public float lifetimeMax = 1f;
    /// <summary>Downward acceleration in m/s²; negative values make the particles rise (smoke).</summary>
    public float gravity = 9.81f;
    /// <summary>Fraction of velocity lost per second.</summary>
    public float drag;
    /// <summary>Diameter in metres at birth, and the factor it has grown by at the end of its life.</summary>
    public float size = 0.1f;
    public float endSizeFactor = 1f;
    /// <summary>0 sends every particle along the burst's direction, 1 in every direction.</summary>
    public float spread = 0.5f;
    /// <summary>How much darker a particle is at the end of its life (0 none, 1 black).</summary>
    public float darkenOverLife;
    /// <summary>Seconds of each particle's flight drawn behind it as a streak; 0 draws round dots.</summary>
    public float streak;

    /// <summary>Emits this burst at a position, spraying along a direction.</summary>
    public void Emit(Vector3 position, Vector3 direction) => World.Current.GetSystem<ParticleWorld>().Emit(this, position, direction);

    public ParticleBurst Clone() => (ParticleBurst)MemberwiseClone();
}
