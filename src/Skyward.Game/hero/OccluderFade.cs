namespace Skyward.Game.Hero;

/// <summary>
/// On a camera that follows the player's character: the props standing between this camera and him
/// (his body and his head) fade to see-through while it is the view on the screen, and clear when he is
/// out from behind them. While his gun is out, so do the props on the line the gun fires along (the middle of the view,
/// or where the aim was tipped to) and those in front of an enemy on the screen within the gun's reach: the player sees
/// what he shoots at, and who is there to shoot. A prop the camera comes right up to fades away, wherever he is:
/// a crown a metre from the lens would fill the view.
/// </summary>
public class OccluderFade : Behaviour
{
    /// <summary>The character the camera must not lose.</summary>
    public Transform character = null!;

    /// <summary>How far above the middle of his body his head is looked for.</summary>
    public float headHeight = 0.8f;

    /// <summary>The character's gun, if he has one: while it is out, what hides the middle of the view fades too.</summary>
    public GameObject? aimingGear;

    /// <summary>The line the gun fires along, where it is not the middle of this view.</summary>
    public Transform? aimLine;

    /// <summary>How far along the gun's line, and up to how far off an enemy, props fade for it, in metres.</summary>
    public float aimReach = 60f;

    /// <summary>How close to the camera a prop's shape may come before it fades, in metres.</summary>
    public float closeReach = 2.5f;

    protected override void LateUpdate()
    {
        if (Camera.viewing?.transform != transform) return;
        var live = SeeThrough.live;
        var watching = IsLive(character) && character.gameObject.activeInHierarchy;
        var eye = transform.position;
        var body = watching ? CameraSight.Middle(character) : eye;
        var head = body + new Vector3(0f, headHeight, 0f);
        var aiming = watching && aimingGear is { activeInHierarchy: true };
        var aimed = eye + (aimLine ?? transform).forward * aimReach;
        FoesInView(aiming);
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var prop = live[i];
            var atLens = Near(prop.transform.position, eye, eye) && prop.Near(eye, closeReach);
            var hiding = atLens
                || watching && Near(prop.transform.position, eye, head) && (prop.Hides(eye, body) || prop.Hides(eye, head))
                || aiming && (Near(prop.transform.position, eye, aimed) && prop.Hides(eye, aimed) || HidesAFoe(prop, eye));
            var towards = atLens ? SeeThrough.AtLensAlpha : hiding ? SeeThrough.FadedAlpha : 1f;
            if (hiding || prop.alpha < 1f) prop.Fade(towards, Time.unscaledDeltaTime);
        }
    }

    private readonly List<GameObject> _enemies = new();
    private readonly List<Vector3> _foes = new();

    // The middles of the enemies on the screen within the gun's reach.
    private void FoesInView(bool aiming)
    {
        _foes.Clear();
        if (!aiming || Camera.viewing is not { } view) return;
        GameObject.FindGameObjectsWithTag(MiniGun_FireScript_Handler.EnemyTag, _enemies);
        foreach (var enemy in _enemies)
        {
            var middle = CameraSight.Middle(enemy.transform);
            if (Vector3.Distance(middle, transform.position) <= aimReach && CameraSight.OnScreen(view, middle)) _foes.Add(middle);
        }
        // found again each frame; kept, they could hold a scene since left
        _enemies.Clear();
    }

    private bool HidesAFoe(SeeThrough prop, Vector3 eye)
    {
        foreach (var foe in _foes)
            if (Near(prop.transform.position, eye, foe) && prop.Hides(eye, foe)) return true;
        return false;
    }

    // No prop reaches further than this from its foot: the tallest trees' crowns.
    private const float PropReach = 20f;

    private static bool Near(Vector3 prop, Vector3 from, Vector3 to)
    {
        var way = to - from;
        var t = Math.Clamp(Vector3.Dot(prop - from, way) / Math.Max(way.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector3.DistanceSquared(prop, from + way * t) < PropReach * PropReach;
    }
}
