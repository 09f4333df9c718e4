using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// The street-crossing staging of the hit-and-run levels: a walker (a person, or the goat on its level) steps out
/// across the road and a car arrives at the same moment and knocks them down; one more traffic car joins the
/// streets once the scene is over. The walker the level does not use is hidden by the scene itself.
/// </summary>
public static class StreetHit
{
    private const string Stumble = "Stumble";

    /// <summary>The goat's steps are the scene's own: it sets off at once and is hit 3.5 s later.</summary>
    private const float GoatWalk = 3.5f;

    public static PersonHitHandler Stage(LevelStage stage, Vector3 camera, Vector3 walkFrom, Vector3 hitPoint, Vector3 carFrom,
        float walkingDelay, float hitDelay, bool goat, (string loop, int start, CarPaint paint) joiningCar)
    {
        var hit = stage.root.gameObject.AddComponent<PersonHitHandler>();
        hit.walkingDelay = walkingDelay;
        hit.hitDelay = hitDelay;
        hit.LevelCamera = stage.LevelCamera;
        hit.cutSceneCam = stage.CutSceneCamera(camera, hitPoint);

        var heading = LevelStage.Yaw(walkFrom, hitPoint);
        hit.walkingPerson = Kit.Figure(stage.root, "walkingPerson", walkFrom, heading, FigureBody.Adult, Kit.PersonLook(PersonRole.Civilian, 6),
            WalkerController(), FigureState.Normal);
        stage.Follow(hit.walkingPerson, "walkingPersonPath", LevelStage.SpeedToArrive(hitDelay, walkFrom, hitPoint), moveOnStart: false, hitPoint);
        hit.WalkingGoat = Kit.Goat(stage.root, "WalkingGoat", walkFrom, heading);
        hit.WalkingGoat.GetComponent<Animator>()!.SetFloat(FigureControllers.Speed, 1f);
        stage.Follow(hit.WalkingGoat, "goatPath", LevelStage.SpeedToArrive(GoatWalk, walkFrom, hitPoint), moveOnStart: false, hitPoint);

        // the car reaches the walker just as the walker reaches its lane
        var arrival = goat ? GoatWalk : walkingDelay + hitDelay;
        var stopAt = hitPoint + Vector3.Normalize(carFrom - hitPoint) * 2.4f;
        var car = Kit.Car(stage.root, "hittingCar", carFrom, LevelStage.Yaw(carFrom, hitPoint), CarPaint.Black, moving: true);
        stage.Follow(car, "hittingCarPath", LevelStage.SpeedToArrive(arrival, carFrom, stopAt), moveOnStart: true, stopAt);
        hit.wheelAnims = [car.GetComponent<Animation>()!];

        hit.trafficCar = stage.Traffic("joiningTraffic", joiningCar)[0];
        return hit;
    }

    // A walker who stumbles when told and stays down.
    private static AnimatorController WalkerController() =>
        AnimatorController.Build("walker").Float(FigureControllers.Speed).Int(FigureControllers.State).Bool(Stumble)
            .Layer("Base", l => l
                .State("Walk", s => s.Clip(FigurePoses.Walk, 1.05f, loop: true))
                .State("Fall", s => s.Clip(FigurePoses.Fall, 0.8f))
                .State("Down", s => s.Clip(FigurePoses.Lie, 3f, loop: true))
                .Transition("Walk", "Fall", t => t.When(Stumble).Blend(0.1f))
                .Transition("Fall", "Down", t => t.ExitTime(1f).Blend(0.2f)))
            .Create();
}
