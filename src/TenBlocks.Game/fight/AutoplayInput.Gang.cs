namespace TenBlocks.Game;

public sealed partial class AutoplayInput
{
    /// <summary>Enemies closer than this can land a blow (their reach is 1.2), with a little margin.</summary>
    public const float DangerDistance = 1.35f;
    /// <summary>With two or more this close the bot gets away rather than close in.</summary>
    public const float NearDistance = 2.6f;

    readonly List<GameObject> enemies = new();
    GameObject? target;
    bool targetDown, targetRising;
    int inReach, near;
    float nearest;
    Vector3 nearCentre;
    Vector3 crowdCentre, othersCentre;
    int others;

    /// <summary>
    /// Chooses the target: an enemy that is striking at the fighter first, else the closest one on its
    /// feet, else the closest one lying down. Also counts who is in reach and where the rest stand.
    /// </summary>
    void ReadGang(Vector3 me)
    {
        GameObject.FindGameObjectsWithTag("Enemy", enemies);
        target = null;
        GameObject? closest = null, attacker = null, lying = null;
        float closestD = float.MaxValue, attackerD = float.MaxValue, lyingD = float.MaxValue;
        inReach = near = 0;
        nearest = float.MaxValue;
        crowdCentre = nearCentre = Vector3.Zero;
        foreach (var e in enemies)
        {
            if (e.GetComponent<EnemyAI_2>() is not { } ai || ai.stateInfo.IsName("Death")) continue;
            float d = Flat(e.transform.position - me).Length();
            if (!ai.CheckNockDownState())
            {
                if (d < lyingD) { lyingD = d; lying = e; }
                continue;
            }
            if (d <= DangerDistance) { inReach++; crowdCentre += e.transform.position; }
            if (d <= NearDistance) { near++; nearCentre += e.transform.position; }
            nearest = MathF.Min(nearest, d);
            if (d < closestD) { closestD = d; closest = e; }
            if (d <= DangerDistance && Attacking(ai) && d < attackerD) { attackerD = d; attacker = e; }
        }
        if (inReach > 0) crowdCentre /= inReach;
        if (near > 0) nearCentre /= near;
        target = attacker ?? closest ?? lying;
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

    static bool Attacking(EnemyAI_2 ai) =>
        ai.stateInfo.IsName("Punch1") || ai.stateInfo.IsName("Punch2") || ai.stateInfo.IsName("Kick1");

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
