/*
 * Describes one district as plain data, created once on first use: its street plan and props,
 * level settings, enemy groups, light and gang looks. DistrictGenerator reads it to lay out the
 * level, so changing a number here moves whatever is derived from it.
 */
using static TenBlocks.Game.Content.Levels.Districts.DistrictKit;

namespace TenBlocks.Game.Content.Levels.Districts;

/// <summary>Level 1, Harbour Docks: container yards and grey sheds by the water; cranes of crates and bollards.</summary>
public static class HarbourDocks
{
    /// <summary>
    /// Street positions are centre lines measured from the district's middle, so the square's
    /// centre falls at (-1, 1) and the first container at (-12, -4). The order of streetProps
    /// matters, because the generator cycles through it: at step 2 the west pavement is offered a
    /// crate and the east one a bin. One wave needs two group sizes, 2 for the square and 3 for the
    /// street. DistrictLights holds the same light and ground for level 1.
    /// </summary>
    public static District District { get; } = new(
        plan: new(name: "Harbour Docks",
            character: "Container yards and grey sheds by the water; cranes of crates and bollards.",
            size: 100, streetsX: [-20, 18], streetsZ: [-18, 20], roadWidth: 12, ground: C("8C8C86"),
            style: new(walls: [C("6B7B8C"), C("8A6F55"), C("5E6E5E"), C("9E9E9E")], roofs: [C("3A3A3A")],
                windows: ["windows"], minHeight: 6, maxHeight: 14, lotWidth: 10),
            westStyle: null,
            streetProps: [PropKind.Bollard, PropKind.Crate, PropKind.Bin], parkedCars: 4,
            squareProps:
            [
                P(PropKind.Container, x: -11, z: -5, color: "B23A2E"),
                P(PropKind.Container, x: -11, z: 5, color: "2E6BB2"),
                P(PropKind.Container, x: 11, z: 3, color: "2E8B57"),
                P(PropKind.Crate, x: 9, z: -8),
                P(PropKind.Crate, x: 10.1f, z: -8),
                P(PropKind.Barrel, x: -8, z: 11, color: "1F5F99"),
                P(PropKind.Barrel, x: -7.3f, z: 11, color: "1F5F99"),
            ]),
        level: new(time: 180, waves: 1, levelScore: 100,
            mainString: "Hello, fighter!\nSome gangsters are spreading terror in this city, and no one else dares to fight them. They are strong! Your job is to fight them until they leave the city.\nGOOD LUCK!"),
        groups: [2, 3],
        // A cool, misty morning off the water.
        light: new("early morning", Sun(70, 24), C("FFE2C0"), 1.1f, C("8AA0B4"), C("525E62"), C("A9BCC8"), 30f, 140f,
            C("5F8FB8"), C("C9D6DC"), 0.55f, C("E9EEF2"), 0.65f, lampsLit: false),
        ground: "concrete",
        pieces: new(Headwear.Beanie, [C("1B5E20"), C("263238")], [C("37474F"), C("1B3A57")]),
        gangNames: ["Anchor", "Bilge", "Hook", "Rusty", "Gull", "Barnacle", "Tide", "Knot", "Salty", "Crane", "Ropes", "Keel", "Drift", "Harpoon", "Mooring", "Fog", "Ballast", "Skiff"]);
}
