namespace Skyward.Game.UI;

/// <summary>The time left on the level's clock in minutes and seconds, beside its bar, read from how fast the HUD drains the bar.</summary>
public class TimerReadout : Behaviour
{
    public GpUiManager hud = null!;
    public Text text = null!;

    private int _shownSeconds = -1;

    protected override void Update()
    {
        var rate = hud.timeDecreaseAmount;
        var seconds = rate > 0f ? (int)MathF.Ceiling(hud.timerFiller.fillAmount / rate - 1e-3f) : 0;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        text.text = Format(seconds);
    }

    public static string Format(int seconds) => $"{seconds / 60}:{seconds % 60:00}";
}
