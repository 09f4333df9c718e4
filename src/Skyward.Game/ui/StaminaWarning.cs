namespace Skyward.Game.UI;

/// <summary>
/// Warns before the flight energy runs out: below <see cref="Threshold"/> in flight the bar flashes red and
/// "LOW" shows beside it, so the player can land before the robot drops.
/// </summary>
public class StaminaWarning : Behaviour
{
    public const float Threshold = 0.25f;
    public const float FlashesPerSecond = 3f;

    public GpUiManager hud = null!;
    public Color normal;
    public Color danger;
    public GameObject warning = null!;

    protected override void Update()
    {
        var low = hud.isFlying && hud.staminaFiller.fillAmount < Threshold;
        warning.SetActive(low);
        var flash = low && (int)(Time.unscaledTime * FlashesPerSecond * 2f) % 2 == 0;
        hud.staminaFiller.color = flash ? danger : normal;
    }
}
