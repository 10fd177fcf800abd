namespace TenBlocks.Game;

/// <summary>The showcase camera: circles endlessly about the vertical axis through where its target started.</summary>
public sealed class MovementCamera : Behaviour
{
    public GameObject? target;
    public float speedMove = 1f;
    public Vector3 point;

    protected override void Start()
    {
        if (target is not null) point = target.transform.position;
    }

    protected override void Update() =>
        transform.RotateAround(point, Vector3.UnitY, Time.deltaTime * 20f * speedMove);
}
