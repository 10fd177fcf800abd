namespace TenBlocks.Game;

/// <summary>The hair styles the body can draw; every one has shapes of its own.</summary>
public enum HairStyle { Bald, Buzz, Short, Long, Mohawk, Ponytail }

/// <summary>What a figure wears on its head over the hair: a gang's piece as much as a hat.</summary>
public enum Headwear { None, Cap, Beanie, Hood }

/// <summary>How a fighter looks: size, build and the colours of skin, clothes and hair.</summary>
public sealed record HumanoidLook
{
    /// <summary>Standing height in metres, soles to crown.</summary>
    public float height { get; init; } = 1.8f;
    /// <summary>Build: 1 is average; 1.3 is heavy-set, 0.85 wiry. Widens the body, not the height.</summary>
    public float bulk { get; init; } = 1f;
    public Color skin { get; init; } = new(0.87f, 0.68f, 0.55f, 1f);
    public Color shirt { get; init; } = new(0.75f, 0.12f, 0.12f, 1f);
    public Color trousers { get; init; } = new(0.15f, 0.15f, 0.2f, 1f);
    public Color shoes { get; init; } = new(0.1f, 0.1f, 0.1f, 1f);
    public Color hair { get; init; } = new(0.12f, 0.08f, 0.05f, 1f);
    public HairStyle hairStyle { get; init; } = HairStyle.Short;
    /// <summary>A cloth mask over the lower face, when set.</summary>
    public Color? mask { get; init; }
    public Color? belt { get; init; }
    public Color? gloves { get; init; }
    /// <summary>Bare arms (a vest) instead of sleeves.</summary>
    public bool sleeveless { get; init; }
    public Headwear headwear { get; init; }
    /// <summary>The colour of the headwear (the shirt's when not set).</summary>
    public Color? headwearColor { get; init; }
    /// <summary>An open jacket over the shirt, its sleeves too, when set.</summary>
    public Color? jacket { get; init; }

    public static HumanoidLook Default { get; } = new();
}
