namespace Skyward.Game.Content.Hud;

/// <summary>
/// What the HUD shows of a fight as it happens: the minigun's crosshair and hit mark, health bars over the
/// fighters, a burst for every landed blow, lock-on rings over the rockets' targets, red edges on the side
/// the hero is hurt from, and the enemy counters swelling on a kill. All of it reads the level and never
/// changes it; it lies under the dialogues.
/// </summary>
public static class HudFeedback
{
    public const float CrosshairSize = 36f;
    public const float HitMarkSize = 64f;

    private static readonly Color HitMarkColor = new(1f, 1f, 1f, 0.95f);
    private static readonly Color BarTrack = new(0.05f, 0.05f, 0.08f, 0.7f);
    private static readonly Color Burst = new(1f, 0.93f, 0.7f, 1f);

    public static void Build(Transform root, GpUiManager hud, HeroControllerExtension hero, MiniGun_FireScript_Handler gun)
    {
        var canvas = RectTransform.Of(root.gameObject);
        var layer = UiKit.FullScreen(root, "combatFeedback");

        Bars(layer.transform, hud, canvas);
        Blows(layer.transform, hud, canvas);
        Locks(layer.transform, hud, canvas);
        Crosshair(layer.transform, hud, gun, canvas);
        Flash(root, hud, hero);
        hud.criminalCount.gameObject.AddComponent<CountPulse>().counter = hud.criminalCount;
        hud.criminalCountPunch.gameObject.AddComponent<CountPulse>().counter = hud.criminalCountPunch;
    }

    private static void Crosshair(Transform layer, GpUiManager hud, MiniGun_FireScript_Handler gun, RectTransform canvas)
    {
        var crosshair = layer.gameObject.AddComponent<GunCrosshair>();
        crosshair.gun = gun;
        crosshair.hud = hud;
        crosshair.canvas = canvas;
        crosshair.reticle = Hidden(HudKit.Picture("crosshair", layer, HudKit.Centre, Vector2.Zero, new Vector2(CrosshairSize, CrosshairSize),
            SpriteShape.Ring, GunCrosshair.Searching));
        HudKit.Picture("dot", crosshair.reticle.transform, HudKit.Centre, Vector2.Zero, new Vector2(5f, 5f), SpriteShape.Circle, Color.white);
        // The ticks stand round the ring, so the one being hit shows between them.
        crosshair.hitMark = Hidden(HudKit.Picture("hitMarker", layer, HudKit.Centre, Vector2.Zero, new Vector2(HitMarkSize, HitMarkSize),
            SpriteShape.HitTicks, HitMarkColor));
    }

    private static void Bars(Transform layer, GpUiManager hud, RectTransform canvas)
    {
        var bars = layer.gameObject.AddComponent<OverheadHealthBars>();
        bars.hud = hud;
        bars.canvas = canvas;
        bars.layer = RectTransform.Of(HudKit.Node("healthBars", layer, HudKit.Centre, Vector2.Zero, Vector2.Zero));
        var template = HudKit.Panel("overheadBar", bars.layer.transform, HudKit.Centre, Vector2.Zero, new Vector2(74f, 10f), BarTrack);
        template.raycastTarget = false;
        var fill = HudKit.Picture("fill", template.transform, new Vector2(0f, 0.5f), new Vector2(2f, 0f), new Vector2(70f, 6f),
            SpriteShape.RoundedRect, OverheadHealthBars.Foe);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        template.gameObject.SetActive(false);
        bars.barTemplate = template.gameObject;
    }

    private static void Blows(Transform layer, GpUiManager hud, RectTransform canvas)
    {
        var blows = layer.gameObject.AddComponent<BlowFlashes>();
        blows.hud = hud;
        blows.canvas = canvas;
        blows.bursts = Enumerable.Range(0, 4)
            .Select(i => Hidden(HudKit.Picture($"blowFlash{i}", layer, HudKit.Centre, Vector2.Zero, new Vector2(70f, 70f), SpriteShape.Star, Burst)))
            .ToArray();
    }

    private static void Locks(Transform layer, GpUiManager hud, RectTransform canvas)
    {
        var locks = layer.gameObject.AddComponent<RocketLockMark>();
        locks.hud = hud;
        locks.canvas = canvas;
        locks.marks = Enumerable.Range(0, 3)
            .Select(i => Hidden(HudKit.Picture($"rocketLock{i}", layer, HudKit.Centre, Vector2.Zero, new Vector2(64f, 64f), SpriteShape.Ring,
                HudStyle.Danger)))
            .ToArray();
    }

    public const string EdgesName = "damageEdges";

    /// <summary>
    /// Thin red bands along the four edges (left, right, top, bottom), hidden until a hit. The HUD builds them
    /// under its controls: under heavy fire a band stays up for seconds and must not hide the bars and counters.
    /// </summary>
    public static void Edges(Transform root)
    {
        var layer = UiKit.FullScreen(root, EdgesName).transform;
        const float band = 90f;
        Edge("damageLeft", layer, new Vector2(0f, 0.5f), new Vector2(band, 4000f));
        Edge("damageRight", layer, new Vector2(1f, 0.5f), new Vector2(band, 4000f));
        Edge("damageFront", layer, new Vector2(0.5f, 1f), new Vector2(4000f, band));
        Edge("damageBehind", layer, new Vector2(0.5f, 0f), new Vector2(4000f, band));
    }

    private static void Flash(Transform root, GpUiManager hud, HeroControllerExtension hero)
    {
        var layer = root.Find(EdgesName)!;
        var flash = layer.gameObject.AddComponent<DamageEdgeFlash>();
        flash.hud = hud;
        flash.hero = hero;
        flash.edges = [.. layer.children.Select(t => t.GetComponent<Image>()!)];
    }

    private static Image Edge(string name, Transform layer, Vector2 anchor, Vector2 size) =>
        Hidden(HudKit.Picture(name, layer, anchor, Vector2.Zero, size, SpriteShape.RoundedRect, HudStyle.Danger));

    private static Image Hidden(Image image)
    {
        image.gameObject.SetActive(false);
        return image;
    }
}
