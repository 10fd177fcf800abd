/*
 * Both buttons start from the recorder's last saved path and check that its file still exists,
 * since it may be missing by the time the button is pressed; without it they show a toast and
 * stop.
 */
namespace TenBlocks.Game;

/// <summary>The end panels' replay buttons: watch the fight just ended, or keep its replay for good.</summary>
public sealed partial class GameManager
{
    public void WatchReplay()
    {
        ClickSound();
        if (FightRecorder.Current.LastSaved is not { } path || !File.Exists(path))
        {
            World.Current.Toasts.Show("There is no replay of this fight to watch");
            return;
        }
        ReplayPlayer.Watch(World.Current, path);
    }

    public void KeepReplay()
    {
        ClickSound();
        var recorder = FightRecorder.Current;
        if (recorder.LastSaved is not { } path || !File.Exists(path))
        {
            World.Current.Toasts.Show("There is no replay of this fight to keep");
            return;
        }
        try
        {
            // Keep runs before Kept, so when it fails the recorder is told nothing and the success
            // toast is skipped. A file that vanishes after the check above also ends in the catch.
            recorder.Kept(ReplayFolder.Keep(path));
            World.Current.Toasts.Show($"Replay kept: {ReplayFolder.FolderName}/{Path.GetFileName(recorder.LastSaved)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not keep the replay '{path}': {ex.Message}");
            World.Current.Toasts.Show("The replay could not be kept");
        }
    }
}
