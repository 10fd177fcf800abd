using System.Collections;

namespace TenBlocks.Game;

/// <summary>
/// A thrown star: flies along the fighter's facing, drops after 3 s and is gone after 4 s. It stuns,
/// hurts and makes reel the first able gang member it strikes, and vanishes on anything else solid.
/// </summary>
public sealed class ShurikenScript : Behaviour
{
    public const float Push = 300f;
    public const float Lifetime = 4f;

    // A buffer per thread, reused by one call at a time, so the count allocates nothing.
    [ThreadStatic] static List<GameObject>? gang;

    EnemyAI_2? enemy;
    Rigidbody rb = null!;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>()!;
        StartCoroutine(ShurikenForce(rb));
        Destroy(gameObject, Lifetime);
    }

    /// <summary>The launch push (proportional to the launching frame's length), then gravity from 3 s on.</summary>
    public IEnumerator ShurikenForce(Rigidbody body)
    {
        var player = vMeleeCombatInput.instance.transform;
        var d = player.forward - player.right / 10f + Vector3.UnitY / 20f;
        body.AddForce(d * Push * Time.deltaTime, ForceMode.Impulse);
        yield return new WaitForSeconds(3f);
        body.useGravity = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Zones are not solid: a star flies on through the zone in front of a car.
        if (other.isTrigger) return;
        var target = other.gameObject;
        if (target.tag != "Enemy")
        {
            Destroy(gameObject);
            return;
        }
        enemy = target.GetComponent<EnemyAI_2>();
        if (enemy is null || !enemy.CheckNockDownState()) return;

        var gm = GameManager.instance;
        gm.AddAudio(transform.position, gm.knifeHit);
        if (gm.bloodEffect is not null)
        {
            var blood = Instantiate(gm.bloodEffect, transform.position, Quaternion.Identity);
            blood.transform.SetParent(enemy.transform, true);
            Destroy(blood, 1f);
        }
        if (GameObject.FindGameObjectsWithTag("Enemy", gang ??= new()) >= 2) Stun(enemy);
        enemy.anim.CrossFade(Random.Range(0, 2) == 0 ? "Hit1" : "Hit2", 0.001f);
        Destroy(gameObject);
        if (target.GetComponent<EnemyHealth>() is { } health)
        {
            int before = health.health;
            health.ApplyDemage(Difficulty.Current.starDamage);
            health.starDamageTaken += before - health.health;
        }
        HitFeedback.GangMemberStruck(enemy, heavy: false);
    }

    static void Stun(EnemyAI_2 ai)
    {
        ai.shurikenBool = true;
        ai.anim.SetBool("walk", false);
        ai.anim.SetBool("walkBack", false);
        ai.walkBack = false;
        if (ai.GetComponent<NavMeshAgent>() is { } agent) agent.speed = 0f;
    }
}
