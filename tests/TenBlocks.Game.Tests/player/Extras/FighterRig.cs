namespace TenBlocks.Game.Tests.Player.Extras;

/// <summary>
/// A fighter with the alternate script, an animation controller holding its parameters and states,
/// limb markers, a hidden game manager with templates, and a pad that reads the buttons every frame.
/// </summary>
sealed class FighterRig : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly GameObject Fighter;
    public readonly Player_Combat1 Combat;
    public readonly Animator Anim;
    public readonly GameManager Manager;

    /// <summary>Reads the script's buttons each frame, after the script has sampled its animation state.</summary>
    sealed class Pad : Behaviour
    {
        protected override void Update()
        {
            var c = GetComponent<Player_Combat1>()!;
            c.Punch();
            c.Kick();
            c.Throw();
            c.GroundHIts();
        }
    }

    public static AnimatorController Controller(params string[] extraTriggers)
    {
        var b = AnimatorController.Create("fighter");
        foreach (var t in new[] { "punch", "kick", "throw", "groundPunch", "groundKick", "effect", "died", "standingUp" }.Concat(extraTriggers)) b.Trigger(t);
        foreach (var f in new[] { "punch1bool", "punch2bool", "kick1bool", "kick2bool" }) b.Bool(f);
        b.Float("InputVertical");
        var layer = b.Layer("Base");
        layer.State("Idle").Default();
        foreach (var s in new[] { "Kick1", "Kick2", "Died1", "Died2", "Died3", "StandingUp", "Death", "Hit1", "Hit2" }) layer.State(s);
        return b.Build();
    }

    public FighterRig()
    {
        Manager = (GameManager)new GameObject("game manager").AddComponent(new GameManager { enabled = false });
        Fighter = new GameObject("fighter") { tag = "Player" };
        _ = new GameObject("left hand", Fighter.transform).AddComponent<leftHand>();
        _ = new GameObject("right hand", Fighter.transform).AddComponent<rightHand>();
        Fighter.transform.Find("left hand")!.localPosition = new Vector3(-0.4f, 1.2f, 0.3f);
        Fighter.transform.Find("right hand")!.localPosition = new Vector3(0.4f, 1.2f, 0.3f);
        Anim = Fighter.AddComponent<Animator>();
        Anim.runtimeAnimatorController = Controller();
        Combat = Fighter.AddComponent<Player_Combat1>();
        Fighter.AddComponent<Pad>();
        Host.Step();
    }

    /// <summary>One frame with the key going down.</summary>
    public void Tap(KeyCode key)
    {
        Host.Input.Press(key);
        Host.Step();
        Host.Input.Release(key);
    }

    public bool Flag(string name) => Anim.GetBool(name);

    public void Dispose() => Host.Dispose();
}
