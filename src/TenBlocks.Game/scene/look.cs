namespace TenBlocks.Game;

/// <summary>Turns its object about the vertical to face the main camera, when it starts and whenever it is switched on.</summary>
public sealed class look : Behaviour
{
    protected override void Start() => FaceCamera();

    protected override void OnEnable() => FaceCamera();

    void FaceCamera()
    {
        var cam = Camera.main;
        if (cam is null) return;
        var direction = (cam.transform.position - transform.position).WithY(0f);
        // Straight above or below there is no horizontal direction to face.
        if (direction.LengthSquared() < 1e-10f) return;
        transform.rotation = Quaternion.SlerpClamped(transform.rotation, Quaternion.LookRotation(direction), 5f);
    }
}
