namespace TenBlocks.Game.Tests.Content.Looks;

public class HumanoidBodyTests
{
    /// <summary>The shapes on the head of a body dressed in this hair style: what the renderer draws there.</summary>
    static List<(PrimitiveShape, Vector3, Vector3)> Head(HairStyle style)
    {
        var root = new GameObject("Body");
        var rig = HumanoidBody.Build(root.transform, HumanoidLook.Default with { hairStyle = style });
        return [.. rig[HumanBone.Head].GetComponents<ShapeRenderer>().Select(r => (r.shape, r.size, r.offset))];
    }

    [Fact]
    public void Every_hair_style_is_drawn_with_shapes_of_its_own()
    {
        using var host = new HeadlessHost();
        var heads = Enum.GetValues<HairStyle>().ToDictionary(s => s, Head);
        foreach (var (a, shapesA) in heads)
            foreach (var (b, shapesB) in heads)
                if (a < b) Assert.False(shapesA.SequenceEqual(shapesB), $"{a} and {b} are drawn alike");
    }
}
