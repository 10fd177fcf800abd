namespace TenBlocks.Game;

/// <summary>One recorded frame: its length, the fighter's actions after binding, and what the panels read.</summary>
public readonly record struct ReplayFrame(float Dt, ActionFrame Actions, InterfaceInput Interface);

/// <summary>The fight's fingerprint before frame <paramref name="Frame"/> ran (after every frame before it).</summary>
public readonly record struct ReplayCheckpoint(int Frame, ulong Hash);

/// <summary>
/// What a fight began with: the game's version, the level, fighter and difficulty, the other settings
/// the fight reads, the bindings in force, and where the random numbers and the clock stood.
/// </summary>
public sealed record ReplayHeader(
    string GameVersion,
    int Level,
    int Fighter,
    int Difficulty,
    IReadOnlyList<ReplaySetting> Settings,
    string Bindings,
    RandomState Random,
    ClockState Clock);

/// <summary>A stored setting the fight reads: a whole number or a fraction.</summary>
public readonly record struct ReplaySetting(string Key, bool IsFloat, int Whole, float Number);
