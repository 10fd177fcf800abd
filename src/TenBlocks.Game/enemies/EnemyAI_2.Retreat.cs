namespace TenBlocks.Game;

public sealed partial class EnemyAI_2
{
    /// <summary>Candidates tested before the enemy gives up and stays where it is.</summary>
    public const int RetreatCandidates = 9;

    /// <summary>
    /// A free spot to back off to: 3 m straight behind, then further behind, to the left and to the
    /// right at 3 to 6 m, and after nine failed tests the spot where the enemy stands.
    /// </summary>
    Vector3 RetreatPoint()
    {
        var p = transform.position;
        var f = transform.forward;
        var r = transform.right;
        var candidate = p - 3f * f;
        agent.ResetPath();
        for (int c = 1; ; c++)
        {
            if (agent.CalculatePath(candidate, retreatPath)) return candidate;
            if (c >= RetreatCandidates) return p;
            int k = Random.Range(3, 7);
            candidate = c switch
            {
                1 or 2 => p - k * f,
                3 or 4 or 5 => p - k * r,
                6 or 7 or 8 => p + k * r,
                _ => p + k * r,
            };
        }
    }
}
