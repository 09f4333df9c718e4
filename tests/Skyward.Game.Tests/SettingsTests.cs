namespace Skyward.Game.Tests;

public class SettingsTests
{
    private static string ShippedFile()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Skyward.sln"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "src", "Skyward.Desktop", "appsettings.json");
    }

    [Fact]
    public void TheShippedFileHoldsEverySettingAtItsDefault()
    {
        var text = File.ReadAllText(ShippedFile());
        var load = GameSettingsLoader.Parse(text, "appsettings.json");

        Assert.Empty(load.problems);
        Assert.Equal(GameSettings.Defaults, load.settings);
        foreach (var name in GameSettingsLoader.Names) Assert.Contains($"\"{name}\"", text, StringComparison.Ordinal);
        Assert.Equal("https://store.vantorel.example/store/apps/details?id=com.vantorel.skyward.game", load.settings.StorePage.AbsoluteUri);
    }

    [Theory]
    [InlineData("adsAppKey", "\"e44ee507237ce5a01dc8cba7415c80a16a75c26a677076f\"", "48 hexadecimal")]
    [InlineData("adsAppKey", "\"g44ee507237ce5a01dc8cba7415c80a16a75c26a677076f9\"", "48 hexadecimal")]
    [InlineData("adsAppKey", "42", "expected a string, found a number")]
    [InlineData("appDetailsAddress", "\"http://appdetails.vantorel.example/\"", "https")]
    [InlineData("appDetailsAddress", "\"https://appdetails.vantorel.example/v2?x=1\"", "root")]
    [InlineData("appDetailsAddress", "\"https://user:secret@appdetails.vantorel.example/\"", "password")]
    [InlineData("appDetailsAddress", "\"appdetails\"", "not an absolute address")]
    [InlineData("storePageHost", "\"store.example/evil?id=\"", "not a host name")]
    [InlineData("developerPage", "\"ftp://vantorel.example/games\"", "http or https")]
    [InlineData("developerPage", "\"file:///etc/passwd\"", "only http and https pages are opened")]
    [InlineData("privacyPolicyPage", "\"javascript:alert(1)\"", "only http and https pages are opened")]
    [InlineData("privacyPolicyPage", "\"data:text/html,hi\"", "only http and https pages are opened")]
    [InlineData("privacyPolicyPage", "\"https://vantorel.example/privacy\\n--x\"", "control character")]
    [InlineData("developerPage", "\"https://vantorel.example/\\tgames\"", "control character")]
    [InlineData("appDetailsAddress", "\"https://appdetails.vantorel.example/\\r\"", "control character")]
    [InlineData("appDetailsAddress", "\"file:///srv/details\"", "https")]
    [InlineData("adNetworkDisabledForAllTypes", "\"\"", "1 to 64")]
    [InlineData("adNetworkDisabledForBanners", "\"net work\"", "1 to 64")]
    [InlineData("adsLoadLatencySeconds", "-1", "outside 0 to 60")]
    [InlineData("adsLoadLatencySeconds", "\"fast\"", "expected a number, found a string")]
    [InlineData("adsFillRate", "1.5", "outside 0 to 1")]
    [InlineData("networkReachability", "\"sometimes\"", "not auto, online or offline")]
    [InlineData("networkReachability", "true", "expected a string, found a boolean")]
    public void ABadValueLeavesThatSettingOnItsDefaultAndSaysWhy(string setting, string value, string why)
    {
        // A good value beside the bad one is still taken.
        var (good, goodValue, expected) = setting == "adsFillRate"
            ? ("adsLoadLatencySeconds", "2", GameSettings.Defaults with { AdsLoadLatencySeconds = 2 })
            : ("adsFillRate", "0.5", GameSettings.Defaults with { AdsFillRate = 0.5 });
        var json = $"{{ \"{good}\": {goodValue}, \"{setting}\": {value} }}";

        var load = GameSettingsLoader.Parse(json, "my.json");

        var problem = Assert.Single(load.problems);
        Assert.Contains($"my.json: setting '{setting}' is bad", problem, StringComparison.Ordinal);
        Assert.Contains(why, problem, StringComparison.Ordinal);
        Assert.Equal(expected, load.settings);
    }

    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("{ \"adsFillRate\": 0.5, ", "not valid JSON")]
    [InlineData("adsFillRate = 0.5", "not valid JSON")]
    [InlineData("[ \"adsFillRate\", 0.5 ]", "not a JSON object")]
    public void AMalformedFileLeavesEverySettingOnItsDefault(string json, string why)
    {
        var load = GameSettingsLoader.Parse(json, "appsettings.json");

        Assert.Equal(GameSettings.Defaults, load.settings);
        var problem = Assert.Single(load.problems);
        Assert.StartsWith($"appsettings.json: {why}", problem, StringComparison.Ordinal);
        Assert.EndsWith("every setting uses its default", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void GoodValuesCommentsAndUnknownNamesAreReadAsAPlayerWouldExpect()
    {
        const string json = """
            {
              // a tester's set-up
              "appDetailsAddress": "http://127.0.0.1:8085/",
              "adsFillRate": 0.25,
              "networkReachability": "Offline",
              "adsAppkey": "typo",
            }
            """;

        var load = GameSettingsLoader.Parse(json, "test.json");

        Assert.Equal(GameSettings.Defaults with
        {
            AppDetailsAddress = new Uri("http://127.0.0.1:8085/"),
            AdsFillRate = 0.25,
            Network = NetworkMode.Offline,
        }, load.settings);
        Assert.Equal(["test.json: unknown setting 'adsAppkey' is ignored"], load.problems);
    }

    [Fact]
    public void AFileAskedForByNameMustExistButNoneBesideTheGameIsFine()
    {
        using var temp = new TempFolder();
        var missing = temp.File("nowhere.json");

        var asked = GameSettingsLoader.Load(missing);

        Assert.Equal(GameSettings.Defaults, asked.settings);
        Assert.Equal([$"{missing}: no such settings file; every setting uses its default"], asked.problems);
    }

    [Fact]
    public void TheHeadlessGameStartsOnDefaultsAndLogsWhichSettingWasBad()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("s.json"), "{ \"adsFillRate\": 7, \"networkReachability\": \"offline\" }");

        using var game = HeadlessGame.Start(new HeadlessOptions { SettingsFile = temp.File("s.json"), Store = new MemoryPrefsStore() });

        Assert.Equal(1.0, game.Settings.AdsFillRate);
        Assert.Same(game.Settings, GameSettings.Current);
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
        Assert.True(game.Log.Contains("setting 'adsFillRate' is bad (7 is outside 0 to 1); using its default"));
    }

    [Theory]
    [InlineData(NetworkMode.Online, false, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(NetworkMode.Offline, true, NetworkReachability.NotReachable)]
    [InlineData(NetworkMode.Auto, true, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(NetworkMode.Auto, false, NetworkReachability.NotReachable)]
    public void ReachabilityFollowsTheSettingAndAsksTheMachineOnlyOnAuto(NetworkMode mode, bool machineOnline, NetworkReachability expected) =>
        Assert.Equal(expected, (GameSettings.Defaults with { Network = mode }).Reachability(() => machineOnline));
}
