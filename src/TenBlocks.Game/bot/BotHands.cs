namespace TenBlocks.Game;

/// <summary>What the game's bots share: the left stick in the camera's frame and the check that a fight is really on.</summary>
public static class BotHands
{
    /// <summary>Movement is camera-relative, so a direction on the ground is given in the camera's frame on the left stick.</summary>
    public static void Walk(InputSnapshot s, Vector3 to, float magnitude = 1f)
    {
        if (to.LengthSquared() < 1e-6f) return;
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
        s.PadAxes[GamepadNames.LeftAnalogHorizontal] = x * magnitude;
        s.PadAxes[GamepadNames.LeftAnalogVertical] = y * magnitude;
    }

    /// <summary>The throw is taken only from walking or standing, and not while a throw plays.</summary>
    public static bool CanThrow(vMeleeCombatInput fighter) =>
        fighter.stateInfo.IsName("Free Locomotion") && !fighter.stateInfo5.IsName("Throw");

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

/// <summary>The running world's fight manager, for a bot to play against while a fight of that world is loaded.</summary>
public sealed class LiveFight
{
    /// <summary>The manager, or null when no fight of the running world is loaded.</summary>
    public GameManager? Manager() =>
        World.HasCurrent && GameManager.instance is { } gm && Object.Exists(gm) ? gm : null;
}
