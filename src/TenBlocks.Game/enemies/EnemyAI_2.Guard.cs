namespace TenBlocks.Game;

/// <summary>
/// A gang member answers a flurry: after a few blows that come without a break he covers up, and
/// every blow that keeps coming meets his guard until the fighter lets up. A blow he throws into the
/// fighter's well-timed guard leaves him open: the fighter's next blow is a counter, which no guard
/// stops and which puts him down.
/// </summary>
public sealed partial class EnemyAI_2
{
    /// <summary>Blows without a break a member takes before he covers up.</summary>
    public const int FlurryBlows = 3;

    /// <summary>A longer gap than this between two blows is a break: the count starts again.</summary>
    public const float FlurryGap = 0.8f;

    /// <summary>How long the guard stays up after the last blow it met.</summary>
    public const float FlurryGuardTime = 0.9f;

    /// <summary>How long a member stays open after his blow met a well-timed guard.</summary>
    public const float OpenTime = 1.2f;

    int unbrokenBlows;
    float lastStruck = float.NegativeInfinity;
    float guardUntil = float.NegativeInfinity;
    float openUntil = float.NegativeInfinity;

    /// <summary>Whether he is covering up against a flurry now.</summary>
    public bool isGuarding => Time.time < guardUntil;

    /// <summary>Whether his blow has just met a well-timed guard, so the fighter may counter.</summary>
    public bool isOpen => Time.time < openUntil;

    /// <summary>
    /// Called for every blow of the fighter's that reaches him on his feet: true when it meets his
    /// guard (no damage). A counter always gets through and ends his opening.
    /// </summary>
    public bool MeetsGuard(bool counter)
    {
        float now = Time.time;
        if (now - lastStruck > FlurryGap) unbrokenBlows = 0;
        lastStruck = now;
        if (counter)
        {
            openUntil = float.NegativeInfinity;
            unbrokenBlows = 0;
            guardUntil = float.NegativeInfinity;
            return false;
        }
        if (now < guardUntil)
        {
            guardUntil = now + FlurryGuardTime;
            return true;
        }
        if (++unbrokenBlows >= FlurryBlows)
        {
            unbrokenBlows = 0;
            guardUntil = now + FlurryGuardTime;
        }
        return false;
    }

    /// <summary>His blow met the fighter's guard just as it came: he reels and stands open for a moment.</summary>
    void Staggered()
    {
        openUntil = Time.time + OpenTime;
        guardUntil = float.NegativeInfinity;
        anim.CrossFade("Hit2", 0.001f);
        HitFeedback.GangMemberStaggered(this);
    }
}
