namespace TenBlocks.Game;

public sealed partial class NavigationScript
{
    public const float ObstacleLookAhead = 25f;
    public const float CarGap = 5f;

    /// <summary>
    /// Looks ahead from the ray point for what blocks the road: a "2ndCollider" stops the car, a car
    /// closer than the gap stops it, open road gives back the cruising speed. Not called while the car
    /// drives; kept for cars that want to queue behind each other.
    /// </summary>
    internal void LookForObstacle()
    {
        if (raycastPoint is null) return;
        if (!Physics.Raycast(raycastPoint.position, raycastPoint.forward, out var hit, ObstacleLookAhead,
                Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore))
        {
            agent.speed = speed;
            return;
        }
        var other = hit.collider;
        if (other.CompareTag("2ndCollider")) agent.speed = 0f;
        else if (other.CompareTag("Traffic_Car") && Vector3.Distance(transform.position, other.transform.position) < CarGap)
            agent.speed = 0f;
    }
}
