namespace Skyward.Game.UI;

/// <summary>
/// Every blow that lands in a fist fight, either way, flashes at the struck fighter's chest and thuds: a
/// burst from a small pool that grows and fades. Blows are seen as health lost since the last frame.
/// </summary>
public class BlowFlashes : Behaviour
{
    public const float Seconds = 0.3f;
    public const float ChestHeight = 1.2f;

    public GpUiManager hud = null!;
    public RectTransform canvas = null!;

    /// <summary>Inactive bursts, shown in turn.</summary>
    public Image[] bursts = [];

    private readonly Dictionary<MeleeCharacter, float> _health = new();
    private (MeleeCharacter? struck, float at)[] _shown = [];
    private int _next;

    protected override void LateUpdate()
    {
        if (hud.isFightingLevel) Watch();
        else _health.Clear();
        var view = Camera.viewing;
        for (var i = 0; i < bursts.Length; i++)
        {
            var (struck, at) = i < _shown.Length ? _shown[i] : (null, 0f);
            var age = (Time.time - at) / Seconds;
            var where = Vector2.Zero;
            var shown = struck is not null && IsLive(struck) && age is >= 0f and < 1f && view is not null && !hud.isGamePaused
                && CanvasProjection.TryProject(view, struck.transform.position + new Vector3(0f, ChestHeight, 0f), canvas, out where);
            bursts[i].gameObject.SetActive(shown);
            if (!shown) continue;
            bursts[i].rectTransform.anchoredPosition = where;
            var grow = 0.6f + age;
            bursts[i].transform.localScale = new Vector3(grow, grow, 1f);
            bursts[i].color = bursts[i].color with { a = 1f - age };
        }
    }

    private void Watch()
    {
        var fighters = MeleeCharacter.all;
        for (var i = 0; i < fighters.Count; i++)
        {
            var fighter = fighters[i];
            if (_health.TryGetValue(fighter, out var before) && fighter.health < before) Struck(fighter);
            _health[fighter] = fighter.health;
        }
    }

    private void Struck(MeleeCharacter fighter)
    {
        if (bursts.Length == 0) return;
        if (_shown.Length != bursts.Length) _shown = new (MeleeCharacter?, float)[bursts.Length];
        _shown[_next] = (fighter, Time.time);
        _next = (_next + 1) % bursts.Length;
        SoundManager.instance?.PlayPunchSound();
    }
}
