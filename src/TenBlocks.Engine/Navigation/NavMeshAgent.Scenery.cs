namespace TenBlocks.Engine;

public sealed partial class NavMeshAgent
{
    // A buffer per thread, reused by one call at a time, so the query allocates nothing.
    [ThreadStatic] static List<Collider>? touchingScenery;

    /// <summary>
    /// The walkable grid is coarser than a body, so an agent with a capsule can stop a few centimetres
    /// into a post or a crate corner, and nothing else would push it out (only bodies meet the
    /// scenery in the physics step). Its capsule is slid out of every still collider it overlaps, on
    /// the ground plane, at body height (kerbs and the ground are left alone).
    /// </summary>
    Vector3 KeepOutOfScenery(Vector3 p)
    {
        if (GetComponent<CapsuleCollider>() is not { } capsule || ScenePhysics is not { } physics) return p;
        float r = capsule.radius;
        if (!(r > 0f)) return p;
        for (int pass = 0; pass < 2; pass++)
        {
            var centre = new Vector3(p.X, p.Y + NavigationGrid.StepHeight + r, p.Z);
            var touching = touchingScenery ??= new();
            physics.OverlapStatics(centre, r, touching, Physics.AllLayers, TriggerQuery.Ignore);
            bool moved = false;
            foreach (var c in touching)
            {
                if (!c.InGrid || c.isTrigger) continue;
                var closest = c.ClosestPoint(centre);
                var away = new Vector3(centre.X - closest.X, 0f, centre.Z - closest.Z);
                float d = away.Length();
                // A centre inside the collider has no way out to read: the grid keeps agents from that.
                if (d < 1e-4f || d >= r) continue;
                var push = away / d * (r - d);
                p += push;
                centre += push;
                moved = true;
            }
            if (!moved) break;
        }
        return p;
    }
}
