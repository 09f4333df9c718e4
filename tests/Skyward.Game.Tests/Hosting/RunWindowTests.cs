/*
 * Covers how RunWindow joins the window flags of one run with the player's kept settings. Flags
 * win at the start of the run, but a choice made on the settings screen takes the place of the
 * matching flag. The first test asks RunWindow directly. The second clicks through the real
 * settings panel and follows both what is shown and what is saved.
 */
namespace Skyward.Game.Tests.Hosting;

public class RunWindowTests
{
    private static readonly PlayerSettings Kept = new() { windowWidth = 1600, windowHeight = 900, vsync = false };

    /// <summary>
    /// An empty string must give no arguments at all. Without RemoveEmptyEntries it would give one
    /// empty argument.
    /// </summary>
    private static RunWindow For(string flags) => new(CommandLine.Parse(flags.Split(' ', StringSplitOptions.RemoveEmptyEntries)).options!, Kept);

    [Theory]
    [InlineData("", false, 1600, 900)]
    [InlineData("--width 1024 --height 768", false, 1024, 768)]
    [InlineData("--width 1024", false, 1024, 900)]
    [InlineData("--fullscreen", true, 1600, 900)]
    [InlineData("--fullscreen --width 1024 --height 768", true, 1024, 768)]
    public void TheFlagsGivenWinOverThePlayersSettingsForTheRun(string flags, bool fullScreen, int width, int height)
    {
        // The first For is the helper above, the second is RunWindow's own method. Width and
        // height are taken separately: with --width 1024 alone the height stays at the kept 900.
        var shown = For(flags).For(Kept);

        Assert.Equal(Kept with { fullScreen = fullScreen, windowWidth = width, windowHeight = height }, shown);
    }

    [Fact]
    public void TheSettingsScreenShowsTheWindowOfTheRunAndThePlayersOwnChoiceWinsOverAFlagFromThenOn()
    {
        using var folder = new TempFolder();
        PlayerSettingsFile.Save(folder.path, Kept);
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning());
        var player = game.World.GetSystem<PlayerSettingsSystem>();
        player.KeepIn(folder.path);
        // Fixed sizes make the next click predictable: 1024 x 768 is not among them, and the step
        // after it is 1280 x 720.
        player.windowSizes = [(1280, 720), (1600, 900), (1920, 1080)];
        player.runWindow = For("--fullscreen --width 1024 --height 768");
        game.Frame();
        game.Click("SettingsButton");
        var screen = game.Find("settingsPanel")!.GetComponent<settings>()!;
        (string mode, string size) Shown() => (screen.windowModeText.text, screen.windowSizeText.text);
        Assert.Equal(("Full screen", "1024 x 768"), Shown());

        game.Click("VsyncButton");
        // Changing vsync leaves the window as the flags made it.
        Assert.Equal(Kept with { fullScreen = true, windowWidth = 1024, windowHeight = 768, vsync = true }, player.shown);
        game.Click("WindowSizeButton"); // the next common size after the window's own
        // The size flag has now given way to the player's choice, while the full screen flag still
        // holds.
        Assert.Equal(Kept with { fullScreen = true, windowWidth = 1280, windowHeight = 720, vsync = true }, player.shown);
        Assert.Equal(("Full screen", "1280 x 720"), Shown());
        var applied = player.revision;
        game.Click("WindowModeButton"); // one click leaves the flag's full screen, though windowed was kept already
        Assert.Equal(Kept with { windowWidth = 1280, windowHeight = 720, vsync = true }, player.shown);
        Assert.Equal(("Windowed", "1280 x 720"), Shown());
        // The kept mode was windowed before and after the click, yet the revision has to move,
        // because what is shown did change.
        Assert.NotEqual(applied, player.revision);

        // The saved file holds the player's own choices and nothing from the flags: neither full
        // screen nor 1024 x 768 got into it.
        Assert.Equal(Kept with { windowWidth = 1280, windowHeight = 720, vsync = true }, PlayerSettingsFile.Load(folder.path));
    }
}
