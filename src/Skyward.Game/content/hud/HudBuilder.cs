namespace Skyward.Game.Content.Hud;

/// <summary>
/// Builds the level HUD: the object "gpUiManager" with its canvas and <see cref="GpUiManager"/>, and under
/// it, back to front, the low-health glow, the red edges of a hit, the guide to the map, the marks over the
/// places to go, the controls, the minimap, the dialogues and the two loading covers. Everything starts hidden; the routing turns the HUD on with a level.
/// </summary>
public static class HudBuilder
{
    public const string Name = "gpUiManager";
    public const int SortingOrder = 10;

    /// <summary>The HUD of <paramref name="hero"/>, who gets the shield and guns the HUD shows and hides.</summary>
    public static GpUiManager Build(GameObject hero)
    {
        var root = new GameObject(Name);
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var hud = root.AddComponent<GpUiManager>();

        var glow = HudKit.Cover("GlowImage", root.transform, HudStyle.Danger, SpriteShape.Vignette);
        glow.raycastTarget = false;
        glow.gameObject.SetActive(false);
        hud.GlowImage = glow.gameObject;

        HudFeedback.Edges(root.transform);
        HudControls.Guide(root.transform, hud);
        var marks = HudTargetMarks.Layer(root.transform);
        HudControls.Build(root.transform, hud);
        hud.map = HudMinimap.Build(root.transform);
        // Every button built so far is a control of play (the dialogues come after), with the badge that names its key.
        var controls = root.GetComponentsInChildren<Button>(true).Select(b => b.gameObject).ToList();
        controls.AddRange([.. controls.Select(c => c.transform.Find(HudKit.KeyBadgeName)).OfType<Transform>().Select(b => b.gameObject), hud.map]);
        HudTargetMarks.Attach(hud.map, marks, controls);
        HudDialogues.Objective(root.transform, hud);
        HudDialogues.LevelComplete(root.transform, hud);
        HudDialogues.LevelFail(root.transform, hud);
        HudDialogues.Pause(root.transform, hud);
        hud.realLoading = HudDialogues.Loading("realLoading", root.transform, GpUiManager.RealLoadingSeconds);
        hud.dummyLoading = HudDialogues.Loading("dummyLoading", root.transform);
        Equip(hud, HeroGearBuilder.Build(hero));
        return hud;
    }

    private static void Equip(GpUiManager hud, HeroGear gear)
    {
        hud.arm_shield = gear.arm_shield;
        hud.back_shield = gear.back_shield;
        hud.shield = gear.shield;
        hud.robot_shield = gear.robot_shield;
        hud.left_gun = gear.left_gun;
        hud.right_gun = gear.right_gun;
    }
}
