/*
 * Provides the tenth and last level's district as one District value, and switches on sidings in
 * its plan. The goods wagons on the square are ordinary Container props. The briefing text comes
 * from DistrictKit by static import, and the time, waves and score agree with LevelTable row 10.
 */
using static TenBlocks.Game.Content.Levels.Districts.DistrictKit;

namespace TenBlocks.Game.Content.Levels.Districts;

/// <summary>Level 10, Rail Yard: sidings, goods wagons and signal sheds where the last fight is fought.</summary>
public static class RailYard
{
    /// <summary>
    /// A container is 2.5 by 6 m, so the pair at x -13 covers z -9 to -3 and 3 to 9, leaving a 6 m
    /// gap that the one at (13, 0) faces from the other side. The groups add up to 5 + 4 + 4 + 4 =
    /// 17 against 18 gang names, so a group enlarged by two would outnumber them. The four groups
    /// belong to three wave changes.
    /// </summary>
    public static District District { get; } = new(
        plan: new(name: "Rail Yard",
            character: "Sidings, goods wagons and signal sheds where the last fight is fought.",
            size: 112, streetsX: [-24, 22], streetsZ: [-22, 24], roadWidth: 13, ground: C("77736C"),
            style: new(walls: [C("6D4C41"), C("546E7A"), C("8D6E63"), C("616161")], roofs: [C("3E2723")],
                windows: ["stripes", "windows"], minHeight: 7, maxHeight: 18, lotWidth: 12),
            westStyle: null,
            streetProps: [PropKind.Crate, PropKind.LampPost, PropKind.Barrel], parkedCars: 4,
            squareProps:
            [
                P(PropKind.Container, x: -13, z: -6, color: "4E342E"),
                P(PropKind.Container, x: -13, z: 6, color: "37474F"),
                P(PropKind.Container, x: 13, z: 0, color: "5D4037"),
                P(PropKind.Fence, x: 0, z: -14.5f, color: "5D5D5D"),
                P(PropKind.Barrel, x: 10, z: 12),
                P(PropKind.Crate, x: -9, z: 13),
            ],
            sidings: true),
        level: new(time: 300, waves: 3, levelScore: 300,
            mainString: FightEverywhere),
        groups: [5, 4, 4, 4],
        maskedCrews: true,
        leader: true,
        // Dusk, the last light purple over the tracks.
        light: new("dusk", Sun(300, 6), C("FF9A70"), 0.9f, C("7A78A4"), C("4E4450"), C("6C5474"), 28f, 120f,
            C("1C2050"), C("C0708A"), 0.4f, C("C08898"), 0.5f, lampsLit: true),
        ground: "concrete",
        pieces: new(Headwear.Hood, [C("212121"), C("E65100")], [C("E65100"), C("263238")]),
        gangNames: ["Bones", "Mad Dog", "Spike", "Scar", "Brick", "Hammer", "Sleeper", "Points", "Buffer", "Coupler", "Signal", "Ballast", "Boxcar", "Caboose", "Siding", "Piston", "Gauge", "Switchman"]);
}
