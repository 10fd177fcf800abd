namespace TenBlocks.ThirdPerson;

/// <summary>The things a player asks the fighter to do, whatever key or button is bound to them.</summary>
public enum FighterAction
{
    Punch,
    Kick,
    StrongAttack,
    Block,
    Throw,
    Jump,
    Roll,
    Crouch,
    Sprint,
    Strafe,
    Pause,
}

/// <summary>Which kind of device the player touched last; prompts and hints follow it.</summary>
public enum InputDevice
{
    KeyboardMouse,
    Gamepad,
}

public static class FighterActions
{
    public const int Count = (int)FighterAction.Pause + 1;

    public static readonly FighterAction[] All = Enum.GetValues<FighterAction>();

    /// <summary>The name a player reads on the controls screen.</summary>
    public static string Title(FighterAction action) => action switch
    {
        FighterAction.Punch => "Punch",
        FighterAction.Kick => "Kick",
        FighterAction.StrongAttack => "Strong attack",
        FighterAction.Block => "Block (hold)",
        FighterAction.Throw => "Throw a star",
        FighterAction.Jump => "Jump",
        FighterAction.Roll => "Roll",
        FighterAction.Crouch => "Crouch",
        FighterAction.Sprint => "Sprint",
        FighterAction.Strafe => "Strafe",
        FighterAction.Pause => "Pause and resume",
        _ => action.ToString(),
    };
}

/// <summary>The action layer's axes, as named inputs read them.</summary>
public enum ActionAxis
{
    MoveX,
    MoveY,
    LookX,
    LookY,
    Zoom,
}
