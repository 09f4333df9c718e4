namespace Skyward.Game.UI;

/// <summary>A counter that swells for a moment each time its text changes, so a kill is seen at a glance.</summary>
public class CountPulse : Behaviour
{
    public const float Seconds = 0.35f;
    public const float Swell = 0.45f;

    public Text counter = null!;

    private string _last = "";
    private float _changedAt = float.NegativeInfinity;

    protected override void OnEnable() => _last = counter.text;

    protected override void LateUpdate()
    {
        if (counter.text != _last)
        {
            _last = counter.text;
            _changedAt = Time.unscaledTime;
        }
        var age = Mathf.Clamp01((Time.unscaledTime - _changedAt) / Seconds);
        var size = 1f + Swell * (1f - age) * (1f - age);
        counter.transform.localScale = new Vector3(size, size, 1f);
    }
}
