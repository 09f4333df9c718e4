using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// The heist staging the gang levels share: robbers burst out of a door and run for the street, the lead robber
/// setting off two blasts at the end of his run; then the armed gang takes up its places. On dual levels an
/// officer is shot in the scene, the wounded officer waits to be carried off, and a colleague stands by him.
/// </summary>
public static class HeistScene
{
    /// <summary>The robbers' running pace; the lead must finish his run before the scene ends, or his blasts never go off.</summary>
    public const float RunPace = 4.5f;

    /// <summary>
    /// The robbers' run from <paramref name="door"/> along <paramref name="run"/>, watched from <paramref name="camera"/>,
    /// and the gang that stands at <paramref name="gang"/> afterwards, each facing <paramref name="watching"/>.
    /// </summary>
    public static HiestHandler Stage(LevelStage stage, float delayTime, Vector3 camera, Vector3 door, Vector3[] run, Vector3[] gang,
        Vector3 watching)
    {
        var heist = stage.root.gameObject.AddComponent<HiestHandler>();
        heist.delayTime = delayTime;
        heist.LevelCamera = stage.LevelCamera;
        heist.cutSceneCam = stage.CutSceneCamera(camera, door);

        var robbers = stage.Group("dummyCriminals", active: false);
        PathFollower? lead = null;
        for (var i = 0; i < 3; i++)
        {
            // they leave the door one behind the other, each a little to the side
            var offset = new Vector3(1.2f * (i - 1), 0f, -1.5f * i);
            var robber = Kit.Person(robbers.transform, $"robber{i}", door + offset, LevelStage.Yaw(door, run[0]), PersonRole.Robber, seed: i,
                speed: FigureControllers.RunSpeed + 1f);
            var follower = stage.Follow(robber, $"robberRun{i}", RunPace, moveOnStart: true, [.. run.Select(p => p + offset)]);
            lead ??= follower;
        }
        heist.dummyCriminals = robbers;

        // the lead robber's last stride sets off the smoke bombs that cover their escape
        var end = run[^1];
        heist.exp_1 = LevelStage.Hidden(Kit.Explosion(stage.root, "exp_1", end + new Vector3(-3f, 0.5f, 2f), 2f));
        heist.exp_2 = LevelStage.Hidden(Kit.Explosion(stage.root, "exp_2", end + new Vector3(3f, 0.5f, -2f), 2f));
        lead!.OnLastWaypoint.Bind(heist, nameof(HiestHandler.LastWaypointEvent));

        var criminals = stage.Group("realCriminals", active: false);
        foreach (var at in gang) LevelStage.Criminal(criminals.transform, at, watching);
        heist.realCriminals = criminals;
        return heist;
    }

    /// <summary>
    /// The officer shot at <paramref name="officerAt"/> while the robbers run, and the wounded officer the hero lifts
    /// from the pick-up spot beside him once the smoke goes up. Returns the wounded officer lying there.
    /// </summary>
    public static GameObject ShotOfficer(LevelStage stage, HiestHandler heist, Vector3 officerAt, Vector3 facing, PersonRole role,
        GameObject pickUpSpot)
    {
        heist.isDualLevel = true;
        var yaw = LevelStage.Yaw(officerAt, facing);
        var dummies = stage.Group("dummyOfficers");
        var shot = Kit.Extra(dummies.transform, "officerToDie", officerAt, yaw, role, seed: 1,
            ("idle", FigurePoses.Idle, 2f, true), ("GotShot", FigurePoses.Die, 1.3f, false));
        heist.OfficerToDie = shot.GetComponent<Animation>()!;
        Kit.Person(dummies.transform, "officerPartner", officerAt + new Vector3(2.5f, 0f, 1f), yaw, role, seed: 2, FigureState.Shoot);
        heist.dummyOfficers = dummies;

        var real = stage.Group("realOfficers", active: false);
        var wounded = Kit.Person(real.transform, "woundedOfficer", officerAt, yaw + 90f, role, seed: 1, FigureState.Lie);
        Kit.Person(real.transform, "officerKneeling", officerAt + new Vector3(2.5f, 0f, 1f), yaw, role, seed: 2, FigureState.Beg);
        heist.realOfficers = real;

        heist.pickingPosition = pickUpSpot;
        heist.dummyCriminals.transform.GetChild(0).GetComponent<PathFollower>()!.OnLastWaypoint.Bind(heist, nameof(HiestHandler.ShowPickingPosition));
        return wounded;
    }
}
