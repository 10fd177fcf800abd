namespace TenBlocks.Engine;

/// <summary>
/// The walkable ground of one level: square cells on the ground plane, each walkable or blocked.
/// Blocked cells are those within an agent radius of a static obstacle, so an agent's centre may go
/// wherever a cell is walkable. Cells are also labelled by connected region, which answers "can
/// this point be reached from that one" without a search.
/// </summary>
public sealed partial class NavigationGrid
{
    readonly bool[] walkable;
    readonly int[] region;

    NavigationGrid(float originX, float originZ, float groundY, float cellSize, int width, int depth, float agentRadius)
    {
        OriginX = originX;
        OriginZ = originZ;
        GroundY = groundY;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        AgentRadius = agentRadius;
        walkable = new bool[width * depth];
        region = new int[width * depth];
    }

    public float OriginX { get; }
    public float OriginZ { get; }
    /// <summary>Height of the ground the grid lies on (the bottom of the baked area).</summary>
    public float GroundY { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public float AgentRadius { get; }
    public int CellCount => Width * Depth;

    /// <summary>How many cells are walkable.</summary>
    public int WalkableCount { get; private set; }

    public bool InGrid(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    public int Index(int x, int z) => z * Width + x;

    public bool IsWalkable(int x, int z) => InGrid(x, z) && walkable[z * Width + x];

    internal bool IsWalkable(int index) => walkable[index];

    /// <summary>The connected region of a cell: 0 for blocked or outside cells, equal numbers for cells that reach each other.</summary>
    public int RegionOf(int x, int z) => InGrid(x, z) ? region[z * Width + x] : 0;

    internal int RegionOf(int index) => region[index];

    public int CellX(float worldX) => (int)MathF.Floor((worldX - OriginX) / CellSize);
    public int CellZ(float worldZ) => (int)MathF.Floor((worldZ - OriginZ) / CellSize);

    public bool IsWalkable(Vector3 p) => IsWalkable(CellX(p.X), CellZ(p.Z));

    public Vector3 CellCenter(int x, int z, float y) =>
        new(OriginX + (x + 0.5f) * CellSize, y, OriginZ + (z + 0.5f) * CellSize);

    internal Vector3 CellCenter(int index, float y) => CellCenter(index % Width, index / Width, y);
}
