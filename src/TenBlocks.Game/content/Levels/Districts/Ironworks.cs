/*
 * Describes the fifth level's district as one immutable-by-reference District value: the street
 * plan with its square, the timing and briefing, the enemy groups, the light and the gang's look.
 * Nothing is computed here beyond the C, P and Sun helpers, which come in through the static
 * import of DistrictKit. LevelTable row 5 holds the same time, waves, score and briefing.
 */
using static TenBlocks.Game.Content.Levels.Districts.DistrictKit;

namespace TenBlocks.Game.Content.Levels.Districts;

/// <summary>Level 5, Ironworks: brick factories, chimneys and oil drums; the masked crews work here.</summary>
public static class Ironworks
{
    /// <summary>
    /// Set once by the static initialiser, so readers share one instance. The groups list has one
    /// entry more than waves, because waves counts the changes between groups: 1 change, groups of
    /// 3 and 4. Barrels are 0.7 m wide and crates 1.1 m, so the offsets 10 to 10.7 and -11 to -9.9
    /// make neighbours touch without overlapping. The chimney stands 20 m high, above the 16 m
    /// building limit.
    /// </summary>
    public static District District { get; } = new(
        plan: new(name: "Ironworks",
            character: "Brick factories, chimneys and oil drums; the masked crews work here.",
            size: 104, streetsX: [-22, 20], streetsZ: [-20, 21], roadWidth: 12, ground: C("7D7368"),
            style: new(walls: [C("8B4A36"), C("6E5A4B"), C("7A7A72"), C("9C5B3E")], roofs: [C("3B3B3B")],
                windows: ["bricks", "windows"], minHeight: 8, maxHeight: 16, lotWidth: 11),
            westStyle: null,
            streetProps: [PropKind.Barrel, PropKind.Crate, PropKind.Hydrant], parkedCars: 3,
            squareProps:
            [
                P(PropKind.Chimney, x: -11, z: 11, color: "7B3A2A"),
                P(PropKind.Barrel, x: 10, z: -10, color: "C62828"),
                P(PropKind.Barrel, x: 10.7f, z: -10, color: "C62828"),
                P(PropKind.Barrel, x: 10, z: -9.3f, color: "C62828"),
                P(PropKind.Crate, x: -11, z: -10),
                P(PropKind.Crate, x: -9.9f, z: -10),
            ]),
        level: new(time: 200, waves: 1, levelScore: 200,
            mainString: "You may have found the last fight difficult. These enemies wear masks to protect themselves.\nGOOD LUCK!"),
        groups: [3, 4],
        maskedCrews: true,
        // A smoky, rust-brown evening haze.
        light: new("evening haze", Sun(250, 20), C("FFB070"), 1.0f, C("9C8878"), C("5A463A"), C("9C7C62"), 22f, 110f,
            C("6E5A50"), C("C09070"), 0.7f, C("B89C88"), 0.55f, lampsLit: true),
        ground: "concrete",
        pieces: new(Headwear.Beanie, [C("BF360C"), C("3E2723")], [C("4E342E")]),
        gangNames: ["Anvil", "Slag", "Rivet", "Furnace", "Tongs", "Ingot", "Bolt", "Spanner", "Crucible", "Forge", "Girder", "Welder", "Clinker", "Piston", "Chain", "Cinder", "Lathe", "Sledge"]);
}
