/*
 * Gives the eighth level's district as one District value, a park square edged with trees and
 * hedges among tall blocks. Its streets lie at ±20 on both axes, so the plan is symmetric about
 * the origin and props can be mirrored by changing a sign. The time, waves and score equal
 * LevelTable row 8, and the briefing is DistrictKit's FightEverywhere.
 */
using static TenBlocks.Game.Content.Levels.Districts.DistrictKit;

namespace TenBlocks.Game.Content.Levels.Districts;

/// <summary>Level 8, Riverside Park: trees, hedges and a fountain in the middle of apartment blocks.</summary>
public static class RiversidePark
{
    /// <summary>
    /// Hedges are 3 by 0.8 m, and yaw 90 turns them to run along z: each covers z -1.5 to 1.5 at x
    /// ±12, in line with the corner trees and with over 10 m open on either side. The 4 m fountain
    /// at z -9 ends at z -7, so the centre stays free. Two wave changes take three groups, 3 + 4 +
    /// 3 = 10.
    /// </summary>
    public static District District { get; } = new(
        plan: new(name: "Riverside Park",
            character: "Trees, hedges and a fountain in the middle of apartment blocks.",
            size: 100, streetsX: [-20, 20], streetsZ: [-20, 20], roadWidth: 11, ground: C("93A182"),
            style: new(walls: [C("E0D6C3"), C("C5B9A8"), C("B6C2C9"), C("DCC49F")], roofs: [C("5D4037"), C("37474F")],
                windows: ["windows"], minHeight: 10, maxHeight: 22, lotWidth: 10),
            westStyle: null,
            streetProps: [PropKind.Tree, PropKind.Bench, PropKind.LampPost, PropKind.Bin], parkedCars: 3,
            squareProps:
            [
                P(PropKind.Fountain, x: 0, z: -9, color: "B0BEC5"),
                P(PropKind.Tree, x: -12, z: -12),
                P(PropKind.Tree, x: 12, z: -12),
                P(PropKind.Tree, x: -12, z: 12),
                P(PropKind.Tree, x: 12, z: 12),
                P(PropKind.Hedge, x: -12, z: 0, yaw: 90, color: "33691E"),
                P(PropKind.Hedge, x: 12, z: 0, yaw: 90, color: "33691E"),
                P(PropKind.Bench, x: 0, z: 12.5f),
            ]),
        level: new(time: 200, waves: 2, levelScore: 200,
            mainString: FightEverywhere),
        groups: [3, 4, 3],
        maskedCrews: true,
        leader: true,
        // A fresh, green-lit morning.
        light: new("morning", Sun(95, 34), C("FFF4D6"), 1.0f, C("8CA6A0"), C("4E5E3E"), C("BCD2C4"), 40f, 150f,
            C("5C9CD2"), C("D2E6DC"), 0.4f, C("FAFCFA"), 0.65f, lampsLit: false),
        ground: "bricks",
        pieces: new(Headwear.Cap, [C("2E7D32"), C("F57F17")], []),
        gangNames: ["Willow", "Heron", "Pike", "Gravel", "Bench", "Ducky", "Reed", "Otter", "Swan", "Bramble", "Conker", "Fern", "Kite", "Moss", "Paddle", "Thistle", "Weir", "Badger"]);
}
