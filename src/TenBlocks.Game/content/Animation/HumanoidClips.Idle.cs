namespace TenBlocks.Game;

using static HumanBone;

public static partial class HumanoidClips
{
    /// <summary>
    /// The guard, alive: the knees stay bent and sink and rise with each breath, the chest lifts a beat
    /// before, and the head and arms follow the body a moment late, as loose weight does.
    /// </summary>
    public static AnimationClip Idle { get; } = Breathing(IdleGuard, 2f);

    /// <summary>
    /// The guard held while standing: both elbows forward and in, so the fists sit in front of the
    /// chin and the rear hand never stands up beside the head like a wave.
    /// </summary>
    static KeyPose IdleGuard => Stances.Guard
        .With(Hips, 0, 8, 0).With(Chest, 5, 0, 0).With(Head, -5, -13, 0)
        .With(LeftUpperArm, -60, 0, 30).With(LeftLowerArm, -100, 0, 0)
        .With(RightUpperArm, -62, 0, -42).With(RightLowerArm, -105, 0, 0);

    /// <summary>
    /// A looping idle laid over a still guard pose: every bone keeps the guard's angles and sways
    /// round them, so a different guard keeps the same life.
    /// </summary>
    static AnimationClip Breathing(KeyPose guard, float length)
    {
        var c = Make("Idle", length, loop: true);
        // (bone, x, y, z) added to the guard at rest, how far each sways, and how late in the cycle it
        // sways (0 is the body's lowest point at mid-cycle). Knee, thigh and foot bend together, so the
        // soles stay flat on the ground while the hips sink.
        (HumanBone bone, Vector3 rest, Vector3 sway, float lag)[] parts =
        [
            (LeftLowerLeg, new(10, 0, 0), new(8, 0, 0), 0f), (RightLowerLeg, new(10, 0, 0), new(8, 0, 0), 0f),
            (LeftUpperLeg, new(-5, 0, 0), new(-4, 0, 0), 0f), (RightUpperLeg, new(-5, 0, 0), new(-4, 0, 0), 0f),
            (LeftFoot, new(-5, 0, 0), new(-4, 0, 0), 0f), (RightFoot, new(-5, 0, 0), new(-4, 0, 0), 0f),
            (Hips, new(3, 0, 0), new(2, 1.5f, 0), 0f),
            // The breath: the chest straightens as it fills, ahead of the sink.
            (Chest, new(2, 0, 0), new(-4, 0, 0), -0.2f),
            (Head, Vector3.Zero, new(4, 3, 0), 0.15f),
            (LeftUpperArm, Vector3.Zero, new(4, 0, -2), 0.12f), (RightUpperArm, Vector3.Zero, new(4, 0, 2), 0.15f),
            (LeftLowerArm, Vector3.Zero, new(5, 0, 0), 0.2f), (RightLowerArm, Vector3.Zero, new(5, 0, 0), 0.22f),
        ];
        const int Steps = 8;
        foreach (var (bone, rest, sway, lag) in parts)
        {
            var held = guard[bone] ?? Vector3.Zero;
            for (int i = 0; i < Steps; i++)
            {
                float phase = i / (float)Steps;
                var a = held + rest + sway * Sink(phase - lag);
                c.Key(phase * length, bone, a.X, a.Y, a.Z);
            }
        }
        var root = guard.Root ?? Vector3.Zero;
        for (int i = 0; i < Steps; i++)
        {
            float phase = i / (float)Steps;
            c.Root(phase * length, root.X, root.Y - 0.025f - 0.02f * Sink(phase), root.Z);
        }
        // The guard's own bones that do not sway stay where it holds them.
        for (int b = 0; b < HumanBones.Count; b++)
            if (guard[(HumanBone)b] is { } still && Array.TrueForAll(parts, p => p.bone != (HumanBone)b))
                c.Key(0f, (HumanBone)b, still.X, still.Y, still.Z);
        return c.Freeze();
    }

    /// <summary>How far down the breath is at a phase of the cycle: 0 at the top (the cycle's start), 1 at the bottom (its middle).</summary>
    static float Sink(float phase) => 0.5f - 0.5f * MathF.Cos(phase * 2f * MathF.PI);
}
