namespace Skyward.Game.UI;

/// <summary>
/// The HUD's minimap: a top-down view around the player that turns with the view, so what lies ahead is up;
/// the north mark rides the rim. Every frame the markers are moved to where their world objects are;
/// anything farther than <see cref="worldRadius"/> sits on the rim in its direction, so the player can still
/// fly towards it.
/// </summary>
public class Minimap : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>Who the map centres on; when unset, the active object tagged "Player" (the robot or the fighter).</summary>
    public Transform? player;

    /// <summary>Metres from the player to the rim of the map.</summary>
    public float worldRadius = 150f;

    /// <summary>Layout units from the map's centre to the rim.</summary>
    public float mapRadius = 90f;

    /// <summary>The player's own marker, in the centre.</summary>
    public RectTransform heroMarker = null!;

    /// <summary>Where the markers live; its centre is the player.</summary>
    public RectTransform markerLayer = null!;

    /// <summary>The "N" on the rim, moved round to where north lies.</summary>
    public RectTransform? north;

    /// <summary>Layout units from the map's centre to the north mark.</summary>
    public float northRadius = 90f;

    /// <summary>Inactive markers copied into <see cref="markerLayer"/> as targets of each kind come up.</summary>
    public GameObject pickUpMarkerTemplate = null!;
    public GameObject dropMarkerTemplate = null!;
    public GameObject enemyMarkerTemplate = null!;

    private readonly List<RectTransform>[] _markers = [new(), new(), new()];
    private readonly int[] _used = new int[3];
    private Transform? _found;
    private float _heading;

    // The announced spot once the hero has picked up there: its place is used and leaves the map.
    private Transform? _usedPickUp;

    /// <summary>
    /// Where a world point shows, relative to the map's centre, clamped to the rim: the compass
    /// <paramref name="heading"/> (degrees, 0 north, 90 east) points up.
    /// </summary>
    public static Vector2 MapOffset(Vector3 centre, Vector3 point, float worldRadius, float mapRadius, float heading = 0f)
    {
        var offset = Turned(new Vector2(point.X - centre.X, point.Z - centre.Z), heading) * (mapRadius / worldRadius);
        var length = offset.Length();
        return length > mapRadius ? offset * (mapRadius / length) : offset;
    }

    // East and north on the ground to right and up on a map whose up is the heading.
    private static Vector2 Turned(Vector2 eastNorth, float heading)
    {
        var (sin, cos) = MathF.SinCos(heading * Mathf.Deg2Rad);
        return new Vector2(eastNorth.X * cos - eastNorth.Y * sin, eastNorth.X * sin + eastNorth.Y * cos);
    }

    protected override void OnEnable() => PickUpHandler.OnPickingPosition += PickedUp;

    protected override void OnDisable() => PickUpHandler.OnPickingPosition -= PickedUp;

    private void PickedUp()
    {
        if (LevelHandler.instance is { } level && IsLive(level)) _usedPickUp = level.pickUpPosition;
    }

    protected override void LateUpdate()
    {
        Array.Clear(_used);
        var centre = PlayerPosition();
        _heading = Camera.viewing is { } view ? CameraSight.Heading(view.transform.forward) : 0f;
        if (north is not null) north.anchoredPosition = Turned(new Vector2(0f, northRadius), _heading);
        heroMarker.gameObject.SetActive(centre is not null);
        if (centre is { } c)
        {
            // The pick-up spot the level announced; further spots and the enemies come on as targets.
            if (AnnouncedPickUp() is { } pickUp) Place(MinimapMarkerKind.PickUp, c, pickUp.position);
            var targets = MinimapTarget.live;
            for (var i = 0; i < targets.Count; i++)
                if (IsLive(targets[i]) && targets[i].isShown) Place(targets[i].kind, c, targets[i].transform.position);
        }
        for (var kind = 0; kind < _markers.Length; kind++)
            for (var i = _used[kind]; i < _markers[kind].Count; i++) _markers[kind][i].gameObject.SetActive(false);
    }

    /// <summary>The pick-up spot the level announced, until the hero has picked up there.</summary>
    public Transform? AnnouncedPickUp() =>
        LevelHandler.instance is { } level && IsLive(level) && level.pickUpPosition is { } pickUp && IsLive(pickUp) && pickUp != _usedPickUp
            ? pickUp
            : null;

    /// <summary>Where the player the map centres on stands, while he is on the screen.</summary>
    public Vector3? PlayerPosition()
    {
        if (player is not null && IsLive(player)) return player.gameObject.activeInHierarchy ? player.position : null;
        if (_found is null || !IsLive(_found) || !_found.gameObject.activeInHierarchy)
            _found = GameObject.FindWithTag(PlayerTag)?.transform;
        return _found?.position;
    }

    private void Place(MinimapMarkerKind kind, Vector3 centre, Vector3 point)
    {
        var pool = _markers[(int)kind];
        var index = _used[(int)kind]++;
        if (index == pool.Count) pool.Add(RectTransform.Of(Instantiate(Template(kind), markerLayer.transform)));
        var marker = pool[index];
        marker.anchoredPosition = MapOffset(centre, point, worldRadius, mapRadius, _heading);
        marker.gameObject.SetActive(true);
    }

    private GameObject Template(MinimapMarkerKind kind) => kind switch
    {
        MinimapMarkerKind.PickUp => pickUpMarkerTemplate,
        MinimapMarkerKind.Drop => dropMarkerTemplate,
        _ => enemyMarkerTemplate,
    };
}
