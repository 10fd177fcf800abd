namespace TenBlocks.Game;

/// <summary>
/// A replay's frames on the fight's own clock: the stretches it was paused in take no time, and
/// each of them is a mark on the replay bar where it was skipped.
/// </summary>
public sealed class ReplayTimeline
{
    readonly bool[] paused;
    readonly double[] before;

    public ReplayTimeline(ReplayFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        int n = file.Frames.Count;
        paused = new bool[n];
        foreach (var p in file.Pauses)
            for (int i = p.From; i < p.To && i < n; i++) paused[i] = true;
        before = new double[n + 1];
        for (int i = 0; i < n; i++) before[i + 1] = before[i] + (paused[i] ? 0 : file.Frames[i].Dt);
        var marks = new List<float>();
        foreach (var p in file.Pauses) marks.Add(FightSeconds > 0 ? (float)(before[Math.Min(p.From, n)] / FightSeconds) : 0f);
        PauseMarks = marks;
    }

    /// <summary>The fight's length without its paused stretches.</summary>
    public double FightSeconds => before[^1];

    /// <summary>Whether frame <paramref name="index"/> ran with the fight paused.</summary>
    public bool Paused(int index) => index >= 0 && index < paused.Length && paused[index];

    /// <summary>Fight time before frame <paramref name="index"/> runs.</summary>
    public double FightTimeAt(int index) => before[Math.Clamp(index, 0, before.Length - 1)];

    /// <summary>How far along the fight frame <paramref name="index"/> is, 0 to 1.</summary>
    public float Progress(int index) => FightSeconds > 0 ? (float)(FightTimeAt(index) / FightSeconds) : 1f;

    /// <summary>Where on the bar (0 to 1) each paused stretch was skipped.</summary>
    public IReadOnlyList<float> PauseMarks { get; }
}
