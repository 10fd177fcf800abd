using System.Diagnostics;
using System.Globalization;

namespace TenBlocks.Bench.Store;

/// <summary>
/// What a save costs the frame: the end-of-frame flush with the save done within the frame, and
/// with it handed to the worker thread (as the desktop does), for a store the size the game keeps
/// and for one near the largest a settings file may be.
/// </summary>
public sealed class StoreSaveBenchmark : IBenchmark
{
    public string Name => "store";
    public string Description => "frame time of a save: within the frame and on the worker thread, small and near-limit stores";

    const int Saves = 200;

    public void Run(string[] args)
    {
        foreach (int keys in new[] { 40, 9000 })
            foreach (bool background in new[] { false, true })
            {
                string folder = Path.Combine(Path.GetTempPath(), "tenblocks-storebench-" + Guid.NewGuid().ToString("N"));
                try
                {
                    var store = SettingsStore.Open(folder);
                    for (int k = 0; k < keys; k++) store.SetString("key" + k.ToString(CultureInfo.InvariantCulture), new string('x', 100));
                    store.Flush();
                    store.SaveInBackground = background;
                    var ms = new List<double>();
                    for (int i = 0; i < Saves; i++)
                    {
                        store.SetInt("Cash", i);
                        long t0 = Stopwatch.GetTimestamp();
                        store.FlushIfDirty();
                        ms.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                        Thread.Sleep(2); // a frame's worth of other work between saves
                    }
                    store.Flush();
                    ms.Sort();
                    long bytes = new FileInfo(Path.Combine(folder, SettingsStore.FileName)).Length;
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"{keys} keys ({bytes / 1024.0:0.0} KB), {(background ? "worker thread" : "within the frame")}: frame cost p50 {ms[Saves / 2]:0.000} ms, p99 {ms[Saves * 99 / 100]:0.000} ms, max {ms[^1]:0.000} ms"));
                }
                finally
                {
                    try { Directory.Delete(folder, true); } catch (IOException) { }
                }
            }
    }
}
