/*
 * Holds the ninth level's district as one District value, a night scene whose building style
 * carries a neon palette on top of the usual wall and roof colours. The briefing FightEverywhere
 * resolves through the static import of DistrictKit, because the constant of that name in
 * LevelTable is private to that class. Time, waves and score match LevelTable row 9.
 */
using static TenBlocks.Game.Content.Levels.Districts.DistrictKit;

namespace TenBlocks.Game.Content.Levels.Districts;

/// <summary>Level 9, Neon Strip: night-life street of clubs with bright painted fronts and bollards.</summary>
public static class NeonStrip
{
    /// <summary>
    /// The bollards stand 4 m apart except across the middle, where -4 to 4 leaves an opening of
    /// 7.7 m once their 0.3 m width is taken off. Three wave changes need four groups, here 3 + 4 +
    /// 4 + 3 = 14 against 18 gang names. Headwear.None goes with an empty first colour list, since
    /// HumanoidBody draws no shape for it.
    /// </summary>
    public static District District { get; } = new(
        plan: new(name: "Neon Strip",
            character: "Night-life street of clubs with bright painted fronts and bollards.",
            size: 98, streetsX: [-19, 17], streetsZ: [-18, 19], roadWidth: 12, ground: C("6E6A70"),
            style: new(walls: [C("7B1FA2"), C("C2185B"), C("00838F"), C("F57F17"), C("303F9F")], roofs: [C("212121")],
                windows: ["windows"], minHeight: 9, maxHeight: 24, lotWidth: 9,
                neon: [C("FF4FA3"), C("3FF3FF"), C("FFE94F"), C("B68CFF")]),
            westStyle: null,
            streetProps: [PropKind.Bollard, PropKind.LampPost, PropKind.Bin], parkedCars: 5,
            squareProps:
            [
                P(PropKind.Bollard, x: -8, z: -12),
                P(PropKind.Bollard, x: -4, z: -12),
                P(PropKind.Bollard, x: 4, z: -12),
                P(PropKind.Bollard, x: 8, z: -12),
                P(PropKind.Planter, x: -11, z: 11, color: "4A148C"),
                P(PropKind.Planter, x: 11, z: 11, color: "4A148C"),
                P(PropKind.Bench, x: 0, z: 12.5f),
            ]),
        level: new(time: 300, waves: 3, levelScore: 300,
            mainString: FightEverywhere),
        groups: [3, 4, 4, 3],
        maskedCrews: true,
        leader: true,
        // Night, a cold moon, the street lit by lamps and neon.
        light: new("night", Sun(200, 50), C("8CA0E0"), 0.75f, C("5A5890"), C("44385A"), C("1C1430"), 25f, 110f,
            C("060818"), C("2A1A44"), 0.25f, C("3A3050"), 0.45f, lampsLit: true, discSize: 0.6f, discColor: C("E8ECFF")),
        ground: "bricks",
        pieces: new(Headwear.None, [], [C("880E4F"), C("4A148C"), C("006064")]),
        gangNames: ["Jinx", "Ghost", "Cobra", "Shadow", "Jackpot", "Dice", "Velvet", "Strobe", "Lucky", "Midnight", "Glitter", "Karaoke", "Chrome", "Mirror", "Sequin", "Bouncer", "Blackjack", "Encore"]);
}
