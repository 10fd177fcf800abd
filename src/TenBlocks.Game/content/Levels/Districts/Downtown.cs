/*
 * Holds the hand-set data of one district, built once when the type is first used and without
 * logic of its own. DistrictGenerator turns the plan, wave count and group sizes into streets,
 * props and enemy slots.
 */
using static TenBlocks.Game.Content.Levels.Districts.DistrictKit;

namespace TenBlocks.Game.Content.Levels.Districts;

/// <summary>Level 4, Downtown: glass towers, wide avenues and a plaza before the offices.</summary>
public static class Downtown
{
    /// <summary>
    /// The groups list needs one entry more than there are waves: 3 enemies wait in the square,
    /// then 4 down the west street. Square props are offsets from the block's centre, here (-1, 1),
    /// so the first planter lands at (-13, -11). The six parked cars are an upper limit, as
    /// unsuitable places are skipped. DistrictLights repeats this light and ground for level 4.
    /// </summary>
    public static District District { get; } = new(
        plan: new(name: "Downtown",
            character: "Glass towers, wide avenues and a plaza before the offices.",
            size: 110, streetsX: [-24, 22], streetsZ: [-22, 24], roadWidth: 14, ground: C("8E9296"),
            style: new(walls: [C("5C7A99"), C("7D8C99"), C("3D5366"), C("A7B3BF")], roofs: [C("2E2E2E")],
                windows: ["windows"], minHeight: 20, maxHeight: 46, lotWidth: 11),
            westStyle: null,
            streetProps: [PropKind.LampPost, PropKind.Bin, PropKind.Bench, PropKind.Hydrant], parkedCars: 6,
            squareProps:
            [
                P(PropKind.Planter, x: -12, z: -12),
                P(PropKind.Planter, x: 12, z: -12),
                P(PropKind.Planter, x: -12, z: 12),
                P(PropKind.Planter, x: 12, z: 12),
                P(PropKind.Bench, x: -13, z: 0, yaw: 90),
                P(PropKind.Bench, x: 13, z: 0, yaw: 90),
            ]),
        level: new(time: 150, waves: 1, levelScore: 200,
            mainString: "You are doing great. We are close to our goal, but this is not the last fight: this one will be the real test of your skills.\nGOOD LUCK!"),
        groups: [3, 4],
        // Hard noon light between the towers, a deep clear sky.
        light: new("noon", Sun(160, 68), C("FFFFF4"), 0.9f, C("6A84A8"), C("484C54"), C("B4C8E2"), 50f, 180f,
            C("1E5CC0"), C("A8C4E8"), 0.15f, C("FFFFFF"), 0.8f, lampsLit: false),
        ground: "bricks",
        pieces: new(Headwear.Hood, [C("424242"), C("0D47A1")], []),
        gangNames: ["Tank", "Slick", "Suits", "Ticker", "Lobby", "Elevator", "Bonus", "Memo", "Taxi", "Broker", "Neon", "Glass", "Margin", "Penthouse", "Parking", "Cufflink", "Espresso", "Deadline"]);
}
