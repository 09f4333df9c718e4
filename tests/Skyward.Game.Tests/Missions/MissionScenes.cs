/*
 * Builds one mission scene per method: adds the script to the stage's level object, fills its
 * fields with watched props, clips and paths, and returns the script so that a test can adjust it
 * further. The level object sleeps meanwhile, so call a builder after creating the stage and
 * before Begin, which wakes the script with its fields already filled. Names given to props become
 * the words of the timeline, so renaming one changes the strings that tests expect. Event raises
 * are noted just where a builder calls Listen; CarBlasts and Traffic do not, so their timelines
 * hold none.
 */
using Skyward.Game.Missions;

namespace Skyward.Game.Tests.Missions;

/// <summary>
/// Each mission script on a stage, its fields filled the way a level designer would, its class-level events
/// listened to. Props that a scene shows start hidden; props it hides start shown.
/// </summary>
internal static class MissionScenes
{
    /// <summary>
    /// The three arrays run in parallel: car1, explosion1 and burnedCar1 belong to the same blast,
    /// so they need equal lengths and the same order.
    /// </summary>
    public static CarBlastHandler CarBlasts(MissionStage stage, float first, float second, float third)
    {
        var blasts = stage.Script<CarBlastHandler>();
        (blasts.explosion1Time, blasts.explosion2Time, blasts.explosion3Time) = (first, second, third);
        blasts.cars = Props(stage, "car", 3, active: true);
        blasts.burnedCars = Props(stage, "burnedCar", 3);
        blasts.explosion = Props(stage, "explosion", 3);
        return blasts;
    }

    /// <summary>
    /// LevelCamera starts shown although the cut scene hides it at once. That makes both its hiding
    /// at the start and its return after the delay appear as changes in the timeline.
    /// </summary>
    public static RoofTopFireHandler RoofTopFire(MissionStage stage, float delay)
    {
        var fire = stage.Script<RoofTopFireHandler>();
        fire.delay = delay;
        fire.cutSceneCam = stage.Prop("cutSceneCam", active: true);
        fire.LevelCamera = stage.Prop("LevelCamera", active: true);
        fire.dummyAmbulance = stage.Prop("dummyAmbulance", active: true);
        fire.dummyFireCar = stage.Prop("dummyFireCar", active: true);
        fire.realAmbulance = stage.Prop("realAmbulance");
        fire.realFireCar = stage.Prop("realFireCar");
        fire.characters = stage.Prop("characters");
        fire.pickingPoint = stage.Prop("pickingPoint");
        stage.Listen<RoofTopFireHandler>(nameof(RoofTopFireHandler.ShowLevelObjective));
        return fire;
    }

    /// <summary>
    /// The bomber gets no path here, so he stays put and the scene has a single blast. A test that
    /// wants his arrival adds a PathFollower to pump.bomber and binds its last waypoint to the
    /// script before Begin.
    /// </summary>
    public static petrolPumpBlastHandler PetrolPump(MissionStage stage)
    {
        var pump = stage.Script<petrolPumpBlastHandler>();
        pump.explosionParticles = stage.Prop("explosionParticles");
        pump.repairedCar = stage.Prop("repairedCar", active: true);
        pump.damagedCar = stage.Prop("damagedCar");
        pump.pickingSpot = stage.Prop("pickingSpot");
        pump.cutSceneCam = stage.Prop("cutSceneCam", active: true);
        pump.exp_1 = stage.Prop("exp_1");
        pump.bomber = stage.Prop("bomber", active: true);
        stage.Listen<petrolPumpBlastHandler>(nameof(petrolPumpBlastHandler.ShowLevelObjective));
        return pump;
    }

    /// <summary>
    /// Unlike in most scenes here, the cut-scene camera starts hidden, and so do the dummy
    /// criminals, while the real criminals and dummy officers start shown.
    /// </summary>
    public static HiestHandler Heist(MissionStage stage, float delayTime, bool dual)
    {
        var heist = stage.Script<HiestHandler>();
        heist.delayTime = delayTime;
        heist.isDualLevel = dual;
        heist.exp_1 = stage.Prop("exp_1");
        heist.exp_2 = stage.Prop("exp_2");
        heist.cutSceneCam = stage.Prop("cutSceneCam");
        heist.LevelCamera = stage.Prop("LevelCamera", active: true);
        heist.dummyCriminals = stage.Prop("dummyCriminals");
        heist.realCriminals = stage.Prop("realCriminals", active: true);
        heist.dummyOfficers = stage.Prop("dummyOfficers", active: true);
        heist.realOfficers = stage.Prop("realOfficers");
        heist.pickingPosition = stage.Prop("pickingPosition");
        // The field takes the Animation that Clips returns, not the prop. The clip is idle at
        // first, and its start is noted as "+officer.GotShot".
        heist.OfficerToDie = stage.Clips(stage.Prop("officer", active: true), playing: false, "GotShot");
        stage.Listen<HiestHandler>(nameof(HiestHandler.ShowLevelObjective));
        return heist;
    }

    /// <summary>
    /// With just a camera and one event to watch, the timeline of this scene can show the camera
    /// being switched and the objective being asked for, besides the sounds.
    /// </summary>
    public static atmhack_script AtmHack(MissionStage stage)
    {
        var hack = stage.Script<atmhack_script>();
        hack.cutscene_camera = stage.Prop("cutscene_camera", active: true);
        stage.Listen<atmhack_script>(nameof(atmhack_script.ShowLevelObjective));
        return hack;
    }

    public static BeatingInnocenthandler Beating(MissionStage stage)
    {
        var beating = stage.Script<BeatingInnocenthandler>();
        beating.man = stage.Prop("man", active: true);
        var man = beating.man.AddComponent<Animator>();
        // The animator starts switched off and the watch yields null while it is off, so the
        // timeline names the moment it is switched on and has no entry for the opposite.
        man.enabled = false;
        stage.Watch(() => man.enabled ? "+man's animator" : null);
        beating.terrorist = stage.Prop("terrorist", active: true);
        // The first name is the default clip, so a plain Play on this Animation runs "attack 1";
        // swapping the two names would change that. The second man, terrorist1, has no Animation
        // at all.
        stage.Clips(beating.terrorist, playing: false, "attack 1", "idle");
        beating.terrorist1 = stage.Prop("terrorist1", active: true);
        beating.pickingSpot = stage.Prop("pickingSpot");
        beating.cutSceneCam = stage.Prop("cutSceneCam");
        beating.thirdPersonCamera = stage.Prop("thirdPersonCamera", active: true);
        stage.Listen<BeatingInnocenthandler>(nameof(BeatingInnocenthandler.ShowLevelObjective));
        return beating;
    }

    public static KidnapedSceneHandler Kidnapping(MissionStage stage)
    {
        var kidnap = stage.Script<KidnapedSceneHandler>();
        kidnap.man = stage.Prop("man");
        var man = kidnap.man.AddComponent<Animator>();
        // The controller exists to declare the isStable parameter, which the watch reads back. Its
        // one looping state has no transitions, so setting the parameter changes nothing but that
        // reading.
        man.runtimeAnimatorController = AnimatorController.Build("victim").Bool("isStable")
            .Layer("Base", l => l.State("Lying", s => s.Clip("Lying", 1f, loop: true)))
            .Create();
        stage.Watch(() => man.GetBool("isStable") ? "+isStable" : null);
        kidnap.DummyMan = stage.Prop("DummyMan");
        kidnap.cutSceneCam = stage.Prop("cutSceneCam", active: true);
        kidnap.LevelCamera = stage.Prop("LevelCamera", active: true);
        kidnap.pickingSpot = stage.Prop("pickingSpot");
        var car = stage.Prop("JokerCar", active: true);
        // JokerCar is typed as the path follower, so the script gets the component and not the car
        // itself. With moveOnStart the car drives off once the level wakes, towards an end 1000
        // units ahead that it will not reach during a short test unless it is very fast.
        kidnap.JokerCar = stage.Path(car, moveOnStart: true);
        var door = stage.Clips(car, playing: false, "CarDoorClos");
        // The component is disabled besides not playing, because the scene's switching it on is an
        // event of its own. It is noted as "+car's animation", apart from the clip's own
        // "+JokerCar.CarDoorClos".
        door.enabled = false;
        stage.Watch(() => door.enabled ? "+car's animation" : null);
        stage.Listen<KidnapedSceneHandler>(nameof(KidnapedSceneHandler.ShowLevelObjective));
        return kidnap;
    }

    public static PushPerson_RoofTop PushOffRoof(MissionStage stage)
    {
        var push = stage.Script<PushPerson_RoofTop>();
        push.man = stage.Prop("man", active: true);
        // The man starts 30 units up with room to fall. Gravity is turned off below so that the
        // body is not pulled down before the scene itself turns it on, and the watch notes that
        // moment as "+man's gravity".
        push.man.transform.position = new Vector3(0f, 30f, 0f);
        var man = push.man.AddComponent<Animator>();
        man.enabled = false;
        stage.Watch(() => man.enabled ? "+man's animator" : null);
        var body = push.man.AddComponent<Rigidbody>();
        body.useGravity = false;
        stage.Watch(() => body.useGravity ? "+man's gravity" : null);
        push.cutscene_camera = stage.Prop("cutscene_camera", active: true);
        push.LevelCamera = stage.Prop("LevelCamera", active: true);
        push.pickingSpot = stage.Prop("pickingSpot");
        push.DummyMan = stage.Prop("DummyMan");
        stage.Listen<PushPerson_RoofTop>(nameof(PushPerson_RoofTop.ShowLevelObjective));
        return push;
    }

    public static PersonHitHandler PersonHit(MissionStage stage, float walkingDelay, float hitDelay)
    {
        var hit = stage.Script<PersonHitHandler>();
        (hit.walkingDelay, hit.hitDelay) = (walkingDelay, hitDelay);
        hit.walkingPerson = stage.Prop("walkingPerson", active: true);
        // The path starts idle, so "+walkingPerson moving" appears when something sets the walker
        // going, not when the level wakes. The goat's path below works the same way.
        stage.Path(hit.walkingPerson);
        var person = hit.walkingPerson.AddComponent<Animator>();
        person.runtimeAnimatorController = AnimatorController.Build("walker").Bool("Stumble")
            .Layer("Base", l => l.State("Walk", s => s.Clip("Walk", 1f, loop: true)))
            .Create();
        stage.Watch(() => person.GetBool("Stumble") ? "+Stumble" : null);
        hit.WalkingGoat = stage.Prop("WalkingGoat", active: true);
        stage.Path(hit.WalkingGoat);
        var goat = hit.WalkingGoat.AddComponent<Animator>();
        // The order of the layers matters: the watch below asks for layer 1, which is "Hits"
        // because it is added second. It looks for the state name "Hit Left", not the name of its
        // clip, "Fall". "Idle" is declared first in that layer, ahead of the hit.
        goat.runtimeAnimatorController = AnimatorController.Build("goat")
            .Layer("Base", l => l.State("Walk", s => s.Clip("Walk", 1f, loop: true)))
            .Layer("Hits", l => l.State("Idle", s => s.Clip("Idle", 1f, loop: true)).State("Hit Left", s => s.Clip("Fall", 1f)))
            .Create();
        stage.Watch(() => goat.GetCurrentAnimatorStateInfo(1).IsName("Hit Left") ? "+Hit Left" : null);
        hit.pickingSpot = stage.Prop("pickingSpot");
        hit.cutSceneCam = stage.Prop("cutSceneCam", active: true);
        hit.LevelCamera = stage.Prop("LevelCamera", active: true);
        var car = stage.Prop("car", active: true);
        // The wheels are set rolling in advance, so the change to look for is their stop, noted as
        // "-car.Roll".
        hit.wheelAnims = [stage.Clips(car, playing: true, "Roll")];
        hit.realInjuredPerson = stage.Prop("realInjuredPerson");
        hit.realInjuredGoat = stage.Prop("realInjuredGoat");
        hit.trafficCar = stage.Prop("trafficCar", active: true);
        stage.Listen<PersonHitHandler>(nameof(PersonHitHandler.ShowLevelObjective));
        return hit;
    }

    /// <summary>
    /// In a run with timeDelay 2 and timeOfHit 3 the slow car moves off at 2.0, the crash sounds at
    /// 4.5, the particles show at 2+3=5.0, and at 6.0 they vanish as the objective is asked for.
    /// </summary>
    public static AccidentHandler Accident(MissionStage stage, float timeDelay, float timeOfHit)
    {
        var accident = stage.Script<AccidentHandler>();
        (accident.timeDelay, accident.timeOfHit) = (timeDelay, timeOfHit);
        accident.fastCar = stage.Prop("fastCar", active: true);
        accident.slowCar = stage.Prop("slowCar", active: true);
        // Just the slow car has a path and so a "moving" entry; of the fast car the timeline can
        // show no more than its being shown or hidden.
        stage.Path(accident.slowCar);
        accident.hitParticle = stage.Prop("hitParticle");
        accident.dyingPerson = stage.Prop("dyingPerson");
        accident.damagedCar = stage.Prop("damagedCar");
        accident.cutSceneCam = stage.Prop("cutSceneCam", active: true);
        accident.dummySpot = stage.Prop("dummySpot");
        stage.Listen<AccidentHandler>(nameof(AccidentHandler.ShowLevelObjective));
        return accident;
    }

    public static AmbulanceHandler Ambulance(MissionStage stage)
    {
        var breakdown = stage.Script<AmbulanceHandler>();
        breakdown.patient = stage.Prop("patient");
        breakdown.ambulanceDriver = stage.Prop("ambulanceDriver");
        breakdown.cutSceneCam = stage.Prop("cutSceneCam", active: true);
        breakdown.LevelCamera = stage.Prop("LevelCamera", active: true);
        breakdown.pickingSpot = stage.Prop("pickingSpot");
        // The script receives the path follower of the ambulance, while dummyAmbulance is a plain
        // prop. The drive begins as the level wakes, so a later halt is noted as "-ambulance
        // moving".
        breakdown.ambulance = stage.Path(stage.Prop("ambulance", active: true), moveOnStart: true);
        breakdown.dummyAmbulance = stage.Prop("dummyAmbulance");
        stage.Listen<AmbulanceHandler>(nameof(AmbulanceHandler.ShowLevelObjective));
        return breakdown;
    }

    /// <summary>
    /// The cut scene lasts for the given delay. Zero is allowed, and the handover then comes one
    /// frame after the scene has opened.
    /// </summary>
    public static LionsFight Lions(MissionStage stage, float delay)
    {
        var lions = stage.Script<LionsFight>();
        lions.delay = delay;
        lions.pickingPoint = stage.Prop("pickingPoint");
        lions.cutSceneCam = stage.Prop("cutSceneCam", active: true);
        lions.LevelCamera = stage.Prop("LevelCamera", active: true);
        stage.Listen<LionsFight>(nameof(LionsFight.ShowLevelObjective));
        return lions;
    }

    /// <summary>
    /// The fade defaults let callers that care just about the sequence pass the scene's length
    /// alone.
    /// </summary>
    public static TriosLevelHandler Trio(MissionStage stage, float delayTime, float fadeAmount = 0.25f, float fadeDelay = 0.1f)
    {
        var trio = stage.Script<TriosLevelHandler>();
        (trio.delayTime, trio.fadeAmount, trio.fadeDelay) = (delayTime, fadeAmount, fadeDelay);
        trio.cutSceneCam = stage.Prop("cutSceneCam");
        trio.dummyCriminals = stage.Prop("dummyCriminals");
        for (var i = 0; i < 2; i++)
        {
            // The runners are active themselves but sit under a hidden parent, so they appear with
            // it. A watch reads the object's own flag, so showing or hiding dummyCriminals is
            // noted for the parent and not for each runner.
            var runner = stage.Prop($"criminal{i}", active: true, parent: trio.dummyCriminals);
            stage.Path(runner);
            stage.Clips(runner, playing: false, "run");
        }
        trio.dummyCivilians = stage.Prop("dummyCivilians", active: true);
        stage.Clips(stage.Prop("civilian0", active: true, parent: trio.dummyCivilians), playing: false, "GotShot");
        trio.pickingPosition1 = stage.Prop("pickingPosition1");
        trio.pickingPosition2 = stage.Prop("pickingPosition2");
        trio.realCivilian = stage.Prop("realCivilian");
        trio.realCivilian2 = stage.Prop("realCivilian2");
        trio.realCriminals = stage.Prop("realCriminals", active: true);
        // The opacity is noted just while this object is shown. A value such as -0.001 rounds to
        // negative zero, and adding 0f makes it plain zero, which prints without a minus sign.
        var screen = stage.Prop("blackImage");
        trio.blackImage = screen.AddComponent<Image>();
        trio.temp = new Color(0.1f, 0.1f, 0.1f, 0.6f);
        // Rounded, and a rounding residue below zero is noted as 0.00.
        stage.Watch(() => screen.activeSelf
            ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"opacity {MathF.Round(trio.blackImage.color.a, 2) + 0f:0.00}")
            : null);
        stage.Listen<TriosLevelHandler>(nameof(TriosLevelHandler.ShowLevelObjective));
        stage.Listen<TriosLevelHandler>(nameof(TriosLevelHandler.OnExitPickingPosition));
        stage.Listen<TriosLevelHandler>(nameof(TriosLevelHandler.SetPickUpPosition));
        return trio;
    }

    /// <summary>
    /// The number of cars is up to the caller, from zero, which gives an empty array; the civilians
    /// are fixed at two.
    /// </summary>
    public static TrafficHandler Traffic(MissionStage stage, int cars)
    {
        var traffic = stage.Script<TrafficHandler>();
        traffic.trafficCars = Props(stage, "trafficCar", cars, active: true);
        traffic.civilians = Props(stage, "civilian", 2, active: true);
        return traffic;
    }

    public static RobotBattleHandler RobotBattle(MissionStage stage, int points, int minimum, int maximum)
    {
        var battle = stage.Script<RobotBattleHandler>();
        battle.enemyPrefab = GameObject.CreateTemplate("robot");
        // Robots are told apart by this tag: one whose tag changes no longer counts as fighting,
        // so without it here a wave would look beaten from the start.
        battle.enemyPrefab.tag = "Enemy";
        battle.spawnPositions = Props(stage, "spawn", points, active: true);
        // Spacing the points 10 units apart gives each its own position, so a test can tell from
        // where a robot stands which point it was given.
        for (var i = 0; i < points; i++) battle.spawnPositions[i].transform.position = new Vector3(10f * i, 0f, 5f);
        (battle.minimumEnemiesToSpawn, battle.maximumEnemiesToSpawn) = (minimum, maximum);
        // Both arrays hold point indexes, one per robot. The maximum is exclusive, so a wave has
        // at most maximum-1 robots and the arrays have a slot to spare.
        battle.lastSpawnPosition = new int[maximum];
        battle.newPositions = new int[maximum];
        battle.cutScene = stage.Prop("cutScene", active: true);
        (battle.group2ActiveTime, battle.cutSceneLength) = (2f, 3f);
        // The second group appears at 2 seconds and the cut scene ends 3 seconds after that, at 5,
        // when the first wave is announced.
        battle.group2Objects = Props(stage, "group2_", 2);
        battle.liveEnvironment = stage.Prop("liveEnvironment", active: true);
        battle.traffic = stage.Prop("traffic", active: true);
        stage.Listen<RobotBattleHandler>(nameof(RobotBattleHandler.SetEnemiesToKill));
        stage.Listen<RobotBattleHandler>(nameof(RobotBattleHandler.ShowLevelObjective));
        return battle;
    }

    /// <summary>
    /// Numbers the props from zero, so "car" with a count of 3 gives car0, car1 and car2. ToArray
    /// creates them at once and in that order, and the index in the name equals the index in the
    /// array.
    /// </summary>
    private static GameObject[] Props(MissionStage stage, string name, int count, bool active = false) =>
        Enumerable.Range(0, count).Select(i => stage.Prop($"{name}{i}", active)).ToArray();
}
