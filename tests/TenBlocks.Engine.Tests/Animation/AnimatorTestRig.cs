namespace TenBlocks.Engine.Tests.Animation;

/// <summary>Small clips and a bare rig (a transform per bone) for driving an animator frame by frame.</summary>
internal static class AnimatorTestRig
{
    public static AnimationClip Clip(string name, float length, bool loop = false, float armPitch = 0f, float legPitch = 0f)
    {
        var c = new AnimationClip(name, length, loop);
        if (armPitch != 0f) c.Key(0f, HumanBone.RightUpperArm, armPitch, 0, 0).Key(length, HumanBone.RightUpperArm, armPitch, 0, 0);
        if (legPitch != 0f) c.Key(0f, HumanBone.LeftUpperLeg, legPitch, 0, 0).Key(length, HumanBone.LeftUpperLeg, legPitch, 0, 0);
        c.Key(0f, HumanBone.Spine, 0, 0, 0);
        return c;
    }

    /// <summary>An object with an animator playing the controller over a bone per <see cref="HumanBone"/>.</summary>
    public static Animator Spawn(AnimatorController controller, string name = "fighter")
    {
        var go = new GameObject(name);
        var hips = new GameObject(HumanBones.NameOf(HumanBone.Hips), go.transform);
        hips.transform.localPosition = new Vector3(0, 1, 0);
        for (int b = 1; b < HumanBones.Count; b++)
        {
            var parent = HumanBones.ParentOf((HumanBone)b)!.Value;
            var p = go.transform.FindDeep(HumanBones.NameOf(parent))!;
            new GameObject(HumanBones.NameOf((HumanBone)b), p).transform.localPosition = new Vector3(0, -0.3f, 0);
        }
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    public static float Pitch(Quaternion q)
    {
        float x = q.eulerAngles.X;
        return x > 180f ? x - 360f : x;
    }
}
