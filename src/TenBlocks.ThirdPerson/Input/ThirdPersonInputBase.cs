namespace TenBlocks.ThirdPerson;

/// <summary>
/// The package's input component for a third-person fighter: each frame it reads movement,
/// sprint, crouch, strafe, jump and roll into the locomotion controller, and after all frame
/// updates it turns the camera rig from the camera axes. Games derive their own input from it.
/// </summary>
public abstract partial class ThirdPersonInputBase : CharacterBehaviour
{
    public bool lockInput;
    public GenericInput horizontalInput = GenericInput.For(ActionAxis.MoveX, "Horizontal", "LeftAnalogHorizontal", "Horizontal");
    public GenericInput verticallInput = GenericInput.For(ActionAxis.MoveY, "Vertical", "LeftAnalogVertical", "Vertical");
    public GenericInput jumpInput = GenericInput.For(FighterAction.Jump);
    public GenericInput rollInput = GenericInput.For(FighterAction.Roll);
    public GenericInput strafeInput = GenericInput.For(FighterAction.Strafe);
    public GenericInput sprintInput = GenericInput.For(FighterAction.Sprint);
    public GenericInput crouchInput = GenericInput.For(FighterAction.Crouch);
    public bool lockCameraInput;
    public bool ignoreCameraRotation;
    public GenericInput rotateCameraXInput = GenericInput.For(ActionAxis.LookX, "Mouse X", "RightAnalogHorizontal", "Mouse X");
    public GenericInput rotateCameraYInput = GenericInput.For(ActionAxis.LookY, "Mouse Y", "RightAnalogVertical", "Mouse Y");
    public GenericInput cameraZoomInput = GenericInput.For(ActionAxis.Zoom, "Mouse ScrollWheel", "", "");
    public ThirdPersonCameraRig? tpCamera;
    public bool keepDirection;
    public Vector2 oldInput;
    public ThirdPersonMotor? cc;
    public bool updateIK;

    /// <summary>Whether this fighter shows and frees the pointer (menus) or captures it (fighting).</summary>
    public bool showCursorOnStart;
    public bool walkByDefault;

    /// <summary>Raised after the camera input of every frame.</summary>
    public event Action? onLateUpdate;

    /// <summary>The fighter the package is steering right now in the current world.</summary>
    public static ThirdPersonInputBase? currentController
    {
        get => World.Current.Services.Get<ThirdPersonInputBase>();
        protected set => World.Current.Services.Set(value);
    }

    protected override void Start() => CharacterInit();

    /// <summary>The action layer is read from the first frame on.</summary>
    protected override void Awake() => _ = ActionInput.Current;

    /// <summary>Takes the locomotion controller, readies it, and hands the camera rig this fighter.</summary>
    protected virtual void CharacterInit()
    {
        cc = GetComponent<ThirdPersonMotor>();
        cc?.Init();
        if (currentController is null || !Object.Exists(currentController) || ReferenceEquals(currentController, this))
        {
            currentController = this;
            StartCoroutine(FindCameraRig());
        }
        ShowCursor(showCursorOnStart);
        LockCursor(!showCursorOnStart);
    }

    System.Collections.IEnumerator FindCameraRig()
    {
        while (ThirdPersonCameraRig.instance is null || !Object.Exists(ThirdPersonCameraRig.instance)) yield return null;
        tpCamera = ThirdPersonCameraRig.instance;
        tpCamera.SetMainTarget(transform);
    }

    /// <summary>
    /// The after-frame handler: camera input every frame. The fighter animates every frame, not on
    /// physics steps, so no frame's mouse movement is skipped.
    /// </summary>
    protected override void LateUpdate()
    {
        if (cc is null || Time.timeScale == 0f) return;
        if (!updateIK && AnimatesOnPhysics()) return;
        CameraInput();
        UpdateCameraStates();
        onLateUpdate?.Invoke();
        updateIK = false;
    }

    static bool AnimatesOnPhysics() => false;

    /// <summary>The physics-step handler: locomotion and air control.</summary>
    protected override void FixedUpdate()
    {
        if (cc is null) return;
        cc.UpdateLocomotion();
        updateIK = true;
    }

    /// <summary>The frame handler: the input pass, then the motor's and the HUD's updates.</summary>
    protected override void Update()
    {
        if (cc is null || Time.timeScale == 0f) return;
        InputHandle();
        cc.UpdateMotor();
        UpdateHUD();
    }

    /// <summary>The input pass: movement, sprint, crouch, strafe, jump, roll.</summary>
    public virtual void InputHandle()
    {
        if (cc is null || lockInput || cc.lockMovement || cc.ragdolled) return;
        MoveInput();
        SprintInput();
        CrouchInput();
        StrafeInput();
        JumpInput();
        RollInput();
    }

    public virtual void SetLockBasicInput(bool value)
    {
        lockInput = value;
        if (value && cc is not null) { cc.input = Vector2.Zero; cc.isSprinting = false; }
    }

    public virtual void ShowCursor(bool value) => Cursor.visible = value;
    public virtual void LockCursor(bool value) => Cursor.lockState = value ? CursorLock.Locked : CursorLock.None;
    public virtual void SetLockCameraInput(bool value) => lockCameraInput = value;
    public virtual void IgnoreCameraRotation(bool value) => ignoreCameraRotation = value;
    public virtual void SetWalkByDefault(bool value) => walkByDefault = value;
}
