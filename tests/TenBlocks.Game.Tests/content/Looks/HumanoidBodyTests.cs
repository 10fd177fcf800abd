/*
 * Checks that hair, headwear and jackets change the shapes a humanoid body is drawn with. The Head
 * helpers build a body from a look and reduce its head bone to a list of shapes, which the tests
 * compare pair by pair. Head opens no HeadlessHost of its own, so a test opens one first and keeps
 * it until the end.
 */
namespace TenBlocks.Game.Tests.Content.Looks;

public class HumanoidBodyTests
{
    /// <summary>The shapes on the head of a body dressed in this hair style: what the renderer draws there.</summary>
    static List<(PrimitiveShape, Vector3, Vector3)> Head(HairStyle style) => Head(HumanoidLook.Default with { hairStyle = style });

    static List<(PrimitiveShape, Vector3, Vector3)> Head(HumanoidLook look)
    {
        var root = new GameObject("Body");
        var rig = HumanoidBody.Build(root.transform, look);
        // Colour is left out, so two styles that differ only in colour count as alike. Renderer
        // order counts, because the lists are compared in sequence.
        return [.. rig[HumanBone.Head].GetComponents<ShapeRenderer>().Select(r => (r.shape, r.size, r.offset))];
    }

    [Fact]
    public void Every_headwear_is_drawn_over_the_hair_with_shapes_of_its_own_and_an_open_jacket_shows_the_shirt()
    {
        using var host = new HeadlessHost();
        var heads = Enum.GetValues<Headwear>().ToDictionary(h => h, h => Head(HumanoidLook.Default with { headwear = h }));
        // The a < b test takes each pair once and keeps a style from being compared with itself.
        foreach (var (a, shapesA) in heads)
            foreach (var (b, shapesB) in heads)
                if (a < b) Assert.False(shapesA.SequenceEqual(shapesB), $"{a} and {b} are drawn alike");
        Assert.All(heads.Where(h => h.Key != Headwear.None), h => Assert.True(h.Value.Count > heads[Headwear.None].Count, $"{h.Key} adds no shapes"));

        var look = HumanoidLook.Default with { jacket = new Color(0.2f, 0.3f, 0.2f) };
        var rig = HumanoidBody.Build(new GameObject("Jacketed").transform, look);
        var chest = rig[HumanBone.Chest].GetComponents<ShapeRenderer>();
        Assert.Contains(chest, r => r.color == look.jacket);
        Assert.Contains(chest, r => r.color == look.shirt);
        Assert.All(rig[HumanBone.LeftUpperArm].GetComponents<ShapeRenderer>(), r => Assert.Equal(look.jacket, r.color));
    }

    [Fact]
    public void Every_hair_style_is_drawn_with_shapes_of_its_own()
    {
        using var host = new HeadlessHost();
        // Head binds to the HairStyle overload here, so the bodies differ from the default look in
        // hair only.
        var heads = Enum.GetValues<HairStyle>().ToDictionary(s => s, Head);
        foreach (var (a, shapesA) in heads)
            foreach (var (b, shapesB) in heads)
                if (a < b) Assert.False(shapesA.SequenceEqual(shapesB), $"{a} and {b} are drawn alike");
    }
}
