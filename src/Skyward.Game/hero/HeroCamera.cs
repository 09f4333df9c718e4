namespace Skyward.Game.Hero;

/// <summary>
/// The camera that follows the hero, late in the frame so it sees the final pose: third person behind the
/// hero, a free orbit while the hero stands, first person at the head. The flight handshake and the hub set
/// the vertical look limits; a wall between hero and camera pulls the camera in at once and lets it ease out.
/// The view looks over the hero's right shoulder, so his back never hides what lies in the middle of the screen:
/// the point the gun fires at, the place he heads for. While the view's pitch is held fixed (on foot), looking up and
/// down moves the aim instead: the line the gun fires along tips within the view, and the crosshair with it.
/// </summary>
public partial class HeroCamera : Behaviour
{
    public const string ScrollAxis = InputState.ScrollWheelAxis;

    public LayerMask collisionLayers = Physics.AllLayers;
    public float heroHeight = 2f;
    public float heroDistance = 5f;
    public float minDistance = 2f;
    public float maxDistance = 10f;
    public int zoomRate = 200;
    public float zoomDampening = 5f;
    public float xSpeed = 200f;
    public float ySpeed = 200f;
    public bool invertMouseY;
    public float rotationDampening = 3f;
    public float offsetFromWall = 0.1f;
    public float fpsCamDist = -0.15f;
    public bool useIdleOrbit = true;
    public CameraState camState = CameraState.ThirdPerson;

    /// <summary>How far to the hero's right the view stands, in metres.</summary>
    public float shoulderOffset = 0.9f;

    /// <summary>How fast the view slides back out to the shoulder after a wall brought it in, in metres a second.</summary>
    public float shoulderSpeed = 3f;

    /// <summary>How far the view stands to the hero's right now.</summary>
    public float shoulder;

    /// <summary>What this component places: the camera, or the rig that carries it.</summary>
    public Transform cam = null!;
    public Transform hero = null!;
    public Transform? headBone;
    /// <summary>The line the gun fires along: it sits on the view and is tipped by <see cref="aimRise"/>.</summary>
    public Transform? aim;

    /// <summary>Degrees the aim lies above the view's heading (below when negative); 0 while the view can tip itself.</summary>
    public float aimRise;

    /// <summary>How far the aim can rise above the view's heading and sink below it, in degrees: the crosshair stays well inside the screen.</summary>
    public float aimHighest = 30f;
    public float aimLowest = 15f;

    public int minAngleY = -50;
    public int maxAngleY = 60;
    public float xAngl;
    public float yAngl;
    public float curDist;
    public float desDist;
    public float finalDist;
    public HeroCtrl hCtrl = null!;
    public CamInput camInput;

    /// <summary>
    /// Where the view looks once the hero takes off, in degrees (up is negative), unless the player already looks higher:
    /// W then climbs gently clear of the ground. The landing's look, a little down, would sink him back onto it in
    /// some 30 m, and a view held level would skim him along at knee height, where every kerb stops him.
    /// </summary>
    public float takeOffPitch = -10f;

    /// <summary>A hero moved further than this in one frame was set down somewhere new: the view goes behind him at once.</summary>
    public float setDownDistance = 10f;

    private Camera? _view;
    private Vector3 _heroSeen;
    private bool _pushDuringLift;
    private bool _setAtSpot;

    protected override void Start()
    {
        hero = transform;
        hCtrl = GetComponent<HeroCtrl>()!;
        var angles = cam.eulerAngles;
        xAngl = angles.Y;
        // Euler angles read 0..360; a camera pitched up must not count as steeply down.
        yAngl = Mathf.DeltaAngle(0f, angles.X);
        curDist = desDist = finalDist = heroDistance;
        headBone ??= BoneSearch.Below(hero, "head");
        _view = cam.GetComponentInChildren<Camera>(true);
        _heroSeen = hero.position;
    }

    // Landing on a pick-up spot turns the hero to face the person there; the view goes behind him with it, so the
    // lift is seen over his shoulder and, after it, the view and the hero look the same way: W goes where he looks.
    protected override void OnEnable() => PickUpHandler.OnPickingPosition += SetAtSpot;

    protected override void OnDisable() => PickUpHandler.OnPickingPosition -= SetAtSpot;

    private void SetAtSpot() => _setAtSpot = true;

    protected override void LateUpdate()
    {
        if (_setAtSpot || Vector3.Distance(hero.position, _heroSeen) > setDownDistance) GoBehind();
        _setAtSpot = false;
        _heroSeen = hero.position;
        ReadInput();
        ChooseMode();
        switch (camState)
        {
            case CameraState.FirstPerson:
                FirstPerson();
                break;
            case CameraState.Orbit:
                Follow(orbit: true);
                break;
            default:
                Follow(orbit: false);
                break;
        }
    }

    // A level starts (or a scene sets the hero down) with the hero facing his way: the view looks that way too.
    private void GoBehind()
    {
        xAngl = hero.eulerAngles.Y;
        cam.rotation = Quat.Euler(yAngl, xAngl, 0f);
        curDist = finalDist = desDist;
    }

    /// <summary>The hero has left the ground flying: the view looks up to <see cref="takeOffPitch"/>.</summary>
    public void TakeOff() => yAngl = MathF.Min(yAngl, takeOffPitch);

    private void ReadInput()
    {
        camInput.doFPS = Input.GetKeyDown(KeyCode.Alpha1);
        camInput.doOrbit = Input.GetKeyDown(KeyCode.Alpha2);
        camInput.do3rdP = Input.GetKeyDown(KeyCode.Alpha3);
        camInput.doLShift = Input.GetKey(KeyCode.LeftShift);
        camInput.mX = Input.GetAxis("Horizontal_Touch");
        camInput.mY = Input.GetAxis("Vertical_Touch");
        camInput.mSW = Input.GetAxis(ScrollAxis);
    }

    private void ChooseMode()
    {
        if (camInput.doFPS) Switch(80f, CameraState.FirstPerson);
        else if (camInput.doOrbit) Switch(70f, CameraState.Orbit);
        else if (camInput.do3rdP) Switch(70f, CameraState.ThirdPerson);
        else if (useIdleOrbit) IdleSwitch();
    }

    private void Switch(float fieldOfView, CameraState state)
    {
        if (_view is not null) _view.fieldOfView = fieldOfView;
        camState = state;
    }

    /// <summary>A standing hero lets the player look around it; the first stick movement turns it to the view.</summary>
    private void IdleSwitch()
    {
        var moved = hCtrl.h != 0f || hCtrl.v != 0f;
        // The end of a lift sets the hero back on the spot, facing the way he took the person: a push while he
        // lifts waits for that, then turns him to the view, or the push would be undone and lost.
        if (hCtrl.isLifting) _pushDuringLift |= moved;
        if (hCtrl.isLifting || !moved && !_pushDuringLift)
        {
            hCtrl.canRotate = false;
            camState = CameraState.Orbit;
            return;
        }
        _pushDuringLift = false;
        if (camState != CameraState.Orbit) return;
        // The swing happens in one frame, by frame time × 35 of the way: all of it at a phone's 30 Hz. At 60 Hz it
        // left the hero 40 % short of where the player looked, and the view, which follows him, swung back off the
        // place the player had turned to; so the hero faces the view, at any rate.
        hero.rotation = Quat.Euler(0f, cam.eulerAngles.Y, 0f);
        hCtrl.canRotate = true;
        camState = CameraState.ThirdPerson;
    }

    /// <summary>Third person follows the hero's yaw; the orbit's yaw is the player's own.</summary>
    private void Follow(bool orbit)
    {
        var dt = Time.deltaTime;
        desDist = Mathf.Clamp(desDist - camInput.mSW * dt * zoomRate * MathF.Abs(desDist), minDistance, maxDistance);
        finalDist = desDist;
        float yaw;
        if (orbit)
        {
            xAngl += camInput.mX * xSpeed * 0.02f;
            yaw = xAngl;
        }
        else
        {
            yaw = Mathf.LerpAngle(cam.eulerAngles.Y, hero.eulerAngles.Y, dt * rotationDampening);
            xAngl = yaw;
        }
        yAngl = Mathf.Clamp(WrapAngle(yAngl), minAngleY, maxAngleY);
        var q = Quat.Euler(yAngl, yaw, 0f);
        var d = Vector3.Transform(Vec3.forward, q);
        PullIn(d, dt);
        LookInput();
        cam.rotation = q;
        var pivot = hero.position + new Vector3(0f, heroHeight / 1.2f, 0f);
        // The line test keeps a wall from between hero and camera; the camera itself stays out of every wall.
        var room = _view is null ? CameraSight.DefaultNearRoom : CameraSight.NearRoom(_view);
        cam.position = ViewPoint(pivot, Vector3.Transform(Vec3.right, Quat.Euler(0f, yaw, 0f)), -d, room, dt);
    }

    // Over the hero's right shoulder, where the camera can stand there about as far back as behind him; beside a
    // wall it comes in behind him at once, as the pull-in does, and eases out again once there is room.
    private Vector3 ViewPoint(Vector3 pivot, Vector3 right, Vector3 back, float room, float dt)
    {
        var behind = CameraSight.Clearance(pivot, back, curDist, room, collisionLayers);
        var side = CameraSight.Clearance(pivot, right, shoulderOffset, room, collisionLayers);
        var beside = pivot + right * side;
        var behindShoulder = CameraSight.Clearance(beside, back, curDist, room, collisionLayers);
        var open = side >= shoulderOffset && behindShoulder >= behind - ShoulderGiveWay;
        shoulder = open ? Mathf.MoveTowards(shoulder, shoulderOffset, shoulderSpeed * dt) : 0f;
        if (open && shoulder >= shoulderOffset) return beside + back * behindShoulder;
        if (shoulder <= 0f) return pivot + back * behind;
        var easing = pivot + right * CameraSight.Clearance(pivot, right, shoulder, room, collisionLayers);
        return easing + back * CameraSight.Clearance(easing, back, curDist, room, collisionLayers);
    }

    // How much nearer the hero the camera may come for the shoulder view than it would behind him, in metres.
    private const float ShoulderGiveWay = 0.5f;

    private void PullIn(Vector3 d, float dt)
    {
        var start = hero.position + new Vector3(0f, heroHeight, 0f);
        var end = hero.position + new Vector3(0f, heroHeight / 1.2f, 0f) - d * desDist + new Vector3(0f, -1f, 1f);
        if (Physics.Linecast(start, end, out var hit, collisionLayers, QueryTriggerInteraction.Ignore))
        {
            finalDist = Vector3.Distance(start, hit.point) - offsetFromWall;
            if (finalDist <= curDist)
            {
                curDist = finalDist;
                return;
            }
        }
        curDist = Mathf.Lerp(curDist, finalDist, dt * zoomDampening);
    }

    // Where the pitch is held to one angle the look would do nothing: it tips the aim instead, as far per pixel or
    // per push as it tips the view elsewhere.
    private void LookInput()
    {
        var look = camInput.doLShift ? 0f : camInput.mY * ySpeed * 0.02f;
        var down = invertMouseY ? look : -look;
        if (minAngleY == maxAngleY)
        {
            aimRise = Math.Clamp(aimRise - down, -aimLowest, aimHighest);
        }
        else
        {
            aimRise = 0f;
            yAngl += down;
        }
        if (aim is not null) aim.localRotation = Quat.Euler(-aimRise, 0f, 0f);
    }

    private void FirstPerson()
    {
        xAngl += camInput.mX * xSpeed * 0.02f;
        yAngl = Mathf.Clamp(WrapAngle(yAngl), minAngleY, maxAngleY);
        var q = Quat.Euler(yAngl, xAngl, 0f);
        LookInput();
        cam.rotation = q;
        var head = headBone ?? hero;
        cam.position = head.position + Vector3.Transform(Vec3.forward, q) * fpsCamDist;
    }

    private static float WrapAngle(float angle) => angle < -360f ? angle + 360f : angle > 360f ? angle - 360f : angle;
}
