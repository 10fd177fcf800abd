namespace TenBlocks.Engine;

/// <summary>
/// One sampled pose of the rig: a local rotation per bone (relative to its rest pose), how much of
/// each bone the pose claims (a layer overrides only what it covers), and the hips offset.
/// </summary>
internal sealed class Pose
{
    public readonly Quaternion[] Rotations = new Quaternion[HumanBones.Count];
    public readonly float[] Cover = new float[HumanBones.Count];
    public Vector3 Root;
    public float RootCover;

    public Pose() => Clear();

    public void Clear()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        Array.Clear(Cover);
        Root = Vector3.Zero;
        RootCover = 0f;
    }

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Rotations, Rotations, Rotations.Length);
        Array.Copy(other.Cover, Cover, Cover.Length);
        Root = other.Root;
        RootCover = other.RootCover;
    }

    /// <summary>
    /// Cross-fades <paramref name="from"/> towards <paramref name="to"/> by <paramref name="t"/> into this pose.
    /// A bone only one side covers keeps that side's rotation and fades its cover; on the base layer
    /// an uncovered bone is the rest pose, so it blends like any other.
    /// </summary>
    public void Blend(Pose from, Pose to, float t, bool baseLayer)
    {
        for (int b = 0; b < Rotations.Length; b++)
        {
            float cf = from.Cover[b], ct = to.Cover[b];
            if (baseLayer || (cf > 0f && ct > 0f)) Rotations[b] = Slerp(from.Rotations[b], to.Rotations[b], t);
            else Rotations[b] = ct > 0f ? to.Rotations[b] : from.Rotations[b];
            Cover[b] = cf + (ct - cf) * t;
        }
        Root = baseLayer || (from.RootCover > 0f && to.RootCover > 0f) ? Vector3.Lerp(from.Root, to.Root, t)
            : to.RootCover > 0f ? to.Root : from.Root;
        RootCover = from.RootCover + (to.RootCover - from.RootCover) * t;
    }

    /// <summary>Lays a higher layer over this pose, bone by bone, by its weight, mask and cover.</summary>
    public void Overlay(Pose layer, float weight, BoneMask mask)
    {
        for (int b = 0; b < Rotations.Length; b++)
        {
            if (!mask.Contains(b)) continue;
            float w = weight * layer.Cover[b];
            if (w <= 0f) continue;
            Rotations[b] = w >= 1f ? layer.Rotations[b] : Slerp(Rotations[b], layer.Rotations[b], w);
        }
        float rw = weight * layer.RootCover;
        if (rw > 0f && mask.Contains(HumanBone.Hips)) Root = Vector3.Lerp(Root, layer.Root, MathF.Min(rw, 1f));
    }

    internal static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        t <= 0f ? a : t >= 1f ? b : Quaternion.Slerp(a, b, t);
}
