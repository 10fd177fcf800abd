namespace TenBlocks.Game;

/// <summary>
/// A full-screen tint that flares and fades: the fight's HUD goes red for a moment when the fighter
/// is struck, so a blow reads even in a crowd and without sound. Presentation only.
/// </summary>
public sealed class ScreenFlash : Behaviour
{
    public const float FadeTime = 0.35f;
    public const float Peak = 0.22f;

    /// <summary>The hurt flash of the current world, set when it wakes.</summary>
    static ScreenFlash? current { get => World.Current.Services.Get<ScreenFlash>(); set => World.Current.Services.Set(value); }

    Image image = null!;
    float left;

    protected override void Awake()
    {
        current = this;
        image = GetComponent<Image>()!;
    }

    /// <summary>The fighter was hurt: the screen flares red.</summary>
    public static void Hurt()
    {
        if (current is null || !Object.Exists(current)) return;
        current.left = FadeTime;
    }

    protected override void Update()
    {
        if (left <= 0f && image.color.a == 0f) return;
        left = MathF.Max(0f, left - Time.deltaTime);
        var c = image.color;
        image.color = new Color(c.r, c.g, c.b, Peak * left / FadeTime);
    }
}
