/*
 * Checks which colliders NavMesh.Bake turns into blocked ground, how far they reach, and how the
 * free cells are grouped into regions. Each test sets up its scene in a fresh HeadlessHost before
 * baking, because the grid reflects the colliders present at that moment. The first tests probe
 * single points, while the region test compares every cell with a flood fill of its own that uses
 * the grid's CanStep. Bake also leaves its grid in NavMesh.grid, which lasts until the world's
 * objects are destroyed.
 */
namespace TenBlocks.Engine.Tests.Navigation;

public class BakeTests
{
    /// <summary>
    /// Pairs each kind of obstacle with whether it must block; the kind is also the case that the
    /// test's switch builds.
    /// </summary>
    public static TheoryData<string, bool> Obstacles => new()
    {
        { "solid box", true },
        { "trigger", false },
        { "moving body", false },
        { "kinematic body", true },
        { "kerb", false },
        { "awning", false },
        { "sphere", true },
        { "lying capsule", true },
        { "agent", false },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Only_static_solid_colliders_in_the_walking_band_block_the_ground(string kind, bool blocks)
    {
        using var host = new HeadlessHost();
        var go = new GameObject(kind);
        go.transform.position = new Vector3(0, 1, 0);
        switch (kind)
        {
            case "trigger": go.AddComponent<BoxCollider>().isTrigger = true; break;
            case "moving body": go.AddComponent<BoxCollider>(); go.AddComponent<Rigidbody>(); break;
            case "kinematic body": go.AddComponent<BoxCollider>(); go.AddComponent<Rigidbody>().isKinematic = true; break;
            // Centred at 0.1 and 0.2 high, the kerb tops out at 0.2, low enough to be walked over.
            case "kerb": go.transform.position = new Vector3(0, 0.1f, 0); go.AddComponent<BoxCollider>().size = new Vector3(1, 0.2f, 1); break;
            case "awning": go.transform.position = new Vector3(0, 2.5f, 0); go.AddComponent<BoxCollider>(); break;
            case "sphere": go.AddComponent<SphereCollider>(); break;
            case "lying capsule": go.AddComponent<CapsuleCollider>().direction = 0; break;
            case "agent": go.AddComponent<CapsuleCollider>(); go.AddComponent<NavMeshAgent>(); break;
            default: go.AddComponent<BoxCollider>(); break;
        }
        var grid = NavMesh.Bake(NavFixture.Area, 0.25f, 0.4f);
        Assert.Equal(blocks, !grid.IsWalkable(new Vector3(0.1f, 0, 0.1f)));
        // Open ground 3 units away on both axes stays walkable, so a bake that blocks everything
        // cannot pass.
        Assert.True(grid.IsWalkable(new Vector3(3, 0, 3)));
    }

    [Fact]
    public void A_rotated_box_blocks_its_turned_footprint_plus_the_agent_radius()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("slab");
        go.transform.SetPositionAndRotation(new Vector3(0, 1, 0), Quaternion.Euler(0, 45, 0));
        go.AddComponent<BoxCollider>().size = new Vector3(6, 2, 1);
        var grid = NavMesh.Bake(NavFixture.Area, 0.1f, 0.5f);

        // Turned 45° about y, the slab's long (local x) axis runs along (1, 0, -1).
        var along = Vector3.Normalize(new Vector3(1, 0, -1));
        var across = Vector3.Normalize(new Vector3(1, 0, 1));
        // Half the length is 3, so with the radius the slab reaches 3.5 along its axis: 2.9 is
        // inside and the 3.65 below is outside.
        Assert.False(grid.IsWalkable(along * 2.9f));
        Assert.False(grid.IsWalkable(across * 0.9f));      // half thickness 0.5 + radius 0.5
        // The edge lies at 1.0; the point is put 0.15 beyond it, more than one 0.1 cell, so that
        // rounding to cells cannot flip the answer.
        Assert.True(grid.IsWalkable(across * 1.15f));
        Assert.True(grid.IsWalkable(along * 3.65f));
        // A point beside the unrotated box's corner would be blocked; the turned slab leaves it free.
        Assert.True(grid.IsWalkable(new Vector3(2.5f, 0, 2.5f)));
    }

    [Fact]
    public void A_new_scene_drops_the_baked_ground()
    {
        using var host = new HeadlessHost();
        NavMesh.Bake(NavFixture.Area);
        Assert.NotNull(NavMesh.grid);
        host.World.DestroyAllObjects();
        Assert.Null(NavMesh.grid);
    }

    [Fact]
    public void Regions_are_numbered_as_a_flood_through_the_allowed_steps_numbers_them()
    {
        // The fixed seed scatters the same obstacles on every run.
        using var host = new HeadlessHost(seed: 7);
        // Posts and walls scattered so that diagonal gaps, pockets and edge cells all occur.
        for (int i = 0; i < 60; i++)
        {
            float x = Random.Range(-20f, 19f), z = Random.Range(-20f, 19f);
            NavFixture.Building(x, z, x + Random.Range(0.2f, 4f), z + Random.Range(0.2f, 1.5f));
        }
        // A cell whose four sides are blocked: its diagonals are open, but a diagonal step needs both
        // sides free, so it is a region alone.
        foreach (var (x, z) in new[] { (61, 60), (59, 60), (60, 61), (60, 59) })
        {
            // The centre of cell (x, z) for cells of 0.5, which must match the cell size given to
            // Bake below. A post reaches 0.02 plus the radius 0.05 from there, well short of the
            // 0.25 to the cell's edge, so it blocks that cell alone.
            float cx = NavFixture.Area.min.X + (x + 0.5f) * 0.5f, cz = NavFixture.Area.min.Z + (z + 0.5f) * 0.5f;
            NavFixture.Building(cx - 0.02f, cz - 0.02f, cx + 0.02f, cz + 0.02f);
        }
        // A walled yard: a pocket of its own.
        NavFixture.Building(-16, -16, -8, -15.5f);
        // The four walls overlap at the corners and leave no gap, closing off the ground from
        // -15.5 to -8.5 on both axes.
        NavFixture.Building(-16, -8.5f, -8, -8);
        NavFixture.Building(-16, -16, -15.5f, -8);
        NavFixture.Building(-8.5f, -16, -8, -8);
        var grid = NavMesh.Bake(NavFixture.Area, 0.5f, 0.05f);

        // The reference: scan order, breadth first, the grid's own step rule.
        var expected = new int[grid.CellCount];
        // Labels start at 1, so 0 in expected means blocked or not yet reached.
        int label = 0, regions = 0;
        // Cells are numbered row by row: index i is column i % Width in row i / Width.
        for (int start = 0; start < grid.CellCount; start++)
        {
            if (!grid.IsWalkable(start % grid.Width, start / grid.Width) || expected[start] != 0) continue;
            var queue = new Queue<int>([start]);
            // A cell is labelled when it is queued, not when it is taken out, so it never enters
            // the queue twice.
            expected[start] = ++label;
            while (queue.TryDequeue(out int i))
                for (int d = 0; d < 8; d++)
                    if (grid.CanStep(i % grid.Width, i / grid.Width, d, out int n) && expected[n] == 0)
                    {
                        expected[n] = label;
                        queue.Enqueue(n);
                    }
        }
        for (int i = 0; i < grid.CellCount; i++)
        {
            // Blocked cells are compared too: they kept 0 in expected, so RegionOf must give 0 for
            // them.
            Assert.Equal(expected[i], grid.RegionOf(i % grid.Width, i / grid.Width));
            if (expected[i] > regions) regions = expected[i];
        }
        Assert.True(regions > 2, "the yard and the boxed-in cell are pockets of their own");
        Assert.True(grid.IsWalkable(60, 60));
        // The two cells touch only at a corner whose side cells (61, 60) and (60, 61) are blocked;
        // a flood that cut corners would join them.
        Assert.NotEqual(grid.RegionOf(60, 60), grid.RegionOf(61, 61));
    }
}
