namespace TenBlocks.Game.Content.Fighters;

/// <summary>
/// One fighter of the roster. <c>menuObjectName</c> names the showroom object, which doubles as the
/// fighter's ownership key in the settings store. The three stats are the showroom bars' targets.
/// </summary>
public sealed record FighterEntry(
    int index,
    string displayName,
    string menuObjectName,
    int price,
    float damage,
    float health,
    float power,
    FighterAppearance look);

/// <summary>The five fighters in menu order; the fight scene's fighter templates follow the same order.</summary>
public static class FighterRoster
{
    static Color Hex(string hex) => Color.FromHex(hex);

    public static IReadOnlyList<FighterEntry> Fighters { get; } =
    [
        new(index: 0, displayName: "Jake", menuObjectName: "Fighter_Jake", price: 0, damage: 0.2f, health: 0.3f, power: 0.1f,
            look: new(build: BodyBuild.Average, height: 1.78f, skin: Hex("E0AC80"),
                shirt: Hex("F2F2F2"), trousers: Hex("2F4A7A"), shoes: Hex("202020"),
                hair: HairStyle.Short, hairColor: Hex("3B2A1E"))),
        new(index: 1, displayName: "Kenji", menuObjectName: "Fighter_Kenji", price: 500, damage: 0.3f, health: 0.3f, power: 0.4f,
            look: new(build: BodyBuild.Slim, height: 1.74f, skin: Hex("EBC79E"),
                shirt: Hex("C62828"), trousers: Hex("1B1B1B"), shoes: Hex("F5F5F5"),
                hair: HairStyle.Ponytail, hairColor: Hex("101010"), belt: Hex("111111"))),
        new(index: 2, displayName: "Marcus", menuObjectName: "Fighter_Marcus", price: 1000, damage: 0.6f, health: 0.6f, power: 0.6f,
            look: new(build: BodyBuild.Athletic, height: 1.85f, skin: Hex("7A4B2E"),
                shirt: Hex("2E7D32"), trousers: Hex("5D5D5D"), shoes: Hex("E65100"),
                hair: HairStyle.Buzz, hairColor: Hex("141414"), gloves: Hex("B71C1C"))),
        new(index: 3, displayName: "Rosa", menuObjectName: "Fighter_Rosa", price: 1500, damage: 0.5f, health: 0.5f, power: 0.6f,
            look: new(build: BodyBuild.Slim, height: 1.70f, skin: Hex("C68E64"),
                shirt: Hex("6A1B9A"), trousers: Hex("263238"), shoes: Hex("FFFFFF"),
                hair: HairStyle.Long, hairColor: Hex("5A1E12"))),
        new(index: 4, displayName: "Viktor", menuObjectName: "Fighter_Viktor", price: 2500, damage: 0.7f, health: 0.8f, power: 0.9f,
            look: new(build: BodyBuild.Heavy, height: 1.92f, skin: Hex("F1C8A8"),
                shirt: Hex("212121"), trousers: Hex("8D6E63"), shoes: Hex("3E2723"),
                hair: HairStyle.Mohawk, hairColor: Hex("D4A017"), gloves: Hex("FFD600"))),
    ];

    public static int Count => Fighters.Count;

    /// <summary>Display names by fighter index, as the fight scene's name label shows them.</summary>
    public static IReadOnlyList<string> DisplayNames { get; } = [.. Fighters.Select(f => f.displayName)];
}
