namespace TenBlocks.Game.Content.Enemies;

/// <summary>
/// Each district's gang wears its own pieces over the street looks: the dockers' beanies and work
/// jackets, the market's caps, the towers' hoods, the warehouses' hooded jackets, the strip's
/// coloured leather. A piece is worn by most of a group, not all, so the members still differ.
/// </summary>
public static class DistrictPieces
{
    static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>One district's pieces: what goes on the head and its colours, and the jackets (none for shirts only).</summary>
    public sealed record Pieces(Headwear headwear, Color[] headColours, Color[] jackets);

    static readonly Pieces[] byLevel =
    [
        new(Headwear.Beanie, [Hex("1B5E20"), Hex("263238")], [Hex("37474F"), Hex("1B3A57")]),          // Harbour Docks
        new(Headwear.Cap, [Hex("C62828"), Hex("F9A825")], []),                                            // Old Market
        new(Headwear.Cap, [Hex("1565C0"), Hex("FAFAFA")], [Hex("5D4037")]),                               // Old Town
        new(Headwear.Hood, [Hex("424242"), Hex("0D47A1")], []),                                           // Downtown
        new(Headwear.Beanie, [Hex("BF360C"), Hex("3E2723")], [Hex("4E342E")]),                            // Ironworks
        new(Headwear.Cap, [Hex("B71C1C"), Hex("ECEFF1")], [Hex("B71C1C"), Hex("212121")]),                // Junction Nine
        new(Headwear.Hood, [Hex("5D4037"), Hex("33691E")], [Hex("3E2723"), Hex("33691E")]),               // West Side Warehouses
        new(Headwear.Cap, [Hex("2E7D32"), Hex("F57F17")], []),                                            // Riverside Park
        new(Headwear.None, [], [Hex("880E4F"), Hex("4A148C"), Hex("006064")]),                            // Neon Strip
        new(Headwear.Hood, [Hex("212121"), Hex("E65100")], [Hex("E65100"), Hex("263238")]),               // Rail Yard
    ];

    /// <summary>Levels the pieces are given for.</summary>
    public static int Count => byLevel.Length;

    /// <summary>The pieces of a level, 1 first.</summary>
    public static Pieces Of(int level) => byLevel[Math.Clamp(level, 1, byLevel.Length) - 1];

    /// <summary>The look with its district's pieces; every fourth member of a group goes without the headwear.</summary>
    public static HumanoidLook Dress(HumanoidLook look, int level, int index)
    {
        if (level < 1 || level > byLevel.Length) return look;
        var p = Of(level);
        var dressed = look;
        if (p.headwear != Headwear.None && index % 4 != 3)
            dressed = dressed with { headwear = p.headwear, headwearColor = p.headColours[index % p.headColours.Length] };
        if (p.jackets.Length > 0 && index % 2 == 0)
            dressed = dressed with { jacket = p.jackets[index / 2 % p.jackets.Length], sleeveless = false };
        return dressed;
    }
}
