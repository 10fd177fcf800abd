namespace TenBlocks.Engine;

/// <summary>
/// A pose that only the picture needs (a wheel's turn about its axle): worked out when a frame is
/// about to be drawn, from what the simulation already knows, and never when nothing draws.
/// </summary>
public interface IDrawnPose
{
    /// <summary>Sets the pose for the frame about to be drawn.</summary>
    void PoseForDrawing();
}
