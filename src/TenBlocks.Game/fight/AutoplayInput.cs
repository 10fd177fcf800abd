namespace TenBlocks.Game;

/// <summary>
/// A simple fighting bot that plays through the input devices, as a player would: it presses the
/// start button, walks up to the nearest gang member that is on its feet and strikes in punch and
/// kick combinations until the level ends. Used by benchmarks, demos and end-to-end tests.
/// </summary>
public sealed class AutoplayInput(IInputSource? inner = null) : IInputSource
{
    /// <summary>How close the bot walks before it starts striking.</summary>
    public const float StrikeDistance = 1.05f;

    /// <summary>Frames between two attack presses: often enough that a press is always queued when a blow lands, so the combinations chain.</summary>
    public const int AttackEvery = 4;

    readonly List<GameObject> enemies = new();
    int frame;
    GameManager? checkedManager;
    bool managerIsHere;

    public void Sample(InputSnapshot s)
    {
        inner?.Sample(s);
        frame++;
        if (!World.HasCurrent) return;
        var gm = GameManager.instance;
        if (!InThisWorld(gm)) return;

        // The start button is the only one on the briefing: Enter gives it focus, the next Enter presses it.
        if (gm.introductionPanel.activeInHierarchy)
        {
            if (frame % 20 is 0 or 10) s.Keys[(int)KeyCode.Return] = true;
            return;
        }
        if (!gm.isGame || vMeleeCombatInput.instance is not { } fighter || !Object.Exists(fighter)) return;

        var target = NearestStandingEnemy(fighter.transform.position);
        if (target is null) return;
        var to = target.transform.position - fighter.transform.position;
        to.Y = 0f;
        if (to.Length() > StrikeDistance) Walk(s, to);
        else Strike(s);
    }

    /// <summary>
    /// The manager's singleton outlives its world (an earlier host, or the menu after a fight), so the
    /// bot plays only against a live manager of the running world; each new one is looked up once.
    /// </summary>
    bool InThisWorld(GameManager? gm)
    {
        if (gm is null || !Object.Exists(gm)) return false;
        if (!ReferenceEquals(gm, checkedManager))
        {
            checkedManager = gm;
            managerIsHere = false;
            foreach (var o in World.Current.Objects)
                if (ReferenceEquals(o, gm.gameObject)) { managerIsHere = true; break; }
        }
        return managerIsHere;
    }

    GameObject? NearestStandingEnemy(Vector3 from)
    {
        GameObject.FindGameObjectsWithTag("Enemy", enemies);
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var e in enemies)
        {
            if (e.GetComponent<EnemyAI_2>() is { } ai && !ai.CheckNockDownState()) continue;
            float d = Vector3.DistanceSquared(from, e.transform.position);
            if (d < bestDistance) { bestDistance = d; best = e; }
        }
        return best;
    }

    /// <summary>Movement is camera-relative, so the direction is given in the camera's frame on the left stick.</summary>
    static void Walk(InputSnapshot s, Vector3 to)
    {
        var cam = Camera.main?.transform;
        var dir = Vector3.Normalize(to);
        float x = dir.X, y = dir.Z;
        if (cam is not null)
        {
            var forward = cam.forward; forward.Y = 0f;
            var right = cam.right; right.Y = 0f;
            if (forward.LengthSquared() > 1e-6f) forward = Vector3.Normalize(forward);
            if (right.LengthSquared() > 1e-6f) right = Vector3.Normalize(right);
            x = Vector3.Dot(dir, right);
            y = Vector3.Dot(dir, forward);
        }
        s.PadAxes[GamepadNames.LeftAnalogHorizontal] = x;
        s.PadAxes[GamepadNames.LeftAnalogVertical] = y;
    }

    /// <summary>Three punches, then a kick: the controller chains them into combinations.</summary>
    void Strike(InputSnapshot s)
    {
        if (frame % AttackEvery != 0) return;
        int blow = frame / AttackEvery % 4;
        s.Keys[(int)(blow == 3 ? KeyCode.K : KeyCode.Mouse0)] = true;
    }
}
