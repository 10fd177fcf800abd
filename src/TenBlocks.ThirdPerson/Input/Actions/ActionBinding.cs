namespace TenBlocks.ThirdPerson;

/// <summary>
/// What one action answers to: a keyboard key or mouse button by its key name ("K", "Mouse0"), a
/// gamepad button by its pad name ("X", "RT"), and the on-screen control's name (a button name such
/// as "RB", or a key name for the on-screen keys). An empty name binds nothing on that device.
/// </summary>
public readonly record struct ActionBinding(string Key, string Pad, string Touch);
