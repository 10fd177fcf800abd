namespace TenBlocks.Game.Tests.EndToEnd;

/// <summary>The fight's fingerprint (see <see cref="FightFingerprint"/>), for comparing two runs.</summary>
static class StateHash
{
    public static ulong Of(GameManager gm) => FightFingerprint.Of(gm);
}
