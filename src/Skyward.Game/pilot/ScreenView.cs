namespace Skyward.Game.Pilot;

/// <summary>
/// What the player can see of a level: the character they play, the view, the minimap's markers (the spot
/// to go to, the drop spot, the enemies) and where those things stand in the world.
/// </summary>
public static class ScreenView
{
    public const string PlayerTag = "Player";

    /// <summary>The character on the screen: the flying hero or the fist fighter.</summary>
    public static Transform? Player() => GameObject.FindWithTag(PlayerTag) is { activeInHierarchy: true } player ? player.transform : null;

    /// <summary>The camera the screen is drawn from.</summary>
    public static Transform? View() => Camera.viewing?.transform;

    /// <summary>The pick-up spot the minimap marks, while it is there.</summary>
    public static Vector3? PickUpSpot()
    {
        if (LevelHandler.instance is { } level && EngineObject.IsLive(level) && level.pickUpPosition is { } spot
            && EngineObject.IsLive(spot) && spot.gameObject.activeInHierarchy)
            return spot.position;
        return Nearest(MinimapMarkerKind.PickUp);
    }

    /// <summary>The nearest pick-up spot that carries a marker of its own on the minimap.</summary>
    public static Transform? MarkedPickUpSpot() => NearestShown(MinimapMarkerKind.PickUp);

    public static Vector3? DropSpot() => Nearest(MinimapMarkerKind.Drop);

    /// <summary>Where a shot at a figure is aimed: its chest.</summary>
    public static Vector3 Chest(Transform figure) =>
        figure.GetComponent<Collider>() is { } body ? body.bounds.center : figure.position + new Vector3(0f, 1f, 0f);

    /// <summary>
    /// The enemy is within <paramref name="reach"/> and nothing solid stands between it and either the view
    /// or the hero's gun: a shot along the view's line would meet it.
    /// </summary>
    public static bool InSight(Transform hero, Transform view, Transform enemy, float reach)
    {
        var chest = Chest(enemy);
        var eye = AimedView(hero, view, chest);
        return Vector3.Distance(eye, chest) <= reach && SeesClearly(eye, chest, enemy, hero) && SeesClearly(Head(hero), chest, enemy, hero);
    }

    // The view orbits behind the hero: once swung round to the target it looks from the far side of him, as
    // far back as it is now. That is where the sight has to be clear from, not where the view happens to be.
    private static Vector3 AimedView(Transform hero, Transform view, Vector3 target)
    {
        var head = Head(hero);
        var way = target - head;
        if (way.LengthSquared() < 1e-4f) return view.position;
        return head - Vector3.Normalize(way) * Vector3.Distance(view.position, head);
    }

    /// <summary>Where the hero's eyes are.</summary>
    public static Vector3 Head(Transform hero) => hero.position + new Vector3(0f, 1.5f, 0f);

    /// <summary>
    /// Nothing solid on the line from the eye to the target but a marked enemy (or a part of
    /// <paramref name="enemy"/>); what belongs to <paramref name="looking"/>, the one looking, does not block it.
    /// </summary>
    public static bool SeesClearly(Vector3 eye, Vector3 target, Transform? enemy = null, Transform? looking = null)
    {
        for (var look = 0; look < 4; look++)
        {
            var way = target - eye;
            var length = way.Length();
            if (length < 0.01f) return true;
            if (!Physics.Raycast(eye, way / length, out var hit, length, SolidToTheEye, QueryTriggerInteraction.Ignore)) return true;
            if (looking is null || !hit.transform.IsChildOf(looking))
                return hit.collider.CompareTag(MinimapTarget.EnemyTag) || enemy is not null && hit.transform.IsChildOf(enemy);
            eye = hit.point + way / length * 0.05f;
        }
        return false;
    }

    /// <summary>
    /// How many of the marked gunmen could fire on the hero hanging at <paramref name="place"/>: it is within the
    /// reach they soon show a player, and in their line of sight. Counting stops past <paramref name="enough"/>.
    /// </summary>
    public static int GunsReaching(Vector3 place, int enough = int.MaxValue)
    {
        var aim = place + new Vector3(0f, 1f, 0f);
        var count = 0;
        var live = MinimapTarget.live;
        for (var i = 0; i < live.Count && count <= enough; i++)
        {
            var target = live[i];
            if (!Marks(target, MinimapMarkerKind.Enemy) || target.GetComponent<ShooterEnemy>() is not { enabled: true } gunman) continue;
            var eye = gunman.transform.position + new Vector3(0f, gunman.eyeHeight, 0f);
            if (Vector3.Distance(eye, aim) <= gunman.sightRange && SeesClearly(eye, aim, looking: gunman.transform)) count++;
        }
        return count;
    }

    /// <summary>Room for the hero at the place: nothing solid within <paramref name="room"/> of it.</summary>
    public static bool Open(Vector3 place, float room) =>
        Physics.OverlapSphereNonAlloc(place, room, Overlaps, SolidToTheEye, QueryTriggerInteraction.Ignore) == 0;

    private static readonly Collider[] Overlaps = new Collider[1];

    private const int SolidToTheEye = Physics.AllLayers & ~(1 << Content.Hero.HeroKit.HeroLayer);

    /// <summary>How full the HUD's stamina bar is, 0 to 1; full while it is not on the screen.</summary>
    public static float Stamina() =>
        GameObject.Find("staminaFiller") is { activeInHierarchy: true } bar && bar.GetComponent<Image>() is { } filler ? filler.fillAmount : 1f;

    /// <summary>The enemy marked nearest to the player.</summary>
    public static Transform? NearestEnemy() => NearestShown(MinimapMarkerKind.Enemy);

    private static Vector3? Nearest(MinimapMarkerKind kind) => NearestShown(kind)?.position;

    // Read every frame while the pilot plays: a plain walk over the markers, with nothing allocated.
    private static Transform? NearestShown(MinimapMarkerKind kind)
    {
        var from = Player()?.position ?? Vector3.Zero;
        Transform? best = null;
        var bestDistance = 0f;
        var live = MinimapTarget.live;
        for (var i = 0; i < live.Count; i++)
        {
            var target = live[i];
            if (!Marks(target, kind)) continue;
            var distance = Vector3.Distance(target.transform.position, from);
            if (best is null || distance < bestDistance)
            {
                best = target.transform;
                bestDistance = distance;
            }
        }
        return best;
    }

    // A marker of that kind on the minimap now.
    private static bool Marks(MinimapTarget target, MinimapMarkerKind kind) =>
        EngineObject.IsLive(target) && target.kind == kind && target.isShown && target.gameObject.activeInHierarchy;
}
