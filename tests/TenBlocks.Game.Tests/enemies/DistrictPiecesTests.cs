/*
 * Checks that a district's pieces reach the gang: they set its street members apart from other
 * districts', leave the leader alone, and are carried by the slots of the layout.
 */
using TenBlocks.Game.Content.Enemies;
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Tests.Enemies;

public class DistrictPiecesTests
{
    [Fact]
    public void Each_district_dresses_its_gang_in_its_own_pieces_and_the_slots_carry_their_district()
    {
        var worn = Enumerable.Range(1, 10).Select(level => Enumerable.Range(0, 4)
            .Select(i => GangLooks.For(GangKind.Street, i, City.Districts[level].pieces))
            .Select(l => (l.headwear, l.headwearColor, l.jacket)).ToArray()).ToList();
        // Four members are compared by headwear, its colour and jacket, so one difference among
        // them is enough. Index 0 is level 1.
        for (int a = 0; a < worn.Count; a++)
            for (int b = a + 1; b < worn.Count; b++)
                Assert.False(worn[a].SequenceEqual(worn[b]), $"levels {a + 1} and {b + 1} dress their gangs alike");
        // Most of a group wears the piece, not all, and the leader keeps his own look.
        Assert.Equal(3, worn[3].Count(w => w.headwear == Headwear.Hood));
        Assert.Equal(GangLooks.Leader, GangLooks.For(GangKind.Leader, 0, City.Districts[4].pieces));
        Assert.Equal(GangLooks.Street[1], GangLooks.For(GangKind.Street, 1));

        // Same asks for the very same object, so a slot holding an equal copy would fail.
        Assert.All(City.Districts.Layouts, d => Assert.All(d.groups.SelectMany(g => g.slots), s => Assert.Same(d.district.pieces, s.pieces)));
    }
}
