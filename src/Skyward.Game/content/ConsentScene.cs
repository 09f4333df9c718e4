/*
 * Builds the consent screen on a canvas of its own when the Consent scene, registered in
 * GameScenes, is built. One ConsentScreen component receives the clicks of all three buttons, so
 * it is added before them and passed to each as the target. Nothing here stores or checks the
 * answer.
 */
namespace Skyward.Game.Content;

/// <summary>The consent screen, shown at start until the player accepts it.</summary>
public static class ConsentScene
{
    /// <summary>
    /// The last sentence promises what happens after Decline, so keep it in step with
    /// ConsentScreen.ConsentDecline.
    /// </summary>
    private const string ConsentText =
        "Skyward is free to play because it shows ads. Our ad partner may use an identifier of this device to "
        + "choose the ads you see and to count how often they are shown.\n\n"
        + "Accept to agree to this. If you decline, we will ask you again the next time you start the game.";

    public static void Build()
    {
        var canvas = UiKit.Canvas("ConsentCanvas");
        var screen = UiKit.FullScreen(canvas, "Consent");
        var consent = screen.AddComponent<ConsentScreen>();
        var t = screen.transform;
        UiKit.DuskSky(t);
        UiKit.Panel(t, "Box", new Vector2(0, 10), new Vector2(860, 560));
        UiKit.Label(t, "Heading", "Before you play", new Vector2(0, 232), new Vector2(780, 70), 44, bold: true);
        // The text box spans y -65 to 185 and the answer buttons reach up to -78, so a taller box
        // soon runs into them.
        UiKit.Label(t, "ConsentText", ConsentText, new Vector2(0, 60), new Vector2(760, 250), 25, TextAnchor.UpperLeft);
        UiKit.Button(t, "ConsentAcceptButton", "Accept", new Vector2(-180, -118), new Vector2(300, 80), consent, nameof(ConsentScreen.ConsentAccept));
        UiKit.QuietButton(t, "ConsentDeclineButton", "Decline", new Vector2(180, -118), new Vector2(300, 80), consent, nameof(ConsentScreen.ConsentDecline));
        UiKit.QuietButton(t, "pirvacypolicyButton", "Privacy policy", new Vector2(0, -208), new Vector2(300, 56), consent, nameof(ConsentScreen.pirvacypolicy));
    }
}
