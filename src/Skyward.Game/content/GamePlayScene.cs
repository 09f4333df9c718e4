using Skyward.Game.Content.Hero;
using Skyward.Game.Content.Levels;

namespace Skyward.Game.Content;

/// <summary>
/// The game scene: the sound manager, the daily reward, the menu screens, the level set-up and everything a
/// level needs, all asleep, and last the root <see cref="GameManager"/>, which wakes one group when the
/// scene starts. Built over several frames; the loading screen shows how far it has got.
/// </summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";

    public static IEnumerable<float> Build()
    {
        // Before the router: routing to the selection screen starts its music.
        SoundManagerContent.Build();
        var dailyAward = DailyRewardContent.Build();
        yield return 0.1f;

        var menus = MenuContent.Build();
        dailyAward.mainMenu = menus.mainMenu;
        yield return 0.4f;

        var city = CityEnvironment.Build();
        var jungle = JungleEnvironment.Build();
        yield return 0.6f;

        // The flying hero and his camera rig sleep until a level or the tutorial wakes them, fields all filled.
        var flyingHero = HeroKit.Build(Asleep("heroKit").transform);
        var hero = Adopt(flyingHero.hero, "character");
        // The robot selection shows the robots in the very skins the hero wears.
        menus.robotSelection.GetComponent<RobotSelectionHandler>()!.turntable =
            RobotTurntableContent.Build(flyingHero.robotTextures, RobotSelectionContent.StageOnScreen);
        var heroCamera = Adopt(flyingHero.cameraRig, "cameraRig");

        var hud = HudBuilder.Build(flyingHero.hero).gameObject;
        var weapons = WeaponKit.Fit(flyingHero);
        HudFeedback.Build(hud.transform, hud.GetComponent<GpUiManager>()!, flyingHero.hero.GetComponent<HeroControllerExtension>()!, weapons.miniGun);

        // The fist fighter and his trailing camera sleep until a fist-fight level wakes them; the HUD's punch
        // and kick buttons act on him.
        var fighter = Asleep("punchingCharacter");
        var fighterControl = FighterKit.FistFighter(fighter.transform, Vector3.Zero, 0f, out var fighterCamera);
        fighterControl.gameObject.SetActive(true);
        FighterKit.BindButtons(HudButton(hud, "punchButton"), HudButton(hud, "kickButton"), fighterControl);
        var tutorial = TutorialBuilder.Build(flyingHero.hero.transform).gameObject;

        // The levels hold their carried people in the hero's arms and hand their scenes' views back to his camera.
        var levels = LevelSetUpContent.Build(city, jungle, flyingHero, fighterCamera);

        // The hub wires a level's parts together; it fires the weapons fitted to the hero's mounts.
        var hub = HubContent.Build(levels, hud.GetComponent<GpUiManager>()!, flyingHero, weapons, fighter, fighterCamera);
        yield return 0.8f;

        // The root comes last: it routes when it wakes, and whatever it wakes must already be in place.
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.mainMenu = menus.mainMenu;
        manager.ssDetails = [menus.robotSelection];
        manager.levelHandler = levels.levelHandler;
        manager.gpUiManager = hud;
        manager.gpManager = hub;
        manager.Environment = city;
        manager.JungleEnvironment = jungle;
        manager.mainCam = heroCamera;
        manager.character = hero;
        manager.thirdPersonCamera = fighterCamera;
        manager.punchingCharacter = fighter;
        manager.tutorial = tutorial;
        yield return 1f;
    }

    /// <summary>Takes a piece built asleep under a holder out to the scene's top, still asleep.</summary>
    private static GameObject Adopt(GameObject built, string name)
    {
        built.SetActive(false);
        built.transform.SetParent(null, false);
        built.name = name;
        return built;
    }

    private static Button HudButton(GameObject hud, string name) =>
        Array.Find(hud.GetComponentsInChildren<Button>(includeInactive: true), b => b.name == name)
        ?? throw new InvalidOperationException($"the HUD has no {name}");

    private static GameObject Asleep(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }
}
