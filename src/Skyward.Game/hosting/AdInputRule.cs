namespace Skyward.Game.Hosting;

/// <summary>
/// What the ads on screen do to a frame's input, before the game sees it. A full-screen ad takes all of it:
/// Escape or its close button shuts the ad, a press elsewhere on it is the ad's click, and whatever did it is
/// used up (a held Escape closes one ad, the press on the close button never reaches the button beneath).
/// A press on a banner is the banner's click unless it lands on a button a player could press.
/// </summary>
public sealed class AdInputRule(AdsSdk ads)
{
    public void Apply(InputState input, EventSystem events)
    {
        var display = ads.Display;
        var pressed = input.pointerPressedSinceLastFrame;
        var layout = AdLayout.Of(display, events.screenSize);
        BlockUnderFullScreen(input, events);
        if (display.IsFullScreenOpen)
        {
            if (input.KeyPressedSinceLastFrame(KeyCode.Escape) || (pressed && layout.closeButton!.Value.Contains(input.pointerPosition)))
                ads.CloseFullScreen();
            else if (pressed)
                ads.Click(display.FullScreen!.Type);
            input.UseUp();
            return;
        }
        if (pressed && !OnClickableButton(events, input.pointerPosition) && layout.HitAt(input.pointerPosition, display) is not AdType.None and var hit)
        {
            ads.Click(hit);
            input.UsePointerUp();
            input.UseUpKey(KeyCode.Mouse0);
        }
    }

    /// <summary>While a full-screen ad is up nothing beneath it reacts, whoever asks (a scenario's list sees it too).</summary>
    public void BlockUnderFullScreen(InputState input, EventSystem events)
    {
        var open = ads.Display.IsFullScreenOpen;
        events.inputBlocked = open;
        input.hostAxesMuted = open;
    }

    private static bool OnClickableButton(EventSystem events, Vector2 point) =>
        events.RaycastTop(point)?.GetComponentInParent<Button>() is { } button && UiQuery.IsClickable(button.gameObject);
}
