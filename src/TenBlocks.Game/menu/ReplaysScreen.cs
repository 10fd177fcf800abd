using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Game;

/// <summary>
/// The replays screen of the menu: the replays folder, newest first, a page of rows at a time. A
/// row picked, WATCH plays it (and comes back here), KEEP keeps it for good, DELETE removes it after
/// a confirm. A replay another version of the game recorded is listed as such and cannot be watched.
/// </summary>
public sealed class ReplaysScreen : Behaviour
{
    public const int RowsPerPage = 7;

    public GameObject panel = null!;
    public GameObject confirmPanel = null!;
    public GameObject mainMenuPanel = null!;
    public readonly List<Button> rows = new();
    public Text pageText = null!;
    public Text emptyText = null!;
    public Button watchButton = null!, keepButton = null!, deleteButton = null!;

    List<ReplayEntry> entries = new();
    int page, selected = -1;

    public bool IsOpen => panel.activeSelf;
    public IReadOnlyList<ReplayEntry> Entries => entries;
    public ReplayEntry? Selected => selected >= 0 && selected < entries.Count ? entries[selected] : null;

    bool looked;

    // After every Start of the menu (which sets its own panels up): back from a replay watched from here, here again.
    protected override void Update()
    {
        if (looked) return;
        looked = true;
        if (World.Current.FindSystem<ReplayPlayer>() is { ReturnToReplays: true } player)
        {
            player.ReturnToReplays = false;
            Open(player.WatchedPath);
        }
    }

    /// <summary>Opens the screen on the folder as it is now, with <paramref name="select"/> picked when it is listed.</summary>
    public void Open(string? select = null)
    {
        mainMenuPanel.SetActive(false);
        panel.SetActive(true);
        confirmPanel.SetActive(false);
        Refresh(select);
    }

    public void Back()
    {
        if (confirmPanel.activeSelf) { confirmPanel.SetActive(false); return; }
        panel.SetActive(false);
        mainMenuPanel.SetActive(true);
    }

    void Refresh(string? select = null)
    {
        string? keep = select ?? Selected?.Path;
        entries = ReplayListing.Read(World.Current.Settings.Folder);
        selected = keep is null ? (entries.Count > 0 ? 0 : -1) : entries.FindIndex(e => e.Path == keep);
        if (selected < 0 && entries.Count > 0) selected = 0;
        page = selected >= 0 ? selected / RowsPerPage : Math.Clamp(page, 0, Pages - 1);
        Show();
    }

    int Pages => Math.Max(1, (entries.Count + RowsPerPage - 1) / RowsPerPage);

    void Show()
    {
        for (int i = 0; i < rows.Count; i++)
        {
            int at = page * RowsPerPage + i;
            var row = rows[i];
            row.gameObject.SetActive(at < entries.Count);
            if (at >= entries.Count) continue;
            var caption = row.GetComponentInChildren<Text>()!;
            caption.text = entries[at].Describe();
            caption.color = at == selected ? MenuStyle.Accent : entries[at].Playable ? Ui.TextColour : MenuStyle.Muted;
        }
        emptyText.gameObject.SetActive(entries.Count == 0);
        pageText.text = entries.Count == 0 ? "" : $"PAGE {page + 1} / {Pages}";
        watchButton.interactable = Selected is { Playable: true };
        keepButton.interactable = Selected is { Kept: false, File: not null };
        deleteButton.interactable = Selected is not null;
    }

    public void Pick(int row)
    {
        int at = page * RowsPerPage + row;
        if (at >= entries.Count) return;
        selected = at;
        Show();
    }

    public void Page(int step)
    {
        page = Math.Clamp(page + step, 0, Pages - 1);
        Show();
    }

    public void Watch()
    {
        if (Selected is not { Playable: true } entry) return;
        ReplayPlayer.Watch(World.Current, entry.Path, WatchedFrom.Menu);
    }

    public void Keep()
    {
        if (Selected is not { Kept: false } entry) return;
        try
        {
            string kept = ReplayFolder.Keep(entry.Path);
            World.Current.Toasts.Show($"Replay kept: {ReplayFolder.FolderName}/{Path.GetFileName(kept)}");
            entries[selected] = entry with { Path = kept };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not keep the replay '{entry.Path}': {ex.Message}");
            World.Current.Toasts.Show("The replay could not be kept");
        }
        Refresh();
    }

    public void AskDelete()
    {
        if (Selected is null) return;
        confirmPanel.SetActive(true);
    }

    public void ConfirmDelete(bool yes)
    {
        confirmPanel.SetActive(false);
        if (!yes || Selected is not { } entry) return;
        try
        {
            File.Delete(entry.Path);
            World.Current.Toasts.Show("Replay deleted");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not delete the replay '{entry.Path}': {ex.Message}");
            World.Current.Toasts.Show("The replay could not be deleted");
        }
        selected = -1;
        Refresh();
    }
}
