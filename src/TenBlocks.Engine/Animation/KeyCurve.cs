namespace TenBlocks.Engine;

/// <summary>
/// Evaluates a track of keys at a time: a monotone cubic through the keys (it eases in and out
/// of held keys and never swings past a key), or straight lines. Looping tracks wrap from the last
/// key back to the first.
/// </summary>
internal static class KeyCurve
{
    public static Vector3 Evaluate(List<EulerKey> keys, float time, float length, bool loop, KeyInterpolation mode)
    {
        int n = keys.Count;
        if (loop && n > 1 && keys[0].Time <= 1e-4f && keys[n - 1].Time >= length - 1e-4f) n--; // the end key repeats the first
        if (n == 1) return keys[0].Value;
        return loop ? EvaluateLoop(keys, n, time, length, mode) : EvaluateOnce(keys, n, time, mode);
    }

    static Vector3 EvaluateOnce(List<EulerKey> keys, int n, float time, KeyInterpolation mode)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[n - 1].Time) return keys[n - 1].Value;
        int i = 0;
        while (keys[i + 1].Time < time) i++;
        var a = keys[i]; var b = keys[i + 1];
        if (mode == KeyInterpolation.Linear) return Vector3.Lerp(a.Value, b.Value, (time - a.Time) / (b.Time - a.Time));
        var ma = i == 0 ? Vector3.Zero : Tangent(keys[i - 1], a, b);
        var mb = i + 2 >= n ? Vector3.Zero : Tangent(a, b, keys[i + 2]);
        return Hermite(a, ma, b, mb, time);
    }

    static Vector3 EvaluateLoop(List<EulerKey> keys, int n, float time, float length, KeyInterpolation mode)
    {
        // Work on the circle: a time before the first key belongs to the segment that wraps.
        if (time < keys[0].Time) time += length;
        int i = n - 1;
        for (int k = 0; k < n - 1; k++)
            if (time < keys[k + 1].Time) { i = k; break; }
        var a = keys[i];
        var b = At(keys, n, i + 1, length);
        if (mode == KeyInterpolation.Linear) return Vector3.Lerp(a.Value, b.Value, (time - a.Time) / (b.Time - a.Time));
        var ma = Tangent(At(keys, n, i - 1, length), a, b);
        var mb = Tangent(a, b, At(keys, n, i + 2, length));
        return Hermite(a, ma, b, mb, time);
    }

    /// <summary>Key <paramref name="index"/> of the cycle, its time moved by whole lengths when it wraps.</summary>
    static EulerKey At(List<EulerKey> keys, int n, int index, float length)
    {
        int laps = (int)MathF.Floor((float)index / n);
        var k = keys[index - laps * n];
        return k with { Time = k.Time + laps * length };
    }

    static Vector3 Tangent(EulerKey prev, EulerKey key, EulerKey next) => new(
        Slope(prev.Time, prev.Value.X, key.Time, key.Value.X, next.Time, next.Value.X),
        Slope(prev.Time, prev.Value.Y, key.Time, key.Value.Y, next.Time, next.Value.Y),
        Slope(prev.Time, prev.Value.Z, key.Time, key.Value.Z, next.Time, next.Value.Z));

    /// <summary>A slope that keeps the curve monotone between keys (zero at a turning or held key).</summary>
    static float Slope(float t0, float v0, float t1, float v1, float t2, float v2)
    {
        float h0 = t1 - t0, h1 = t2 - t1;
        if (h0 <= 0f || h1 <= 0f) return 0f;
        float d0 = (v1 - v0) / h0, d1 = (v2 - v1) / h1;
        if (d0 * d1 <= 0f) return 0f;
        return 3f * (h0 + h1) / ((2f * h1 + h0) / d0 + (h1 + 2f * h0) / d1);
    }

    static Vector3 Hermite(EulerKey a, Vector3 ma, EulerKey b, Vector3 mb, float time)
    {
        float h = b.Time - a.Time;
        float s = (time - a.Time) / h;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f, h10 = s3 - 2f * s2 + s, h01 = -2f * s3 + 3f * s2, h11 = s3 - s2;
        return a.Value * h00 + ma * (h10 * h) + b.Value * h01 + mb * (h11 * h);
    }
}
