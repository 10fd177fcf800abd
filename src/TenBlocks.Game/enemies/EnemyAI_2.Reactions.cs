using System.Collections;
using TenBlocks.Game.Content.Rules;

namespace TenBlocks.Game;

public sealed partial class EnemyAI_2
{
    /// <summary>How long a felled enemy (or fighter) lies before getting up.</summary>
    public const float DownTime = 2f;
    /// <summary>How long a dead enemy's body lies before it is removed.</summary>
    public const float BodyTime = 3f;

    EnemyHealth Health => GetComponent<EnemyHealth>()!;

    /// <summary>The reaction to a landed blow: fall after a series ending in a heavy blow, die at 0, otherwise reel.</summary>
    public IEnumerator CheckForknockdown2()
    {
        var health = Health;
        if (hitRecived > 2 && enemyKnockdown && health.health > 5)
        {
            anim.SetTrigger("died");
            HitFeedback.GangMemberDown();
            StartCoroutine(ApplyForce2());
            hitRecived = 0;
            enemyKnockdown = false;
            yield return new WaitForSeconds(DownTime);
            // The fighter's routine outlives this enemy; a body already removed has nothing to get up.
            if (!Object.Exists(this)) yield break;
            if (health.health > 0) anim.SetTrigger("standingUp");
            else Destroy(gameObject, BodyTime);
        }
        else if (health.health <= 0)
        {
            StartCoroutine(lastShort());
            anim.SetTrigger("Death");
            HitFeedback.GangMemberDown();
            GameManager.instance.AddAudio(transform.position, GameManager.instance.DeathSound);
            Destroy(gameObject, BodyTime);
        }
        else
        {
            anim.CrossFade(Random.Range(0, 2) == 0 ? "Hit1" : "Hit2", 0.001f);
            enemyKnockdown = false;
        }
    }

    /// <summary>After a closing blow: knocks the fighter down and lets it up 2 s later; at 0 health it dies.</summary>
    public IEnumerator CheckForknockdown()
    {
        var player = Player;
        var playerHealth = player.GetComponent<PlayerHealth>()!;
        var playerAnim = player.anim;
        if (hitCount > 3 && knockdown && playerHealth.health > 5)
        {
            playerAnim?.CrossFade("KnockDown", 0f);
            HitFeedback.FighterDown();
            hitCount = 0;
            yield return new WaitForSeconds(DownTime);
            if (playerHealth.health > 0 && Object.Exists(playerAnim)) playerAnim!.SetTrigger("standingUp");
        }
        else if (playerHealth.health == 0)
        {
            playerAnim?.CrossFade("Death", 0f);
        }
    }

    /// <summary>The knock-back while falling: its own damage, then a push away from the fighter and up for at most 1 s.</summary>
    public IEnumerator ApplyForce2()
    {
        Health.ApplyDemage(GangStrength.BlowDamage(kind));
        var d = (transform.position - Player.transform.position).normalized;
        var body = gameObject.AddComponent<Rigidbody>();
        float t = 0f;
        stopForce = true;
        yield return new WaitForSeconds(0.1f);
        while (true)
        {
            if (t >= 1.0f || !stopForce)
            {
                Destroy(body);
                agent.enabled = true;
                yield break;
            }
            body.AddForce(d * knockBackForce, ForceMode.Force);
            body.AddForce(Vector3.UnitY * knockBackForce / 2f, ForceMode.Force);
            yield return null;
            t += Time.unscaledDeltaTime;
        }
    }

    /// <summary>Clip event of the falls: the knock-back ends.</summary>
    public void ForceBolean() => stopForce = false;

    /// <summary>A short push backwards as the enemy dies.</summary>
    public IEnumerator lastShort()
    {
        var d = (-transform.forward).normalized;
        var body = gameObject.AddComponent<Rigidbody>();
        float t = 0f;
        yield return new WaitForSeconds(0.1f);
        while (true)
        {
            if (t >= 0.2f)
            {
                Destroy(body);
                yield break;
            }
            body.AddForce(d * knockBackForce * 2f, ForceMode.Force);
            yield return null;
            t += Time.unscaledDeltaTime;
        }
    }

    /// <summary>The blast's hit: the enemy's own routine takes it from here.</summary>
    public void ExplosionEffect() => StartCoroutine(StartExplosionEffect());

    /// <summary>Blast damage; a blast that does not kill always fells.</summary>
    public IEnumerator StartExplosionEffect()
    {
        var health = Health;
        health.ApplyDemage(5);
        var gm = GameManager.instance;
        if (health.health <= 0)
        {
            anim.SetTrigger("Death");
            gm.AddAudio(transform.position, gm.DeathSound);
            Destroy(gameObject, BodyTime);
        }
        else
        {
            anim.SetTrigger("died");
            StartCoroutine(ApplyForce2());
            hitRecived = 0;
            enemyKnockdown = false;
        }
        yield return new WaitForSeconds(DownTime);
        if (health.health > 0) anim.SetTrigger("standingUp");
    }

    /// <summary>Clip event of the falls as the body lands: a thud and dust.</summary>
    public void Drop()
    {
        var gm = GameManager.instance;
        gm.AddAudio(transform.position, gm.dropClip);
        if (gm.dustEffect is not null) Instantiate(gm.dustEffect, transform.position, Quaternion.Identity);
    }
}
