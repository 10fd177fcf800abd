namespace TenBlocks.Engine;

/// <summary>
/// The master bus's last stage: a look-ahead peak limiter. The signal is delayed by a few
/// milliseconds so the gain can start falling before a loud frame arrives; the gain is the lowest
/// gain any frame in the look-ahead window needs, smoothed by a moving average over that window,
/// so it ramps down instead of stepping and no frame ever leaves above the ceiling. Both channels
/// share one gain, so the stereo image does not wander. The gain recovers slowly afterwards.
/// </summary>
public sealed class PeakLimiter
{
    readonly int channels, look;
    readonly float ceiling, releaseCoefficient;
    // The delayed frames (a ring of look frames), and the smoothing window's gains (same ring index).
    readonly float[] delayed;
    readonly float[] window;
    // The lowest needed gain of the last look + 1 frames, as a queue of increasing gains.
    readonly float[] queueGain;
    readonly long[] queueTime;
    int queueStart, queueCount, ring;
    long time;
    double windowSum;
    float gain = 1f;

    /// <param name="ceiling">The highest absolute sample value that leaves the limiter.</param>
    /// <param name="lookAheadSeconds">How far ahead it looks; also how late the sound leaves.</param>
    /// <param name="releaseSeconds">Time constant of the gain's recovery.</param>
    public PeakLimiter(int rate, int channels, float ceiling, float lookAheadSeconds = 0.005f, float releaseSeconds = 0.15f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(rate, 0);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(channels, 0);
        if (!(ceiling > 0f && ceiling <= 1f)) throw new ArgumentOutOfRangeException(nameof(ceiling), "The ceiling lies in (0, 1]");
        this.channels = channels;
        this.ceiling = ceiling;
        look = Math.Max(1, (int)MathF.Round(lookAheadSeconds * rate));
        releaseCoefficient = 1f - MathF.Exp(-1f / (Math.Max(releaseSeconds, 1e-4f) * rate));
        delayed = new float[look * channels];
        window = new float[look];
        Array.Fill(window, 1f);
        windowSum = look;
        queueGain = new float[look + 2];
        queueTime = new long[look + 2];
    }

    public float Ceiling => ceiling;

    /// <summary>Frames by which the output trails the input.</summary>
    public int LatencyFrames => look;

    /// <summary>The gain applied to the frame that left last (1 = untouched).</summary>
    public float Gain => gain;

    /// <summary>Limits interleaved frames in place (each frame comes out <see cref="LatencyFrames"/> later).</summary>
    public void Process(Span<float> frames)
    {
        int n = frames.Length / channels;
        for (int f = 0; f < n; f++)
        {
            var frame = frames.Slice(f * channels, channels);
            float peak = 0f;
            foreach (float s in frame) peak = Math.Max(peak, Math.Abs(s));
            // NaN or infinity from a broken clip reads as silence rather than poisoning the gain.
            if (!float.IsFinite(peak)) { frame.Clear(); peak = 0f; }
            float needed = peak > ceiling ? ceiling / peak : 1f;
            float lowest = LowestOfWindow(needed);

            // The average over the last look frames of the window minimum: every term already
            // covers the frame leaving now, so the average does too, and it moves in a ramp.
            windowSum += lowest - window[ring];
            window[ring] = lowest;
            float target = Math.Min(1f, (float)(windowSum / look));
            gain = target < gain ? target : gain + (target - gain) * releaseCoefficient;

            int d = ring * channels;
            for (int c = 0; c < channels; c++)
            {
                float leaving = delayed[d + c];
                delayed[d + c] = frame[c];
                // The clamp only catches the last bit of rounding in the average; the gain did the work.
                frame[c] = Math.Clamp(leaving * gain, -ceiling, ceiling);
            }
            ring = ring + 1 == look ? 0 : ring + 1;
            time++;
        }
    }

    /// <summary>Adds this frame's needed gain; the lowest of the last look + 1 frames (this one included).</summary>
    float LowestOfWindow(float needed)
    {
        int capacity = queueGain.Length;
        while (queueCount > 0 && queueGain[(queueStart + queueCount - 1) % capacity] >= needed) queueCount--;
        int back = (queueStart + queueCount) % capacity;
        queueGain[back] = needed;
        queueTime[back] = time;
        queueCount++;
        while (queueTime[queueStart] < time - look)
        {
            queueStart = (queueStart + 1) % capacity;
            queueCount--;
        }
        return queueGain[queueStart];
    }
}
