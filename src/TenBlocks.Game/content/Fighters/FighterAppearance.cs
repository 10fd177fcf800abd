namespace TenBlocks.Game.Content.Fighters;

public enum BodyBuild { Slim, Average, Athletic, Heavy }

/// <summary>How a fighter looks: build and height, skin, clothes and hair.</summary>
public sealed record FighterAppearance(
    BodyBuild build,
    float height,
    Color skin,
    Color shirt,
    Color trousers,
    Color shoes,
    HairStyle hair,
    Color hairColor,
    Color? belt = null,
    Color? gloves = null);
