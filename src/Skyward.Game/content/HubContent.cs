using Skyward.Game.Content.Hero;
using Skyward.Game.Content.Levels;

namespace Skyward.Game.Content;

/// <summary>
/// The hub's object "gpManager", asleep until the routing wakes it, wired to the parts of a level it switches
/// between, with what only it shows: the dust of a landing at the hero's feet, the wreck of a destroyed robot
/// with its sparks and smoke, and the scorched skin a badly hurt robot blinks with.
/// </summary>
public static class HubContent
{
    public const string Name = "gpManager";

    private static readonly Color Scorched = new(0.16f, 0.12f, 0.11f);
    private static readonly Color Embers = new(1f, 0.42f, 0.1f);

    public static GameObject Build(LevelSetUp levels, GpUiManager hud, BuiltHero hero,
        (MiniGun_FireScript_Handler miniGun, LauncherMechanics_Handler launcher) weapons, GameObject fighter, GameObject fighterCamera)
    {
        var go = new GameObject(Name);
        go.SetActive(false);
        var hub = go.AddComponent<GamePlayManager>();
        hub.myPlayer = hero.hero;
        hub.punchingCharacter = fighter;
        hub.playerCam = hero.mainCam;
        hub.thirdPersonCamera = fighterCamera;
        hub.dustParticles = Dust(hero.hero.transform);
        hub.miniGunFireHandler = weapons.miniGun;
        hub.rocketLauncherHandler = weapons.launcher;
        hub.gpUiManager = hud;
        hub.personSwitchingHandler = levels.persons;
        hub.levelHandler = levels.levelHandler.GetComponent<LevelHandler>()!;
        hub.robotTextures = hero.robotTextures;
        hub.robotMaterial = hero.robotMaterial;
        hub.robotDeathTexture = new ProceduralTexture("robotDeath", TextureKind.RobotSkin, Scorched, Embers, seed: 90);
        hub.robotDeathScene = Wreck(go.transform, hero.robotMaterial, out hub.flareParticles);
        return go;
    }

    /// <summary>One ring of dust each time it is woken.</summary>
    private static GameObject Dust(Transform hero)
    {
        var go = new GameObject("dustParticles");
        go.SetActive(false);
        go.transform.SetParent(hero, false);
        var dust = go.AddComponent<ParticleEffect>();
        dust.kind = ParticleKind.Dust;
        dust.color = Palette.Dust;
        dust.rate = 40f;
        dust.size = 1.5f;
        dust.looping = false;
        dust.duration = 0.5f;
        return go;
    }

    /// <summary>The robot on its back, in its own skin, smoking; sparks fly from its chest until the power dies.</summary>
    private static GameObject Wreck(Transform parent, Material hull, out GameObject flare)
    {
        var wreck = new GameObject("robotDeathScene");
        wreck.SetActive(false);
        wreck.transform.SetParent(parent, false);
        var body = new GameObject("body");
        body.transform.SetParent(wreck.transform, false);
        body.transform.localPosition = new Vector3(0f, 0.35f, 0f);
        body.transform.localRotation = Quat.Euler(-90f, 0f, 0f);
        RobotFigure.Build(body, hull);

        flare = Effect(wreck.transform, "flareParticles", ParticleKind.Sparks, Palette.Spark, new Vector3(0f, 0.5f, 0.8f), 60f);
        Effect(wreck.transform, "smoke", ParticleKind.Smoke, Palette.Smoke, new Vector3(0f, 0.6f, 0.4f), 12f);
        return wreck;
    }

    private static GameObject Effect(Transform parent, string name, ParticleKind kind, Color color, Vector3 at, float rate)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        var effect = go.AddComponent<ParticleEffect>();
        effect.kind = kind;
        effect.color = color;
        effect.rate = rate;
        return go;
    }
}
