namespace TenBlocks.Game.Content.Levels;

/// <summary>How the buildings of a stretch of the district look; with neon colours, each front carries a glowing tube above its shop windows.</summary>
public sealed record BuildingStyle(Color[] walls, Color[] roofs, string[] windows, float minHeight, float maxHeight, float lotWidth, Color[]? neon = null);

/// <summary>
/// The designer's sketch of a district: two streets each way cross it, the block they enclose is the
/// open square where the fight starts, and the blocks around it are built up. Landmark props are
/// placed relative to the square's centre. With sidings, a track runs down the middle of each street.
/// </summary>
public sealed record DistrictPlan(
    string name,
    string character,
    float size,
    float[] streetsX,
    float[] streetsZ,
    float roadWidth,
    Color ground,
    BuildingStyle style,
    BuildingStyle? westStyle,
    PropKind[] streetProps,
    int parkedCars,
    IReadOnlyList<PropPlan> squareProps,
    bool sidings = false);
