namespace TenBlocks.Game.Content.Traffic;

/// <summary>
/// The traffic cars: a saloon, a taxi, a delivery van and the school bus, built from shapes. Each
/// drives with a navigation agent and <see cref="NavigationScript"/>, halts for fighters in the
/// zone in front of it, and spins its four wheels with <see cref="WheelRotation"/>.
/// </summary>
public static partial class CarTemplates
{
    public const string CarTag = "Traffic_Car";
    /// <summary>How far in front of the bumper a fighter stops the car.</summary>
    public const float ZoneLength = 4.5f;

    public static IReadOnlyList<CarLook> Looks { get; } =
    [
        new("Saloon", 4.4f, 1.8f, 0.75f, 2.2f, 0.65f, -0.2f, 0.34f, Color.FromHex("1565C0"), Color.FromHex("0D47A1"), 6f, 7),
        new("Taxi", 4.5f, 1.8f, 0.75f, 2.3f, 0.65f, -0.1f, 0.34f, Color.FromHex("F9A825"), Color.FromHex("F57F17"), 6.5f, 7, roofSign: true),
        new("Van", 5.0f, 2.0f, 1.1f, 3.6f, 0.9f, -0.6f, 0.38f, Color.FromHex("ECEFF1"), Color.FromHex("CFD8DC"), 5f, 6),
        new("SchoolBus", 9.5f, 2.4f, 1.3f, 8.6f, 1.2f, -0.3f, 0.5f, Color.FromHex("FBC02D"), Color.FromHex("F9A825"), 4.5f, 5),
    ];

    // Made once per process, on first use, by whichever thread asks first.
    static readonly Lazy<Prefab[]> all = new(() => [.. Looks.Select(look => new Prefab(look.name, () => Build(look)))]);

    /// <summary>One template per look, named after it (the spawner looks for "SchoolBus" by name).</summary>
    public static Prefab[] All => all.Value;

    /// <summary>Builds a car standing on the ground at the origin, facing +z.</summary>
    public static GameObject Build(CarLook look)
    {
        var car = new GameObject(look.name) { tag = CarTag };
        DrawBody(car, look);
        AddWheels(car, look);
        AddDriving(car, look);
        return car;
    }

    static void AddDriving(GameObject car, CarLook look)
    {
        float ride = look.wheelRadius * 0.8f;
        float height = look.bodyHeight + look.cabinHeight;

        var body = car.AddComponent<BoxCollider>();
        body.size = new Vector3(look.width, height, look.length);
        body.center = new Vector3(0, ride + height * 0.5f, 0);

        // The zone in front of the bumper: a fighter in it halts the car.
        var zone = car.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = new Vector3(look.width + 0.6f, 2f, ZoneLength);
        zone.center = new Vector3(0, 1f, look.length * 0.5f + ZoneLength * 0.5f);

        var agent = car.AddComponent<NavMeshAgent>();
        agent.speed = look.driveSpeed;
        agent.acceleration = 4f;
        agent.angularSpeed = 720f;
        agent.radius = look.width * 0.5f;
        agent.autoBraking = false;

        var ray = new GameObject(NavigationScript.RayCastPointName);
        ray.transform.SetParent(car.transform, false);
        ray.transform.localPosition = new Vector3(0, ride + look.bodyHeight * 0.5f, look.length * 0.5f + 0.3f);

        car.AddComponent<NavigationScript>().speed = look.cruiseSpeed;
    }
}
