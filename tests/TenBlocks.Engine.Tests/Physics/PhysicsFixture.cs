namespace TenBlocks.Engine.Tests.Physics;

/// <summary>Builds small physics scenes; every frame is exactly one 0.02 s physics step.</summary>
internal static class PhysicsFixture
{
    public const float Step = 0.02f;

    public static HeadlessHost Host() => new(frameTime: Step);

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.transform.position = position;
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>The level floor: a big static box whose top is at y = 0.</summary>
    public static BoxCollider Ground() => Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));

    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, bool gravity = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = radius;
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = gravity;
        return rb;
    }

    /// <summary>A fighter: a 1.8 m capsule standing on its object's position, upright.</summary>
    public static Rigidbody Fighter(string name, Vector3 feet, bool gravity = true)
    {
        var go = new GameObject(name);
        go.transform.position = feet;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 1.8f;
        capsule.center = new Vector3(0f, 0.9f, 0f);
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = gravity;
        rb.freezeRotation = true;
        return rb;
    }
}

/// <summary>Counts the trigger call-outs its object receives, with the other side's name.</summary>
internal sealed class TriggerLog : Behaviour
{
    public readonly List<string> calls = new();
    protected internal override void OnTriggerEnter(Collider other) => calls.Add("enter " + other.name);
    protected internal override void OnTriggerExit(Collider other) => calls.Add("exit " + other.name);
}

/// <summary>Pushes its body with a continuous force every physics step.</summary>
internal sealed class Pusher : Behaviour
{
    public Vector3 force;
    public ForceMode mode = ForceMode.Force;
    protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(force, mode);
}
