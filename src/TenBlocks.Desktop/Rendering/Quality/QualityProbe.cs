namespace TenBlocks.Desktop.Rendering.Quality;

/// <summary>
/// The first start's choice of preset: a short measurement of real frames, beginning at High and
/// stepping down while the frames are too slow for a smooth game, ending on the first that keeps up.
/// </summary>
public sealed class QualityProbe
{
    /// <summary>Frames that settle a preset in (shaders, buffers) before it is timed, and frames timed.</summary>
    public const int SettleFrames = 20, TimedFrames = 40;
    /// <summary>A preset keeps up when its middle frame fits in this (about 50 frames a second, with room for busier moments).</summary>
    public const double GoodFrameMs = 20.0;

    readonly List<double> times = new(TimedFrames);
    int frame;

    public QualityPreset Current { get; private set; } = QualityPreset.High;
    public bool Done { get; private set; }

    /// <summary>Takes one frame's time; returns true once the choice is made (then <see cref="Current"/> is it).</summary>
    public bool Add(double frameMs)
    {
        if (Done) return true;
        if (frame++ < SettleFrames) return false;
        times.Add(frameMs);
        if (times.Count < TimedFrames) return false;
        times.Sort();
        double middle = times[times.Count / 2];
        if (middle <= GoodFrameMs || Current == QualityPreset.Low) Done = true;
        else Current--;
        times.Clear();
        frame = 0;
        return Done;
    }
}
