using TenBlocks.Game;

namespace TenBlocks.Desktop.Showcase;

/// <summary>
/// A rigged fighter for the showcase: the humanoid rig in a look of its own, with an animator whose
/// states are the base clips of the game's library, one state per clip, named after it.
/// </summary>
public static class ShowcaseFighter
{
    /// <summary>The clips the showcase goes through, in order (falls and death are left out: they leave the fighter lying down).</summary>
    public static readonly string[] ClipNames =
    [
        "Idle", "Walk", "Run", "Jab", "Cross", "Hook", "Uppercut", "FrontKick", "SideKick", "Roundhouse",
        "StrongAttack", "Block", "HitHead", "HitBody", "Victory",
    ];

    public static readonly HumanoidLook RedLook = HumanoidLook.Default with
    {
        shirt = new Color(0.78f, 0.14f, 0.12f), trousers = new Color(0.15f, 0.16f, 0.22f), belt = new Color(0.1f, 0.1f, 0.1f),
    };

    public static readonly HumanoidLook BlueLook = HumanoidLook.Default with
    {
        skin = new Color(0.55f, 0.38f, 0.27f), shirt = new Color(0.16f, 0.38f, 0.8f), trousers = new Color(0.3f, 0.28f, 0.24f),
        shoes = new Color(0.9f, 0.9f, 0.88f), bulk = 1.15f, height = 1.85f,
    };

    public static ShowcaseActor Build(string name, Vector3 position, float yaw, HumanoidLook look, int firstClip)
    {
        var root = new GameObject(name);
        root.transform.SetPositionAndRotation(position, Quaternion.Euler(0, yaw, 0));
        var animator = root.AddComponent<Animator>();
        var rig = HumanoidBody.Build(root.transform, look);
        animator.runtimeAnimatorController = Controller();
        var actor = root.AddComponent<ShowcaseActor>();
        actor.animator = animator;
        actor.rig = rig;
        actor.clip = firstClip;
        return actor;
    }

    static AnimatorController Controller()
    {
        var b = AnimatorController.Create("Showcase");
        var layer = b.Layer("Base");
        foreach (var name in ClipNames)
        {
            var state = layer.State(name, Clip(name));
            if (name == "Idle") state.Default();
        }
        return b.Build();
    }

    public static AnimationClip Clip(string name) => HumanoidClips.All.First(c => c.name == name);
}
