namespace TenBlocks.Game.Content.Enemies;

/// <summary>How the gang dresses: four street looks, the masked crews and the leader of the late waves.</summary>
public static class GangLooks
{
    static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>The plain gang members; a slot picks one by its place in the group.</summary>
    public static IReadOnlyList<HumanoidLook> Street { get; } =
    [
        // Leather jacket and jeans, short dark hair.
        new() { height = 1.8f, bulk = 1.05f, skin = Hex("C99A76"), shirt = Hex("3E2723"), trousers = Hex("283593"), shoes = Hex("212121"), hair = Hex("1B1B1B") },
        // Heavy-set in a grey vest, bald, work boots.
        new() { height = 1.85f, bulk = 1.3f, skin = Hex("8D5524"), shirt = Hex("757575"), trousers = Hex("37474F"), shoes = Hex("4E342E"), hairStyle = HairStyle.Bald, sleeveless = true, belt = Hex("3E2723") },
        // Wiry, green hoodie, long hair.
        new() { height = 1.74f, bulk = 0.88f, skin = Hex("E0AC69"), shirt = Hex("2E7D32"), trousers = Hex("212121"), shoes = Hex("ECEFF1"), hair = Hex("5D4037"), hairStyle = HairStyle.Long },
        // Mohawk, yellow tank top, gloves.
        new() { height = 1.78f, bulk = 1f, skin = Hex("F1C27D"), shirt = Hex("F9A825"), trousers = Hex("4A148C"), shoes = Hex("000000"), hair = Hex("D32F2F"), hairStyle = HairStyle.Mohawk, sleeveless = true, gloves = Hex("212121") },
    ];

    static readonly Color MaskCloth = Hex("111111");

    /// <summary>The same looks in dark clothes with a cloth mask, for the crews of the later districts.</summary>
    public static IReadOnlyList<HumanoidLook> Masked { get; } =
    [
        .. Street.Select((look, i) => look with
        {
            mask = MaskCloth,
            shirt = i % 2 == 0 ? Hex("263238") : Hex("1A237E"),
            trousers = Hex("111111"),
        }),
    ];

    /// <summary>The leader: tall, broad, in a red jacket and gloves.</summary>
    public static HumanoidLook Leader { get; } = new()
    {
        height = 1.9f, bulk = 1.25f, skin = Hex("A1665E"), shirt = Hex("B71C1C"), trousers = Hex("111111"),
        shoes = Hex("212121"), hair = Hex("111111"), hairStyle = HairStyle.Short, gloves = Hex("FFFFFF"), belt = Hex("FFD600"),
    };

    /// <summary>
    /// The look of a slot: the leader, a masked look or a street look, varied along the group, in the
    /// pieces of its district's gang (none without).
    /// </summary>
    public static HumanoidLook For(GangKind kind, int index, GangPieces? pieces = null)
    {
        if (kind == GangKind.Leader) return Leader;
        var set = kind == GangKind.Masked ? Masked : Street;
        int i = ((index % set.Count) + set.Count) % set.Count;
        return pieces?.Dress(set[i], i) ?? set[i];
    }
}
