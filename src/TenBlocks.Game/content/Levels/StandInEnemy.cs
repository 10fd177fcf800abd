namespace TenBlocks.Game.Content.Levels;

/// <summary>
/// An idle figure that holds an enemy slot until the real gang members are built: a few shapes in
/// the gang's colours, masked for the masked crews, tagged "Enemy" like the real thing.
/// </summary>
public static class StandInEnemy
{
    static readonly Color Skin = Color.FromHex("C99A76");
    static readonly Color Jacket = Color.FromHex("3E2723");
    static readonly Color LeaderJacket = Color.FromHex("B71C1C");
    static readonly Color Jeans = Color.FromHex("283593");
    static readonly Color Mask = Color.FromHex("111111");

    public static GameObject Create(EnemySlotPlan slot, int group)
    {
        var go = new GameObject(slot.name) { tag = "Enemy" };
        var top = slot.kind == GangKind.Leader ? LeaderJacket : Jacket;
        DistrictBuilder.Draw(go, PrimitiveShape.Capsule, new(0.22f, 0.9f, 0.22f), new(-0.13f, 0.45f, 0), Jeans);
        DistrictBuilder.Draw(go, PrimitiveShape.Capsule, new(0.22f, 0.9f, 0.22f), new(0.13f, 0.45f, 0), Jeans);
        DistrictBuilder.Draw(go, PrimitiveShape.Capsule, new(0.5f, 0.75f, 0.3f), new(0, 1.25f, 0), top).castsShadow = true;
        DistrictBuilder.Draw(go, PrimitiveShape.Capsule, new(0.14f, 0.7f, 0.14f), new(-0.34f, 1.2f, 0), top);
        DistrictBuilder.Draw(go, PrimitiveShape.Capsule, new(0.14f, 0.7f, 0.14f), new(0.34f, 1.2f, 0), top);
        DistrictBuilder.Draw(go, PrimitiveShape.Sphere, new(0.26f, 0.26f, 0.26f), new(0, 1.72f, 0), Skin);
        if (slot.masked)
            DistrictBuilder.Draw(go, PrimitiveShape.Box, new(0.24f, 0.12f, 0.05f), new(0, 1.74f, 0.12f), Mask);
        var body = go.AddComponent<CapsuleCollider>();
        body.radius = 0.35f;
        body.height = 1.8f;
        body.center = new Vector3(0, 0.9f, 0);
        return go;
    }
}
