using System.Reflection;

namespace Skyward.Game.Tests;

public class SessionStateTests
{
    public static TheoryData<string, object> InitialValues => new()
    {
        { "currentLevel", 0 },
        { "TotalLevels", 15 },
        { "PlayLevel", false },
        { "TakeToSs", false },
        { "takeToMm", false },
        { "isWatchVideoLevel", false },
        { "levelComplete", false },
        { "levelFailed", false },
        { "currentRobot", 0 },
        { "reasonOfFailure", 0 },
        { "isShowingWarning", false },
        { "gameStartTime", 0L },
        { "difference", "00:00:00" },
        { "adjustTimer", false },
        { "levelFailCount", 0 },
        { "shield_check", false },
    };

    public static TheoryData<string, string> StoredKeys => new()
    {
        { "musicValue", "musicValue" },
        { "fxValue", "fxValue" },
        { "LevelsUnlocked", "LevelsUnlocked" },
        { "coins", "coins" },
        { "totalCoinsEarned", "totalCoinsEarned" },
        { "doubleTime", "doubleTime" },
        { "doubleStamina", "doubleStamina" },
        { "doubleHealth", "doubleHealth" },
        { "RobotSelectionFirstTime", "RobotSelectionFirstTime" },
        { "playingForTheFirstTime", "playingForTheFirstTime" },
        { "robot1", "robot1" },
        { "robot2", "robot2" },
        { "robot3", "robot3" },
        { "robot4", "robot4" },
        { "prev_robot", "robot" },
    };

    // The keys the components spell out themselves, beside MyPlayerPrefs.
    private static readonly string[] LiteralKeys = ["ConsentDialouge", "FirstTimeAdLoad", "sysString", "differnce", "RateUs", "Tutorial_Done"];

    private static FieldInfo[] PublicStatics(Type t) => t.GetFields(BindingFlags.Public | BindingFlags.Static);

    [Theory]
    [MemberData(nameof(InitialValues))]
    public void EveryRunStartsTheSessionStateAfresh(string field, object initial)
    {
        // What a previous run left behind must not reach the next one.
        GameConstants.currentLevel = 9;
        GameConstants.PlayLevel = true;
        GameConstants.TakeToSs = true;
        GameConstants.difference = TimeSpan.FromHours(3);
        GameConstants.gameStartTime = 42;

        using var game = HeadlessGame.Start(new HeadlessOptions { Store = new MemoryPrefsStore() });

        var value = typeof(GameConstants).GetField(field)!.GetValue(null);
        if (value is TimeSpan span) Assert.Equal(initial, span.ToString());
        else Assert.Equal(initial, value);
    }

    [Fact]
    public void TheSessionStateHasExactlyItsFieldsWithTheirTypes()
    {
        var fields = PublicStatics(typeof(GameConstants));
        Assert.Equal(InitialValues.Select(row => (string)row[0]).Order(), fields.Select(f => f.Name).Order());
        Assert.Equal(typeof(TimeSpan), typeof(GameConstants).GetField("difference")!.FieldType);
        Assert.Equal(typeof(long), typeof(GameConstants).GetField("gameStartTime")!.FieldType);
    }

    [Theory]
    [MemberData(nameof(StoredKeys))]
    public void EveryStoredKeyIsSpelledAsTheSavesKnowIt(string field, string key) =>
        Assert.Equal(key, typeof(MyPlayerPrefs).GetField(field)!.GetValue(null));

    [Fact]
    public void TheKeyTableHasExactlyItsFields() =>
        Assert.Equal(StoredKeys.Select(row => (string)row[0]).Order(), PublicStatics(typeof(MyPlayerPrefs)).Select(f => f.Name).Order());

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"version\":1,\"ints\":{\"coins\":500,\"LevelsUnlo")]
    public void AFreshOrUnreadableSaveReadsEveryKeyAsAbsent(string? saveContent)
    {
        using var temp = new TempFolder();
        if (saveContent is not null) File.WriteAllText(temp.File("save.json"), saveContent);

        using var game = HeadlessGame.Start(new HeadlessOptions { SaveFolder = temp.path });

        foreach (var key in StoredKeys.Select(row => (string)row[1]).Concat(LiteralKeys))
            Assert.False(game.Prefs.HasKey(key), key);
        Assert.Equal(0.4f, PlayerPrefs.GetFloat(MyPlayerPrefs.musicValue, 0.4f));
        if (saveContent is null) return;
        Assert.Equal(saveContent, File.ReadAllText(Assert.Single(Directory.GetFiles(temp.path, "save.json.corrupt-*"))));
        Assert.True(game.Log.Contains("moved aside as save.json.corrupt-"));
    }

    [Theory]
    [InlineData("after a frame")]
    [InlineData("on quit")]
    [InlineData("with a half-written save left by a crash")]
    public void ProgressSurvivesARestartOfTheGame(string how)
    {
        using var temp = new TempFolder();
        using (var first = HeadlessGame.Start(new HeadlessOptions { SaveFolder = temp.path }))
        {
            PlayerPrefs.SetInt(MyPlayerPrefs.coins, 550);
            PlayerPrefs.SetFloat(MyPlayerPrefs.musicValue, 0.1f);
            PlayerPrefs.SetString("differnce", "01:30:00");
            if (how != "on quit") first.Frame();
        }
        if (how.StartsWith("with", StringComparison.Ordinal))
            File.WriteAllText(temp.File("save.json.tmp"), "{\"version\":1,\"ints\":{\"coins\":99999");

        using var second = HeadlessGame.Start(new HeadlessOptions { SaveFolder = temp.path });

        Assert.Equal(550, PlayerPrefs.GetInt(MyPlayerPrefs.coins));
        Assert.Equal(0.1f, PlayerPrefs.GetFloat(MyPlayerPrefs.musicValue, 0.4f));
        Assert.Equal("01:30:00", PlayerPrefs.GetString("differnce"));
        Assert.Equal(["save.json"], temp.Names());
    }
}
