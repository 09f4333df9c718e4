namespace Skyward.Game.UI;

/// <summary>
/// Shows an on-screen stick only while a pointer drives it: on a desktop the keys and the pad move the hero,
/// and a ring that nobody touches would only hide the street. Pressing on the stick's area brings it back.
/// </summary>
public class StickDisplay : Behaviour
{
    public Joystick stick = null!;

    /// <summary>The group over the ring and its handle.</summary>
    public CanvasGroup drawn = null!;

    protected override void OnEnable() => drawn.alpha = 0f;

    protected override void Update() => drawn.alpha = stick.isHeld ? 1f : 0f;
}
