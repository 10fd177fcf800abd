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
    public static IReadOnlyList<FighterEntry> Fighters { get; } =
    [
        new(0, "Jake", "Fighter_Jake", 0, 0.2f, 0.3f, 0.1f,
            new(BodyBuild.Average, 1.78f, Color.FromHex("E0AC80"), Color.FromHex("F2F2F2"), Color.FromHex("2F4A7A"),
                Color.FromHex("202020"), HairStyle.Short, Color.FromHex("3B2A1E"))),
        new(1, "Kenji", "Fighter_Kenji", 500, 0.3f, 0.3f, 0.4f,
            new(BodyBuild.Slim, 1.74f, Color.FromHex("EBC79E"), Color.FromHex("C62828"), Color.FromHex("1B1B1B"),
                Color.FromHex("F5F5F5"), HairStyle.Ponytail, Color.FromHex("101010"), belt: Color.FromHex("111111"))),
        new(2, "Marcus", "Fighter_Marcus", 1000, 0.6f, 0.6f, 0.6f,
            new(BodyBuild.Athletic, 1.85f, Color.FromHex("7A4B2E"), Color.FromHex("2E7D32"), Color.FromHex("5D5D5D"),
                Color.FromHex("E65100"), HairStyle.Buzz, Color.FromHex("141414"), gloves: Color.FromHex("B71C1C"))),
        new(3, "Rosa", "Fighter_Rosa", 1500, 0.5f, 0.5f, 0.6f,
            new(BodyBuild.Slim, 1.70f, Color.FromHex("C68E64"), Color.FromHex("6A1B9A"), Color.FromHex("263238"),
                Color.FromHex("FFFFFF"), HairStyle.Long, Color.FromHex("5A1E12"))),
        new(4, "Viktor", "Fighter_Viktor", 2500, 0.7f, 0.8f, 0.9f,
            new(BodyBuild.Heavy, 1.92f, Color.FromHex("F1C8A8"), Color.FromHex("212121"), Color.FromHex("8D6E63"),
                Color.FromHex("3E2723"), HairStyle.Mohawk, Color.FromHex("D4A017"), gloves: Color.FromHex("FFD600"))),
    ];

    public static int Count => Fighters.Count;

    /// <summary>Display names by fighter index, as the fight scene's name label shows them.</summary>
    public static IReadOnlyList<string> DisplayNames { get; } = [.. Fighters.Select(f => f.displayName)];
}
