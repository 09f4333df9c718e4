namespace Skyward.Game.Tests.Services;

/// <summary>A fresh world with the game's default settings and a verbose ads SDK on manual time.</summary>
internal sealed class AdsRig : IDisposable
{
    public AdsRig(AdsSdkOptions? options = null)
    {
        World = World.Create(new WorldOptions { RethrowHookExceptions = true });
        World.GetSystem<RunSettings>().settings = GameSettings.Defaults;
        Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Sdk = new AdsSdk(options ?? new AdsSdkOptions { VerboseLog = true, LoadLatency = TimeSpan.FromSeconds(1) }, AdsTimer.Manual());
        AdsSdk.Install(Sdk);
        LevelSelectionScript.VideoCompleted = false;
        MainThread = Environment.CurrentManagedThreadId;
    }

    public World World { get; }

    public AdsSdk Sdk { get; }

    public int MainThread { get; }

    public static AdManager NewAdManager() => new GameObject(AdManager.ObjectName).AddComponent<AdManager>();

    public static WatchVideo NewWatchVideo() => new GameObject(WatchVideo.ObjectName).AddComponent<WatchVideo>();

    public void Advance(double seconds) => Sdk.Timer.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Lets the SDK initialise and fill every cache.</summary>
    public void LetAdsLoad() => Advance(0.25 + 1);

    public int Mark() => World.log.Lines().Length;

    /// <summary>The SDK's calls and the facades' lines written since <paramref name="mark"/>.</summary>
    public string[] AdLinesSince(int mark) =>
        World.log.Lines()[mark..].Where(l => l.StartsWith("[ads] ", StringComparison.Ordinal) || l.StartsWith("[MONETA] ", StringComparison.Ordinal)).ToArray();

    /// <summary>Compares line by line; an expected line ending in "*" only has to start the actual one.</summary>
    public static void AssertLines(string[] expected, string[] actual)
    {
        var ok = expected.Length == actual.Length && expected.Zip(actual).All(p =>
            p.First.EndsWith('*') ? p.Second.StartsWith(p.First[..^1], StringComparison.Ordinal) : p.First == p.Second);
        Assert.True(ok, $"expected:\n{string.Join('\n', expected)}\nactual:\n{string.Join('\n', actual)}");
    }

    public void Dispose() => Sdk.Dispose();
}
