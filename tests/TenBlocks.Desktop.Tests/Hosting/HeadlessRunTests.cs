/*
 * Runs the game's command line through AppRunner for a 30-frame headless fight and judges it by
 * exit code, printed text and the files left in the data folder. One test points the environment
 * variable at a prepared folder, the other passes null for it. Each test has its own folder, since
 * xUnit builds a new instance of the class per test and disposes it afterwards.
 */
using TenBlocks.Desktop.Tests.Smoke;
using TenBlocks.Game;

namespace TenBlocks.Desktop.Tests.Hosting;

/// <summary>The executable's headless fight on the player's own data folder: it keeps the player's choices and says where its replay went.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("tenblocks-headless-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void A_fight_from_the_command_line_uses_the_data_folder_of_the_environment_and_keeps_the_chosen_fighter()
    {
        var store = SettingsStore.Open(data);
        store.SetInt(SavedKeys.CurrentSelectedCar, 2);
        // The run opens the folder for itself, so the choice must be on disk before it starts.
        store.Flush();

        var run = AppRunner.Run(["--headless", "--scene", "fight", "--level", "1", "--frames", "30"], TimeSpan.FromSeconds(60),
            new Dictionary<string, string?> { [DataFolder.EnvironmentVariable] = data });

        Assert.True(run.ExitCode == 0, run.ToString());
        // Opened afresh to read what the run left on disk, not the value this test's own store
        // holds.
        Assert.Equal(2, SettingsStore.Open(data).GetInt(SavedKeys.CurrentSelectedCar));
        string replay = Assert.Single(Directory.GetFiles(ReplayFolder.PathIn(data)));
        Assert.Contains($"replay: saved to {replay}", run.Stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_data_folder_a_headless_run_names_no_folder_it_then_deletes()
    {
        var run = AppRunner.Run(["--headless", "--scene", "fight", "--level", "1", "--frames", "30"], TimeSpan.FromSeconds(60),
            new Dictionary<string, string?> { [DataFolder.EnvironmentVariable] = null });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("replay: not kept", run.Stdout, StringComparison.Ordinal);
        Assert.DoesNotContain(Path.GetTempPath(), run.Stdout, StringComparison.Ordinal);
    }
}
