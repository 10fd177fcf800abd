namespace TenBlocks.Engine;

/// <summary>
/// The names gamepad buttons and axes answer to, as the game and the named inputs use them.
/// Face buttons follow the common layout: A bottom, B right, X left, Y top.
/// </summary>
public static class GamepadNames
{
    public const string A = "A", B = "B", X = "X", Y = "Y";
    public const string RB = "RB", LB = "LB";
    /// <summary>Triggers are axes in [0, 1] and also read as buttons once pressed past half way.</summary>
    public const string RT = "RT", LT = "LT";
    public const string Back = "Back", Start = "Start";
    public const string LeftStickClick = "LeftStickClick", RightStickClick = "RightStickClick";
    public const string DPadUp = "D-Pad Up", DPadDown = "D-Pad Down", DPadLeft = "D-Pad Left", DPadRight = "D-Pad Right";

    /// <summary>Stick axes in [-1, 1], right and up positive.</summary>
    public const string LeftAnalogHorizontal = "LeftAnalogHorizontal", LeftAnalogVertical = "LeftAnalogVertical";
    public const string RightAnalogHorizontal = "RightAnalogHorizontal", RightAnalogVertical = "RightAnalogVertical";
    /// <summary>The d-pad read as two axes (-1, 0 or 1), right and up positive.</summary>
    public const string DPadHorizontal = "D-Pad Horizontal", DPadVertical = "D-Pad Vertical";

    /// <summary>How far a trigger must be pulled to count as a pressed button.</summary>
    public const float TriggerPressPoint = 0.5f;

    public static bool IsTrigger(string name) => name is RT or LT;
}
