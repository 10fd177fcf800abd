namespace TenBlocks.Game.Tests.Support;

/// <summary>
/// A simple player for end-to-end runs: presses start, walks (through the stick) to the nearest
/// gang member on its feet, and once close strikes in combinations of punches and kicks until the
/// level is won or lost. It only feeds scripted input; the game does the rest.
/// </summary>
public sealed class FightBot
{
    /// <summary>The bot stops walking this close to its target and strikes.</summary>
    public const float StrikeDistance = 1.0f;
    /// <summary>Frames between two presses of a combination.</summary>
    public const int PressEvery = 9;

    readonly ScriptedInput input;
    readonly List<GameObject> gang = new();
    int frame;
    bool pressed;

    public FightBot(ScriptedInput input) => this.input = input;

    /// <summary>Blows pressed so far.</summary>
    public int Presses { get; private set; }

    /// <summary>One frame of play: call before each host step.</summary>
    public void Think()
    {
        frame++;
        Release();
        var gm = GameManager.instance;
        if (gm is null || !Object.Exists(gm)) return;
        if (gm.introductionPanel.activeSelf)
        {
            gm.IntroductionPanel(1);
            return;
        }
        var fighter = vMeleeCombatInput.instance;
        if (!gm.isGame || fighter is null || !Object.Exists(fighter)) { Stick(Vector2.Zero); return; }

        var target = Nearest(fighter.transform.position);
        if (target is null) { Stick(Vector2.Zero); return; }
        var to = target.transform.position - fighter.transform.position;
        to.Y = 0f;
        if (to.Length() > StrikeDistance) Stick(CameraRelative(to));
        else
        {
            Stick(Vector2.Zero);
            Strike();
        }
    }

    GameObject? Nearest(Vector3 from)
    {
        GameObject.FindGameObjectsWithTag("Enemy", gang);
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var e in gang)
        {
            if (e.GetComponent<EnemyAI_2>() is not { } ai || !ai.CheckNockDownState()) continue;
            float d = Vector3.Distance(from, e.transform.position);
            if (d < bestDistance) { bestDistance = d; best = e; }
        }
        return best ?? (gang.Count > 0 ? gang[0] : null);
    }

    /// <summary>A world direction as the stick position that walks that way from the camera's view.</summary>
    static Vector2 CameraRelative(Vector3 direction)
    {
        var reference = Camera.main?.transform;
        var forward = reference is null ? Vector3.UnitZ : new Vector3(reference.forward.X, 0f, reference.forward.Z);
        if (forward.LengthSquared() < 1e-6f) forward = Vector3.UnitZ;
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var d = Vector3.Normalize(direction);
        return new Vector2(Vector3.Dot(d, right), Vector3.Dot(d, forward));
    }

    void Stick(Vector2 axes)
    {
        input.SetAxis("LeftAnalogHorizontal", axes.X);
        input.SetAxis("LeftAnalogVertical", axes.Y);
    }

    /// <summary>Three punches, then three kicks, over and over.</summary>
    void Strike()
    {
        if (frame % PressEvery != 0) return;
        bool kick = Presses / 3 % 2 == 1;
        input.Press(kick ? KeyCode.K : KeyCode.Mouse0);
        pressed = true;
        Presses++;
    }

    void Release()
    {
        if (!pressed) return;
        input.Release(KeyCode.K);
        input.Release(KeyCode.Mouse0);
        pressed = false;
    }

    /// <summary>Plays until the fight is over (won or lost) or the time runs out; true when it ended.</summary>
    public bool PlayUntilOver(HeadlessHost host, double seconds)
    {
        int frames = (int)(seconds / host.FrameTime);
        var gm = GameManager.instance;
        bool started = false;
        for (int i = 0; i < frames; i++)
        {
            Think();
            host.Step();
            gm = GameManager.instance;
            if (gm.isGame) started = true;
            else if (started && !gm.introductionPanel.activeSelf) return true;
        }
        return false;
    }
}
