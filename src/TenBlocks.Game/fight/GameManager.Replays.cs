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
        ReplayPlayer.Watch(World.Current, path, levelFailedPanel.activeSelf ? WatchedFrom.LostCard : WatchedFrom.WonCard);
    }

    /// <summary>
    /// A watched replay stopped before its end: the fight stops where it stands and the card the
    /// watching came from comes back. Nothing of it can still win, lose or pay.
    /// </summary>
    public void ShowCardAfterWatching(bool won)
    {
        isGame = false;
        isOver = true;
        CancelInvoke(nameof(ShowEndCard));
        StandDownGang();
        Time.timeScale = 1f;
        foreach (var panel in new[] { introductionPanel, gamePlayPanel, pausePanel, loadingPanel, rateUsPanel, levelCompletePanel, levelFailedPanel })
            panel.SetActive(false);
        if (won && nextLevelButton is not null) nextLevelButton.SetActive(HasNextLevel);
        if (won) levelScoreTxt.text = LevelManager.instance.levelScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        (won ? levelCompletePanel : levelFailedPanel).SetActive(true);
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
