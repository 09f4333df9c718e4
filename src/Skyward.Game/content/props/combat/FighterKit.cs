namespace Skyward.Game.Content.Props.Combat;

/// <summary>
/// The player's fist fighter "Bat3rdPerson Instance" with the camera that trails it, both hidden until a fist-fight
/// level calls them up, and the wiring of its punch and kick buttons.
/// </summary>
public static class FighterKit
{
    public const string PlayerTag = "Player";

    private static readonly Color Suit = new(0.1f, 0.11f, 0.18f);
    private static readonly Color Cape = new(0.55f, 0.08f, 0.1f);
    private static readonly Color Mask = new(0.95f, 0.74f, 0.2f);

    public static MeleeFighterControl FistFighter(Transform parent, Vector3 position, float yaw, out GameObject thirdPersonCamera)
    {
        var suit = KitMaterials.Plain(Suit);
        var look = new FigureLook(suit, suit, KitMaterials.Plain(Cape), suit, suit, suit, HeadGear.Visor, KitMaterials.Plain(Mask));
        var figure = CombatFigure.Build(parent, EnemyDied.FistFighterName, position, yaw, look);
        figure.tag = PlayerTag;
        figure.SetActive(false);
        var fighter = figure.AddComponent<MeleeCharacter>();
        fighter.playerSide = true;
        fighter.health = fighter.maxHealth = 150f;
        fighter.punch = fighter.punch with { damage = 14f };
        fighter.kick = fighter.kick with { damage = 24f };
        var control = figure.AddComponent<MeleeFighterControl>();
        figure.AddComponent<EnemyDied>();

        thirdPersonCamera = new GameObject("thirdPersonCamera");
        thirdPersonCamera.transform.SetParent(parent, false);
        thirdPersonCamera.transform.position = Hero.HeroKit.WaitingView;
        thirdPersonCamera.SetActive(false);
        thirdPersonCamera.AddComponent<Camera>().depth = 1f;
        thirdPersonCamera.AddComponent<MeleeFollowCamera>().target = figure.transform;
        thirdPersonCamera.AddComponent<OccluderFade>().character = figure.transform;
        control.view = thirdPersonCamera.transform;
        return control;
    }

    /// <summary>The HUD's punch and kick buttons act on the fighter.</summary>
    public static void BindButtons(Button punch, Button kick, MeleeFighterControl fighter)
    {
        punch.onClick.Bind(fighter, nameof(MeleeFighterControl.Punch));
        kick.onClick.Bind(fighter, nameof(MeleeFighterControl.Kick));
    }
}
