/*
 * Turns the layers' playback positions into one pose and hands it to the rig. Sample runs last in
 * Advance, after states, fades and events, and needs at least one layer. Each layer fills its own
 * Output; the higher ones are then laid in ascending order over a copy of the base, because
 * StartFade may later freeze a layer's Output as the start of a new fade.
 */
namespace TenBlocks.Engine;

public sealed partial class Animator
{
    /// <summary>Samples every layer, lays the higher ones over the base and writes the result to the bones.</summary>
    void Sample()
    {
        // A search that found nothing is remembered too, so it is not repeated every frame.
        if (binding is null && !bindingSearched)
        {
            bindingSearched = true;
            binding = RigBinding.Find(transform);
        }
        for (int l = 0; l < layers.Length; l++) SampleLayer(layers[l], l == 0);
        finalPose.CopyFrom(layers[0].Output);
        for (int l = 1; l < layers.Length; l++)
            if (layers[l].Weight > 0f) finalPose.Overlay(layers[l].Output, layers[l].Weight, layers[l].Def.mask);
        binding?.Apply(finalPose, applyRootMotion);
    }

    void SampleLayer(LayerRuntime layer, bool baseLayer)
    {
        if (!layer.InTransition)
        {
            SampleState(layer.Current, layer.Output);
            return;
        }
        Pose from = layer.A;
        if (layer.FrozenSource) from = layer.Frozen;
        else SampleState(layer.Current, from);
        SampleState(layer.Next, layer.B);
        layer.Output.Blend(from, layer.B, layer.FadeWeight, baseLayer);
    }

    void SampleState(Playback p, Pose into)
    {
        switch (p.State?.motion)
        {
            case ClipMotion c:
                c.clip.SampleInto(ClipTime(c.clip, p.Norm), into);
                break;
            case BlendTree1D b:
                b.Pick(floats[b.parameterIndex], out int i, out int j, out float w);
                var ci = b.children[i].clip;
                ci.SampleInto(ClipTime(ci, p.Norm), into);
                if (i != j && w > 0f)
                {
                    var cj = b.children[j].clip;
                    // Both clips are read at the same normalised time, which keeps different
                    // lengths in step: at 0.5, clips of 1 s and 2 s are read at 0.5 s and 1 s.
                    cj.SampleInto(ClipTime(cj, p.Norm), blendScratch);
                    // The target is also the first source, so Blend has to allow that overlap.
                    into.Blend(into, blendScratch, w, baseLayer: false);
                }
                break;
            case BlendTree2D plane:
                plane.Sample(PointOf(plane), p.Norm, into, blendScratch);
                break;
            default:
                into.Clear();
                break;
        }
    }

    readonly Pose blendScratch = new();

    /// <summary>A bone's pose rotation (relative to rest) after the last update, for tests and tools.</summary>
    public Quaternion GetBoneRotation(HumanBone bone) => finalPose.Rotations[(int)bone];
}
