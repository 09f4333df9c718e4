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

    public static Vector3? DropSpot() => Nearest(MinimapMarkerKind.Drop);

    /// <summary>The enemy marked nearest to the player.</summary>
    public static Transform? NearestEnemy()
    {
        var from = Player()?.position ?? Vector3.Zero;
        Transform? best = null;
        foreach (var target in Shown(MinimapMarkerKind.Enemy))
            if (best is null || Vector3.Distance(target.position, from) < Vector3.Distance(best.position, from)) best = target.transform;
        return best;
    }

    private static Vector3? Nearest(MinimapMarkerKind kind)
    {
        var from = Player()?.position ?? Vector3.Zero;
        Vector3? best = null;
        foreach (var target in Shown(kind))
            if (best is null || Vector3.Distance(target.position, from) < Vector3.Distance(best.Value, from)) best = target.position;
        return best;
    }

    private static IEnumerable<Transform> Shown(MinimapMarkerKind kind)
    {
        foreach (var target in MinimapTarget.live)
            if (EngineObject.IsLive(target) && target.kind == kind && target.isShown && target.gameObject.activeInHierarchy)
                yield return target.transform;
    }
}
