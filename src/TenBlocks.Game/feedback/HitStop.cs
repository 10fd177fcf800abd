namespace TenBlocks.Game;

/// <summary>
/// The hit-stop: a landed blow holds the striker and the struck still for a few frames, so the
/// impact reads. The hold starts once the animation has taken one step past the blow, so the struck
/// figure is already in its reaction (and its controller knows it) when it freezes. It stops their
/// animation only (the rest of the fight runs on), and it is part of the fight itself, so it plays
/// the same in every replay.
/// </summary>
public sealed class HitStop : Behaviour
{
    /// <summary>How long a landed blow holds the two figures.</summary>
    public const float Duration = 0.065f;

    Animator? anim;
    int startsIn;
    float left;

    /// <summary>Whether the figure is held by a blow right now.</summary>
    public bool holding => left > 0f;

    /// <summary>Holds both figures of a landed blow (either may be missing).</summary>
    public static void Land(Component? striker, Component? struck)
    {
        striker?.GetComponent<HitStop>()?.Hold();
        struck?.GetComponent<HitStop>()?.Hold();
    }

    void Hold()
    {
        anim ??= GetComponent<Animator>();
        // This frame's late update, then the next frame's, after its animation step.
        startsIn = 2;
    }

    protected override void LateUpdate()
    {
        if (startsIn > 0 && --startsIn == 0)
        {
            left = Duration;
            if (anim is not null) anim.speed = 0f;
            return;
        }
        if (left <= 0f) return;
        left -= Time.deltaTime;
        if (left <= 0f && anim is not null) anim.speed = 1f;
    }

    protected override void OnDisable()
    {
        if (left > 0f && anim is not null) anim.speed = 1f;
        left = 0f;
        startsIn = 0;
    }
}
