namespace TenBlocks.Engine.Tests.Navigation;

/// <summary>Small levels built from boxes for the navigation tests.</summary>
internal static class NavFixture
{
    public static readonly Bounds Area = Bounds.FromMinMax(new Vector3(-20, 0, -20), new Vector3(20, 3, 20));

    /// <summary>A box standing on the ground, given by its ground-plane corners.</summary>
    public static BoxCollider Building(float x0, float z0, float x1, float z1, float height = 3f)
    {
        var go = new GameObject("building");
        go.transform.position = new Vector3((x0 + x1) / 2, height / 2, (z0 + z1) / 2);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(x1 - x0, height, z1 - z0);
        return box;
    }

    public static NavMeshAgent Agent(Vector3 at, float speed = 3f, string name = "agent")
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = speed;
        return agent;
    }

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Whether any point of the path, sampled every few centimetres, lies inside a box's ground footprint.</summary>
    public static bool Enters(NavMeshPath path, params BoxCollider[] boxes)
    {
        var c = path.corners;
        for (int i = 1; i < c.Count; i++)
        {
            int samples = Math.Max(1, (int)(Flat(c[i - 1], c[i]) / 0.02f));
            for (int s = 0; s <= samples; s++)
            {
                var p = Vector3.Lerp(c[i - 1], c[i], s / (float)samples);
                foreach (var b in boxes)
                {
                    var centre = b.transform.position; var h = b.size / 2;
                    if (MathF.Abs(p.X - centre.X) < h.X && MathF.Abs(p.Z - centre.Z) < h.Z) return true;
                }
            }
        }
        return false;
    }
}
