namespace TenBlocks.Engine;

public sealed partial class AnimationClip
{
    /// <summary>Keys are baked into rotations at this rate on first use; sampling blends neighbouring frames.</summary>
    internal const float BakeRate = 60f;

    // A shared clip is baked by the first world to play it, whichever thread that world is on:
    // the bake is locked, and a clip read as baked shows every write of its bake.
    bool baked;
    readonly Lock bakeLock = new();
    int frameCount;
    readonly int[] slotOfBone = new int[HumanBones.Count];
    int slotCount;
    Quaternion[] frames = [];
    Vector3[] rootFrames = [];

    void Invalidate() => baked = false;

    /// <summary>Whether the keys are baked (and sampling will not bake them first).</summary>
    internal bool IsBaked => baked;

    /// <summary>The bone's local rotation (relative to its rest pose) at a time in seconds; identity for a bone the clip does not key.</summary>
    public Quaternion SampleBone(HumanBone bone, float time)
    {
        EnsureBaked();
        int slot = slotOfBone[(int)bone];
        if (slot < 0) return Quaternion.Identity;
        Locate(time, out int f, out float s);
        return Blend(frames[f * slotCount + slot], frames[(f + 1 < frameCount ? f + 1 : f) * slotCount + slot], s);
    }

    /// <summary>The hips offset from their rest place at a time in seconds.</summary>
    public Vector3 SampleRoot(float time)
    {
        EnsureBaked();
        if (rootFrames.Length == 0) return Vector3.Zero;
        Locate(time, out int f, out float s);
        return Vector3.Lerp(rootFrames[f], rootFrames[f + 1 < frameCount ? f + 1 : f], s);
    }

    /// <summary>The hips offset at a time within one pass (clamped, never wrapped: the end of a loop is its end).</summary>
    internal Vector3 SampleRootInPass(float time)
    {
        EnsureBaked();
        if (rootFrames.Length == 0) return Vector3.Zero;
        Locate(time, out int f, out float s, wrap: false);
        return Vector3.Lerp(rootFrames[f], rootFrames[f + 1 < frameCount ? f + 1 : f], s);
    }

    /// <summary>Writes every bone's rotation, the hips offset and what the clip covers at a time into a pose.</summary>
    internal void SampleInto(float time, Pose pose)
    {
        EnsureBaked();
        Locate(time, out int f, out float s);
        int g = f + 1 < frameCount ? f + 1 : f;
        var rotations = pose.Rotations;
        for (int b = 0; b < HumanBones.Count; b++)
        {
            int slot = slotOfBone[b];
            rotations[b] = slot < 0 ? Quaternion.Identity : Blend(frames[f * slotCount + slot], frames[g * slotCount + slot], s);
            pose.Cover[b] = slot < 0 ? 0f : 1f;
        }
        pose.Root = rootFrames.Length == 0 ? Vector3.Zero : Vector3.Lerp(rootFrames[f], rootFrames[g], s);
        pose.RootCover = rootFrames.Length == 0 ? 0f : 1f;
    }

    /// <summary>Frame index and fraction towards the next frame for a time, wrapped (loops) or clamped.</summary>
    void Locate(float time, out int frame, out float fraction, bool wrap = true)
    {
        float t = looping && wrap ? FloatMath.Repeat(time, clipLength) : FloatMath.Clamp(time, 0f, clipLength);
        float f = t * BakeRate;
        frame = (int)f;
        if (frame >= frameCount - 1) { frame = frameCount - 1; fraction = 0f; return; }
        float t0 = frame / BakeRate;
        float t1 = MathF.Min((frame + 1) / BakeRate, clipLength);
        fraction = t1 > t0 ? FloatMath.Clamp01((t - t0) / (t1 - t0)) : 0f;
    }

    /// <summary>Neighbouring baked frames are close, so a normalised lerp along the short way matches a slerp.</summary>
    static Quaternion Blend(Quaternion a, Quaternion b, float s)
    {
        if (s <= 0f) return a;
        if (Quaternion.Dot(a, b) < 0f) b = -b;
        return Quaternion.Normalize(Quaternion.Lerp(a, b, s));
    }

    internal void EnsureBaked()
    {
        if (Volatile.Read(ref baked)) return;
        lock (bakeLock) Bake();
    }

    void Bake()
    {
        if (baked) return;
        frameCount = (int)MathF.Ceiling(clipLength * BakeRate - 1e-4f) + 1;
        slotCount = 0;
        for (int b = 0; b < HumanBones.Count; b++)
            slotOfBone[b] = boneKeys[b] is { Count: > 0 } ? slotCount++ : -1;
        frames = new Quaternion[frameCount * slotCount];
        rootFrames = rootKeys.Count > 0 ? new Vector3[frameCount] : [];
        for (int f = 0; f < frameCount; f++)
        {
            float t = MathF.Min(f / BakeRate, clipLength);
            for (int b = 0; b < HumanBones.Count; b++)
            {
                int slot = slotOfBone[b];
                if (slot < 0) continue;
                var euler = KeyCurve.Evaluate(boneKeys[b]!, t, clipLength, looping, curve);
                frames[f * slotCount + slot] = Quaternion.Euler(euler);
            }
            if (rootFrames.Length > 0) rootFrames[f] = KeyCurve.Evaluate(rootKeys, t, clipLength, looping, curve);
        }
        Volatile.Write(ref baked, true);
    }
}
