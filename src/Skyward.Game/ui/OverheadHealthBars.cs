namespace Skyward.Game.UI;

/// <summary>
/// Health bars over the fighters of a level, drawn on the HUD where the world puts them: over a shooter enemy
/// once it is hurt, and over everyone in a fist fight (the player's fighter in green, the thugs in red). Bars
/// come from a pool copied from <see cref="barTemplate"/>; one whose fighter is behind the camera, too far or
/// off screen is hidden. Fighters close together would draw their bars over each other: the nearer keeps its
/// place, a farther one whose bar would touch a bar placed is lifted just above it, so each stays readable.
/// </summary>
public class OverheadHealthBars : Behaviour
{
    /// <summary>Metres beyond which no bar is drawn.</summary>
    public const float MaxDistance = 70f;

    /// <summary>Metres above a fighter's feet where the bar floats.</summary>
    public const float FighterHeadroom = 2.2f;

    /// <summary>Metres above a shooter's eyes.</summary>
    public const float ShooterHeadroom = 0.7f;

    public static readonly Color Friend = new(0.36f, 0.9f, 0.45f);
    public static readonly Color Foe = new(0.95f, 0.28f, 0.22f);

    public GpUiManager hud = null!;
    public RectTransform canvas = null!;
    public RectTransform layer = null!;

    /// <summary>An inactive bar whose child "fill" is a horizontally filled image.</summary>
    public GameObject barTemplate = null!;

    /// <summary>Layout units between a bar and the one it is lifted over.</summary>
    public const float StackGap = 3f;

    private readonly List<(RectTransform bar, Image fill)> _pool = new();
    private readonly List<(Vector2 at, float metres, float share, Color color)> _wanted = new();
    private readonly List<Rect> _placed = new();
    private int _used;

    private static readonly Comparison<(Vector2 at, float metres, float share, Color color)> NearestFirst =
        (a, b) => a.metres.CompareTo(b.metres);

    protected override void LateUpdate()
    {
        _used = 0;
        _wanted.Clear();
        if (!hud.isGamePaused && Camera.viewing is { } view)
        {
            var shooters = CharacterDamage.live;
            for (var i = 0; i < shooters.Count; i++)
            {
                var enemy = shooters[i];
                if (enemy.hitPoints <= 0f || enemy.hitPoints >= enemy.fullHitPoints || !enemy.gameObject.activeInHierarchy) continue;
                var eyes = enemy.GetComponent<ShooterEnemy>()?.eyeHeight ?? 1.6f;
                Want(view, enemy.transform.position + new Vector3(0f, eyes + ShooterHeadroom, 0f), enemy.hitPoints / enemy.fullHitPoints, Foe);
            }
            if (hud.isFightingLevel)
            {
                var fighters = MeleeCharacter.all;
                for (var i = 0; i < fighters.Count; i++)
                {
                    var fighter = fighters[i];
                    if (fighter.isDead || !fighter.gameObject.activeInHierarchy) continue;
                    Want(view, fighter.transform.position + new Vector3(0f, FighterHeadroom, 0f), fighter.health / fighter.maxHealth,
                        fighter.playerSide ? Friend : Foe);
                }
            }
        }
        PlaceApart();
        for (var i = _used; i < _pool.Count; i++) _pool[i].bar.gameObject.SetActive(false);
    }

    private void Want(Camera view, Vector3 head, float share, Color color)
    {
        var metres = Vector3.Distance(view.transform.position, head);
        if (metres > MaxDistance) return;
        if (!CanvasProjection.TryProject(view, head, canvas, out var at) || !CanvasProjection.OnCanvas(at, canvas)) return;
        _wanted.Add((at, metres, share, color));
    }

    // Nearest first: each bar goes where its fighter is, or above the bars placed already that it would touch.
    private void PlaceApart()
    {
        _wanted.Sort(NearestFirst);
        _placed.Clear();
        var size = RectTransform.Of(barTemplate).sizeDelta;
        foreach (var (wanted, _, share, color) in _wanted)
        {
            var box = new Rect(wanted.X - size.X / 2f, wanted.Y - size.Y / 2f, size.X, size.Y);
            for (var lifted = true; lifted;)
            {
                lifted = false;
                foreach (var placed in _placed)
                {
                    if (!placed.Overlaps(box)) continue;
                    box = box with { y = placed.yMax + StackGap };
                    lifted = true;
                }
            }
            _placed.Add(box);
            Place(box.center, share, color);
        }
    }

    private void Place(Vector2 at, float share, Color color)
    {
        if (_used == _pool.Count)
        {
            var copy = Instantiate(barTemplate, layer.transform);
            _pool.Add((RectTransform.Of(copy), copy.transform.Find("fill")!.GetComponent<Image>()!));
        }
        var (bar, fill) = _pool[_used++];
        bar.anchoredPosition = at;
        fill.fillAmount = Mathf.Clamp01(share);
        fill.color = color;
        bar.gameObject.SetActive(true);
    }
}
