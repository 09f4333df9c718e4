namespace Skyward.Game.UI;

/// <summary>
/// The bar of the level's loading cover: it goes on from where the loading screen's build stopped (the scene
/// is built by then) to full as the set-up's first <see cref="seconds"/> pass, so the way from the menu into the
/// level reads as one loading screen.
/// </summary>
public class LoadingCover : Behaviour
{
    /// <summary>Where the loading screen's bar stands when its build hands over.</summary>
    public const float BuiltShare = 0.9f;

    public Image bar = null!;
    public float seconds = 1f;

    private float _shownFor;

    protected override void OnEnable()
    {
        _shownFor = 0f;
        bar.fillAmount = BuiltShare;
    }

    protected override void Update()
    {
        _shownFor += Time.deltaTime;
        bar.fillAmount = BuiltShare + (1f - BuiltShare) * Mathf.Clamp01(_shownFor / seconds);
    }
}
