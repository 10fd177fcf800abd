/*
 * Measures path planning and agent movement by stepping a headless world in which thirty Chase
 * behaviours keep sending their agents after one moving target. Run builds the district first,
 * bakes the grid over it, places the agents on that grid and warms up before taking any baseline.
 * The local Step function moves the target and then advances the host, so warm-up and measurement
 * follow one continuous path. The figures are differences between counters read before and after
 * the measured steps.
 */
using System.Diagnostics;

namespace TenBlocks.Bench;

/// <summary>
/// Thirty agents chase a target that weaves through a 120 × 120 m district of 60 buildings,
/// each sent after it every physics step the way the gang chases the fighter.
/// </summary>
public sealed class NavigationBenchmark : IBenchmark
{
    public string Name => "navigation";
    public string Description => "30 agents chasing a moving target across a 120 m district with 60 buildings";

    const int Agents = 30;
    const int WarmupSteps = 500;
    const int MeasuredSteps = 3000;

    public void Run(string[] args)
    {
        using var host = new HeadlessHost(frameTime: 0.02, seed: 7);
        int buildings = BuildDistrict();
        var bakeWatch = Stopwatch.StartNew();
        // The buildings must stand before the bake, since the grid is made from what is in the
        // world at that moment. The bounds cover the whole 120 m square.
        var grid = NavMesh.Bake(Bounds.FromMinMax(new Vector3(-60, 0, -60), new Vector3(60, 4, 60)));
        bakeWatch.Stop();

        var target = new GameObject("target").transform;
        for (int i = 0; i < Agents; i++)
        {
            var go = new GameObject("chaser " + i);
            // A random point can fall inside a building, so the agent starts from the nearest
            // navigable position within 10 m instead.
            NavMesh.SamplePosition(new Vector3(Random.Range(-55f, 55f), 0, Random.Range(-55f, 55f)), out var hit, 10f);
            go.transform.position = hit.position;
            var agent = go.AddComponent<NavMeshAgent>();
            agent.speed = 2f;
            // The target is handed over straight after the component is added, because FixedUpdate
            // reads it without a null check.
            go.AddComponent<Chase>().target = target;
        }

        var system = host.World.GetSystem<NavigationSystem>();
        float t = 0;
        void Step()
        {
            // Advances by the host's frame time, which keeps the target's path in step with
            // simulated time.
            t += 0.02f;
            // Weave along the streets between the blocks.
            target.position = new Vector3(52f * MathF.Sin(t * 0.05f), 0, 7.5f + 15f * MathF.Round(3f * MathF.Sin(t * 0.013f)));
            host.Step();
        }
        for (int i = 0; i < WarmupSteps; i++) Step();

        // Baselines are read after 500 warm-up steps, 10 simulated seconds, so first-time path
        // planning is not counted.
        long planned0 = system.PathsPlanned;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        long worst = 0;
        for (int i = 0; i < MeasuredSteps; i++)
        {
            long before = Stopwatch.GetTimestamp();
            Step();
            long took = Stopwatch.GetTimestamp() - before;
            // Prints only steps slower than all before them, so it must run before worst is
            // raised. The printing falls outside took but inside the total time and byte count.
            if (took > worst && args.Contains("--trace")) Console.WriteLine($"step {i}: {took * 1000.0 / Stopwatch.Frequency:F3} ms, {system.PathsPlanned} planned");
            worst = Math.Max(worst, took);
        }
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;

        Console.WriteLine($"district: {buildings} buildings, grid {grid.Width}×{grid.Depth} cells of {grid.CellSize} m, {grid.WalkableCount} walkable, baked in {bakeWatch.Elapsed.TotalMilliseconds:F1} ms");
        Console.WriteLine($"agents: {Agents}, steps measured: {MeasuredSteps}");
        Console.WriteLine($"ms per physics step (agents, repaths, frame): {watch.Elapsed.TotalMilliseconds / MeasuredSteps:F3}");
        Console.WriteLine($"worst step: {worst * 1000.0 / Stopwatch.Frequency:F3} ms");
        Console.WriteLine($"path searches per step: {(system.PathsPlanned - planned0) / (double)MeasuredSteps:F2}");
        Console.WriteLine($"bytes per step: {bytes / (double)MeasuredSteps:F1}");
    }

    /// <summary>Blocks of 15 m with streets between them; 60 of the 64 lots hold a building.</summary>
    static int BuildDistrict()
    {
        int count = 0;
        for (int bx = 0; bx < 8; bx++)
        {
            for (int bz = 0; bz < 8; bz++)
            {
                if ((bx == 3 || bx == 4) && (bz == 3 || bz == 4)) continue; // a square in the middle
                float cx = -52.5f + bx * 15f, cz = -52.5f + bz * 15f;
                var go = new GameObject("building " + count++);
                // Half of the 10 m height, so the base rests at y = 0.
                go.transform.position = new Vector3(cx, 5f, cz);
                // Even a 10 m square turned by 10 degrees spans about 11.6 m, which leaves over 3
                // m between neighbours on the 15 m spacing.
                go.transform.rotation = Quaternion.Euler(0, Random.Range(-10f, 10f), 0);
                go.AddComponent<BoxCollider>().size = new Vector3(Random.Range(7f, 10f), 10f, Random.Range(7f, 10f));
            }
        }
        return count;
    }

    sealed class Chase : Behaviour
    {
        public Transform target = null!;
        NavMeshAgent agent = null!;
        protected override void Start() => agent = GetComponent<NavMeshAgent>()!;
        protected override void FixedUpdate() => agent.SetDestination(target.position);
    }
}
