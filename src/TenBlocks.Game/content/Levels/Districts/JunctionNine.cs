/*
 * Lays out the sixth level's district as a single District value, with a petrol station assembled
 * from separate props on the square. The station has no object of its own: canopy, pillars and
 * pumps fit together only through their coordinates and the sizes in PropShapes, so moving one
 * part means moving the others. Time, waves, score and briefing equal row 6 of LevelTable.
 */
using static TenBlocks.Game.Content.Levels.Districts.DistrictKit;

namespace TenBlocks.Game.Content.Levels.Districts;

/// <summary>Level 6, Junction Nine: a crossroads at the edge of the city with a petrol station under a canopy.</summary>
public static class JunctionNine
{
    /// <summary>
    /// The canopy is 14 by 9 m, so centred on (0, -2) it covers x -7 to 7 and z -6.5 to 2.5. The
    /// pillars at x ±6.5 and z -6 and 2 are 0.5 m wide and so stay just inside its edges, and their
    /// 4.6 m height meets the canopy's elevation. PropShapes.IsSolid leaves the canopy out of the
    /// obstacles, while pillars and pumps block. Two wave changes go with three groups, 3 + 4 + 3 =
    /// 10.
    /// </summary>
    public static District District { get; } = new(
        plan: new(name: "Junction Nine",
            character: "A crossroads at the edge of the city with a petrol station under a canopy.",
            size: 104, streetsX: [-22, 20], streetsZ: [-20, 21], roadWidth: 13, ground: C("8A8A84"),
            style: new(walls: [C("D7CCC8"), C("90A4AE"), C("BCAAA4"), C("A1887F")], roofs: [C("455A64")],
                windows: ["windows"], minHeight: 5, maxHeight: 12, lotWidth: 10),
            westStyle: null,
            streetProps: [PropKind.LampPost, PropKind.Bin, PropKind.Hydrant], parkedCars: 4,
            squareProps:
            [
                P(PropKind.Canopy, x: 0, z: -2, color: "ECEFF1"),
                P(PropKind.CanopyPillar, x: -6.5f, z: -6, color: "B71C1C"),
                P(PropKind.CanopyPillar, x: 6.5f, z: -6, color: "B71C1C"),
                P(PropKind.CanopyPillar, x: -6.5f, z: 2, color: "B71C1C"),
                P(PropKind.CanopyPillar, x: 6.5f, z: 2, color: "B71C1C"),
                P(PropKind.FuelPump, x: -3.5f, z: -4, color: "C62828"),
                P(PropKind.FuelPump, x: 3.5f, z: -4, color: "C62828"),
                P(PropKind.FuelPump, x: -3.5f, z: 0.5f, color: "C62828"),
                P(PropKind.FuelPump, x: 3.5f, z: 0.5f, color: "C62828"),
            ]),
        level: new(time: 200, waves: 2, levelScore: 200,
            mainString: "Fight the enemies at the petrol station, and clear it as soon as you can.\nGOOD LUCK!"),
        groups: [3, 4, 3],
        maskedCrews: true,
        // Golden hour at the city's edge.
        light: new("golden hour", Sun(285, 14), C("FFC27A"), 1.1f, C("8C8CA8"), C("5C4A3C"), C("E0B890"), 40f, 160f,
            C("4A6EB0"), C("F2C490"), 0.35f, C("FFD8B0"), 0.7f, lampsLit: false),
        ground: "concrete",
        pieces: new(Headwear.Cap, [C("B71C1C"), C("ECEFF1")], [C("B71C1C"), C("212121")]),
        gangNames: ["Diesel", "Tarmac", "Axle", "Cone", "Exhaust", "Flyover", "Gears", "Hubcap", "Junction", "Kerb", "Lane", "Mileage", "Nitro", "Overtake", "Pothole", "Ramp", "Siren", "Tailgate"]);
}
