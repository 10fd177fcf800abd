namespace TenBlocks.Game;

/// <summary>
/// Marks a gang member of a later wave: its brain stays off while its group waits switched off, and
/// comes on the moment the running fight releases the group.
/// </summary>
public sealed class WaveMember : Behaviour
{
    protected override void OnEnable()
    {
        var gm = GameManager.instance;
        if (gm is null || !Object.Exists(gm) || !gm.isGame) return;
        if (GetComponent<EnemyAI_2>() is { } brain) brain.enabled = true;
    }
}
