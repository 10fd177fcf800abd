namespace TenBlocks.ThirdPerson;

/// <summary>
/// The locomotion controller: moves the fighter on its rigid body relative to the camera,
/// walks or runs by the input's strength, sprints, crouches, strafes, jumps and rolls, and keeps
/// stamina. The input component sets <see cref="input"/> every frame; physics steps move the body.
/// </summary>
public sealed partial class ThirdPersonMotor : CharacterBehaviour
{
    public float walkSpeed = 1.8f;
    public float runningSpeed = 4.2f;
    public float sprintSpeed = 6.2f;
    public float crouchSpeed = 1.4f;
    public float strafeSpeed = 3.2f;
    /// <summary>How quickly the body reaches the wanted speed (per second).</summary>
    public float acceleration = 12f;
    /// <summary>Degrees per second the fighter turns towards where it walks.</summary>
    public float rotationSpeed = 720f;
    public float jumpHeight = 4.2f;
    public float airControl = 2f;
    public float rollSpeed = 6.5f;
    /// <summary>How long a roll lasts (the roll clip's length, less its blend back to walking).</summary>
    public float rollDuration = 0.9f;

    public float maxStamina = 200f;
    public float staminaRecovery = 40f;   // per second
    public float sprintStamina = 30f;     // per second while sprinting
    public float jumpStamina = 30f;
    public float rollStamina = 25f;

    /// <summary>The movement input for this frame: x sideways, y forwards, each in [-1, 1].</summary>
    public Vector2 input;

    // Locks and flags other code reads and sets.
    public bool lockMovement;
    public bool lockRotation;
    public bool lockSpeed;
    public bool forceRootMotion;
    public bool customAction;
    public bool ragdolled;
    public bool isDead;
    public bool isGrounded = true;
    public bool isStrafing;
    public bool isSprinting;
    public bool isCrouching;
    public bool isJumping;
    public bool isRolling;

    public float currentStamina;
    public float currentStaminaRecoveryDelay;

    /// <summary>The speed parameter the animation controller reads: 0.5 walk, 1 run, 1.5 sprint.</summary>
    public float inputMagnitude { get; private set; }

    public Animator? animator { get; private set; }
    public Rigidbody? rigidbodyComponent { get; private set; }
    public CapsuleCollider? capsule { get; private set; }

    /// <summary>Direction reference for camera-relative movement (the main camera, usually).</summary>
    public Transform? rotationReference;
    Vector3 moveDirection;
    float rollTimeLeft;
    bool rollByClip;
    Vector3 rollDirection;

    static readonly int InputMagnitudeId = Animator.StringToHash("InputMagnitude");
    static readonly int InputHorizontalId = Animator.StringToHash("InputHorizontal");
    static readonly int InputVerticalId = Animator.StringToHash("InputVertical");
    static readonly int IsGroundedId = Animator.StringToHash("IsGrounded");
    static readonly int IsStrafingId = Animator.StringToHash("IsStrafing");
    static readonly int IsCrouchingId = Animator.StringToHash("IsCrouching");
    static readonly int IsSprintingId = Animator.StringToHash("IsSprinting");

    /// <summary>Takes the body, capsule and animation controller of its object and readies stamina.</summary>
    public void Init()
    {
        animator = GetComponent<Animator>();
        rigidbodyComponent = GetComponent<Rigidbody>();
        capsule = GetComponent<CapsuleCollider>();
        if (rigidbodyComponent is not null) rigidbodyComponent.freezeRotation = true;
        currentStamina = maxStamina;
    }

    /// <summary>Per-frame upkeep: stamina recovery and the animation parameters.</summary>
    public void UpdateMotor()
    {
        StaminaRecovery(Time.deltaTime);
        UpdateAnimator();
    }

    /// <summary>Per-physics-step movement on the ground.</summary>
    public void UpdateLocomotion()
    {
        float dt = Time.fixedDeltaTime;
        var body = rigidbodyComponent;
        if (body is null) return;
        isGrounded = CheckGround(body);
        if (isJumping && isGrounded && body.velocity.Y <= 0f) isJumping = false;

        if (isRolling)
        {
            rollTimeLeft -= dt;
            var v = rollByClip ? Vector3.Zero : rollDirection * rollSpeed;
            body.velocity = new Vector3(v.X, body.velocity.Y, v.Z);
            if (rollTimeLeft <= 0f) EndRoll();
            return;
        }

        if (lockMovement || customAction || ragdolled || isDead)
        {
            Brake(body, dt);
            return;
        }

        var wanted = DesiredVelocity();
        if (!isGrounded) wanted = Vector3.Lerp(body.velocity.flat, wanted, FloatMath.Clamp01(airControl * dt));
        var flat = body.velocity.flat;
        var next = Vector3.MoveTowards(flat, wanted, acceleration * MathF.Max(1f, wanted.Length()) * dt);
        body.velocity = new Vector3(next.X, body.velocity.Y, next.Z);
        RotateTowardsMovement(dt);
    }

    /// <summary>How far below the feet the ground still counts as under them (kerbs, steps).</summary>
    public float groundDistance = 0.12f;

    /// <summary>Standing on something: a short ray down from inside the capsule (which it does not see) finds it.</summary>
    bool CheckGround(Rigidbody body)
    {
        if (body.velocity.Y > 0.5f) return false;
        const float lift = 0.1f;
        return Physics.Raycast(transform.position + Vector3.UnitY * lift, Vector3.down, out var hit, lift + groundDistance,
                   Physics.DefaultRaycastLayers, TriggerQuery.Ignore)
               && !hit.transform.IsChildOf(transform);
    }

    void Brake(Rigidbody body, float dt)
    {
        var flat = Vector3.MoveTowards(body.velocity.flat, Vector3.Zero, acceleration * 4f * dt);
        body.velocity = new Vector3(flat.X, body.velocity.Y, flat.Z);
    }

    Vector3 DesiredVelocity()
    {
        var raw = new Vector2(input.X, input.Y);
        float magnitude = MathF.Min(1f, raw.Length());
        if (magnitude < 0.05f) { moveDirection = Vector3.Zero; inputMagnitude = 0f; return Vector3.Zero; }

        // Camera-relative: forward is where the camera looks, flattened onto the ground.
        var forward = (rotationReference?.forward ?? transform.forward).flat.normalized;
        if (forward == Vector3.Zero) forward = Vector3.forward;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        moveDirection = (forward * raw.Y + right * raw.X).normalized;

        float speed;
        if (isCrouching) speed = crouchSpeed;
        else if (isStrafing) speed = strafeSpeed;
        else if (isSprinting) speed = sprintSpeed;
        else speed = magnitude < 0.6f ? FloatMath.Lerp(0f, walkSpeed, magnitude / 0.6f) : FloatMath.Lerp(walkSpeed, runningSpeed, (magnitude - 0.6f) / 0.4f);

        inputMagnitude = isSprinting && !isCrouching && !isStrafing ? 1.5f : magnitude < 0.6f ? magnitude / 0.6f * 0.5f : 0.5f + (magnitude - 0.6f) / 0.4f * 0.5f;
        if (lockSpeed) return Vector3.Zero;
        return moveDirection * speed;
    }

    void RotateTowardsMovement(float dt)
    {
        if (lockRotation) return;
        Vector3 facing;
        if (isStrafing) facing = (rotationReference?.forward ?? transform.forward).flat;
        else facing = moveDirection;
        if (facing.LengthSquared() < 1e-4f) return;
        var target = Quaternion.LookRotation(facing.normalized, Vector3.UnitY);
        transform.rotation = Quaternion.RotateTowards(transform.rotation, target, rotationSpeed * dt);
    }

    /// <summary>Takes the movement reference from a camera (camera-relative walking).</summary>
    public void UpdateTargetDirection(Transform? referenceTransform) => rotationReference = referenceTransform;

    /// <summary>Turns the fighter to face the way a reference looks (strafing with the camera).</summary>
    public void RotateWithAnotherTransform(Transform referenceTransform)
    {
        if (lockRotation || !isStrafing) return;
        var f = referenceTransform.forward.flat;
        if (f.LengthSquared() < 1e-4f) return;
        transform.rotation = Quaternion.RotateTowards(transform.rotation, Quaternion.LookRotation(f.normalized), rotationSpeed * Time.deltaTime);
    }

    void UpdateAnimator()
    {
        var anim = animator;
        if (anim is null) return;
        anim.SetFloat(InputMagnitudeId, forceZeroMagnitude ? 0f : inputMagnitude, 0.1f, Time.deltaTime);
        anim.SetFloat(InputHorizontalId, isStrafing ? input.X : 0f, 0.1f, Time.deltaTime);
        anim.SetFloat(InputVerticalId, isStrafing ? input.Y : 0f, 0.1f, Time.deltaTime);
        anim.SetBool(IsGroundedId, isGrounded);
        anim.SetBool(IsStrafingId, isStrafing);
        anim.SetBool(IsCrouchingId, isCrouching);
        anim.SetBool(IsSprintingId, isSprinting);
    }

    bool forceZeroMagnitude => lockMovement || customAction || isDead || ragdolled;
}
