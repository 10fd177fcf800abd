namespace TenBlocks.ThirdPerson;

public abstract partial class ThirdPersonInputBase
{
    /// <summary>Walks towards a world position (cut-scenes and scripted moves).</summary>
    public virtual void MoveCharacter(Vector3 position, bool rotateToDirection = true)
    {
        if (cc is null) return;
        var dir = (position - transform.position).flat;
        var local = Quaternion.Inverse(cc.rotationReference?.rotation ?? Quaternion.Identity) * dir.normalized;
        cc.input = new Vector2(local.X, local.Z);
        if (rotateToDirection && dir.LengthSquared() > 0.01f) transform.rotation = Quaternion.LookRotation(dir);
    }

    public virtual void MoveCharacter(Transform target, bool rotateToDirection = true) => MoveCharacter(target.position, rotateToDirection);

    /// <summary>Movement from the two movement axes.</summary>
    public virtual void MoveInput()
    {
        if (cc is null) return;
        float x = horizontalInput.GetAxis();
        float y = verticallInput.GetAxis();
        if (walkByDefault) { x *= 0.5f; y *= 0.5f; }
        cc.input = new Vector2(x, y);
        if (!keepDirection) oldInput = cc.input;
    }

    public virtual void StrafeInput()
    {
        if (strafeInput.GetButtonDown()) cc?.Strafe();
    }

    /// <summary>
    /// Sprint is asked for every frame; the request is true only in the frame the sprint action
    /// (left shift, the left stick's click or the on-screen sprint key) went down, so one press toggles sprinting.
    /// </summary>
    public virtual void SprintInput() => cc?.Sprint(sprintInput.GetButtonDown());

    public virtual void CrouchInput()
    {
        if (crouchInput.GetButtonDown()) cc?.Crouch();
    }

    public virtual void JumpInput()
    {
        if (jumpInput.GetButtonDown()) cc?.Jump();
    }

    public virtual void RollInput()
    {
        if (rollInput.GetButtonDown()) cc?.Roll();
    }

    /// <summary>Camera axes into the rig, and the fighter's walking direction from the main camera.</summary>
    public virtual void CameraInput()
    {
        var main = Camera.main;
        if (main is null) return;
        if (!ignoreCameraRotation)
        {
            if (!keepDirection) cc?.UpdateTargetDirection(main.transform);
            RotateWithCamera(main.transform);
        }
        if (tpCamera is null) return;
        float y = lockCameraInput ? 0f : rotateCameraYInput.GetAxis();
        float x = lockCameraInput ? 0f : rotateCameraXInput.GetAxis();
        tpCamera.RotateCamera(x, y);
        tpCamera.Zoom(cameraZoomInput.GetAxis());
        KeepDirectionCheck();
    }

    protected void KeepDirectionCheck()
    {
        if (keepDirection && cc is not null && Vector2.Distance(cc.input, oldInput) > 0.2f) keepDirection = false;
    }

    public virtual void UpdateCameraStates()
    {
        if (tpCamera is null)
        {
            tpCamera = ThirdPersonCameraRig.instance;
            if (tpCamera is not null && tpCamera.target is null) tpCamera.SetMainTarget(transform);
        }
    }

    public virtual void ChangeCameraState(string cameraState) { }
    public virtual void ResetCameraState() { }

    public virtual void RotateWithCamera(Transform cameraTransform)
    {
        if (cc is not null && cc.isStrafing && !cc.lockRotation) cc.RotateWithAnotherTransform(cameraTransform);
    }

    public virtual void UpdateHUD() { }
}
