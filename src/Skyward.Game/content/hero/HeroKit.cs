namespace Skyward.Game.Content.Hero;

/// <summary>
/// Builds the flying robot hero with everything wired: body, capsule, animator with its six controllers, the
/// rig that poses it, the controller, health and events, the orbit camera and its camera.
/// </summary>
public static class HeroKit
{
    /// <summary>The hero's own layer, which its camera's wall test leaves out.</summary>
    public const int HeroLayer = 10;
    public const float Health = 100f;

    // In the air the look turns the hero (by look x step x rate x 5 degrees) as far as it turns the view
    // (4 degrees a frame for a full look, 0.2 a pixel of the mouse): the player steers where he looks. At the
    // controller's own rate of 1 a whole swing of the mouse turned him two degrees.
    private const float FlightTurnRate = 40f;

    /// <summary>Where a character's camera waits before its character is set down: above the roofs, out of every wall.</summary>
    public static readonly Vector3 WaitingView = new(0f, 60f, -160f);

    public static BuiltHero Build(Transform? parent = null)
    {
        var skins = RobotSkins.Build();
        var hull = new Material("robotMaterial", Color.white, skins[0]);

        var (rig, mainCam, aimLine) = BuildCamera(parent);

        var hero = new GameObject("Hero") { tag = "Player", layer = HeroLayer };
        // Fields are filled before the components first wake (health doubling reads them when enabled).
        hero.SetActive(false);
        hero.transform.SetParent(parent, false);
        var body = RobotFigure.Build(hero, hull);

        hero.AddComponent<Rigidbody>();
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.radius = 0.5f;
        capsule.height = 2f;
        capsule.center = new Vector3(0f, 1f, 0f);

        var controllers = HeroAnimators.Build();
        var animator = hero.AddComponent<Animator>();
        animator.runtimeAnimatorController = controllers.baseC;

        // Posed before the controller's late step, which leans the root bone on top of the pose.
        hero.AddComponent<RobotRig>().root = body.root;

        var controller = hero.AddComponent<HeroCtrl>();
        controller.rootBone = body.root;
        controller.animCtrl = controllers;
        // A ragdoll has no way back to flight, so in a level it would strand the hero until the timer ran out.
        controller.canRagdoll = false;
        controller.diveRotSpeed = FlightTurnRate;

        var extension = hero.AddComponent<HeroControllerExtension>();
        extension.healthLeft = Health;
        extension.totalHealth = Health;
        extension.miniGun = body.miniGunMount;
        extension.rocketLauncher = body.rocketLauncherMount;
        extension.flyParticles = body.jets;

        var orbit = hero.AddComponent<HeroCamera>();
        orbit.cam = rig.transform;
        orbit.aim = aimLine.transform;
        orbit.headBone = body.head;
        // Neither the hero nor what rays pass through (his own shells falling past his shoulder, missiles) moves the view.
        orbit.collisionLayers = Physics.DefaultRaycastLayers & ~(1 << HeroLayer);
        var fade = mainCam.AddComponent<OccluderFade>();
        fade.character = hero.transform;
        fade.aimingGear = body.miniGunMount;
        fade.aimLine = aimLine.transform;

        hero.SetActive(true);
        return new BuiltHero(hero, mainCam, rig, aimLine, hull, skins);
    }

    /// <summary>
    /// The orbit camera moves the rig; the camera on it shakes about its place on the rig, and the aim line beside it
    /// holds still through the shake.
    /// </summary>
    private static (GameObject rig, GameObject mainCam, GameObject aimLine) BuildCamera(Transform? parent)
    {
        var rig = new GameObject("cameraRig");
        rig.transform.SetParent(parent, false);
        rig.transform.localPosition = WaitingView;
        var mainCam = new GameObject("mainCam") { tag = Camera.MainCameraTag };
        mainCam.transform.SetParent(rig.transform, false);
        mainCam.AddComponent<Camera>().fieldOfView = 70f;
        var shake = mainCam.AddComponent<ShakeCamera>();
        shake.shakePosition = true;
        shake.shakeRotation = true;
        var aimLine = new GameObject("aimLine");
        aimLine.transform.SetParent(rig.transform, false);
        return (rig, mainCam, aimLine);
    }
}
