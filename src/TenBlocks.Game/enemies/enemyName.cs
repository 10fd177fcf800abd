namespace TenBlocks.Game;

/// <summary>An enemy and its distance to the fighter, for the nearest-enemy choice.</summary>
public struct enemyName
{
    public GameObject enemy;
    public float distance;

    public enemyName(GameObject enemy, float distance)
    {
        this.enemy = enemy;
        this.distance = distance;
    }
}
