using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game;

/// <summary>Bakes the walkable ground of a district the first frame it is switched on, so its gang can path around the blocks.</summary>
public sealed class DistrictNavigation : Behaviour
{
    public Bounds area;

    public DistrictNavigation Area(LevelLayout layout)
    {
        // The area's floor is the district's ground; its walls a little outside the outermost street.
        float half = layout.size * 0.5f + 2f;
        area = new Bounds(layout.origin + new Vector3(0f, 1f, 0f), new Vector3(half, 1f, half));
        return this;
    }

    protected override void Start() => NavMesh.Bake(area, 0.4f, 0.4f);
}
