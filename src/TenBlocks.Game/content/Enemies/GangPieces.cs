namespace TenBlocks.Game.Content.Enemies;

/// <summary>
/// What a district's gang wears over the street looks: what goes on the head and its colours, and
/// the jackets (none for shirts only). A piece is worn by most of a group, not all, so the members
/// still differ.
/// </summary>
public sealed record GangPieces(Headwear headwear, Color[] headColours, Color[] jackets)
{
    /// <summary>The look with these pieces; every fourth member of a group goes without the headwear.</summary>
    public HumanoidLook Dress(HumanoidLook look, int index)
    {
        var dressed = look;
        if (headwear != Headwear.None && index % 4 != 3)
            dressed = dressed with { headwear = headwear, headwearColor = headColours[index % headColours.Length] };
        if (jackets.Length > 0 && index % 2 == 0)
            dressed = dressed with { jacket = jackets[index / 2 % jackets.Length], sleeveless = false };
        return dressed;
    }
}
