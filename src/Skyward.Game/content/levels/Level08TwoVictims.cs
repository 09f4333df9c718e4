using Skyward.Game.Missions;

namespace Skyward.Game.Content.Levels;

/// <summary>
/// Level 8, two victims. Two gunmen open fire outside the police station and run. The hero flies the first
/// victim to the hospital; as he sets her down the screen goes black, the gunmen show themselves again and a
/// second victim is found by the station. Four gunmen to shoot down, two people to save.
/// </summary>
public static class Level08TwoVictims
{
    public static void Build(LevelStage stage)
    {
        stage.Dual(criminals: 4);
        stage.Objective("Gunmen have shot two people outside the police station! Carry the wounded to the hospital and take down all four gunmen.");
        var station = CityMap.PoliceStationDoor;
        Vector3 victim1 = station + new Vector3(-6f, 0f, 6f);
        // the second lies in the station's yard, clear of the police car parked there
        Vector3 victim2 = station + new Vector3(12f, 0f, 4f);
        stage.HeroStartsAt(new(75f, Kit.RoadTop, -10f), station);

        var trio = stage.root.gameObject.AddComponent<TriosLevelHandler>();
        trio.delayTime = 6f;
        trio.fadeAmount = 0.25f;
        trio.fadeDelay = 0.1f;
        trio.temp = new Color(0f, 0f, 0f, 0f);
        trio.cutSceneCam = LevelStage.Hidden(stage.CutSceneCamera(station + new Vector3(-14f, 6f, 18f), station + new Vector3(0f, 0f, 6f)));

        var shooters = stage.Group("dummyCriminals", active: false);
        for (var i = 0; i < 2; i++)
        {
            var at = victim1 + new Vector3(-4f + 8f * i, 0f, 6f);
            var gunman = Kit.Extra(shooters.transform, $"gunman{i}", at, 180f, PersonRole.Robber, seed: i,
                ("shoot", FigurePoses.Shoot, 0.45f, true), ("run", FigurePoses.Run, 0.66f, true));
            stage.Follow(gunman, $"gunmanRun{i}", 5f, moveOnStart: false, at + new Vector3(-10f + 20f * i, 0f, 6f), at + new Vector3(-18f + 36f * i, 0f, 8f));
        }
        trio.dummyCriminals = shooters;
        var bystanders = stage.Group("dummyCivilians");
        Kit.Extra(bystanders.transform, "shotCivilian", victim1, 0f, PersonRole.Civilian, seed: 7,
            ("idle", FigurePoses.Idle, 2f, true), ("GotShot", FigurePoses.Die, 1.3f, false));
        trio.dummyCivilians = bystanders;

        var gang = stage.Group("realCriminals", active: false);
        foreach (var at in (ReadOnlySpan<Vector3>)[new(-20f, 0f, 14f), new(14f, 0f, 16f), new(-10f, 0f, 30f), new(24f, 0f, 2f)])
            LevelStage.Criminal(gang.transform, station + at, station);
        trio.realCriminals = gang;

        // the first victim goes to the hospital's pad; the second to the forecourt's west side
        var first = Kit.Person(stage.root, "realCivilian", victim1, 90f, PersonRole.Civilian, seed: 7, FigureState.Lie);
        trio.realCivilian = LevelStage.Hidden(first);
        trio.realCivilian2 = LevelStage.Hidden(Kit.Person(stage.root, "realCivilian2", victim2, 200f, PersonRole.Civilian, seed: 8, FigureState.Lie));
        var held = stage.HeldPerson("victimInHand", PersonRole.Civilian, seed: 7);
        stage.Persons.level9LyingPerson = first;
        stage.Persons.level9PersonInHand = held;

        var secondDrop = CityMap.Place(CityMap.Hospital, CityMap.HospitalYaw, new(-12f, Kit.PavementTop, 12f));
        var finalSpot = stage.FinalDropSpot(secondDrop, Kit.Person(stage.root, "nurse", secondDrop + new Vector3(0f, 0f, -3.5f), 0f, PersonRole.Paramedic));
        Vector3 spot2 = victim2 + new Vector3(-3f, 0f, 0f);
        var pickUp2 = LevelStage.Hidden(RescueKit.PickUpSpot(stage.root, spot2, finalSpot)).gameObject;
        // the hero is set on this spot as it stands: facing her, so he lifts her and the view looks past him at her
        pickUp2.transform.rotation = Quat.Euler(0f, LevelStage.Yaw(spot2, victim2), 0f);
        trio.pickingPosition2 = pickUp2;
        // the person switch knows one victim of this level: the second goes with her spot once the hero lands there
        trio.realCivilian2.transform.SetParent(pickUp2.transform, true);

        // delivering the first victim: she is laid down by the pad, and the gunmen come back under the black-out
        var laidDown = Kit.Person(stage.root, "firstVictimOnPad", CityMap.HospitalDropSpot + new Vector3(2.5f, 0f, 0f), 0f, PersonRole.Civilian, seed: 7,
            FigureState.Lie);
        var delivered = Kit.Person(stage.root, "paramedic", CityMap.HospitalDropSpot + new Vector3(3.5f, 0f, 2f), 180f, PersonRole.Paramedic);
        var drop1 = RescueKit.DropSpot(stage.root, CityMap.HospitalDropSpot, LevelStage.Hidden(delivered), pickUp2, held, LevelStage.Hidden(laidDown));
        drop1.gameObject.AddComponent<PlayerEntryCue>().OnPlayerEntered.Bind(trio, nameof(TriosLevelHandler.ShowCriminals));
        LevelStage.Hidden(drop1);
        Vector3 spot1 = victim1 + new Vector3(0f, 0f, -3f);
        stage.HeroPicksUpBeside(spot1, victim1);
        trio.pickingPosition1 = LevelStage.Hidden(RescueKit.PickUpSpot(stage.root, spot1, drop1.gameObject)).gameObject;

        trio.blackImage = BlackOut();
    }

    // The full-screen black the second rescue fades through, over everything else on screen.
    private static Image BlackOut()
    {
        var canvas = UiKit.Canvas("blackOutCanvas", sortingOrder: 90);
        var image = UiKit.FullScreen(canvas, "blackImage").AddComponent<Image>();
        image.color = new Color(0f, 0f, 0f, 0f);
        image.gameObject.SetActive(false);
        return image;
    }
}
