using Skyward.Game.Missions;

namespace Skyward.Game.Hero;

/// <summary>
/// Moves the robot hero: walking by the animation's root motion, jumping, evading, wall-running, climbing,
/// swimming, flying, armed stances, ragdoll and foot placement, plus what the levels rely on: the flight
/// handshake with the hub, carrying a person and the camera's vertical limits per mode. Physics runs in
/// the fixed step; the lean and the root motion follow the animation each frame.
/// </summary>
public partial class HeroCtrl : Behaviour, IHeroController
{
    public const string RootBoneMissing =
        "Root Bone not assigned! -  Please assign your character's root bone to the Root Bone field";

    public delegate void FlyingStopped();

    /// <summary>A flight or landing handshake found the mode it asked for already reached.</summary>
    public static event FlyingStopped? RobotFlyingStopped;

    // ---- settings ----------------------------------------------------------------------------------

    public LayerMask groundLayers = Physics.AllLayers;
    public LayerMask wallRunLayers = Physics.AllLayers;
    public bool canRotate = true;
    public float rotSpeed = 90f;
    public float baseDrag;
    public float animSpeed = 1.2f;
    public float moveSpeed = 1.5f;
    public bool canJump = true;
    public float jumpHeight = 4f;
    public float groundedDistance = 1.5f;
    public float setFloatDampTime = 0.15f;
    public bool canEvade = true;
    public float doubleTapSpeed = 0.3f;
    public bool canWallRun = true;
    public bool canClimb = true;
    public LayerMask climbLayers = 1 << 9;
    public float climbSpeed = 0.7f;
    public float climbCheckRadius = 0.4f;
    public float climbCheckDistance = 3f;
    public float climbOffsetToWall = 0.2f;
    public float heightOffsetToEdge = 2.12f;
    public float smoothDistanceSpeed = 2f;
    public float cornerSideOffset = 0.4f;
    public bool canSwim = true;
    public float swimSpeed = 2.5f;

    /// <summary>The lean rate in water, and the turn rate in flight.</summary>
    public float diveRotSpeed = 1f;
    public float waterDrag = 1.4f;
    public float offsetToSurf = 1.6f;
    public bool canFly = true;
    public float flySpeed = 7.5f;

    /// <summary>The lean rate in flight.</summary>
    public float flyRotSpeed = 1f;
    public float flyDrag = 1.4f;
    public bool canRagdoll = true;
    public float startRagTime = 0.4f;
    public float endRagForce = 0.1f;
    public bool useIdleFeetPlacement = true;
    public Transform? rootBone;
    public AnimControllers animCtrl = new();
    public Weapons weapons = new();

    // ---- state ---------------------------------------------------------------------------------------

    public BaseState baseState = BaseState.Base;
    public WeaponState weaponState;
    public ClimbState climbState = ClimbState.None;
    public bool grounded;
    public RaycastHit groundHit;
    public float groundTime;
    public bool isFlying;
    public bool isNotFlying;
    public bool isPersonInHand;
    public bool pickUpOnLanding;
    public bool startRagdoll;
    public bool endRagdoll;
    public float curAngle;
    public float distY;
    public GameObject? cam;
    public Transform[] bones = [];
    public Animator? a;
    public Transform hero = null!;
    public Rigidbody rb = null!;
    public CapsuleCollider col = null!;
    public AnimatorStateInfo st;
    public bool canNextWeapon = true;
    public bool canDrawHolster = true;
    public Vector3 liftVector;
    public bool isDoubleTap;

    // ---- requests --------------------------------------------------------------------------------------

    public float h;
    public float v;
    public float mX;
    public bool doLShift;
    public bool doJumpDown;
    public bool doFwd;
    public bool doBack;
    public bool doLeft;
    public bool doRight;
    public bool doNextWeapon;
    public bool doClimb;
    public bool doWalk;
    public bool doSprint;
    public bool doSneak;
    public bool doDance1;
    public bool doDance2;
    public bool doDance3;
    public bool doPullLever;
    public bool doPushButton;
    public bool doThrow;

    /// <summary>A pulse of about 0.1 s, written only by the flight handshake.</summary>
    public bool doFly;

    /// <summary>A pulse of 0.1 s, written only by the hub's equip-weapon handler.</summary>
    public bool doCombat;

    // Attack requests of the armed stance; no control of this game writes them, so they stay false.
    public bool doAtk1Down;
    public bool doAtk1;
    public bool doAtk2Down;
    public bool doAtk2;

    private readonly StepInput _input = new(PlayIsUp, "Jump", "Horizontal_Touch",
        KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D, KeyCode.Q, KeyCode.E, KeyCode.X, KeyCode.LeftShift, KeyCode.V,
        KeyCode.H, KeyCode.J, KeyCode.K, KeyCode.L, KeyCode.P, KeyCode.G);

    private float _climbProbeDistance;
    private string? _evadeTap;

    // A world whose devices no router reads (a bare physics test) plays all the time.
    private static bool PlayIsUp() => World.Current.FindSystem<InputRouter>() is not { inPlay: false };

    /// <summary>The last ground probe result.</summary>
    public bool Grounded => grounded;

    /// <summary>True exactly while the hero is in flight mode.</summary>
    public bool PlayerState() => baseState == BaseState.Fly;

    private HeroControllerExtension Extension => GetComponent<HeroControllerExtension>()!;

    private HeroCamera OrbitCamera => GetComponent<HeroCamera>()!;

    // The camera may be switched on after the hero starts (the hub does so when it places the hero).
    private Transform CameraTransform => (IsLive(cam) ? cam! : cam = GameObject.FindWithTag(Camera.MainCameraTag)!).transform;

    protected override void Start()
    {
        a = GetComponent<Animator>();
        col = GetComponent<CapsuleCollider>()!;
        hero = transform;
        rb = GetComponent<Rigidbody>()!;
        if (a is not null) a.speed = animSpeed;
        if (rootBone is null) Log.Write(RootBoneMissing);
        if (a is { layerCount: >= 2 }) a.SetLayerWeight(1, 1f);
        rb.mass = 3f;
        rb.freezeRotation = true;
        Physics.IgnoreLayerCollision(8, 9);
        _climbProbeDistance = climbCheckDistance;
        cam = GameObject.FindWithTag(Camera.MainCameraTag);
        bones = hero.GetComponentsInChildren<Transform>(true);
        foreach (var bone in bones) MakePassive(bone);
        liftVector = new Vector3(0f, 2f, 0f);
        StartCoroutine(NextWeapon());
    }

    // Ragdoll parts stay passive until a ragdoll starts.
    private void MakePassive(Transform bone)
    {
        var body = bone.GetComponent<Rigidbody>();
        if (body is not null && body != rb) body.isKinematic = true;
        foreach (var part in bone.GetComponents<Collider>())
            if (part != col) part.isTrigger = true;
    }

    protected override void Update() => _input.Collect();

    protected override void FixedUpdate()
    {
        ReadInput();
        if (a is null) return;
        var up = hero.up;
        grounded = Physics.Raycast(hero.position + up * col.center.Y, -up, out groundHit, groundedDistance, groundLayers,
            QueryTriggerInteraction.Ignore);
        var step = Time.deltaTime;
        a.SetFloat("AxisY", v, setFloatDampTime, step);
        a.SetFloat("AxisX", h, setFloatDampTime, step);
        a.SetBool("Grounded", grounded);
        if (baseState == BaseState.Fly) _Fly();
        else if (baseState == BaseState.Base) _Base();
    }

    private void ReadInput()
    {
        _input.Take();
        doLShift = Input.GetKey(KeyCode.LeftShift);
        mX = doLShift ? 0f : _input.look;
        h = Input.GetAxis("Horizontal");
        v = Input.GetAxis("Vertical");
        doJumpDown = _input.buttonDown;
        doFwd = _input.Pressed(KeyCode.W);
        doBack = _input.Pressed(KeyCode.S);
        doLeft = _input.Pressed(KeyCode.A);
        doRight = _input.Pressed(KeyCode.D);
        doNextWeapon = _input.Pressed(KeyCode.Q);
        doClimb = _input.Pressed(KeyCode.E);
        doWalk = _input.Pressed(KeyCode.X);
        doSprint = _input.Pressed(KeyCode.LeftShift);
        doSneak = _input.Pressed(KeyCode.V);
        doDance1 = _input.Pressed(KeyCode.H);
        doDance2 = _input.Pressed(KeyCode.J);
        doDance3 = _input.Pressed(KeyCode.K);
        doPullLever = _input.Pressed(KeyCode.L);
        doPushButton = _input.Pressed(KeyCode.P);
        doThrow = _input.Pressed(KeyCode.G);
        _evadeTap = doFwd ? "Evade_F" : doBack ? "Evade_B" : doLeft ? "Evade_L" : doRight ? "Evade_R" : _evadeTap;
    }

    protected override void LateUpdate()
    {
        if (baseState == BaseState.Fly && canFly || baseState == BaseState.Swim && canSwim) DiveRotation();
    }

    protected override void OnAnimatorMove()
    {
        if (baseState is not (BaseState.Base or BaseState.Combat)) return;
        rb.position += a!.deltaPosition * moveSpeed;
        hero.rotation *= a.deltaRotation;
    }

    // ---- carrying ----------------------------------------------------------------------------------------

    /// <summary>Starts the pick-up animation, only on the ground with free hands.</summary>
    public void PickUpPerson()
    {
        if (a?.runtimeAnimatorController is not { } current) return;
        // The HUD hides the button on the press: a press while the hero is still coming down is kept for
        // the moment it stands, or the player could neither pick up nor fly off again.
        pickUpOnLanding = current == animCtrl.fly && isNotFlying && !isPersonInHand;
        if (current != animCtrl.baseC) return;
        isPersonInHand = true;
        SetPickUpAnimValue(true);
    }

    public void SetPickUpAnimValue(bool value) => a!.SetBool("PickUp", value);

    /// <summary>The pick-up animation plays: the hero lifts the person and stands still until it ends.</summary>
    public bool isLifting => a is not null && a.GetBool("PickUp");

    /// <summary>The ground controller with the person in the hands.</summary>
    public void ChangeAnimator() => a!.runtimeAnimatorController = animCtrl.baseCWithPersonInHand;

    /// <summary>The person has been set down: land, and walk with free hands from now on.</summary>
    public void GotoNormalMode()
    {
        StopFlying();
        isPersonInHand = false;
        a!.runtimeAnimatorController = animCtrl.baseC;
    }

    // The controller for the carrying state, or the other one when the scene gave only that.
    private static AnimatorController? ForCarrying(bool carrying, AnimatorController? withPerson, AnimatorController? free) =>
        carrying ? withPerson ?? free : free ?? withPerson;
}
