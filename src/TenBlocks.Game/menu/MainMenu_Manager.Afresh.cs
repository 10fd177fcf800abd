namespace TenBlocks.Game;

/// <summary>
/// The notice shown over the main menu while the saved progress cannot be read: the player may
/// keep waiting (saving resumes by itself once the file reads again) or start afresh after a
/// confirm step. Starting afresh renames the files aside, as --reset-progress does; nothing is deleted.
/// </summary>
public sealed partial class MainMenu_Manager
{
    public GameObject? unreadablePanel;
    public Text? unreadableText;
    public Text? afreshCaption;
    public Text? keepWaitingCaption;
    bool confirmingAfresh;

    public const string UnreadableMessage =
        "Your saved progress could not be read (its file's rights, or a disk error), so this session is not saved. " +
        "Mend the file and the game saves again by itself, or start afresh.";

    public const string ConfirmAfreshMessage =
        "Start afresh? The unreadable file and its backup are renamed aside (ending in .reset-DATE) in the data folder; " +
        "nothing is deleted. Cash, fighters, levels and settings start from the beginning.";

    /// <summary>True while the unreadable-progress notice is on screen.</summary>
    public bool UnreadableNoticeShown => unreadablePanel is not null && unreadablePanel.activeSelf;

    void ShowUnreadableNotice()
    {
        if (unreadablePanel is null || !World.Current.Settings.IsHeldUnreadable) return;
        confirmingAfresh = false;
        ShowAfreshStep();
        unreadablePanel.SetActive(true);
    }

    /// <summary>START AFRESH: the first press asks, the second one does it.</summary>
    public void StartAfresh()
    {
        UI_Sound_Function(buttonClick);
        if (!confirmingAfresh)
        {
            confirmingAfresh = true;
            ShowAfreshStep();
            return;
        }
        var store = World.Current.Settings;
        try
        {
            var moved = store.StartAfresh();
            Debug.LogInfo(moved.Count == 0 ? "Started afresh; there was no saved progress to set aside."
                : $"Started afresh; the saved progress was set aside as {string.Join(", ", moved.Select(m => $"'{m}'"))}.");
            Toasts.Show("Started afresh: the old files were kept beside the new one");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not start afresh in '{store.Folder}' ({ex.Message}): nothing was changed. Make the folder writable, or start with --data-dir DIR.");
            if (unreadableText is not null) unreadableText.text = "The old files could not be renamed (the data folder cannot be written), so nothing changed.";
            return;
        }
        unreadablePanel?.SetActive(false);
        // Everything the menu shows was read from the old progress: the menu starts over.
        SceneManager.LoadScene(SceneIndex.Menu);
    }

    /// <summary>KEEP WAITING, or BACK from the confirm step.</summary>
    public void KeepWaiting()
    {
        UI_Sound_Function(nextClip);
        if (confirmingAfresh)
        {
            confirmingAfresh = false;
            ShowAfreshStep();
            return;
        }
        unreadablePanel?.SetActive(false);
    }

    void ShowAfreshStep()
    {
        if (unreadableText is not null) unreadableText.text = confirmingAfresh ? ConfirmAfreshMessage : UnreadableMessage;
        if (afreshCaption is not null) afreshCaption.text = confirmingAfresh ? "YES, START AFRESH" : "START AFRESH";
        if (keepWaitingCaption is not null) keepWaitingCaption.text = confirmingAfresh ? "BACK" : "KEEP WAITING";
    }
}
