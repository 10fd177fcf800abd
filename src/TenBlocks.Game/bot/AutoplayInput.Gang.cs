namespace TenBlocks.Game;

public sealed partial class AutoplayInput
{
    /// <summary>Enemies closer than this can land a blow (their reach is 1.2), with a little margin.</summary>
    public const float DangerDistance = 1.35f;
    /// <summary>With two or more this close the bot gets away rather than close in.</summary>
    public const float NearDistance = 2.6f;

    readonly List<GameObject> enemies = new();
    GameObject? target, lastAble;
    bool targetDown, targetRising;
    int inReach, near, able;
    float nearest, nearestMoving;
    int gangHealth;
    Vector3 nearCentre, threatCentre;
    Vector3 crowdCentre, othersCentre;
    int others;

    /// <summary>
    /// Chooses the target. A gang member waits for its turn while the others it looks at are busy, and
    /// it looks at every member but the last one found: so with three or more about, a target kept
    /// reeling that is not the last one holds the whole gang back. The bot prefers the closest such
    /// member on its feet, then the closest on its feet, then the closest lying down.
    /// </summary>
    void ReadGang(Vector3 me)
    {
        GameObject.FindGameObjectsWithTag("Enemy", enemies);
        target = lastAble = null;
        GameObject? closest = null, holder = null, lying = null;
        float closestD = float.MaxValue, holderD = float.MaxValue, lyingD = float.MaxValue;
        inReach = near = able = 0;
        nearest = nearestMoving = float.MaxValue;
        gangHealth = 0;
        crowdCentre = nearCentre = threatCentre = Vector3.Zero;
        float threatWeight = 0f;
        bool turns = enemies.Count >= 3;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (e.GetComponent<EnemyAI_2>() is not { } ai || ai.stateInfo.IsName("Death")) continue;
            gangHealth += e.GetComponent<EnemyHealth>()?.health ?? 0;
            float d = Flat(e.transform.position - me).Length();
            if (!ai.CheckNockDownState())
            {
                if (d < lyingD) { lyingD = d; lying = e; }
                continue;
            }
            able++;
            lastAble = e;
            if (d <= DangerDistance) { inReach++; crowdCentre += e.transform.position; }
            if (d <= NearDistance) { near++; nearCentre += e.transform.position; }
            nearest = MathF.Min(nearest, d);
            // A star-struck enemy stands still, so it threatens only from within its reach.
            if (!ai.shurikenBool || d < DangerDistance + StunMargin) nearestMoving = MathF.Min(nearestMoving, d);
            // The closer an enemy, the more it counts in where the bot runs from.
            float w = 1f / MathF.Max(d * d, 0.25f);
            threatCentre += e.transform.position * w;
            threatWeight += w;
            if (d < closestD) { closestD = d; closest = e; }
            if (turns && i < enemies.Count - 1 && d < holderD) { holderD = d; holder = e; }
        }
        if (inReach > 0) crowdCentre /= inReach;
        if (threatWeight > 0f) threatCentre /= threatWeight;
        if (near > 0) nearCentre /= near;
        target = holder ?? closest ?? lying;
        targetDown = target is not null && target == lying;
        targetRising = targetDown && target!.GetComponent<EnemyAI_2>()!.stateInfo.IsName("StandingUp");

        others = 0;
        othersCentre = Vector3.Zero;
        foreach (var e in enemies)
        {
            if (e == target || e.GetComponent<EnemyAI_2>() is not { } ai || !ai.CheckNockDownState()) continue;
            others++;
            othersCentre += e.transform.position;
        }
        if (others > 0) othersCentre /= others;
    }

    /// <summary>
    /// The way to the target, bent so that the fighter comes at it from the side away from the rest of
    /// the gang: the target then stands between the fighter and the others, who stay in front.
    /// </summary>
    Vector3 Approach(Vector3 me, Vector3 to)
    {
        if (others == 0 || target is null) return to;
        var away = Flat(target.transform.position - othersCentre);
        if (away.LengthSquared() < 1e-4f) return to;
        var spot = target.transform.position + Vector3.Normalize(away) * (StrikeDistance * 0.9f);
        var toSpot = Flat(spot - me);
        // Close by, head for the spot; further off the straight way is shorter and good enough.
        return to.Length() < 3f && toSpot.LengthSquared() > 0.04f ? toSpot : to;
    }
}
