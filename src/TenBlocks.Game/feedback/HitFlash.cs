namespace TenBlocks.Game;

/// <summary>
/// Lights a character's edges for a moment: a rim flash of a few frames when it is struck, and a rim
/// glow that grows while a gang member winds up a blow. Its own colours (skin, face, clothes) stay.
/// Presentation only: nothing the fight runs on changes.
/// </summary>
public sealed class HitFlash : Behaviour
{
    /// <summary>A gang member struck by the fighter.</summary>
    public static readonly Color Struck = new(1f, 1f, 1f);
    /// <summary>The fighter struck by the gang.</summary>
    public static readonly Color Hurt = new(1f, 0.12f, 0.08f);
    /// <summary>A blow taken on the guard.</summary>
    public static readonly Color Guarded = new(0.55f, 0.8f, 1f);
    /// <summary>A gang member about to strike.</summary>
    public static readonly Color WindingUp = new(1f, 0.55f, 0.05f);

    /// <summary>How long a flash fades over: a few frames, sharp rather than a wash.</summary>
    public const float FlashTime = 0.13f;

    const float FlashStrength = 1f;
    const float GlowStrength = 0.8f;

    readonly List<ShapeRenderer> shapes = new();
    Color flashColour, glowColour;
    float flashLeft, glow;
    float shownAmount;
    Color shownColour;

    /// <summary>How strongly the character's edges are lit right now (0 none, up to 1), and with what.</summary>
    public float amount => shownAmount;
    public Color colour => shownColour;

    protected override void Start()
    {
        gameObject.GetComponentsInChildren(shapes, true);
    }

    public void Flash(Color c)
    {
        flashColour = c;
        flashLeft = FlashTime;
    }

    /// <summary>Sets the glow (0 off to 1 full), kept until it is set again.</summary>
    public void Glow(float share, Color c)
    {
        glow = Math.Clamp(share, 0f, 1f);
        glowColour = c;
    }

    protected override void LateUpdate()
    {
        if (flashLeft > 0f) flashLeft = MathF.Max(0f, flashLeft - Time.deltaTime);
        float flash = flashLeft / FlashTime * FlashStrength;
        float lit = glow * GlowStrength;
        var (a, c) = flash >= lit ? (flash, flashColour) : (lit, glowColour);
        if (a == shownAmount && (a == 0f || c == shownColour)) return;
        shownAmount = a;
        shownColour = c;
        for (int i = 0; i < shapes.Count; i++)
            if (Object.Exists(shapes[i])) shapes[i].rim = c with { a = a };
    }
}
