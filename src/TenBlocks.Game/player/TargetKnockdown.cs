using System.Collections;

namespace TenBlocks.Game;

/// <summary>
/// What a fighter's own clips can do to its current target: fell it after a series ending in a
/// heavy blow (it gets up 2 s later, or is removed when it has no health left) or make it reel,
/// and push a felled target away. Both fighter scripts run these as their own routines.
/// </summary>
static class TargetKnockdown
{
    /// <summary>How long the push of a felled target lasts, counted in physics-step lengths.</summary>
    const float PushLength = 0.9f;

    public static IEnumerator Fell(Behaviour owner, Transform? target, Func<IEnumerator> push)
    {
        if (target is null || !Object.Exists(target)) yield break;
        var ai = target.GetComponent<EnemyAI_2>();
        var health = target.GetComponent<HealthManager>();
        if (ai is null || health is null) yield break;
        var targetAnim = ai.anim;

        if (ai.hitRecived > 2 && ai.enemyKnockdown && health.health > 5)
        {
            targetAnim?.SetTrigger("died");
            owner.StartCoroutine(push());
            ai.hitRecived = 0;
            ai.enemyKnockdown = false;
            yield return new WaitForSeconds(2f);
            if (health.health < 1) Object.Destroy(target.gameObject, 3f);
            else if (Object.Exists(targetAnim)) targetAnim!.SetTrigger("standingUp");
            yield break;
        }
        if (health.health > 0)
        {
            targetAnim?.CrossFade(Random.Range(1, 3) == 1 ? "Hit1" : "Hit2", 0.001f);
            ai.enemyKnockdown = false;
        }
    }

    /// <summary>Pushes the target away from the fighter and a little upwards for a moment.</summary>
    public static IEnumerator Push(Transform fighter, Transform? target, float force)
    {
        if (target is null || !Object.Exists(target)) yield break;
        var d = (target.position - fighter.position).normalized;
        var body = target.gameObject.AddComponent<Rigidbody>();
        float t = 0f;
        yield return new WaitForSeconds(0.1f);
        while (Object.Exists(body))
        {
            if (t >= PushLength)
            {
                Object.Destroy(body);
                yield break;
            }
            body.AddForce(d * force, ForceMode.Force);
            body.AddForce(Vector3.UnitY * force / 2f, ForceMode.Force);
            yield return null;
            // Counted in physics steps, not frame time: the push lasts the same number of frames at any rate.
            t += Time.fixedDeltaTime;
        }
    }
}
