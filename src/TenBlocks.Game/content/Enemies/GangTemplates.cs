using System.Globalization;
using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Content.Rules;

namespace TenBlocks.Game.Content.Enemies;

/// <summary>
/// Gang members: a dressed humanoid tagged "Enemy" with its brain (off until the fight starts), its
/// health and floating bar, limb markers, navigation agent, body capsule and the gang's controller.
/// No rigid body: the agent moves it, and the pushes add one while they last.
/// </summary>
public static class GangTemplates
{
    /// <summary>Strength of the push a gang member gives the fighter with a landed blow.</summary>
    public const float Force = 1.5f;
    /// <summary>Strength of the push that slides a felled (or dying) gang member away, about a metre.</summary>
    public const float KnockBack = 7f;
    public const float AgentRadius = 0.35f;

    /// <summary>
    /// The districts' enemy slots filled with real gang members. The first group's brains wait for the
    /// start button; a later group's members switch their brains on when their wave is released.
    /// </summary>
    public static GameObject Create(EnemySlotPlan slot, int group)
    {
        var go = Build(slot.name, GangLooks.For(slot.kind, SlotIndex(slot.name, slot.position), slot.pieces), slot.kind);
        go.GetComponent<EnemyHealth>()!.health = GangStrength.StartHealth(slot.kind);
        if (group > 0) go.AddComponent<WaveMember>();
        return go;
    }

    /// <summary>A template by name, look and kind (full health), for tests and scenes that place gang members themselves.</summary>
    public static Prefab Template(string name, HumanoidLook look, GangKind kind = GangKind.Street) => new(name, () => Build(name, look, kind));

    public static GameObject Build(string name, HumanoidLook look, GangKind kind = GangKind.Street)
    {
        var root = new GameObject(name) { tag = "Enemy" };
        var rig = HumanoidBody.Build(root.transform, look);
        rig[HumanBone.LeftHand].gameObject.AddComponent<leftHand>();
        rig[HumanBone.RightHand].gameObject.AddComponent<rightHand>();
        rig[HumanBone.LeftFoot].gameObject.AddComponent<leftFoot>();
        rig[HumanBone.RightFoot].gameObject.AddComponent<rightFoot>();

        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = look.height;
        capsule.center = new Vector3(0f, look.height * 0.5f, 0f);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.radius = AgentRadius;
        agent.speed = 0f;
        agent.stoppingDistance = 0f;
        agent.angularSpeed = 720f;
        agent.acceleration = 12f;

        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = EnemyController.Controller;
        animator.binding = rig.Binding;

        root.AddComponent<HitFlash>();
        root.AddComponent<HitStop>();
        var body = root.AddComponent<LyingBody>();
        body.hips = rig[HumanBone.Hips];
        body.head = rig[HumanBone.Head];
        var health = root.AddComponent<EnemyHealth>();
        EnemyBar.Build(root.transform, health, rig[HumanBone.Head]);

        var ai = root.AddComponent<EnemyAI_2>();
        ai.force = Force;
        ai.kind = kind;
        ai.knockBackForce = KnockBack;
        ai.hitParticals = Effects.EffectTemplates.HitSparks;
        ai.enabled = false; // waits for the start button (or its wave)
        return root;
    }

    /// <summary>A stable number from the slot's name ("Gangster_1_2") or place, so neighbours look different.</summary>
    static int SlotIndex(string name, Vector2 position)
    {
        int cut = name.LastIndexOf('_');
        if (cut >= 0 && int.TryParse(name.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int j))
        {
            int g = 0;
            int prev = name.LastIndexOf('_', cut - 1);
            if (prev >= 0) _ = int.TryParse(name.AsSpan(prev + 1, cut - prev - 1), NumberStyles.None, CultureInfo.InvariantCulture, out g);
            return j + g;
        }
        return (int)MathF.Abs(position.X * 7f + position.Y * 3f);
    }
}
