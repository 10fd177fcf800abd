using System.Collections;

namespace TenBlocks.Game;

public sealed partial class vMeleeCombatInput
{
    /// <summary>How long the push of a felled target lasts, counted in physics-step lengths.</summary>
    const float PushLength = 0.9f;

    /// <summary>
    /// Fells the current target after a series ending in a heavy blow (it gets up 2 s later, or is
    /// removed when it has no health left); otherwise it reels. Kept for the fighter's own clips.
    /// </summary>
    public IEnumerator CheckForknockdown()
    {
        var target = enemy;
        if (target is null || !Object.Exists(target)) yield break;
        var ai = target.GetComponent<EnemyAI_2>();
        var health = target.GetComponent<EnemyHealth>();
        if (ai is null || health is null) yield break;
        var targetAnim = ai.anim;

        if (ai.hitRecived > 2 && ai.enemyKnockdown && health.health > 5)
        {
            targetAnim?.SetTrigger("died");
            StartCoroutine(ApplyForce());
            ai.hitRecived = 0;
            ai.enemyKnockdown = false;
            yield return new WaitForSeconds(2f);
            if (health.health < 1) Destroy(target.gameObject, 3f);
            else if (Object.Exists(targetAnim)) targetAnim!.SetTrigger("standingUp");
            yield break;
        }
        if (health.health > 0)
        {
            targetAnim?.CrossFade(Random.Range(1, 3) == 1 ? "Hit1" : "Hit2", 0.001f);
            ai.enemyKnockdown = false;
        }
    }

    /// <summary>Pushes the current target away from the fighter and a little upwards for a moment.</summary>
    public IEnumerator ApplyForce()
    {
        var target = enemy;
        if (target is null || !Object.Exists(target)) yield break;
        var d = (target.position - transform.position).normalized;
        var body = target.gameObject.AddComponent<Rigidbody>();
        float t = 0f;
        yield return new WaitForSeconds(0.1f);
        while (Object.Exists(body))
        {
            if (t >= PushLength)
            {
                Destroy(body);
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
