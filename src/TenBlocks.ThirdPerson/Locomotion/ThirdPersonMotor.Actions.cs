namespace TenBlocks.ThirdPerson;

public sealed partial class ThirdPersonMotor
{
    /// <summary>Animation states the actions play, when the fighter's controller has them.</summary>
    public string jumpState = "Jump";
    public string rollState = "Roll";

    /// <summary>
    /// A sprint request: true switches sprinting on or off; false only ends a sprint that can no
    /// longer go on (no stamina, no movement, crouching).
    /// </summary>
    public void Sprint(bool request)
    {
        if (request)
        {
            isSprinting = !isSprinting && currentStamina > 0f && !isCrouching;
            return;
        }
        if (isSprinting && (currentStamina <= 0f || input.LengthSquared() < 0.01f || isCrouching)) isSprinting = false;
    }

    public void Crouch()
    {
        if (customAction || isJumping || isRolling) return;
        isCrouching = !isCrouching;
        if (isCrouching) isSprinting = false;
    }

    public void Strafe()
    {
        if (customAction) return;
        isStrafing = !isStrafing;
    }

    public void Jump()
    {
        if (!isGrounded || isJumping || isCrouching || customAction || isRolling || lockMovement || currentStamina < jumpStamina) return;
        var body = rigidbodyComponent;
        if (body is null) return;
        isJumping = true;
        isGrounded = false;
        ReduceStamina(jumpStamina, false);
        currentStaminaRecoveryDelay = 1f;
        body.velocity = new Vector3(body.velocity.X, jumpHeight, body.velocity.Z);
        PlayIfPresent(jumpState);
    }

    public void Roll()
    {
        if (!isGrounded || isRolling || isJumping || customAction || lockMovement || currentStamina < rollStamina) return;
        isRolling = true;
        rollTimeLeft = rollDuration;
        var dir = moveDirection.LengthSquared() > 0.01f ? moveDirection : transform.forward.flat.normalized;
        rollDirection = dir;
        if (dir.LengthSquared() > 0.01f) transform.rotation = Quaternion.LookRotation(dir);
        ReduceStamina(rollStamina, false);
        currentStaminaRecoveryDelay = 1f;
        // With a roll clip the clip's own travel carries the body, so the tumble and the ground agree.
        rollByClip = PlayIfPresent(rollState);
        if (rollByClip) animator!.applyRootMotion = true;
    }

    void EndRoll()
    {
        isRolling = false;
        if (rollByClip && animator is not null) animator.applyRootMotion = false;
        rollByClip = false;
    }

    bool PlayIfPresent(string state)
    {
        if (animator is null || !animator.HasState(0, Animator.StringToHash(state))) return false;
        animator.CrossFadeInFixedTime(state, 0.1f);
        return true;
    }

    /// <summary>Spends stamina; accumulative amounts are per second (sprinting), others at once.</summary>
    public void ReduceStamina(float amount, bool accumulative)
    {
        currentStamina -= accumulative ? amount * Time.deltaTime : amount;
        if (currentStamina < 0f) { currentStamina = 0f; isSprinting = false; }
    }

    void StaminaRecovery(float dt)
    {
        if (isSprinting && input.LengthSquared() > 0.01f) { ReduceStamina(sprintStamina, true); return; }
        if (currentStaminaRecoveryDelay > 0f) { currentStaminaRecoveryDelay -= dt; return; }
        currentStamina = MathF.Min(maxStamina, currentStamina + staminaRecovery * dt);
    }
}
