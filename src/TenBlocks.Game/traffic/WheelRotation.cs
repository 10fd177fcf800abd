namespace TenBlocks.Game;

/// <summary>
/// Turns a car wheel about its axle by the distance its car has driven, so it rolls as fast as the
/// car really goes and stands when the car stands. Only the picture needs the turn: it is worked out
/// when a frame is drawn, never in the simulation.
/// </summary>
public sealed class WheelRotation : Behaviour, IDrawnPose
{
    /// <summary>The wheel's radius in metres.</summary>
    public float radius = 0.35f;

    NavMeshAgent? agent;
    Quaternion rest;

    protected override void Start()
    {
        agent = transform.parent?.GetComponent<NavMeshAgent>();
        rest = transform.localRotation;
        World.Current.GetSystem<RenderRegistry>().AddDrawnPose(this);
    }

    /// <summary>The turn about the axle, in degrees, for the distance driven so far.</summary>
    public float angle => agent is null || !(radius > 0f) ? 0f : FloatMath.Repeat(agent.distanceTravelled / radius * FloatMath.RadiansToDegrees, 360f);

    public void PoseForDrawing() => transform.localRotation = rest * Quaternion.Euler(angle, 0f, 0f);
}
