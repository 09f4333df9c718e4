namespace Skyward.Game.Hero;

/// <summary>
/// A prop that is not a wall (a tree, a post, a lamp, the fountain): while it stands between the view and the
/// player's character it fades to see-through, and it clears again once he is out from behind it. Only its
/// look changes; it is never in the way of anything.
/// </summary>
public class SeeThrough : Behaviour
{
    public const float FadedAlpha = 0.3f;

    /// <summary>A prop right at the lens goes all the way: a ghost of a crown a metre off still darkens a third of the view.</summary>
    public const float AtLensAlpha = 0f;

    /// <summary>How long a fade from solid to <see cref="FadedAlpha"/> takes, in seconds of real time.</summary>
    public const float FadeSeconds = 0.25f;

    private static readonly List<SeeThrough> Live = new();

    private Renderer[] _renderers = [];
    private Material[][] _own = [];
    private Material[][]? _faded;

    /// <summary>1 drawn solid, down to <see cref="FadedAlpha"/> while it hides the character, <see cref="AtLensAlpha"/> at the lens.</summary>
    public float alpha { get; private set; } = 1f;

    public static IReadOnlyList<SeeThrough> live => Live;

    protected override void OnEnable()
    {
        _renderers = GetComponentsInChildren<Renderer>(true);
        _own = Array.ConvertAll(_renderers, r => r.materials);
        Live.Add(this);
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        if (alpha < 1f) Show(1f);
    }

    /// <summary>The straight line between the two points passes through one of its shapes.</summary>
    public bool Hides(Vector3 from, Vector3 to)
    {
        foreach (var r in _renderers)
            if (r.enabled && r.gameObject.activeInHierarchy && ShapeLine.Crosses(r, from, to)) return true;
        return false;
    }

    /// <summary>One of its shapes comes within <paramref name="reach"/> metres of the point.</summary>
    public bool Near(Vector3 point, float reach)
    {
        foreach (var r in _renderers)
            if (r.enabled && r.gameObject.activeInHierarchy && ShapeLine.Distance(r, point) < reach) return true;
        return false;
    }

    /// <summary>One step of the fade towards that alpha (1 is solid again).</summary>
    public void Fade(float towards, float seconds)
    {
        var step = (1f - FadedAlpha) * seconds / FadeSeconds;
        var wanted = towards < alpha ? Math.Max(towards, alpha - step) : Math.Min(towards, alpha + step);
        if (wanted != alpha) Show(wanted);
    }

    private void Show(float value)
    {
        alpha = value;
        if (value >= 1f)
        {
            for (var i = 0; i < _renderers.Length; i++) _renderers[i].materials = _own[i];
            return;
        }
        _faded ??= Array.ConvertAll(_own, set => Array.ConvertAll(set, m => new Material(m)));
        for (var i = 0; i < _renderers.Length; i++)
        {
            var set = _faded[i];
            for (var m = 0; m < set.Length; m++) set[m].color = _own[i][m].color with { a = _own[i][m].color.a * value };
            _renderers[i].materials = set;
        }
    }
}
