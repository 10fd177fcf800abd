namespace TenBlocks.Engine;

/// <summary>
/// What the store has to tell the player (a damaged file set aside, a save that failed). The
/// lines for the log go there at once; the short ones for the window wait until the running game
/// attaches its notices (the store opens before the world exists).
/// </summary>
public sealed partial class SettingsStore
{
    readonly List<string> heldNotices = new();
    Action<string>? noticeSink;

    /// <summary>Where the store's short notices go from now on; those said before this are passed on at once.</summary>
    public void AttachNotices(Action<string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        noticeSink = sink;
        foreach (var n in heldNotices) sink(n);
        heldNotices.Clear();
    }

    void Notice(string text)
    {
        if (noticeSink is null) heldNotices.Add(text);
        else noticeSink(text);
    }

    /// <summary>One clear line for the log (naming the file and what to do) and a short one for the window.</summary>
    void Problem(string logLine, string notice)
    {
        Debug.LogError(logLine);
        Notice(notice);
    }
}
