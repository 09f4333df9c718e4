/*
 * Builds the about screen in one pass from fixed positions: one AboutUsHandler is put on the
 * screen object, and the buttons each get that handler plus the name of the method to run, so this
 * class keeps no state of its own.
 */
namespace Skyward.Game.Content;

/// <summary>The about screen: a few words on the game, the maker's pages, more games, the privacy policy and the way back.</summary>
public static class AboutContent
{
    /// <summary>
    /// Being a const, this compiles only while Application.productTitle is a constant too.
    /// </summary>
    private const string AboutText =
        Application.productTitle + "\n\nFly a robot hero over the city: put out fires, stop robbers, carry the injured to safety "
        + "and hold off the robot invasion. Win levels to earn coins and unlock new robots.";

    private static readonly Vector2 PageButton = new(230, 62);

    public static GameObject Build(Transform canvas)
    {
        var screen = UiKit.Screen(canvas, "aboutPanel");
        // Added before the widgets because every button call below takes this instance as its
        // target.
        var about = screen.AddComponent<AboutUsHandler>();
        var t = screen.transform;
        UiKit.Heading(t, "About");
        UiKit.Panel(t, "Box", new Vector2(0, 30), new Vector2(1020, 440));
        UiKit.Label(t, "AboutText", AboutText, new Vector2(0, 120), new Vector2(940, 220), 26, TextAnchor.UpperLeft);
        // The four page buttons sit 250 apart and are 230 wide, which leaves gaps of 20; a wider
        // PageButton needs new x positions in this row.
        UiKit.QuietButton(t, "FbButton", "Fan page", new Vector2(-375, -40), PageButton, about, nameof(AboutUsHandler.Fb));
        UiKit.QuietButton(t, "YtButton", "Videos", new Vector2(-125, -40), PageButton, about, nameof(AboutUsHandler.Yt));
        UiKit.QuietButton(t, "GplusButton", "Community", new Vector2(125, -40), PageButton, about, nameof(AboutUsHandler.Gplus));
        UiKit.QuietButton(t, "TwButton", "News", new Vector2(375, -40), PageButton, about, nameof(AboutUsHandler.Tw));
        UiKit.Button(t, "MoreAppsButton", "More games", new Vector2(-150, -130), new Vector2(260, 66), about, nameof(AboutUsHandler.MoreAppsButton), icon: SpriteShape.Robot);
        UiKit.QuietButton(t, "PrivacyPolicyButton", "Privacy policy", new Vector2(150, -130), new Vector2(260, 66), about, nameof(AboutUsHandler.PrivacyPolicy));
        UiKit.BackButton(t, "BackButton", about, nameof(AboutUsHandler.BackButtonClicked));
        return screen;
    }
}
