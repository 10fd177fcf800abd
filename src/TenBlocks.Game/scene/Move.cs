namespace TenBlocks.Game;

/// <summary>A straight-flying blast: flies ahead for at most 3 s and explodes on the first able enemy it touches.</summary>
public sealed class Move : Behaviour
{
    public const float Speed = 20f;
    public const float Lifetime = 3.0f;

    protected override void OnEnable() => Destroy(gameObject, Lifetime);

    protected override void FixedUpdate() => transform.position += transform.forward * (Speed * Time.deltaTime);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != "Enemy") return;
        var enemy = other.gameObject.GetComponent<EnemyAI_2>();
        if (enemy is null || !enemy.CheckNockDownState()) return;
        enemy.ExplosionEffect();
        if (GameManager.instance.explosionEffect is { } effect) Instantiate(effect, transform.position, Quaternion.Identity);
        Destroy(gameObject);
    }
}
