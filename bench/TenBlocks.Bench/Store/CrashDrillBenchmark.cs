using System.Diagnostics;
using System.Globalization;
using TenBlocks.Game;

namespace TenBlocks.Bench.Store;

/// <summary>
/// The saved progress under kill -9: the real executable plays level 1 or 2 headless with the bot
/// (a save when the fight starts, another when it is won), and is killed at a random moment, a third
/// of the kills aimed at the few milliseconds around the win's save and a third at the moment a
/// save's temporary file appears. After every kill the store is
/// opened as a restart would open it, and must hold exactly the state before the run or the one
/// after it: the cash, its level unlock and the rate counter together, never a mix, and never a
/// file set aside as damaged.
/// </summary>
public sealed class CrashDrillBenchmark : IBenchmark
{
    public string Name => "crashdrill";
    public string Description => "kill -9 a headless fight at random moments (--kills=N, default 300); every restart must load the old or the new state";

    const int Frames = 2400;

    public void Run(string[] args)
    {
        int kills = IntOption(args, "--kills=", 300);
        string app = Path.Combine(AppContext.BaseDirectory, "TenBlocks.dll");
        string root = Path.Combine(Path.GetTempPath(), "tenblocks-crashdrill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        var rng = new System.Random(13);
        try
        {
            // Calibrate: a whole run, and when its win is saved (the main file changes for the last time).
            var (wholeMs, saveMs) = Calibrate(app, Path.Combine(root, "calibrate"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"a whole run: {wholeMs:0} ms, the win saved at {saveMs:0} ms"));

            string data = Path.Combine(root, "data");
            Directory.CreateDirectory(data);
            int oldStates = 0, newStates = 0, lost = 0, finished = 0, insideSave = 0;
            var known = Snapshot.Read(data);
            for (int i = 0; i < kills; i++)
            {
                int level = 1 + i % 2;
                // A third of the kills at any moment, a third around the win's save, a third the moment a save's temporary file appears.
                double at = (i % 3) switch { 0 => rng.NextDouble() * wholeMs * 1.05, 1 => saveMs - 15 + rng.NextDouble() * 30, _ => -1 };
                string main = Path.Combine(data, SettingsStore.FileName);
                bool hadMain = File.Exists(main);
                bool ranOut = at >= 0 ? RunAndKill(app, data, level, TimeSpan.FromMilliseconds(Math.Max(1, at))) : RunAndKillInsideSave(app, data, level, rng.Next(0, 400));
                if (ranOut) finished++;
                // Killed inside a save: its temporary file is there, or the main file is between its two renames.
                if (File.Exists(main + ".tmp") || (hadMain && !File.Exists(main))) insideSave++;

                var after = Snapshot.Read(data);
                var won = known.Won(level);
                bool damaged = Directory.GetFileSystemEntries(data).Any(f => f.Contains(".damaged", StringComparison.Ordinal));
                if (damaged || (!after.SameProgress(known) && !after.SameProgress(won)))
                {
                    lost++;
                    Console.WriteLine($"kill {i} at {at:0} ms: before {known}, after {after}{(damaged ? ", a file was set aside as damaged" : "")}");
                    foreach (var f in Directory.GetFileSystemEntries(data).Where(f => f.Contains(".damaged", StringComparison.Ordinal))) File.Delete(f);
                }
                else if (after.SameProgress(known)) oldStates++;
                else newStates++;
                known = after;
            }
            Console.WriteLine($"{kills} kills ({finished} runs ended before their kill, {insideSave} killed inside a save): {oldStates} restarts loaded the old state, {newStates} the new, {lost} lost");
        }
        finally
        {
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    static (double WholeMs, double SaveMs) Calibrate(string app, string data)
    {
        Directory.CreateDirectory(data);
        string main = Path.Combine(data, SettingsStore.FileName);
        var sw = Stopwatch.StartNew();
        using var p = Start(app, data, 1);
        DateTime last = DateTime.MinValue;
        double saveMs = 0;
        while (!p.HasExited)
        {
            var t = File.Exists(main) ? File.GetLastWriteTimeUtc(main) : DateTime.MinValue;
            if (t != last) { last = t; saveMs = sw.Elapsed.TotalMilliseconds; }
            Thread.Sleep(1);
        }
        double whole = sw.Elapsed.TotalMilliseconds;
        if (Snapshot.Read(data).Cash <= 0) throw new InvalidOperationException("the calibration run did not win level 1; the drill needs a run that saves a win");
        return (whole, saveMs);
    }

    /// <summary>Starts a run and kills it (SIGKILL) after the delay; true when it had ended by itself.</summary>
    static bool RunAndKill(string app, string data, int level, TimeSpan after)
    {
        using var p = Start(app, data, level);
        if (p.WaitForExit(after)) return true;
        try { p.Kill(); } catch (InvalidOperationException) { }
        p.WaitForExit();
        return false;
    }

    /// <summary>Starts a run and kills it the moment a save's temporary file shows, after a few microseconds more; true when it ended first.</summary>
    static bool RunAndKillInsideSave(string app, string data, int level, int spinMore)
    {
        string temp = Path.Combine(data, SettingsStore.FileName + ".tmp");
        using var p = Start(app, data, level);
        while (!p.HasExited && !File.Exists(temp)) Thread.SpinWait(20);
        Thread.SpinWait(spinMore);
        if (p.HasExited) return true;
        try { p.Kill(); } catch (InvalidOperationException) { }
        p.WaitForExit();
        return false;
    }

    static Process Start(string app, string data, int level)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { app, "--headless", "--scene", "fight", "--level", level.ToString(CultureInfo.InvariantCulture), "--autoplay",
                     "--seed", "1", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data })
            psi.ArgumentList.Add(a);
        var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start dotnet");
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    static int IntOption(string[] args, string prefix, int fallback)
    {
        foreach (var a in args)
            if (a.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(a.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v > 0)
                return v;
        return fallback;
    }

    /// <summary>The progress a win changes, as a restart loads it.</summary>
    sealed record Snapshot(int Cash, int Level1Open, int Level2Open, int Rate)
    {
        public static Snapshot Read(string folder)
        {
            var s = SettingsStore.Open(folder); // opening recovers exactly as the game's start does
            return new Snapshot(s.GetInt(SavedKeys.Cash), s.GetInt(SavedKeys.LevelUnlock(0)), s.GetInt(SavedKeys.LevelUnlock(1)), s.GetInt(SavedKeys.Rate));
        }

        /// <summary>The state a win of this level saves on top of this one (rewards 100 for levels 1 and 2).</summary>
        public Snapshot Won(int level) => this with
        {
            Cash = Cash + 100,
            Level1Open = level == 1 ? 1 : Level1Open,
            Level2Open = level == 2 ? 1 : Level2Open,
            Rate = Rate + 1 == 2 ? 0 : Rate + 1,
        };

        public bool SameProgress(Snapshot other) => this == other;
    }
}
