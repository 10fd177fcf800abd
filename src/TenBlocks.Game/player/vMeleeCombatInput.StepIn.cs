namespace TenBlocks.Game;

/// <summary>
/// The step into a blow: a target a little out of reach when the attack starts is closed on during
/// the wind-up, so the blow lands where the player aimed it instead of in the air.
/// </summary>
public sealed partial class vMeleeCombatInput
{
    /// <summary>How far beyond the reach a target may stand and still be stepped up to.</summary>
    public const float StepInRange = 1.0f;

    /// <summary>Where the step stops: inside the reach, so the target's own shuffling does not take it out again.</summary>
    public const float StepInStop = 0.95f;

    /// <summary>Fast enough to cover the whole range before the quickest blow's impact.</summary>
    const float StepInSpeed = 7f;

    /// <summary>The step never runs longer than this, whatever happens to the target.</summary>
    const float StepInTime = 0.3f;

    Transform? stepInTarget;
    float stepInLeft;

    /// <summary>Whether the fighter is closing on a target for the blow just started.</summary>
    public bool isSteppingIn => stepInTarget is not null;

    /// <summary>Starts the step when the chosen target stands out of reach but within the step's range.</summary>
    void BeginStepIn()
    {
        stepInTarget = null;
        if (enemy is null || !Object.Exists(enemy) || enemy.GetComponent<EnemyAI_2>() is not { } ai || !ai.CheckNockDownState()) return;
        float d = FlatDistance(enemy.position);
        if (d <= StepInStop || d > HitReach + StepInRange) return;
        stepInTarget = enemy;
        stepInLeft = StepInTime;
    }

    /// <summary>Each physics step of the step: straight at the target, stopping just inside the reach.</summary>
    void UpdateStepIn()
    {
        if (stepInTarget is null) return;
        stepInLeft -= Time.fixedDeltaTime;
        var body = GetComponent<Rigidbody>();
        if (stepInLeft <= 0f || body is null || !Object.Exists(stepInTarget) || Struck())
        {
            stepInTarget = null;
            return;
        }
        var to = stepInTarget.position - transform.position;
        to.Y = 0f;
        float d = to.Length();
        float speed = d <= StepInStop + 0.01f ? 0f : MathF.Min(StepInSpeed, (d - StepInStop) / Time.fixedDeltaTime);
        var v = d > 1e-4f ? to / d * speed : Vector3.Zero;
        body.velocity = new Vector3(v.X, body.velocity.Y, v.Z);
        Face(stepInTarget.position);
        if (speed == 0f) stepInTarget = null;
    }

    /// <summary>Rocked, down or dead on the reaction layer: a blow taken ends the step (the base layer's attack transition does not).</summary>
    bool Struck() =>
        stateInfo5.IsName("Hit1") || stateInfo5.IsName("Hit2") || stateInfo5.IsName("KnockDown")
        || stateInfo5.IsName("StandingUp") || stateInfo5.IsName("Death");

    float FlatDistance(Vector3 point)
    {
        var d = point - transform.position;
        d.Y = 0f;
        return d.Length();
    }
}
