namespace TenBlocks.Game;

/// <summary>Spins its object at a constant rate about its own axes.</summary>
public sealed class rotationScript : Behaviour
{
    /// <summary>Degrees per second about the object's own x, y and z axes.</summary>
    public Vector3 rot;

    protected override void Update() => transform.Rotate(rot * Time.deltaTime, Space.Self);
}
