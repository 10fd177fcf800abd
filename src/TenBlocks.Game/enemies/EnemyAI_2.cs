namespace TenBlocks.Game;

/// <summary>
/// The brain of one gang member: measures the distance to the fighter every physics step, walks up,
/// takes its turn to strike, backs off now and then, and stands still after a star hits it.
/// </summary>
#pragma warning disable CS0169, CS0414 // the brain's own state, used as the decision cycle is built
public sealed partial class EnemyAI_2 : Behaviour
{
    public Animator anim = null!;
    NavMeshAgent agent = null!;
    public AnimatorStateInfo stateInfo;
    readonly int walk = Animator.StringToHash("walk");
    bool wait;
    public float distance;
    public Prefab? hitParticals;
    int waitCounter;
    public int waitNumber;
    int walkBackcounter;
    public int walkBackNumber;
    public bool walkBack;
    bool oneTime;
    bool oneTime1;
    public float force;
    int hitCount;
    bool knockdown;
    public int hitRecived;
    public bool enemyKnockdown;
    public bool shurikenBool;
    bool shurikenBool2;
    public bool thisEnemyState;
    bool stopForce;

    /// <summary>The blast reaction; the enemy's reactions are built with the rest of its brain.</summary>
    public void ExplosionEffect() => throw new NotImplementedException("enemy blast reaction");

    /// <summary>The able test: on its feet and alive as of the enemy's last physics step.</summary>
    public bool CheckNockDownState() =>
        !(stateInfo.IsName("Died1") || stateInfo.IsName("Died2") || stateInfo.IsName("Died3")
          || stateInfo.IsName("StandingUp") || stateInfo.IsName("Death"));
}
