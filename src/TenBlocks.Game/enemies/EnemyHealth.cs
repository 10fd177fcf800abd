namespace TenBlocks.Game;

/// <summary>A gang member's health, shown on the bar over its head with its street name.</summary>
public sealed class EnemyHealth : HealthManager
{
    /// <summary>Names are drawn from the first this many entries of the hub's list.</summary>
    public const int NameChoices = 9;

    public new string name = "";

    /// <summary>Health lost to thrown stars, for the figures of a fight.</summary>
    public int starDamageTaken;

    // A buffer per thread, reused by one call at a time, so the search allocates nothing.
    [ThreadStatic] static List<GameObject>? gang;

    protected override void Start()
    {
        var names = GameManager.instance.enemynames;
        int r = Random.Range(0, NameChoices);
        name = FreeName(names, r);
        ShowName();
        // The bar is full at the start whatever the starting health, and falls against that.
        maxHealth = Math.Max(health, 1);
        ShowHealth();
    }

    /// <summary>
    /// The drawn name, unless a member of this level already went by it: then the next free one of the
    /// nine, then of the whole list. Only a level with more members than its list has names shares one,
    /// and then never with a member still standing.
    /// </summary>
    string FreeName(List<string> names, int drawn)
    {
        if (names.Count == 0) return "";
        var given = GameManager.instance.namesGiven;
        var gang = EnemyHealth.gang ??= new();
        GameObject.FindGameObjectsWithTag("Enemy", gang);
        bool Standing(string n)
        {
            foreach (var e in gang)
                if (e != gameObject && e.GetComponent<EnemyHealth>() is { } other && other.name == n) return true;
            return false;
        }
        int choices = Math.Min(NameChoices, names.Count);
        string? Pick(Func<string, bool> taken)
        {
            for (int i = 0; i < choices; i++)
                if (names[(drawn + i) % choices] is var n && !taken(n)) return n;
            for (int i = choices; i < names.Count; i++)
                if (!taken(names[i])) return names[i];
            return null;
        }
        var name = Pick(n => given.Contains(n) || Standing(n)) ?? Pick(Standing) ?? names[drawn % choices];
        given.Add(name);
        return name;
    }

    public override void ApplyDemage(int amount)
    {
        ShowName();
        base.ApplyDemage(amount);
        if (health != 0) return;
        // The body lies a while longer; a "0%" bar over it would only crowd the living members' bars.
        GetComponentInChildren<WorldLabel>()?.gameObject.SetActive(false);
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
