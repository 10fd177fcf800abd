namespace TenBlocks.Engine;

/// <summary>
/// Short on-screen notices ("toasts"): one shows at a time for a few seconds of real time (they
/// keep going while the game is paused), the rest wait their turn. A text already showing or
/// waiting is not queued twice, and the queue is bounded, so a fault that repeats every frame
/// cannot flood the screen. The desktop draws the current one over everything.
/// </summary>
public sealed class ToastQueue
{
    /// <summary>How long a toast stays, in seconds, unless the caller says otherwise.</summary>
    public const float DefaultSeconds = 3.5f;
    /// <summary>Seconds of fading in and out at either end of a toast.</summary>
    public const float FadeSeconds = 0.25f;
    /// <summary>Toasts waiting beyond this many are dropped (the newest first).</summary>
    public const int MaxWaiting = 6;

    readonly record struct Toast(string Text, float Seconds);

    readonly Queue<Toast> waiting = new();
    readonly object gate = new();
    Toast? current;
    float shownFor;

    /// <summary>Queues a notice. Blank texts, repeats of one showing or waiting, and overflow are ignored.</summary>
    public void Show(string text, float seconds = DefaultSeconds)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        text = text.Trim();
        if (!float.IsFinite(seconds) || seconds <= 0f) seconds = DefaultSeconds;
        lock (gate)
        {
            if (current?.Text == text) return;
            foreach (var t in waiting)
                if (t.Text == text) return;
            if (current is null) { current = new Toast(text, seconds); shownFor = 0f; return; }
            if (waiting.Count < MaxWaiting) waiting.Enqueue(new Toast(text, seconds));
        }
    }

    /// <summary>Moves the showing toast on by a frame of real time; the next one follows when it is over.</summary>
    public void Advance(float unscaledSeconds)
    {
        if (!(unscaledSeconds > 0f)) return;
        lock (gate)
        {
            if (current is null) return;
            shownFor += unscaledSeconds;
            if (shownFor < current.Value.Seconds) return;
            current = waiting.Count > 0 ? waiting.Dequeue() : null;
            shownFor = 0f;
        }
    }

    /// <summary>The toast to draw now, or null.</summary>
    public string? Current
    {
        get { lock (gate) return current?.Text; }
    }

    /// <summary>How opaque the current toast is (0 to 1): it fades in and out at its ends.</summary>
    public float Opacity
    {
        get
        {
            lock (gate)
            {
                if (current is null) return 0f;
                float left = current.Value.Seconds - shownFor;
                return Math.Clamp(MathF.Min(shownFor, left) / FadeSeconds, 0f, 1f);
            }
        }
    }

    /// <summary>Toasts waiting behind the current one.</summary>
    public int WaitingCount
    {
        get { lock (gate) return waiting.Count; }
    }
}
