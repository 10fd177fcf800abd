using System.Diagnostics;
using System.Globalization;
using TenBlocks.Game;
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Bench.Fight;

/// <summary>
/// What a headless fight frame costs as the crowd grows: level 10 with its first wave filled to N
/// members (or its roads to N cars), the autoplay bot fighting, µs and bytes per frame over ten
/// seconds of fighting after two of warming up. With no size given, the table from 4 to 256 members
/// and from 8 to 108 cars, and the growth from 64 members to 256 (4 is a cost in a straight line).
/// </summary>
public sealed class ScaleBenchmark : IBenchmark
{
    public string Name => "scale";
    public string Description => "frame cost against crowd size ([--gang=N] [--cars=N] [--runs=K], best of K runs)";

    const int DefaultLevel = 10;
    const int WarmFrames = 120;
    const int MeasuredFrames = 600;

    static int Level = DefaultLevel;

    static readonly int[] GangSizes = [4, 16, 64, 256];
    static readonly int[] CarCounts = [8, 32, 64, 108];

    public void Run(string[] args)
    {
        int runs = IntOption(args, "--runs=") ?? 3;
        Level = IntOption(args, "--level=") ?? DefaultLevel;
        int? gang = IntOption(args, "--gang="), cars = IntOption(args, "--cars=");
        Console.WriteLine($"level {Level}, best of {runs} runs of {MeasuredFrames} fighting frames after {WarmFrames}");
        if (gang is not null || cars is not null)
        {
            Print(Best(gang ?? 0, cars ?? 0, runs));
            return;
        }
        var byGang = new Dictionary<int, Sample>();
        foreach (int n in GangSizes) Print(byGang[n] = Best(n, 0, runs));
        foreach (int n in CarCounts) Print(Best(0, n, runs));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"growth 256/64: {byGang[256].Micros / byGang[64].Micros:0.00}"));
    }

    /// <summary>One crowd's figures: the members and cars it really held (the mean over the measured frames).</summary>
    readonly record struct Sample(double Members, double Cars, double Micros, double Bytes, int Frames);

    static void Print(Sample s) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"members {s.Members,6:0.0}  cars {s.Cars,6:0.0}  {s.Micros,8:0.0} µs  {s.Bytes,7:0} B per frame  ({s.Frames} frames)"));

    static Sample Best(int gang, int cars, int runs)
    {
        Sample best = default;
        for (int r = 0; r < runs; r++)
        {
            var s = Measure(gang, cars);
            if (r == 0 || s.Micros < best.Micros) best = s;
        }
        return best;
    }

    static Sample Measure(int gang, int cars)
    {
        // More cars than the road holds six metres apart: the same district stretched until its road does.
        float stretch = cars > RoadHolds ? MathF.Ceiling(cars / (float)RoadHolds * 10f) / 10f : 1f;
        var districts = stretch > 1f ? City.Districts.Replace(Level, Stretched(City.Districts[Level], stretch)) : null;
        using var host = FightSetup.Load(Level, districts: districts);
        host.Step();
        if (gang > 0) FightCrowd.FillFirstWave(gang);
        if (cars > 0) Car_Instantiate.instance.Fill(cars);
        var gm = GameManager.instance;
        host.RunUntil(() => gm.isGame, 60);
        var tagged = new List<GameObject>();
        double members = 0, carsSeen = 0;
        long ticks = 0, bytes = 0;
        int frames = 0;
        for (int f = 0; f < WarmFrames + MeasuredFrames && gm.isGame; f++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            long t1 = Stopwatch.GetTimestamp();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            if (f < WarmFrames) continue;
            ticks += t1 - t0;
            bytes += b1 - b0;
            frames++;
            members += GameObject.FindGameObjectsWithTag("Enemy", tagged);
            carsSeen += GameObject.FindGameObjectsWithTag(Game.Content.Traffic.CarTemplates.CarTag, tagged);
        }
        if (frames == 0) return new Sample(0, 0, double.NaN, double.NaN, 0);
        double micros = ticks * 1e6 / Stopwatch.Frequency / frames;
        return new Sample(members / frames, carsSeen / frames, micros, (double)bytes / frames, frames);
    }

    /// <summary>The cars level 10's road holds six metres apart.</summary>
    const int RoadHolds = 53;

    /// <summary>The district at <paramref name="k"/> times its size: streets as far apart, buildings and road as long.</summary>
    static District Stretched(District district, float k) => district with
    {
        plan = district.plan with
        {
            size = district.plan.size * k,
            streetsX = [.. district.plan.streetsX.Select(x => x * k)],
            streetsZ = [.. district.plan.streetsZ.Select(z => z * k)],
        },
    };

    static int? IntOption(string[] args, string name)
    {
        var option = args.FirstOrDefault(a => a.StartsWith(name, StringComparison.Ordinal));
        return option is not null && int.TryParse(option[name.Length..], CultureInfo.InvariantCulture, out int v) ? v : null;
    }
}
