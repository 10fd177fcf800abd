namespace TenBlocks.Game.Content.Fighters;

/// <summary>
/// The player's fighters, one template per roster entry in menu order. Each root is tagged "Player"
/// and keeps its first four children for the game: 0 the camera's look point, 1 the point the
/// victory camera looks at, 2 the victory camera's spot, 3 the star launch point at the right
/// hand; the body's bones follow, with the limb markers on hands and feet.
/// </summary>
public static class FighterTemplates
{
    public const string PlayerTag = "Player";
    public const int LookPointChild = 0;
    public const int VictoryLookAtChild = 1;
    public const int VictoryCameraChild = 2;
    public const int LaunchPointChild = 3;

    // Made once per process, on first use, by whichever thread asks first.
    static readonly Lazy<Prefab[]> all = new(() => [.. FighterRoster.Fighters.Select(f => new Prefab("Fighter " + f.displayName, () => Build(f)))]);

    /// <summary>The five templates in menu order, for <c>GameManager.players</c>.</summary>
    public static IReadOnlyList<Prefab> All => all.Value;

    public static GameObject Build(FighterEntry fighter)
    {
        var look = fighter.look.ToHumanoidLook();
        float h = look.height;
        var root = new GameObject("Fighter " + fighter.displayName) { tag = PlayerTag };
        Point(root, "LookPoint", new Vector3(0f, h * 0.92f, 0f));
        Point(root, "VictoryLookAt", new Vector3(0f, h * 0.8f, 0f));
        // Far enough out to frame him whole, feet to raised hands, with the confetti over him.
        Point(root, "VictoryCameraSpot", new Vector3(0.8f, h * 1.05f, 4.4f));
        Point(root, "StarLaunchPoint", new Vector3(0.22f, h * 0.72f, 0.55f));

        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = PlayerController.Controller;
        var rig = HumanoidBody.Build(root.transform, look);
        rig[HumanBone.LeftHand].gameObject.AddComponent<leftHand>();
        rig[HumanBone.RightHand].gameObject.AddComponent<rightHand>();
        rig[HumanBone.LeftFoot].gameObject.AddComponent<leftFoot>();
        rig[HumanBone.RightFoot].gameObject.AddComponent<rightFoot>();

        var body = root.AddComponent<Rigidbody>();
        body.freezeRotation = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f * MathF.Max(1f, look.bulk);
        capsule.height = h;
        capsule.center = new Vector3(0f, h / 2f, 0f);

        root.AddComponent<ThirdPersonMotor>();
        root.AddComponent<MeleeManager>();
        root.AddComponent<vMeleeCombatInput>();
        root.AddComponent<PlayerHealth>();
        root.AddComponent<HitFlash>();
        root.AddComponent<HitStop>();
        return root;
    }

    static void Point(GameObject root, string name, Vector3 localPosition) =>
        new GameObject(name, root.transform).transform.localPosition = localPosition;
}
