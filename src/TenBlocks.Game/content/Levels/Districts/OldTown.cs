/*
 * Defines the third level's district as one District value, built on low houses and a square
 * furnished in mirror image about both axes. As with the second level, maskedCrews and leader are
 * left to the constructor's defaults. The time, waves, score and briefing are also those of
 * LevelTable row 3.
 */
using static TenBlocks.Game.Content.Levels.Districts.DistrictKit;

namespace TenBlocks.Game.Content.Levels.Districts;

/// <summary>Level 3, Old Town: low, colourful terraced houses around a cobbled square with planters.</summary>
public static class OldTown
{
    /// <summary>
    /// Planters are 1.2 m square, so those at ±9 cover 8.4 to 9.6 on each axis, and the benches at
    /// z ±10 reach only x -0.9 to 0.9 between them. That keeps the middle of the square free of
    /// props and leaves wide gaps at its edges. A single wave change goes with two groups of three;
    /// adding a group means raising waves as well, to keep groups one ahead.
    /// </summary>
    public static District District { get; } = new(
        plan: new(name: "Old Town",
            character: "Low, colourful terraced houses around a cobbled square with planters.",
            size: 92, streetsX: [-17, 15], streetsZ: [-15, 17], roadWidth: 10, ground: C("9B8F7F"),
            style: new(walls: [C("E57373"), C("FFB74D"), C("81C784"), C("64B5F6"), C("F0E68C")], roofs: [C("8D3B2F"), C("6D4C41")],
                windows: ["windows", "bricks"], minHeight: 5, maxHeight: 10, lotWidth: 8),
            westStyle: null,
            streetProps: [PropKind.LampPost, PropKind.Bench, PropKind.Planter], parkedCars: 2,
            squareProps:
            [
                P(PropKind.Planter, x: -9, z: -9, color: "6D4C41"),
                P(PropKind.Planter, x: 9, z: -9, color: "6D4C41"),
                P(PropKind.Planter, x: -9, z: 9, color: "6D4C41"),
                P(PropKind.Planter, x: 9, z: 9, color: "6D4C41"),
                P(PropKind.Bench, x: 0, z: -10),
                P(PropKind.Bench, x: 0, z: 10),
            ]),
        level: new(time: 200, waves: 1, levelScore: 100,
            mainString: "Everything is going well: some areas are under control, and our plan is working. If we keep up the same progress, we will soon succeed."),
        groups: [3, 3],
        // A soft afternoon under broken cloud.
        light: new("afternoon", Sun(220, 40), C("FFF0D8"), 0.95f, C("94A2B4"), C("5E5648"), C("C2CCD6"), 40f, 150f,
            C("4F82C4"), C("C8D6E4"), 0.6f, C("F4F4F6"), 0.6f, lampsLit: false),
        ground: "cobbles",
        pieces: new(Headwear.Cap, [C("1565C0"), C("FAFAFA")], [C("5D4037")]),
        gangNames: ["Cobble", "Lantern", "Gargoyle", "Chimney", "Bells", "Alley", "Soot", "Parson", "Gable", "Ivy", "Cellar", "Latch", "Clock", "Tanner", "Crook", "Spire", "Wick", "Mortar"]);
}
