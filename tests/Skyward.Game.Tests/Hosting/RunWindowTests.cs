namespace Skyward.Game.Tests.Hosting;

public class RunWindowTests
{
    private static readonly PlayerSettings Kept = new() { windowWidth = 1600, windowHeight = 900, vsync = false };

    private static RunWindow For(string flags) => new(CommandLine.Parse(flags.Split(' ', StringSplitOptions.RemoveEmptyEntries)).options!, Kept);

    [Theory]
    [InlineData("", false, 1600, 900)]
    [InlineData("--width 1024 --height 768", false, 1024, 768)]
    [InlineData("--width 1024", false, 1024, 900)]
    [InlineData("--fullscreen", true, 1600, 900)]
    [InlineData("--fullscreen --width 1024 --height 768", true, 1024, 768)]
    public void TheFlagsGivenWinOverThePlayersSettingsForTheRun(string flags, bool fullScreen, int width, int height)
    {
        var shown = For(flags).For(Kept);

        Assert.Equal(Kept with { fullScreen = fullScreen, windowWidth = width, windowHeight = height }, shown);
    }

    [Fact]
    public void ThePlayersOwnChoiceOnTheSettingsScreenWinsOverAFlagFromThenOnAndTheFlagsAreNeverKept()
    {
        using var folder = new TempFolder();
        PlayerSettingsFile.Save(folder.path, Kept);
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning());
        var player = game.World.GetSystem<PlayerSettingsSystem>();
        player.KeepIn(folder.path);
        player.windowSizes = [(1280, 720), (1600, 900), (1920, 1080)];
        var window = For("--fullscreen --width 1024 --height 768");
        game.Frame();
        game.Click("SettingsButton");

        game.Click("VsyncButton");
        Assert.Equal(Kept with { fullScreen = true, windowWidth = 1024, windowHeight = 768, vsync = true }, window.For(player.settings));
        game.Click("WindowSizeButton");
        Assert.Equal(Kept with { fullScreen = true, windowWidth = 1920, windowHeight = 1080, vsync = true }, window.For(player.settings));
        game.Click("WindowModeButton"); // full screen chosen: the flag's part is over too
        Assert.True(window.For(player.settings).fullScreen);
        game.Click("WindowModeButton");
        Assert.Equal(Kept with { windowWidth = 1920, windowHeight = 1080, vsync = true }, window.For(player.settings));

        Assert.Equal(Kept with { windowWidth = 1920, windowHeight = 1080, vsync = true }, PlayerSettingsFile.Load(folder.path));
    }
}
