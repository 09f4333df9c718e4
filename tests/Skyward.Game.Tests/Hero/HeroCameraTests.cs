/*
 * Checks the camera that follows the hero: how it orbits and swings behind him, how walls shorten
 * its distance, which pitch limits the flight handshake sets, and how aim, crosshair and sights
 * line up on the screen. Tests move the look axes or the stick, step the stage by single frames or
 * by time, and compare the rig, the HeroCamera fields and the projected positions. The ScreenBox
 * overloads turn bounds, meshes or points into pixel rectangles, which the robot battle test uses
 * to tell what covers what.
 */
using Skyward.Game.Tests.Combat;

namespace Skyward.Game.Tests.Hero;

public class HeroCameraTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AStandingHeroIsOrbitedAndTheFirstStickMovementSwingsItToTheView(int hz)
    {
        var stage = HeroStage.Start(hz).Settled();
        var rig = stage.built.cameraRig.transform;
        Assert.Equal(HeroCamera.CameraState.Orbit, stage.cam.camState);
        Assert.False(stage.ctrl.canRotate);

        // 45 frames of look movement turn the view by 2 degrees each; the standing hero does not turn.
        var start = stage.cam.xAngl;
        // Look movement counts per frame, not per second, so the loop runs a fixed 45 frames at
        // each rate: 45 × 2 = 90 degrees.
        stage.world.input.SetAxis("Horizontal_Touch", 0.5f);
        for (var i = 0; i < 45; i++) stage.Frame();
        stage.world.input.SetAxis("Horizontal_Touch", 0f);
        Assert.Equal(start + 90f, stage.cam.xAngl, 2);
        Assert.Equal(90f, rig.eulerAngles.Y, 1);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, stage.built.hero.transform.eulerAngles.Y), 2);

        stage.Stick(0f, 1f);
        // The state changes when the swing is finished, so the hero must already face the view's
        // 90 degrees on that very frame.
        Assert.True(stage.RunUntil(() => stage.cam.camState == HeroCamera.CameraState.ThirdPerson, 0.1f));

        // all the way to the view, at any frame rate
        Assert.Equal(90f, stage.built.hero.transform.eulerAngles.Y, 1);
        Assert.True(stage.ctrl.canRotate);

        // From now on the view follows the hero's facing.
        stage.Run(2f);
        Assert.Equal(0f, Mathf.DeltaAngle(rig.eulerAngles.Y, stage.built.hero.transform.eulerAngles.Y), 0);
    }

    [Fact]
    public void AWallBehindTheHeroPullsTheCameraInAtOnceAndItEasesBackOut()
    {
        var stage = HeroStage.Start();
        // Switched off before the hero settles, so that the camera stays straight behind him at
        // its full distance instead of going into orbit.
        stage.cam.useIdleOrbit = false;
        stage.Settled();
        Assert.Equal(5f, stage.cam.curDist, 2);

        var wall = HeroStage.Box("wall", new Vector3(0f, 2f, -3f), new Vector3(10f, 6f, 0.2f));
        stage.Run(0.05f);
        // The wall's near face is at z = -3 + 0.1 = -2.9, so the distance has to drop from 5 to
        // about that within three frames.
        Assert.InRange(stage.cam.curDist, 2.5f, 3.1f);
        Assert.True(stage.built.cameraRig.transform.position.Z > -3f);

        wall.SetActive(false);
        stage.Run(0.05f);
        var easing = stage.cam.curDist;
        // Just after the wall is gone the distance lies between the two ends: it has begun to grow
        // but has not jumped back to 5.
        Assert.InRange(easing, 3.1f, 4.9f);
        stage.Run(2f);
        Assert.Equal(5f, stage.cam.curDist, 1);
    }

    [Theory]
    [InlineData(0f, 2f, -3f, 10f, 6f, 0.2f)] // a wall behind
    [InlineData(0f, 2f, -5.3f, 10f, 6f, 0.2f)] // a wall just at the camera's back, which the line test misses
    public void TheCameraNeverComesCloserToAWallThanItsNearPlaneReaches(float x, float y, float z, float width, float height, float depth)
    {
        var stage = HeroStage.Start();
        stage.cam.useIdleOrbit = false;
        stage.Settled();
        HeroStage.Box("wall", new Vector3(x, y, z), new Vector3(width, height, depth));
        var view = stage.built.mainCam.GetComponent<Camera>()!;

        for (var frame = 0; frame < 60; frame++)
        {
            // Looked at on every frame, because a camera that dips into the wall for one frame
            // while it is being pulled in would be missed by a check at the end.
            stage.Frame();
            Assert.False(CameraSight.InsideSolid(view), FormattableString.Invariant($"frame {frame}: the camera at {view.transform.position} is in the wall"));
        }
        Assert.True(CameraSight.Sees(view, stage.built.hero.transform));
    }

    [Fact]
    public void AHeroSetDownFarAwayHasTheViewBehindHimAtOnce()
    {
        var stage = HeroStage.Start().Settled();
        var rig = stage.built.cameraRig.transform;
        Assert.Equal(HeroCamera.CameraState.Orbit, stage.cam.camState);

        stage.built.hero.transform.SetPositionAndRotation(new Vector3(60f, 0f, 40f), Quat.Euler(0f, 90f, 0f));
        // A single frame: the view has to jump here, since easing across some 70 units would still
        // show the old place.
        stage.Frame();

        Assert.Equal(90f, rig.eulerAngles.Y, 1);
        // Turned by 90 degrees he faces along +X, so behind him means a smaller X.
        Assert.True(rig.position.X < 60f - 3f, $"the view at {rig.position} is not behind the hero");
        // Looking over his shoulder, along his way: a point far ahead of him is in the middle of the view.
        Assert.Equal(0f, CameraSight.DegreesOff(rig, new Vector3(2000f, 0f, 40f)), 1);
    }

    [Fact]
    public void TheFlightHandshakeSetsTheVerticalLimits()
    {
        var stage = HeroStage.Start().Settled();
        Assert.Equal((-50, 60), (stage.cam.minAngleY, stage.cam.maxAngleY));

        stage.ctrl.StopFlying();
        // The limits change inside the call, but the pitch of the rig is brought within them only
        // when the camera next runs.
        stage.Run(0.1f);
        Assert.Equal((5, 5), (stage.cam.minAngleY, stage.cam.maxAngleY));
        Assert.Equal(5f, stage.built.cameraRig.transform.eulerAngles.X, 1);

        stage.ctrl.StartFlying();
        // No frame is run before this check: widening the limits is part of the call too.
        Assert.Equal((-50, 60), (stage.cam.minAngleY, stage.cam.maxAngleY));
    }

    [Fact]
    public void OnFootTheLookLiftsTheAimAndItsCrosshairWhileTheViewKeepsItsPitch()
    {
        var stage = HeroStage.Start().Settled();
        var (gun, _) = WeaponKit.Fit(stage.built);
        var hud = LevelHud.Build();
        HudFeedback.Build(hud.transform, hud, stage.ext, gun);
        hud.isGamePaused = false;
        stage.ext.ShowWeaponary();
        var reticle = hud.transform.Find("combatFeedback")!.Find("crosshair")!.GetComponent<RectTransform>()!;
        var canvasHalf = CanvasProjection.Size(RectTransform.Of(hud.gameObject)).Y * 0.5f;
        // Half the view's height at distance 1. A line raised by an angle a meets the screen at
        // tan(a) / lens of the half height above the middle.
        var lens = MathF.Tan(stage.built.mainCam.GetComponent<Camera>()!.fieldOfView * 0.5f * Mathf.Deg2Rad);
        var rig = stage.built.cameraRig.transform;
        // A gunman on a first-floor balcony 30 m up the street: over the line of the eyes, far above the fixed view's sights.
        var gunman = CombatStage.Body("gunman", new Vector3(0.9f, 8f, 30f), "Enemy");
        // Called on the ground to pin the pitch, which sends the look movement into the aim
        // instead of the view.
        stage.ctrl.StopFlying();
        stage.Run(0.2f);
        Assert.Equal((5, 5), (stage.cam.minAngleY, stage.cam.maxAngleY));
        // The aim must start off the gunman, or finding him later would prove nothing.
        Assert.NotSame(gunman, gun.hit.collider?.gameObject);

        // Half a push up for five frames lifts the aim 10 degrees; the view stays 5 degrees down.
        stage.world.input.SetAxis("Vertical_Touch", 0.5f);
        stage.Run(5f / 60f);
        stage.world.input.SetAxis("Vertical_Touch", 0f);
        stage.Run(0.05f);
        Assert.Equal(10f, stage.cam.aimRise, 2);
        Assert.Equal(5f, rig.eulerAngles.X, 1);
        Assert.Equal(-5f, Mathf.DeltaAngle(0f, stage.built.aimLine.transform.eulerAngles.X), 1);
        // With a 60 degree lens, for instance, tan 10 / tan 30 = 0.176 / 0.577, so the crosshair
        // would stand about 0.31 of the half height above the middle.
        Assert.Equal(MathF.Tan(10f * Mathf.Deg2Rad) / lens * canvasHalf, reticle.anchoredPosition.Y, 0);
        Assert.Equal(0f, reticle.anchoredPosition.X, 0);

        // Further up the aim finds him: the gun's line runs through the crosshair onto his body.
        stage.world.input.SetAxis("Vertical_Touch", 0.5f);
        Assert.True(stage.RunUntil(() => gun.hit.collider?.gameObject == gunman, 0.5f), $"the aim rose to {stage.cam.aimRise} degrees without finding him");
        // It stops well inside the screen.
        stage.Run(1f);
        // A second more at full rate would add 120 degrees, so the rise is resting on its cap
        // here.
        Assert.Equal(stage.cam.aimHighest, stage.cam.aimRise, 2);

        // In flight the look tips the view itself, and the aim is the middle of the view again.
        stage.world.input.SetAxis("Vertical_Touch", 0f);
        // The axis is let go first, so the second of take-off does not already tip the view.
        stage.ctrl.StartFlying();
        stage.Run(1f);
        stage.world.input.SetAxis("Vertical_Touch", 0.5f);
        stage.Run(5f / 60f);
        Assert.Equal(0f, stage.cam.aimRise);
        Assert.True(Mathf.DeltaAngle(0f, rig.eulerAngles.X) < 0f, "the look did not tip the flying view up");
        Assert.True(reticle.anchoredPosition.Length() < 0.01f, $"the crosshair stayed at {reticle.anchoredPosition}");
    }

    [Fact]
    public void InTheRobotBattleTheHeroAndTheSightsLeaveARobotUnderTheCrosshairInSight()
    {
        var stage = HeroStage.Start().Settled();
        var (gun, _) = WeaponKit.Fit(stage.built);
        stage.ext.ShowWeaponary();
        new GameObject("robotBattle").AddComponent<WideShoulderView>();
        stage.Run(0.5f);
        var view = stage.built.mainCam.GetComponent<Camera>()!;
        var eye = view.transform.position;
        // A robot of the battle's size 25 m on, the middle of the view on his chest.
        var robot = CombatStage.Body("robot", (eye + view.transform.forward * 25f) with { Y = 0f }, "Enemy", radius: 0.7f);
        var hull = robot.GetComponent<CapsuleCollider>()!;
        hull.height = 2.9f;
        // Half of the height 2.9, so that the capsule's foot stands on the ground.
        hull.center = new Vector3(0f, 1.45f, 0f);
        stage.Frame();
        var robotBox = ScreenBox(view, hull.bounds);
        Assert.True(robotBox.xMin < Camera.pixelWidth / 2f && robotBox.xMax > Camera.pixelWidth / 2f, $"the robot {robotBox} is not under the crosshair");

        // The union of what is visible of the hero. The sights are left out because they are meant
        // to stand around the middle and are measured by themselves below.
        var heroBox = stage.built.hero.GetComponentsInChildren<Renderer>().Where(r => r.enabled && r.gameObject.activeInHierarchy && !r.transform.IsChildOf(gun.sights!))
            .Select(r => ScreenBox(view, r)).Aggregate((a, b) => Rect.MinMax(MathF.Min(a.xMin, b.xMin), MathF.Min(a.yMin, b.yMin),
                MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax)));
        // He stands to the left, and at least 8 pixels must stay free between him and the robot.
        Assert.True(heroBox.xMax + 8f < robotBox.xMin, $"the hero {heroBox} covers the robot {robotBox}");

        // The gun's sights stand round the HUD's ring, none of them inside it.
        var middle = new Vector2(Camera.pixelWidth, Camera.pixelHeight) / 2f;
        // The crosshair's radius is given for a screen 720 high and scaled to the real one: at
        // 1440 pixels it doubles.
        var ring = HudFeedback.CrosshairSize / 2f * Camera.pixelHeight / 720f;
        foreach (var part in gun.sights!.GetComponentsInChildren<Renderer>(true))
        {
            var box = ScreenBox(view, part);
            // Clamping the middle into the box gives the box's nearest point; if the box covers
            // the middle the distance is 0 and the check fails.
            var nearest = Vector2.Clamp(middle, new Vector2(box.xMin, box.yMin), new Vector2(box.xMax, box.yMax));
            Assert.True(Vector2.Distance(nearest, middle) > ring, $"{part.name} of {part.transform.parent!.name} comes within {Vector2.Distance(nearest, middle)} px of the middle");
        }
    }

    /// <summary>
    /// The bits of c choose the corner, one sign per axis: c = 5 gives x = 1 * 2 - 1 = 1, y = 0 - 1
    /// = -1 and z = 4 / 2 - 1 = 1.
    /// </summary>
    private static Rect ScreenBox(Camera view, Bounds bounds) =>
        ScreenBox(view, Enumerable.Range(0, 8).Select(c => bounds.center + bounds.extents * new Vector3((c & 1) * 2 - 1, (c & 2) - 1, (c & 4) / 2 - 1)));

    /// <summary>
    /// Uses the mesh's own vertices, which fit a turned shape more closely than the corners of its
    /// axis-aligned bounds.
    /// </summary>
    private static Rect ScreenBox(Camera view, Renderer shape) =>
        ScreenBox(view, PrimitiveGeometry.Get(shape.mesh).Positions.ToArray().Select(p => Vector3.Transform(p, shape.transform.localToWorldMatrix)));

    private static Rect ScreenBox(Camera view, IEnumerable<Vector3> points)
    {
        // Starting from the opposite extremes lets the first point set both corners. At least one
        // point is needed, or low stays above high. Depth is dropped.
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var point in points)
        {
            var screen = view.WorldToScreenPoint(point);
            low = Vector2.Min(low, new Vector2(screen.X, screen.Y));
            high = Vector2.Max(high, new Vector2(screen.X, screen.Y));
        }
        return Rect.MinMax(low.X, low.Y, high.X, high.Y);
    }

    [Fact]
    public void AShakeMovesTheCameraAboutItsPlaceOnTheRigAndEndsThere()
    {
        var stage = HeroStage.Start().Settled();
        var camera = stage.built.mainCam.transform;
        var shake = stage.built.mainCam.GetComponent<ShakeCamera>()!;
        shake.shakeIntensity = 0.2f;

        shake.DoShake();
        stage.Frame();
        Assert.True(shake.isShakeRunning);
        Assert.NotEqual(Vector3.Zero, camera.localPosition);

        // Were the second call accepted, the offset could exceed 0.2 and the shake would outlast
        // the test.
        shake.shakeIntensity = 5f;
        shake.DoShake(); // ignored while running
        // 0.2 decaying by 0.02 a frame lasts ten frames.
        stage.Run(0.1f);
        // Seven frames have run, one by itself and six in 0.1 s; the next six pass the tenth.
        Assert.True(shake.isShakeRunning);
        Assert.True(camera.localPosition.Length() <= 0.2f);

        stage.Run(0.1f);
        Assert.False(shake.isShakeRunning);
        // Exactly zero, not nearly: any remainder would add up from shake to shake and shift the
        // view.
        Assert.Equal(Vector3.Zero, camera.localPosition);
        Assert.Equal(Quaternion.Identity, camera.localRotation);
    }
}
