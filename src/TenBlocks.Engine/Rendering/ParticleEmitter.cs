namespace TenBlocks.Engine;

/// <summary>
/// Puts a burst on an effect object: it bursts when the object wakes (an effect template that is
/// instantiated at a blow) and, with an interval, again and again while enabled.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    /// <summary>What it bursts; often a burst shared with other emitters, so it is not changed in place.</summary>
    public ParticleBurst burst = new();
    public bool emitOnEnable = true;
    /// <summary>Seconds between bursts while enabled; 0 bursts only once.</summary>
    public float interval;
    /// <summary>The spray direction in the object's own space.</summary>
    public Vector3 direction = Vector3.UnitY;

    float timer;

    protected internal override void OnEnable()
    {
        timer = 0f;
        if (emitOnEnable) Emit();
    }

    protected internal override void Update()
    {
        if (interval <= 0f) return;
        timer += Time.deltaTime;
        if (timer < interval) return;
        timer -= interval;
        Emit();
    }

    /// <summary>Bursts now at the object's position.</summary>
    public void Emit()
    {
        var world = gameObject.Owner.GetSystem<ParticleWorld>();
        world.Emit(burst, transform.position, transform.TransformDirection(direction));
    }
}
