using System.Diagnostics;
using Skyward.Game.Tests.Services;

namespace Skyward.Game.Tests;

/// <summary>Starts the game headless for the menu scenarios: no app-details service answers unless a test brings one.</summary>
internal static class Launch
{
    public static GameSettings Settings(Uri? appDetails = null, NetworkMode network = NetworkMode.Auto) =>
        GameSettings.Defaults with { AppDetailsAddress = appDetails ?? LoopbackServer.Refusing(), Network = network };

    public static HeadlessGame Start(string firstScene, MemoryPrefsStore? store = null, GameSettings? settings = null,
        int frameRate = 60, DateTime? clock = null) =>
        HeadlessGame.Start(new HeadlessOptions
        {
            FirstScene = firstScene,
            Store = store ?? new MemoryPrefsStore(),
            Settings = settings ?? Settings(),
            FrameRate = frameRate,
            ClockStart = clock ?? new HeadlessOptions().ClockStart,
        });

    /// <summary>A save as an earlier run left it.</summary>
    public static MemoryPrefsStore Saved(params (string key, object value)[] prefs)
    {
        var table = new PrefsTable();
        foreach (var (key, value) in prefs)
        {
            switch (value)
            {
                case int i: table.SetInt(key, i); break;
                case float f: table.SetFloat(key, f); break;
                default: table.SetString(key, (string)value); break;
            }
        }
        var store = new MemoryPrefsStore();
        store.Write(table);
        return store;
    }

    /// <summary>The save of a player who has started the game before, so the first-start daily award is behind them.</summary>
    public static MemoryPrefsStore Returning(params (string key, object value)[] prefs) =>
        Saved([("playingForTheFirstTime", 1), .. prefs]);

    /// <summary>Runs the game until it is in that scene; the scene's name is checked once a frame.</summary>
    public static void UntilScene(this HeadlessGame game, string scene, double seconds = 10) =>
        Assert.True(game.AdvanceUntil(() => SceneManager.GetActiveScene().name == scene, seconds),
            $"still in {SceneManager.GetActiveScene().name} after {seconds} s, waiting for {scene}");

    /// <summary>Whether the object of that name (or path) is active in the hierarchy.</summary>
    public static bool Active(this HeadlessGame game, string name) =>
        (game.Find(name) ?? throw new InvalidOperationException($"no object {name}")).activeInHierarchy;

    /// <summary>Pages opened so far, in order (headless, the game logs them).</summary>
    public static string[] OpenedPages(this HeadlessGame game) =>
        game.Log.Lines().Where(l => l.StartsWith("Open page: ", StringComparison.Ordinal)).Select(l => l["Open page: ".Length..]).ToArray();

    /// <summary>From the main menu through Play and the loading-ads panel to the level selection.</summary>
    public static void ToLevelSelection(this HeadlessGame game)
    {
        game.Click("PlayButton");
        Assert.True(game.AdvanceUntil(() => game.Active("levelSelection"), 7), "the level selection did not open");
    }

    /// <summary>Frames, with the wall clock allowed to pass too, until an answer from another thread shows.</summary>
    public static bool FramesUntil(this HeadlessGame game, Func<bool> condition)
    {
        var limit = Stopwatch.StartNew();
        while (limit.Elapsed < TimeSpan.FromSeconds(20))
        {
            game.Frame();
            if (condition()) return true;
            Thread.Sleep(1);
        }
        return false;
    }
}
