namespace TenBlocks.Desktop;

/// <summary>
/// Turns what a device reports once a frame (held now, presses since the last look) into the held
/// state the game sees, so a press and release that both fall between two frames still reads as one
/// press: down for one frame, then up. A second quick press right after gets a frame up in between,
/// so the game sees two presses, not one long one.
/// </summary>
public sealed class TapLatch
{
    /// <summary>Quick presses kept for later frames at most; a storm of presses is not queued for ever.</summary>
    public const int MaxPending = 3;

    bool reported;
    int pending;

    /// <summary>What the game should see this frame.</summary>
    public bool Next(bool held, int presses)
    {
        pending = Math.Min(MaxPending, pending + Math.Max(0, presses));
        if (reported && pending > 0)
        {
            // A new press while the last one still shows down (let go and pressed again in between):
            // show it up for a frame first, so the game sees a second press.
            return reported = false;
        }
        if (reported) return reported = held;
        if (pending > 0 || held)
        {
            if (pending > 0) pending--;
            return reported = true;
        }
        return reported = false;
    }

    public void Reset() => (reported, pending) = (false, 0);
}
