namespace TenBlocks.Game;

/// <summary>A gang member's health, shown on the bar over its head with its street name.</summary>
public sealed class EnemyHealth : HealthManager
{
    /// <summary>Names are drawn from the first this many entries of the hub's list.</summary>
    public const int NameChoices = 9;

    public new string name = "";

    /// <summary>Health lost to thrown stars, for the figures of a fight.</summary>
    public int starDamageTaken;

    protected override void Start()
    {
        var names = GameManager.instance.enemynames;
        int r = Random.Range(0, NameChoices);
        name = r < names.Count ? names[r] : "";
        ShowName();
    }

    public override void ApplyDemage(int demage)
    {
        ShowName();
        base.ApplyDemage(demage);
        if (health != 0) return;
        GetComponent<Animator>()?.CrossFade("Death", 0.001f);
        var gm = GameManager.instance;
        gm.AddAudio(transform.position, gm.DeathSound);
        Destroy(gameObject, EnemyAI_2.BodyTime);
    }

    void ShowName()
    {
        if (nameTxt is not null) nameTxt.text = name;
    }
}
