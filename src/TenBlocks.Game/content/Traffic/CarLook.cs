namespace TenBlocks.Game.Content.Traffic;

/// <summary>How one kind of traffic car looks and drives. Lengths in metres, speeds in metres per second.</summary>
public sealed record CarLook(
    string name,
    float length,
    float width,
    float bodyHeight,
    float cabinLength,
    float cabinHeight,
    float cabinShift,
    float wheelRadius,
    Color body,
    Color cabin,
    float driveSpeed,
    int cruiseSpeed,
    bool roofSign = false);
