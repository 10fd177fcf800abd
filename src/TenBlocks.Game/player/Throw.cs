using System.Collections;
using System.Globalization;

namespace TenBlocks.Game;

/// <summary>Carries an object along a ballistic arc towards a target, once, 1.5 s after it starts.</summary>
public sealed class Throw : Behaviour
{
    public Transform Target = null!;
    public float firingAngle = 45f;
    public float gravity = 9.8f;
    bool direction = true;
    public Transform Projectile = null!;

    protected override void Start() => StartCoroutine(SimulateProjectile());

    /// <summary>Kept for the scenes that call it; the arc needs no set-up.</summary>
    public void Initialize(float speed, float size) { }

    IEnumerator SimulateProjectile()
    {
        yield return new WaitForSeconds(1.5f);
        Projectile.position = transform.position + Vector3.Zero;
        float distance = Vector3.Distance(Projectile.position, Target.position);
        if (Target.position.X > Projectile.position.X) direction = false;

        float angle = firingAngle * MathF.PI / 180f;
        float v = distance / (MathF.Sin(2f * angle) / gravity);
        float vx = MathF.Sqrt(v) * MathF.Cos(angle);
        float vy = MathF.Sqrt(v) * MathF.Sin(angle);
        Debug.Log("VX: " + vx.ToString(CultureInfo.InvariantCulture) + "+VY: " + vy.ToString(CultureInfo.InvariantCulture));
        float flightTime = distance / vx;

        var q = Quaternion.LookRotation(Target.position - Projectile.position);
        q.Y = 0f; // keep only the tilt; the sideways axis stays the world's
        Projectile.rotation = q;

        // Twice the flight time: up, back to the launch height at the target, then on downwards.
        float elapsed = 0f;
        while (elapsed < 2f * flightTime)
        {
            float dt = Time.deltaTime;
            Projectile.Translate(direction ? -vx * dt : vx * dt, (vy - gravity * elapsed) * dt, 0f);
            elapsed += dt;
            yield return new WaitForSeconds(0.016f);
        }
    }
}
