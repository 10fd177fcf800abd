namespace TenBlocks.Game;

/// <summary>
/// Marks a gang member of a later wave: its brain stays off while its group waits switched off, and
/// comes on the moment the fight releases the group.
/// </summary>
public sealed class WaveMember : Behaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<EnemyAI_2>() is { } brain) brain.enabled = true;
    }
}
