namespace TenBlocks.Game.Content.Levels;

/// <summary>Sizes of the street props: ground footprint (x by z at yaw 0), height, and whether they block.</summary>
public static class PropShapes
{
    public static Vector2 Footprint(PropKind kind) => kind switch
    {
        PropKind.LampPost => new(0.3f, 0.3f),
        PropKind.Bench => new(1.8f, 0.6f),
        PropKind.Bin => new(0.6f, 0.6f),
        PropKind.Hydrant => new(0.35f, 0.35f),
        PropKind.Crate => new(1.1f, 1.1f),
        PropKind.ParkedCar => new(1.9f, 4.3f),
        PropKind.Fence => new(4f, 0.2f),
        PropKind.Tree => new(0.5f, 0.5f),
        PropKind.Barrel => new(0.7f, 0.7f),
        PropKind.Container => new(2.5f, 6f),
        PropKind.Bollard => new(0.3f, 0.3f),
        PropKind.MarketStall => new(3f, 2f),
        PropKind.FuelPump => new(0.8f, 1.3f),
        PropKind.Canopy => new(14f, 9f),
        PropKind.CanopyPillar => new(0.5f, 0.5f),
        PropKind.Chimney => new(2.5f, 2.5f),
        PropKind.Fountain => new(4f, 4f),
        PropKind.Hedge => new(3f, 0.8f),
        PropKind.Planter => new(1.2f, 1.2f),
        _ => Vector2.One,
    };

    public static float Height(PropKind kind) => kind switch
    {
        PropKind.LampPost => 5.5f,
        PropKind.Bench => 0.9f,
        PropKind.Bin => 1f,
        PropKind.Hydrant => 0.8f,
        PropKind.Crate => 1.1f,
        PropKind.ParkedCar => 1.5f,
        PropKind.Fence => 1.8f,
        PropKind.Tree => 6f,
        PropKind.Barrel => 1f,
        PropKind.Container => 2.6f,
        PropKind.Bollard => 0.9f,
        PropKind.MarketStall => 2.5f,
        PropKind.FuelPump => 1.8f,
        PropKind.Canopy => 0.6f,
        PropKind.CanopyPillar => 4.6f,
        PropKind.Chimney => 20f,
        PropKind.Fountain => 1.2f,
        PropKind.Hedge => 1.2f,
        PropKind.Planter => 0.8f,
        _ => 1f,
    };

    /// <summary>The canopy is a roof over the pumps: it is drawn overhead and stops nobody on the ground.</summary>
    public static bool IsSolid(PropKind kind) => kind != PropKind.Canopy;

    /// <summary>Height above the ground of the prop's base (only the canopy floats).</summary>
    public static float Elevation(PropKind kind) => kind == PropKind.Canopy ? 4.6f : 0f;
}
