namespace TenBlocks.Game;

public sealed partial class Player_Combat1
{
    readonly List<GameObject> enemiesFound = new();

    /// <summary>H: turns at once to an enemy (the last able one, else the first) and starts the throw.</summary>
    public void Throw()
    {
        if (!Input.GetKeyDown(KeyCode.H)) return;
        if (GameObject.FindGameObjectsWithTag("Enemy", enemiesFound) > 0)
        {
            var chosen = enemiesFound[0];
            foreach (var candidate in enemiesFound)
                if (candidate.GetComponent<EnemyAI_2>() is { } ai && ai.CheckNockDownState()) chosen = candidate;
            var d = chosen.transform.position - transform.position;
            var flat = new Vector3(d.X, 0f, d.Z);
            if (flat.LengthSquared() > 1e-10f)
                transform.rotation = Quaternion.SlerpClamped(transform.rotation, Quaternion.LookRotation(flat), 5f);
        }
        anim.SetTrigger("throw");
    }

    /// <summary>Clip event: the star leaves the right hand.</summary>
    public void ShurikenInstancite()
    {
        var gm = GameManager.instance;
        var hand = GetComponentInChildren<rightHand>();
        if (gm.shuriken is { } star) Instantiate(star, hand?.transform.position ?? transform.position, Quaternion.Identity);
        gm.AddAudio(transform.position, gm.whooshAudio);
    }

    public void JumpEffect()
    {
        if (GameManager.instance.JumpEffect is { } fx) Instantiate(fx, transform.position, Quaternion.Identity);
    }

    public void LandEffect()
    {
        if (GameManager.instance.dustEffect is { } fx) Instantiate(fx, transform.position, Quaternion.Identity);
    }

    /// <summary>Clip event of the ground blows: dust and sparks at the left hand, and a hit sound.</summary>
    public void instantiateParticals()
    {
        var gm = GameManager.instance;
        anim.ResetTrigger("effect");
        var hand = GetComponentInChildren<leftHand>();
        if (gm.GroundHitParticals is { } fx) Instantiate(fx, hand?.transform.position ?? transform.position, Quaternion.Identity);
        if (gm.punchHit1.Count > 1) gm.AddAudio(Vector3.Zero, gm.punchHit1[1]);
    }
}
