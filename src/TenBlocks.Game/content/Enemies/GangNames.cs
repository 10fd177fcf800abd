namespace TenBlocks.Game.Content.Enemies;

/// <summary>
/// The street names each district's gang goes by, shown over their heads. Every list holds more names
/// than its level has members, so nobody in a level shares a name; each district sounds like its streets.
/// </summary>
public static class GangNames
{
    static readonly string[][] ByLevel =
    [
        // Harbour Docks
        ["Anchor", "Bilge", "Hook", "Rusty", "Gull", "Barnacle", "Tide", "Knot", "Salty", "Crane", "Ropes", "Keel", "Drift", "Harpoon", "Mooring", "Fog", "Ballast", "Skiff"],
        // Old Market
        ["Razor", "Knuckles", "Till", "Scales", "Crate", "Haggler", "Pennies", "Barrow", "Sprout", "Ledger", "Cleaver", "Basket", "Pickles", "Change", "Stall", "Bargain", "Cabbage", "Rind"],
        // Old Town
        ["Cobble", "Lantern", "Gargoyle", "Chimney", "Bells", "Alley", "Soot", "Parson", "Gable", "Ivy", "Cellar", "Latch", "Clock", "Tanner", "Crook", "Spire", "Wick", "Mortar"],
        // Downtown
        ["Tank", "Slick", "Suits", "Ticker", "Lobby", "Elevator", "Bonus", "Memo", "Taxi", "Broker", "Neon", "Glass", "Margin", "Penthouse", "Parking", "Cufflink", "Espresso", "Deadline"],
        // Ironworks
        ["Anvil", "Slag", "Rivet", "Furnace", "Tongs", "Ingot", "Bolt", "Spanner", "Crucible", "Forge", "Girder", "Welder", "Clinker", "Piston", "Chain", "Cinder", "Lathe", "Sledge"],
        // Junction Nine
        ["Diesel", "Tarmac", "Axle", "Cone", "Exhaust", "Flyover", "Gears", "Hubcap", "Junction", "Kerb", "Lane", "Mileage", "Nitro", "Overtake", "Pothole", "Ramp", "Siren", "Tailgate"],
        // West Side Warehouses
        ["Forklift", "Pallet", "Crowbar", "Shutter", "Dock", "Tape", "Bubble", "Stack", "Ledger", "Invoice", "Shrink", "Freight", "Loader", "Padlock", "Cargo", "Hangar", "Bay Six", "Night Shift"],
        // Riverside Park
        ["Willow", "Heron", "Pike", "Gravel", "Bench", "Ducky", "Reed", "Otter", "Swan", "Bramble", "Conker", "Fern", "Kite", "Moss", "Paddle", "Thistle", "Weir", "Badger"],
        // Neon Strip
        ["Jinx", "Ghost", "Cobra", "Shadow", "Jackpot", "Dice", "Velvet", "Strobe", "Lucky", "Midnight", "Glitter", "Karaoke", "Chrome", "Mirror", "Sequin", "Bouncer", "Blackjack", "Encore"],
        // Rail Yard
        ["Bones", "Mad Dog", "Spike", "Scar", "Brick", "Hammer", "Sleeper", "Points", "Buffer", "Coupler", "Signal", "Ballast", "Boxcar", "Caboose", "Siding", "Piston", "Gauge", "Switchman"],
    ];

    /// <summary>The names of a level's gang, in the order they are handed out; an unknown level gets the first district's.</summary>
    public static IReadOnlyList<string> For(int level) => ByLevel[level >= 1 && level <= ByLevel.Length ? level - 1 : 0];

    /// <summary>Districts with a list.</summary>
    public static int Count => ByLevel.Length;
}
