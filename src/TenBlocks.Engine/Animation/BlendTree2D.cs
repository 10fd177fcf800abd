namespace TenBlocks.Engine;

/// <summary>
/// Clips placed on a plane of two float parameters (a stick's sideways and forward axes, say).
/// Every clip whose influence reaches the parameters' point plays, weighted by gradient bands:
/// a clip counts fully at its own spot and fades out towards each of its neighbours.
/// </summary>
public sealed class BlendTree2D : Motion
{
    internal BlendTree2D(string parameterX, string parameterY, (float x, float y, AnimationClip clip)[] children)
    {
        if (children.Length == 0) throw new ArgumentException("A blend needs at least one clip", nameof(children));
        this.parameterX = parameterX;
        this.parameterY = parameterY;
        this.children = children.Select(c => (new Vector2(c.x, c.y), c.clip)).ToArray();
        weights = new float[children.Length];
    }

    public string parameterX { get; }
    public string parameterY { get; }
    public IReadOnlyList<(Vector2 position, AnimationClip clip)> children { get; }
    internal int indexX = -1, indexY = -1;
    // Scratch for one evaluation at a time: animators update one after another.
    readonly float[] weights;

    internal override bool AnimatesRoot => children.Any(c => c.clip.hasRootOffset);
    internal override bool Looping => children[0].clip.isLooping;

    /// <summary>The weight of every clip at a point; they add up to 1.</summary>
    internal ReadOnlySpan<float> Weigh(Vector2 p)
    {
        var c = children;
        float total = 0f;
        for (int i = 0; i < c.Count; i++)
        {
            float w = 1f;
            var pi = c[i].position;
            for (int j = 0; j < c.Count && w > 0f; j++)
            {
                if (i == j) continue;
                var d = c[j].position - pi;
                float len2 = d.LengthSquared();
                if (len2 <= 0f) continue;
                w = MathF.Min(w, FloatMath.Clamp01(1f - Vector2.Dot(p - pi, d) / len2));
            }
            weights[i] = w;
            total += w;
        }
        if (total <= 0f) { Array.Clear(weights); weights[Nearest(p)] = 1f; }
        else for (int i = 0; i < weights.Length; i++) weights[i] /= total;
        return weights;
    }

    int Nearest(Vector2 p)
    {
        int best = 0;
        for (int i = 1; i < children.Count; i++)
            if (Vector2.DistanceSquared(children[i].position, p) < Vector2.DistanceSquared(children[best].position, p)) best = i;
        return best;
    }

    /// <summary>The clip that weighs most at a point: its events are the ones that fire.</summary>
    internal AnimationClip Dominant(Vector2 p)
    {
        var w = Weigh(p);
        int best = 0;
        for (int i = 1; i < w.Length; i++) if (w[i] > w[best]) best = i;
        return children[best].clip;
    }

    /// <summary>Seconds of one pass: the clips' lengths, weighted.</summary>
    internal float Length(Vector2 p)
    {
        var w = Weigh(p);
        float len = 0f;
        for (int i = 0; i < w.Length; i++) len += w[i] * children[i].clip.length;
        return len;
    }

    /// <summary>The weighted hips offset at a normalised time within one pass.</summary>
    internal Vector3 RootAt(Vector2 p, float norm)
    {
        var w = Weigh(p);
        var root = Vector3.Zero;
        for (int i = 0; i < w.Length; i++)
            if (w[i] > 0f) root += w[i] * children[i].clip.SampleRootInPass(norm * children[i].clip.length);
        return root;
    }

    /// <summary>Samples every clip that has weight, in step, folding them one by one into the pose.</summary>
    internal void Sample(Vector2 p, float norm, Pose into, Pose scratch)
    {
        var w = Weigh(p);
        float sofar = 0f;
        for (int i = 0; i < w.Length; i++)
        {
            if (w[i] <= 0f) continue;
            var clip = children[i].clip;
            float t = clip.isLooping ? (norm - MathF.Floor(norm)) * clip.length : FloatMath.Clamp01(norm) * clip.length;
            if (sofar <= 0f) clip.SampleInto(t, into);
            else
            {
                clip.SampleInto(t, scratch);
                into.Blend(into, scratch, w[i] / (sofar + w[i]), baseLayer: false);
            }
            sofar += w[i];
        }
    }
}
