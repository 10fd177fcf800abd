/*
 * Filters input before the base class acts on it. InputHandle decides whether the movement pass
 * runs, and CameraInput turns scaled axes into calls on the camera rig, using the Sensitivity that
 * Start loads.
 */
namespace TenBlocks.Game;

/// <summary>
/// The package's fighter input with the game's three changes: a stored camera sensitivity, no
/// movement while knocked down, and no camera turn after resuming until the camera axes rest.
/// </summary>
public class vThirdPersonInput : ThirdPersonInputBase
{
    public float Sensitivity;

    protected override void Start()
    {
        Sensitivity = SavedValues.Sensitivity;
        base.Start();
    }

    public override void InputHandle()
    {
        // Returning here leaves cc.input at its last value, whereas the knockdown branch zeroes
        // it.
        if (cc is null || lockInput || cc.lockMovement || cc.ragdolled) return;
        // Also true during any base-layer transition, so movement is zeroed in those blends too.
        if (vMeleeCombatInput.instance is { } fighter && fighter.isInknockDownState())
        {
            cc.input = Vector2.Zero;
            return;
        }
        base.InputHandle();
    }

    public override void CameraInput()
    {
        var main = Camera.main;
        if (main is null)
        {
            Debug.Log("Missing a Camera with the tag MainCamera, please add one.");
            return;
        }
        if (!ignoreCameraRotation)
        {
            if (!keepDirection) cc?.UpdateTargetDirection(main.transform);
            RotateWithCamera(main.transform);
        }
        if (tpCamera is null) return;

        float y = lockCameraInput ? 0f : rotateCameraYInput.GetAxis() * Sensitivity * (GameOptions.IsOn(GameOptions.InvertY) ? -1f : 1f);
        float x = lockCameraInput ? 0f : rotateCameraXInput.GetAxis() * Sensitivity;
        float zoom = cameraZoomInput.GetAxis();

        var gm = GameManager.instance;
        if (gm is null || !gm.isPassued) tpCamera.RotateCamera(x, y);
        else if (x == 0f && y == 0f) gm.isPassued = false;

        tpCamera.Zoom(zoom);
        KeepDirectionCheck();
    }
}
