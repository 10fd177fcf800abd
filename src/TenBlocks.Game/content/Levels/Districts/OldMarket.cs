/*
 * Sets up the second level's district as one District value, with market stalls placed by hand
 * around the square and the rest given as ranges and palettes. It passes neither maskedCrews nor
 * leader, so both keep the defaults of the District constructor. LevelTable row 2 has the same
 * time, waves, score and briefing.
 */
using static TenBlocks.Game.Content.Levels.Districts.DistrictKit;

namespace TenBlocks.Game.Content.Levels.Districts;

/// <summary>Level 2, Old Market: striped stalls under the shop fronts; narrow, busy streets.</summary>
public static class OldMarket
{
    /// <summary>
    /// Stalls are 3 by 2 m at yaw 0. The one at (-10, 0) is turned by 90, which makes
    /// PropPlan.FootprintOf swap the sides to 2 by 3, so it covers x -11 to -9 and z -1.5 to 1.5,
    /// clear of its neighbours that end at z ±8. Keep yaw a multiple of 90, or the axis-aligned
    /// footprint no longer fits the prop. One wave change goes with two groups, 2 + 3.
    /// </summary>
    public static District District { get; } = new(
        plan: new(name: "Old Market",
            character: "Striped stalls under the shop fronts; narrow, busy streets.",
            size: 96, streetsX: [-18, 16], streetsZ: [-16, 18], roadWidth: 11, ground: C("A59A86"),
            style: new(walls: [C("C9A27E"), C("B5654A"), C("D8C7A0"), C("8F9B6E")], roofs: [C("7A3B2A"), C("4A4A4A")],
                windows: ["windows"], minHeight: 7, maxHeight: 13, lotWidth: 9),
            westStyle: null,
            streetProps: [PropKind.Bin, PropKind.Bench, PropKind.Crate], parkedCars: 3,
            squareProps:
            [
                P(PropKind.MarketStall, x: -10, z: -9, color: "D84315"),
                P(PropKind.MarketStall, x: -10, z: 0, yaw: 90, color: "F9A825"),
                P(PropKind.MarketStall, x: -10, z: 9, color: "2E7D32"),
                P(PropKind.MarketStall, x: 10, z: -9, color: "1565C0"),
                P(PropKind.MarketStall, x: 10, z: 9, color: "AD1457"),
                P(PropKind.Crate, x: 11, z: 1),
            ]),
        level: new(time: 200, waves: 1, levelScore: 100,
            mainString: "The gang has spread all over the city. You have to find them and fight them.\nGOOD LUCK!"),
        groups: [2, 3],
        // Warm late morning, dusty.
        light: new("late morning", Sun(120, 48), C("FFEBC8"), 1.05f, C("9C9A8E"), C("6A5844"), C("D9C7A4"), 40f, 150f,
            C("6C9BD0"), C("E6D6B4"), 0.3f, C("FFF6E6"), 0.7f, lampsLit: false),
        ground: "cobbles",
        pieces: new(Headwear.Cap, [C("C62828"), C("F9A825")], []),
        gangNames: ["Razor", "Knuckles", "Till", "Scales", "Crate", "Haggler", "Pennies", "Barrow", "Sprout", "Ledger", "Cleaver", "Basket", "Pickles", "Change", "Stall", "Bargain", "Cabbage", "Rind"]);
}
