using TenBlocks.ThirdPerson;
using TenBlocks.Game.Content.Enemies;
using TenBlocks.Game.Content.Fighters;
using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Game.Tests.Player;

/// <summary>
/// A tiny fight on open ground: the fight scene's own hub and interface (its manager held back, so no
/// level is built and no briefing starts), a main camera with the rig, the first fighter template at
/// the origin facing +z, and hand-placed enemies whose brains stay dormant so they stand where they are put.
/// One physics step per frame, so every frame samples the controller exactly once.
/// </summary>
sealed class OpenGroundFixture : IDisposable
{
    public const double Frame = 0.02;

    public HeadlessHost Host { get; }
    public GameManager Gm { get; }
    public ThirdPersonCameraRig Rig { get; }
    public GameObject Fighter { get; }
    public vMeleeCombatInput Input { get; }
    public Animator Anim => Input.anim!;
    public ScriptedInput Keys => Host.Input;

    public OpenGroundFixture(float? sensitivity = 1f)
    {
        Host = new HeadlessHost(Frame);
        if (sensitivity is float s) Prefs.SetFloat(SavedKeys.Sensitivity, s);
        Gm = FightScene.BuildHub(out _);
        Gm.enabled = false; // the level set-up is not part of these fights
        Gm.isGame = true;
        FightPanels.Build(Gm);
        Gm.introductionPanel.SetActive(false); // as once the fight has begun: no briefing holds the buttons
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        Rig = cam.AddComponent<ThirdPersonCameraRig>();
        Fighter = FighterTemplates.All[0].Instantiate(Vector3.Zero, Quaternion.Identity);
        Input = Fighter.GetComponent<vMeleeCombatInput>()!;
        Host.Step();
    }

    /// <summary>
    /// A gang member, its brain dormant, standing <paramref name="distance"/> from the fighter (at the
    /// origin) in the direction of <paramref name="towards"/>. Reach and targeting measure the real
    /// distance, and the member reports the same one.
    /// </summary>
    public EnemyAI_2 AddEnemy(Vector3 towards, float distance, string name = "Gang member", GangKind kind = GangKind.Street)
    {
        var go = GangTemplates.Template(name, HumanoidLook.Default, kind).Instantiate(Vector3.Normalize(towards) * distance, Quaternion.Identity);
        var ai = go.GetComponent<EnemyAI_2>()!;
        ai.distance = distance;
        ai.anim = go.GetComponent<Animator>()!; // what its brain takes when the fight starts
        return ai;
    }

    /// <summary>One frame with a key held down in it.</summary>
    public void Tap(KeyCode key)
    {
        Keys.Press(key);
        Host.Step();
        Keys.Release(key);
    }

    public AnimatorStateInfo Base => Anim.GetCurrentAnimatorStateInfo(0);
    public AnimatorStateInfo Reactions => Anim.GetCurrentAnimatorStateInfo(PlayerController.ReactionLayer);

    public void Dispose() => Host.Dispose();
}
