namespace TenBlocks.Game.Content.Enemies;

/// <summary>
/// The thrown star: a light body without gravity (it flies straight until its script lets it drop),
/// a small trigger sphere, and a spinning four-pointed blade drawn on a child so the spin never
/// touches the body.
/// </summary>
public static class StarTemplate
{
    public const float Mass = 0.3f;
    public const float Radius = 0.15f;
    public const float SpinDegreesPerSecond = 1080f;

    static readonly Color Steel = new(0.78f, 0.8f, 0.84f);
    static readonly Color Hub = new(0.2f, 0.2f, 0.22f);

    public static Prefab Prefab { get; } = new("Shuriken", Build);

    static GameObject Build()
    {
        var root = new GameObject("Shuriken");
        var body = root.AddComponent<Rigidbody>();
        body.mass = Mass;
        body.useGravity = false;
        body.freezeRotation = true;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.radius = Radius;
        trigger.isTrigger = true;
        root.AddComponent<ShurikenScript>();

        var blade = new GameObject("Blade", root.transform);
        blade.AddComponent<rotationScript>().rot = new Vector3(0f, SpinDegreesPerSecond, 0f);
        foreach (float yaw in new[] { 0f, 45f })
        {
            var r = blade.AddComponent<ShapeRenderer>();
            r.shape = PrimitiveShape.Box;
            r.size = new Vector3(0.3f, 0.015f, 0.06f);
            r.localRotation = Quaternion.Euler(0f, yaw, 0f);
            r.color = Steel;
            var cross = blade.AddComponent<ShapeRenderer>();
            cross.shape = PrimitiveShape.Box;
            cross.size = new Vector3(0.06f, 0.015f, 0.3f);
            cross.localRotation = Quaternion.Euler(0f, yaw, 0f);
            cross.color = Steel;
        }
        var hub = blade.AddComponent<ShapeRenderer>();
        hub.shape = PrimitiveShape.Cylinder;
        hub.size = new Vector3(0.07f, 0.03f, 0.07f);
        hub.color = Hub;
        return root;
    }
}
