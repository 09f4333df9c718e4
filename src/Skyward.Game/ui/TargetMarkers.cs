namespace Skyward.Game.UI;

/// <summary>
/// Where to go: over each place the player is to reach next (the person to pick up, the drop spot, every
/// enemy still standing) a mark hangs in the world with its distance in metres (none within reach). A place off the screen, or
/// behind the view, has its mark at the screen's edge in its direction, turned into an arrow pointing out; an
/// arrow that would sit under one of the HUD's controls or its map, or on a nearer place's arrow, slides along the
/// edge off it.
/// It reads the level and changes nothing in it. It sits on the minimap, centres on the map's player and shows while the map does.
/// </summary>
public class TargetMarkers : Behaviour
{
    public const string IconName = "icon";
    public const string ArrowName = "arrow";
    public const string DistanceName = "distance";

    /// <summary>A place nearer than this many metres is within reach: its mark shows no distance.</summary>
    public const int UnsaidMetres = 4;

    /// <summary>The full-screen layer the marks live on; its centre is the middle of the screen.</summary>
    public RectTransform layer = null!;

    /// <summary>Inactive marks (an icon, an arrow, a distance label) copied into <see cref="layer"/> as places come up.</summary>
    public GameObject pickUpMarkTemplate = null!;
    public GameObject dropMarkTemplate = null!;
    public GameObject enemyMarkTemplate = null!;

    /// <summary>The arrow's look at the left, right, top and bottom edges.</summary>
    public Sprite arrowLeft = null!;
    public Sprite arrowRight = null!;
    public Sprite arrowUp = null!;
    public Sprite arrowDown = null!;

    /// <summary>Metres above the place that its mark hangs (higher over a body, so that it stays clear of the head).</summary>
    public float aboveTarget = 2.5f;

    /// <summary>Layout units kept between an arrow and the screen's edge.</summary>
    public float edgeMargin = 48f;

    /// <summary>The HUD's controls and map, which the arrows at the edges keep off (those shown at the time).</summary>
    public RectTransform[] keepClear = [];

    /// <summary>Layout units kept between an arrow and a control it slid off.</summary>
    public float controlMargin = 6f;

    private readonly List<Mark>[] _marks = [new(), new(), new()];
    private readonly int[] _used = new int[3];
    private readonly List<Mark> _shown = new();
    private readonly List<Rect> _labelled = new();
    private readonly List<Rect> _controls = new();
    private readonly List<Rect> _arrows = new();
    private Minimap? _map;

    protected override void OnEnable()
    {
        _map ??= GetComponent<Minimap>();
        layer.gameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (IsLive(layer)) layer.gameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        Array.Clear(_used);
        if (Camera.viewing is { } view && _map?.PlayerPosition() is { } player)
        {
            var targets = MinimapTarget.live;
            var pickUpMarked = false;
            for (var i = 0; i < targets.Count; i++)
            {
                var target = targets[i];
                if (!IsLive(target) || !target.isShown || !target.gameObject.activeInHierarchy) continue;
                pickUpMarked |= target.kind == MinimapMarkerKind.PickUp;
                Place(target.kind, view, player, target.transform.position, target.GetComponent<Collider>() is { enabled: true } body ? body : null);
            }
            // The spot the level announced, while no spot of its own marks it.
            if (!pickUpMarked && _map!.AnnouncedPickUp() is { gameObject.activeInHierarchy: true } spot) Place(MinimapMarkerKind.PickUp, view, player, spot.position, null);
        }
        for (var kind = 0; kind < _marks.Length; kind++)
            for (var i = _used[kind]; i < _marks[kind].Count; i++) _marks[kind][i].root.gameObject.SetActive(false);
        NearestFirst();
        KeepArrowsApart();
        KeepLabelsApart();
    }

    private void NearestFirst()
    {
        _shown.Clear();
        for (var kind = 0; kind < _marks.Length; kind++)
            for (var i = 0; i < _used[kind]; i++)
            {
                var mark = _marks[kind][i];
                var at = _shown.Count;
                while (at > 0 && _shown[at - 1].metres > mark.metres) at--;
                _shown.Insert(at, mark);
            }
    }

    // The arrows at the edges slide along them off the controls shown and off the arrows of nearer places, so two
    // places a few degrees apart off the screen get an arrow and a distance each rather than one written over the other.
    private void KeepArrowsApart()
    {
        var half = CanvasProjection.Size(layer) * 0.5f;
        var layerRect = layer.GetCanvasRect();
        var scale = layer.canvasScale;
        var room = half - new Vector2(edgeMargin, edgeMargin);
        _controls.Clear();
        _arrows.Clear();
        foreach (var control in keepClear)
            if (control.gameObject.activeInHierarchy) _controls.Add(OnLayer(control.GetCanvasRect(), layerRect, scale));
        foreach (var mark in _shown)
        {
            if (mark.edge == ScreenEdge.None) continue;
            mark.root.anchoredPosition = OffTheNearerArrows(mark, OffTheControls(mark, room), room);
            var (low, high) = mark.Reach(mark.root.anchoredPosition);
            _arrows.Add(Rect.MinMax(low.X, low.Y, high.X, high.Y));
        }
    }

    // Two places close together on the screen would write their distances over each other: the nearer place keeps
    // its label, a farther one whose label would touch a label kept is shown without it. A place within reach shows
    // none: face to face with a thug his "1 m" stood among the fighters' health bars and told nothing.
    private void KeepLabelsApart()
    {
        _labelled.Clear();
        foreach (var mark in _shown)
        {
            var label = mark.LabelRect();
            var clear = mark.metres >= UnsaidMetres;
            foreach (var kept in _labelled) clear &= !kept.Overlaps(label);
            mark.distance.gameObject.SetActive(clear);
            if (clear) _labelled.Add(label);
        }
    }

    /// <summary>
    /// Where a mark goes on a layer of half size <paramref name="half"/> (centre origin, y up, layout units) for a
    /// point projected at <paramref name="offset"/> (see <see cref="CanvasProjection"/>; behind the view it is the
    /// side the point lies on), and the edge it is held at, if any.
    /// </summary>
    public static (Vector2 position, ScreenEdge edge) Placement(Vector2 offset, bool inFront, Vector2 half, float margin)
    {
        var room = half - new Vector2(margin, margin);
        var reach = MathF.Max(MathF.Abs(offset.X) / room.X, MathF.Abs(offset.Y) / room.Y);
        // Behind the view a point is always held at the edge.
        if (inFront && reach <= 1f) return (offset, ScreenEdge.None);
        if (reach < 1e-4f) return (new Vector2(0f, -room.Y), ScreenEdge.Bottom);
        var held = offset / reach;
        var edge = MathF.Abs(held.X) >= room.X - 0.01f
            ? held.X < 0f ? ScreenEdge.Left : ScreenEdge.Right
            : held.Y < 0f ? ScreenEdge.Bottom : ScreenEdge.Top;
        return (held, edge);
    }

    // Layout units between the lowest edge of a mark (its label) and the head under it: room for his health bar too.
    private const float HeadRoom = 18f;

    private void Place(MinimapMarkerKind kind, Camera view, Vector3 player, Vector3 target, Collider? body)
    {
        var pool = _marks[(int)kind];
        var index = _used[(int)kind]++;
        if (index == pool.Count) pool.Add(new Mark(Instantiate(Template(kind), layer.transform)));
        var mark = pool[index];
        // The same projection as the combat marks', so a mark sits on its place at the window's own shape.
        var inFront = CanvasProjection.TryProject(view, target + new Vector3(0f, aboveTarget, 0f), layer, out var offset);
        // Over a body the mark and its distance stand clear of his head, at any distance and however tall he is:
        // on a robot's chest they hid him from the player aiming at him.
        if (inFront && body is not null && CanvasProjection.TryProject(view, body.bounds.center with { Y = body.bounds.max.Y }, layer, out var head))
            offset.Y = MathF.Max(offset.Y, head.Y - mark.Reach(Vector2.Zero).low.Y + HeadRoom);
        var half = CanvasProjection.Size(layer) * 0.5f;
        var (position, edge) = Placement(offset, inFront, half, edgeMargin);
        mark.root.anchoredPosition = position;
        mark.ShowMetres((int)MathF.Round(Vector3.Distance(player, target)));
        mark.edge = edge;
        mark.icon.SetActive(edge == ScreenEdge.None);
        mark.arrow.gameObject.SetActive(edge != ScreenEdge.None);
        if (edge != ScreenEdge.None) mark.arrow.sprite = Arrow(edge);
        mark.root.gameObject.SetActive(true);
    }

    // Along the edge the arrow is held at, past each shown control it would sit on: up or down beside the left and
    // right edges (up first, down where there is no room above), in towards the middle beside the top and bottom.
    private Vector2 OffTheControls(Mark mark, Vector2 room)
    {
        var at = mark.root.anchoredPosition;
        for (var pass = 0; pass <= _controls.Count; pass++)
        {
            var moved = false;
            foreach (var box in _controls)
            {
                var (low, high) = mark.Reach(at);
                if (!Rect.MinMax(low.X, low.Y, high.X, high.Y).Overlaps(box.Grown(controlMargin))) continue;
                if (mark.edge is ScreenEdge.Left or ScreenEdge.Right)
                {
                    var up = box.yMax + controlMargin + (at.Y - low.Y);
                    at = up <= room.Y ? at with { Y = up } : at with { Y = box.yMin - controlMargin - (high.Y - at.Y) };
                }
                else
                {
                    at = box.center.X > 0f ? at with { X = box.xMin - controlMargin - (high.X - at.X) } : at with { X = box.xMax + controlMargin + (at.X - low.X) };
                }
                moved = true;
            }
            if (!moved) break;
        }
        return at;
    }

    // Off a nearer place's arrow: to the nearest spot along the edge, just past one of the arrows, that is clear of
    // them all and of the controls; with no such spot it stays, and the distance that would touch is left out.
    private Vector2 OffTheNearerArrows(Mark mark, Vector2 at, Vector2 room)
    {
        if (IsClear(mark, at, _arrows)) return at;
        var along = mark.edge is ScreenEdge.Left or ScreenEdge.Right ? Vector2.UnitY : Vector2.UnitX;
        var (low, high) = mark.Reach(at);
        var best = at;
        var bestShift = float.MaxValue;
        foreach (var box in _arrows)
        {
            // a hair past the margin, so the spot is clear of it and not on its line
            var grown = box.Grown(controlMargin + 0.5f);
            var before = Vector2.Dot(new Vector2(grown.xMin, grown.yMin), along) - Vector2.Dot(high - at, along);
            var after = Vector2.Dot(new Vector2(grown.xMax, grown.yMax), along) + Vector2.Dot(at - low, along);
            foreach (var to in (ReadOnlySpan<float>)[before, after])
            {
                var shift = MathF.Abs(to - Vector2.Dot(at, along));
                var spot = at + along * (to - Vector2.Dot(at, along));
                if (shift >= bestShift || MathF.Abs(Vector2.Dot(spot, along)) > Vector2.Dot(room, along)) continue;
                if (!IsClear(mark, spot, _arrows) || !IsClear(mark, spot, _controls)) continue;
                best = spot;
                bestShift = shift;
            }
        }
        return best;
    }

    private bool IsClear(Mark mark, Vector2 at, List<Rect> boxes)
    {
        var (low, high) = mark.Reach(at);
        var covers = Rect.MinMax(low.X, low.Y, high.X, high.Y);
        foreach (var box in boxes)
            if (covers.Overlaps(box.Grown(controlMargin))) return false;
        return true;
    }

    // A rect in canvas pixels (y down from the top left) on the layer (layout units from its centre, y up).
    private static Rect OnLayer(Rect canvas, Rect layerRect, Vector2 scale) =>
        Rect.MinMax((canvas.xMin - layerRect.center.X) / scale.X, (layerRect.center.Y - canvas.yMax) / scale.Y,
            (canvas.xMax - layerRect.center.X) / scale.X, (layerRect.center.Y - canvas.yMin) / scale.Y);

    private Sprite Arrow(ScreenEdge edge) => edge switch
    {
        ScreenEdge.Left => arrowLeft,
        ScreenEdge.Right => arrowRight,
        ScreenEdge.Top => arrowUp,
        _ => arrowDown,
    };

    private GameObject Template(MinimapMarkerKind kind) => kind switch
    {
        MinimapMarkerKind.PickUp => pickUpMarkTemplate,
        MinimapMarkerKind.Drop => dropMarkTemplate,
        _ => enemyMarkTemplate,
    };

    /// <summary>One mark's parts; its label is rewritten, and fitted to its text, only when the whole metres change.</summary>
    private sealed class Mark(GameObject copy)
    {
        public readonly RectTransform root = RectTransform.Of(copy);
        public readonly GameObject icon = copy.transform.Find(IconName)!.gameObject;
        public readonly Image arrow = copy.transform.Find(ArrowName)!.GetComponent<Image>()!;
        public readonly Text distance = copy.transform.Find(DistanceName)!.GetComponent<Text>()!;
        public int metres { get; private set; } = -1;

        /// <summary>The screen's edge the mark is held at as an arrow, if any.</summary>
        public ScreenEdge edge;

        public void ShowMetres(int shown)
        {
            if (shown == metres) return;
            metres = shown;
            distance.text = FormattableString.Invariant($"{shown} m");
            var box = distance.rectTransform;
            box.sizeDelta = new Vector2(distance.text.Length * HudKeyBinding.CharacterWidth, box.sizeDelta.Y);
        }

        /// <summary>The lowest and highest corners the mark (its arrow and its label) covers when its root is at <paramref name="at"/>.</summary>
        public (Vector2 low, Vector2 high) Reach(Vector2 at)
        {
            var halfMark = root.sizeDelta * 0.5f;
            var label = distance.rectTransform;
            var labelCentre = at + label.anchoredPosition;
            var halfLabel = label.sizeDelta * 0.5f;
            return (Vector2.Min(at - halfMark, labelCentre - halfLabel), Vector2.Max(at + halfMark, labelCentre + halfLabel));
        }

        /// <summary>The label's box on the layer (centre origin, y up).</summary>
        public Rect LabelRect()
        {
            var box = distance.rectTransform;
            var centre = root.anchoredPosition + box.anchoredPosition;
            return new Rect(centre.X - box.sizeDelta.X / 2f, centre.Y - box.sizeDelta.Y / 2f, box.sizeDelta.X, box.sizeDelta.Y);
        }
    }
}
