/*
 * Each frame eases a movement vector and a look vector towards the current input, then applies
 * them to the object, so flight and turning build up and glide to a stop instead of switching
 * abruptly.
 */
namespace TenBlocks.Game;

/// <summary>
/// A free-flight camera: WASD, Space and Left Shift move the flying object, the mouse (with the left
/// button held unless told otherwise) turns it and pitches its camera; both are smoothed.
/// </summary>
public sealed class FirstPersonFlyingController : Behaviour
{
    public float speed = 1f;
    public Transform? cameraTransform;
    public Transform t = null!;
    public Vector3 movementVectorSmooth;
    public Vector3 rotationVectorSmooth;
    public bool dontRequireClick;
    public bool limitPosition;
    public Vector3 minPosition;
    public Vector3 maxPosition;

    protected override void Start() => t = transform;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        // Closes dt * 5 of the gap, about 8% per frame at 60 frames a second; full speed is 9 *
        // speed units per second.
        movementVectorSmooth = Vector3.Lerp(movementVectorSmooth, MovementInput(), dt * 5f);
        t.Translate(movementVectorSmooth * (9f * dt * speed), Space.Self);
        if (limitPosition) t.position = Vector3.Clamp(t.position, minPosition, maxPosition);

        var lookInput = Vector3.Zero;
        if (Input.GetMouseButton(0) || dontRequireClick)
        {
            lookInput.Y += Input.GetAxis("Mouse X");
            lookInput.X -= Input.GetAxis("Mouse Y");
        }
        // With no button held lookInput is zero, so the turn fades out.
        rotationVectorSmooth = Vector3.Lerp(rotationVectorSmooth, lookInput, dt * 5f);
        t.Rotate(Vector3.UnitY, 2f * rotationVectorSmooth.Y, Space.Self);
        // Only the camera pitches, so a child camera looking up leaves W flying along the body's
        // own forward.
        cameraTransform?.Rotate(Vector3.UnitX, 2f * rotationVectorSmooth.X, Space.Self);
    }

    static Vector3 MovementInput()
    {
        var move = Vector3.Zero;
        if (Input.GetKey(KeyCode.W)) move.Z += 1f;
        if (Input.GetKey(KeyCode.S)) move.Z -= 1f;
        if (Input.GetKey(KeyCode.A)) move.X -= 1f;
        if (Input.GetKey(KeyCode.D)) move.X += 1f;
        if (Input.GetKey(KeyCode.Space)) move.Y += 1f;
        if (Input.GetKey(KeyCode.LeftShift)) move.Y -= 1f;
        // W with D gives (0.71, 0, 0.71), so diagonals are no faster.
        return move.normalized;
    }
}
