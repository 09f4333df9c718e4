namespace Skyward.Game.Gameplay;

/// <summary>
/// The glowing ring on the ground of a rescue spot: lit while the spot's waiting figure shows, out once the spot
/// has been used and its figure has gone, so a spot that has had its person no longer calls the hero back.
/// </summary>
public class SpotRing : Behaviour
{
    /// <summary>A part of the spot's waiting figure; the ring follows whether it is drawn.</summary>
    public Renderer figure = null!;

    private Renderer _ring = null!;

    protected override void Awake() => _ring = GetComponent<Renderer>()!;

    protected override void LateUpdate() => _ring.enabled = figure.enabled;
}
