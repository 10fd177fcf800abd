/*
 * Specifies the seventh level's district as one District value that, unlike its sibling districts,
 * gives two building styles. The general style covers the ordinary blocks, and westStyle adds the
 * long warehouses with its own walls, roofs, windows and lot width. Time, waves, score and
 * briefing are the same as in LevelTable row 7.
 */
using static TenBlocks.Game.Content.Levels.Districts.DistrictKit;

namespace TenBlocks.Game.Content.Levels.Districts;

/// <summary>Level 7, West Side Warehouses: the western quarter: long corrugated warehouses, the home of the gang.</summary>
public static class WestSideWarehouses
{
    /// <summary>
    /// The westStyle lots are 24 wide against 10 in the general style, with heights held to 7 to 9
    /// instead of 6 to 14, which is what makes those buildings long and even. Passing null there,
    /// as the other districts do, would drop the second style. The two crates sit 1.1 m apart in z,
    /// exactly one crate's width, so they touch without overlapping. Two wave changes pair with
    /// three groups, 3 + 4 + 4 = 11 against 18 gang names.
    /// </summary>
    public static District District { get; } = new(
        plan: new(name: "West Side Warehouses",
            character: "The western quarter: long corrugated warehouses, the home of the gang.",
            size: 108, streetsX: [-18, 22], streetsZ: [-21, 22], roadWidth: 12, ground: C("7F7A72"),
            style: new(walls: [C("A1887F"), C("8D8D8D"), C("B0A18F")], roofs: [C("4E4E4E")],
                windows: ["windows"], minHeight: 6, maxHeight: 14, lotWidth: 10),
            westStyle: new(walls: [C("8C5A3C"), C("5F6B73"), C("7A6A4F"), C("6B4A3A")], roofs: [C("3A3A3A")],
                windows: ["stripes"], minHeight: 7, maxHeight: 9, lotWidth: 24),
            streetProps: [PropKind.Crate, PropKind.Barrel, PropKind.LampPost], parkedCars: 4,
            squareProps:
            [
                P(PropKind.Crate, x: -12, z: -12),
                P(PropKind.Crate, x: -12, z: -10.9f),
                P(PropKind.Container, x: 13, z: 0, color: "6D4C41"),
                P(PropKind.Barrel, x: -12, z: 12),
                P(PropKind.Fence, x: 0, z: 14.5f, color: "5D5D5D"),
            ]),
        level: new(time: 200, waves: 2, levelScore: 200,
            mainString: "Now you are in the western area, which is said to be the home of the Miami Gang. You must protect yourself until the last fight.\nGOOD LUCK!"),
        groups: [3, 4, 4],
        maskedCrews: true,
        // A red sunset over the gang's quarter.
        light: new("sunset", Sun(265, 9), C("FF7A44"), 1.1f, C("7E6A94"), C("523838"), C("B06A5C"), 30f, 130f,
            C("3C3A78"), C("F08A5A"), 0.45f, C("F7A07C"), 0.6f, lampsLit: true),
        ground: "tarmac",
        pieces: new(Headwear.Hood, [C("5D4037"), C("33691E")], [C("3E2723"), C("33691E")]),
        gangNames: ["Forklift", "Pallet", "Crowbar", "Shutter", "Dock", "Tape", "Bubble", "Stack", "Ledger", "Invoice", "Shrink", "Freight", "Loader", "Padlock", "Cargo", "Hangar", "Bay Six", "Night Shift"]);
}
