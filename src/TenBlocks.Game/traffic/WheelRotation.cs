namespace TenBlocks.Game;

/// <summary>Spins a car wheel about its axle at a rate taken from the car's speed setting.</summary>
public sealed class WheelRotation : Behaviour
{
    /// <summary>Degrees per physics step.</summary>
    public float speed;

    protected override void Start() => InvokeRepeating(nameof(UpdateSpeed), 2.0f, 0.5f);

    /// <summary>Reads the speed setting of the car's agent (the setting, not how fast the car really goes).</summary>
    public void UpdateSpeed() => speed = transform.parent!.GetComponent<NavMeshAgent>()!.speed;

    protected override void FixedUpdate() => transform.Rotate(speed, 0f, 0f);
}
