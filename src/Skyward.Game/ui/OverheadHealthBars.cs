namespace Skyward.Game.UI;

/// <summary>
/// Health bars over the fighters of a level, drawn on the HUD where the world puts them: over a shooter enemy
/// once it is hurt, and over everyone in a fist fight (the player's fighter in green, the thugs in red). Bars
/// come from a pool copied from <see cref="barTemplate"/>; one whose fighter is behind the camera, too far or
/// off screen is hidden.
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

    private readonly List<(RectTransform bar, Image fill)> _pool = new();
    private int _used;

    protected override void LateUpdate()
    {
        _used = 0;
        if (!hud.isGamePaused && Camera.viewing is { } view)
        {
            var shooters = CharacterDamage.live;
            for (var i = 0; i < shooters.Count; i++)
            {
                var enemy = shooters[i];
                if (enemy.hitPoints <= 0f || enemy.hitPoints >= enemy.fullHitPoints || !enemy.gameObject.activeInHierarchy) continue;
                var eyes = enemy.GetComponent<ShooterEnemy>()?.eyeHeight ?? 1.6f;
                Place(view, enemy.transform.position + new Vector3(0f, eyes + ShooterHeadroom, 0f), enemy.hitPoints / enemy.fullHitPoints, Foe);
            }
            if (hud.isFightingLevel)
            {
                var fighters = MeleeCharacter.all;
                for (var i = 0; i < fighters.Count; i++)
                {
                    var fighter = fighters[i];
                    if (fighter.isDead || !fighter.gameObject.activeInHierarchy) continue;
                    Place(view, fighter.transform.position + new Vector3(0f, FighterHeadroom, 0f), fighter.health / fighter.maxHealth,
                        fighter.playerSide ? Friend : Foe);
                }
            }
        }
        for (var i = _used; i < _pool.Count; i++) _pool[i].bar.gameObject.SetActive(false);
    }

    private void Place(Camera view, Vector3 head, float share, Color color)
    {
        if (Vector3.Distance(view.transform.position, head) > MaxDistance) return;
        if (!CanvasProjection.TryProject(view, head, canvas, out var at) || !CanvasProjection.OnCanvas(at, canvas)) return;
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
