using System.Globalization;
using TenBlocks.Game;
using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Bench.Fight;

/// <summary>The fight scene of one level, loaded headless with a bot at the controls.</summary>
static class FightSetup
{
    public const double FrameTime = 1.0 / 60.0;

    /// <summary>--level=N picks another level than the last one.</summary>
    public static int LevelOption(string[] args)
    {
        var option = args.FirstOrDefault(a => a.StartsWith("--level=", StringComparison.Ordinal));
        return option is not null && int.TryParse(option["--level=".Length..], CultureInfo.InvariantCulture, out int l) ? l : 10;
    }

    /// <param name="player">The bot at the controls, given the devices it plays through; the autoplay bot when none is given.</param>
    /// <param name="difficulty">The stored "difficulty", or none stored (Normal).</param>
    /// <param name="districts">Another table of districts than the city's (a district stretched to hold more cars).</param>
    public static HeadlessHost Load(int level, int seed = 1, Func<IInputSource, IInputSource>? player = null, int? difficulty = null,
        TenBlocks.Game.Content.Levels.DistrictCatalog? districts = null)
    {
        var host = new HeadlessHost(FrameTime, seed);
        if (difficulty is { } d) host.World.Settings.SetInt(SavedKeys.Difficulty, d);
        var devices = host.World.Input.Source;
        host.World.Input.Source = player is null ? new AutoplayInput(devices) : player(devices);
        FightScene.Load(host.World, level, fighter: 0, menu: static _ => { }, districts: districts);
        return host;
    }

    /// <summary>Compiles the engine's and the game's code before the fight (--warm), and says how long that took.</summary>
    public static void Warm()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var warmer = CodeWarmer.Start(typeof(World).Assembly, typeof(TenBlocks.ThirdPerson.ThirdPersonCameraRig).Assembly, typeof(GameManager).Assembly);
        warmer.Wait(TimeSpan.FromSeconds(30));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"compiled {warmer.Prepared} methods ahead in {clock.Elapsed.TotalMilliseconds:0} ms"));
    }

    /// <summary>True once the level has ended after its fight began.</summary>
    public static bool Ended(ref bool started)
    {
        var gm = GameManager.instance;
        if (gm.isGame) { started = true; return false; }
        return started && !gm.introductionPanel.activeSelf;
    }

    /// <summary>An option such as --levels=3-5 (or --levels=4) as a range; absent, the defaults.</summary>
    public static (int, int) RangeOption(string[] args, string name, int from, int to)
    {
        var option = args.FirstOrDefault(a => a.StartsWith(name, StringComparison.Ordinal));
        if (option is null) return (from, to);
        var parts = option[name.Length..].Split('-');
        int a = int.Parse(parts[0], CultureInfo.InvariantCulture);
        int b = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : a;
        return (a, b);
    }
}
