namespace TenBlocks.Engine;

/// <summary>How a body joins and leaves the physics world.</summary>
public sealed partial class Rigidbody
{
    internal PhysicsWorld? Registered;
    /// <summary>The colliders this body moves (on its object and below it), kept by the physics world.</summary>
    internal readonly List<Collider> Colliders = new();
    /// <summary>Only the first body of an object moves it; a second one waits until the first is gone.</summary>
    internal bool Simulated;
    /// <summary>Position correction from contacts during the current step.</summary>
    internal Vector3 Correction;
    internal Vector3 StepStart;

    internal bool IsDynamic => Simulated && !isKinematic;

    protected internal override void OnWorldActivate()
    {
        if (Registered is null && IsAlive) gameObject.Owner.GetSystem<PhysicsWorld>().AddBody(this);
    }

    protected internal override void OnWorldDeactivate() => Registered?.RemoveBody(this);
    protected internal override void OnWorldDestroy() => Registered?.RemoveBody(this);
}
