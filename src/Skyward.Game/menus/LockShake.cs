namespace Skyward.Game.Menus;

/// <summary>
/// A locked card's padlock, shaken from side to side for a moment when the card is pressed, so a click, Enter
/// or A on a level not open yet is answered rather than lost.
/// </summary>
public sealed class LockShake : Behaviour
{
    public const float Seconds = 0.45f;

    /// <summary>How far the padlock swings to each side at first, in canvas units.</summary>
    public const float Reach = 10f;

    private const float Swings = 4f;

    private RectTransform _rect = null!;
    private Vector2 _rest;
    private float _shookAt = float.NegativeInfinity;

    public bool isShaking => Time.unscaledTime - _shookAt < Seconds;

    public void Shake() => _shookAt = Time.unscaledTime;

    protected override void Awake()
    {
        _rect = RectTransform.Of(gameObject);
        _rest = _rect.anchoredPosition;
    }

    protected override void LateUpdate()
    {
        var age = (Time.unscaledTime - _shookAt) / Seconds;
        var swing = age < 1f ? Reach * (1f - age) * MathF.Sin(age * Swings * 2f * MathF.PI) : 0f;
        _rect.anchoredPosition = _rest + new Vector2(swing, 0f);
    }
}
