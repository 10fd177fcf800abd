namespace TenBlocks.Game.Content.Fighters;

/// <summary>
/// The player's fighters in menu order. Each is a humanoid on a rigid body and capsule with the
/// character package's locomotion and melee set-up and the game's combat input and health.
/// The first four children have fixed roles; the rig comes after them.
/// </summary>
public static class FighterTemplates
{
    public static IReadOnlyList<Prefab> All { get; } = [.. FighterRoster.Fighters.Select(f => new Prefab("Fighter " + f.displayName, () => Build(f)))];

    /// <summary>Child 0: what scene cameras look at.</summary>
    public static readonly Vector3 LookPoint = new(0f, 1.45f, 0f);
    /// <summary>Child 1: what the victory camera looks at (the face).</summary>
    public static readonly Vector3 VictoryLookAt = new(0f, 1.55f, 0.1f);
    /// <summary>Child 2: where the victory camera glides to, in front of the fighter.</summary>
    public static readonly Vector3 VictoryCameraSpot = new(0.9f, 1.75f, 3.1f);
    /// <summary>Child 3: where thrown stars leave, at the right hand in front of the chest.</summary>
    public static readonly Vector3 LaunchPoint = new(0.25f, 1.35f, 0.6f);

    static GameObject Build(FighterSpec spec)
    {
        var root = new GameObject("Fighter " + spec.displayName) { tag = "Player" };
        Child(root, "LookPoint", LookPoint);
        Child(root, "LookAt", VictoryLookAt);
        Child(root, "CameraSpot", VictoryCameraSpot);
        Child(root, "LaunchPoint", LaunchPoint);

        var rig = HumanoidRig.Build(root.transform, spec.look.ToHumanoidLook());
        rig[HumanBone.LeftHand].gameObject.AddComponent<leftHand>();
        rig[HumanBone.RightHand].gameObject.AddComponent<rightHand>();
        rig[HumanBone.LeftFoot].gameObject.AddComponent<leftFoot>();
        rig[HumanBone.RightFoot].gameObject.AddComponent<rightFoot>();

        var body = root.AddComponent<Rigidbody>();
        body.freezeRotation = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = 0.32f;
        capsule.height = spec.look.height;
        capsule.center = new Vector3(0f, spec.look.height * 0.5f, 0f);

        var animator = root.AddComponent<Animator>();
        animator.binding = rig.Binding;
        root.AddComponent<ThirdPersonMotor>();
        root.AddComponent<MeleeManager>();
        root.AddComponent<vMeleeCombatInput>();
        root.AddComponent<PlayerHealth>();
        return root;
    }

    static void Child(GameObject root, string name, Vector3 local) =>
        new GameObject(name, root.transform).transform.localPosition = local;
}
