namespace TenBlocks.Game;

/// <summary>
/// Marks a gang member of a later wave: its brain stays off while its group waits switched off, and
/// comes on the moment the fight switches the group on.
/// </summary>
public sealed class WaveMember : Behaviour
{
    protected override void OnEnable()
    {
        // Freshly made and not yet placed in its group: nothing is released yet.
        if (transform.parent is null) return;
        if (GetComponent<EnemyAI_2>() is { } brain) brain.enabled = true;
    }
}
