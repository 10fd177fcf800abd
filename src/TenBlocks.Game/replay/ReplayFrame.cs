namespace TenBlocks.Game;

/// <summary>One recorded frame: its length, the fighter's actions after binding, and what the panels read.</summary>
public readonly record struct ReplayFrame(float Dt, ActionFrame Actions, InterfaceInput Interface);

/// <summary>The fight's fingerprint before frame <paramref name="Frame"/> ran (after every frame before it).</summary>
public readonly record struct ReplayCheckpoint(int Frame, ulong Hash);

/// <summary>The frames from <paramref name="From"/> up to (not including) <paramref name="To"/> ran with the fight paused.</summary>
public readonly record struct ReplayPause(int From, int To);

/// <summary>How the recorded fight ended.</summary>
public enum ReplayResult : byte { Left, Won, Lost }

/// <summary>
/// What a fight began with: the replay format and the game's release, the level, fighter and
/// difficulty, every other setting the fight reads, the bindings in force, where the random numbers
/// and the clock stood, and what was held on the frame before the first (a press carried into the
/// fight is not a new one).
/// </summary>
public sealed record ReplayHeader(
    string GameVersion,
    string Release,
    int Level,
    int Fighter,
    int Difficulty,
    IReadOnlyList<ReplaySetting> Settings,
    string Bindings,
    RandomState Random,
    ClockState Clock,
    uint HeldBefore,
    InterfaceInput InterfaceBefore);

/// <summary>A stored setting the fight reads: a whole number or a fraction.</summary>
public readonly record struct ReplaySetting(string Key, bool IsFloat, int Whole, float Number);

/// <summary>Where a replay was watched from, and so where it goes back to.</summary>
public enum WatchedFrom { WonCard, LostCard, Menu }
