namespace Skyward.Game.Services;

/// <summary>
/// What the game is configured with (appsettings.json): the ads SDK's key and its stand-in's behaviour, the
/// maker's service and pages, and whether the network counts as reachable. The defaults are what ships.
/// </summary>
public sealed record GameSettings
{
    /// <summary>The application identifier the store page and the app-details service know the game by.</summary>
    public const string PackageName = "com.vantorel.skyward.game";

    public static GameSettings Defaults { get; } = new();

    /// <summary>The settings of the running game (the defaults until a host registers its own).</summary>
    public static GameSettings Current => World.Current.GetSystem<RunSettings>().settings;

    /// <summary>The ads SDK's application key: 48 hexadecimal characters.</summary>
    public string AdsAppKey { get; init; } = "e44ee507237ce5a01dc8cba7415c80a16a75c26a677076f9";

    /// <summary>The app-details service; asked at its root path with ?package=.</summary>
    public Uri AppDetailsAddress { get; init; } = new("https://appdetails.vantorel.example/");

    /// <summary>The host of the store whose details page shows the game.</summary>
    public string StorePageHost { get; init; } = "store.vantorel.example";

    public Uri DeveloperPage { get; init; } = new("https://vantorel.example/games");

    public Uri PrivacyPolicyPage { get; init; } = new("https://vantorel.example/privacy");

    /// <summary>The ad network the SDK is told to leave out for every ad type.</summary>
    public string AdNetworkDisabledForAllTypes { get; init; } = "network-v";

    /// <summary>The ad network the SDK is told to leave out for banners.</summary>
    public string AdNetworkDisabledForBanners { get; init; } = "network-y";

    /// <summary>How long the ads stand-in takes to fill a cache.</summary>
    public double AdsLoadLatencySeconds { get; init; } = 1.5;

    /// <summary>The share of the stand-in's loads that are filled, 0 to 1.</summary>
    public double AdsFillRate { get; init; } = 1.0;

    public NetworkMode Network { get; init; } = NetworkMode.Auto;

    /// <summary>The game's page in the store.</summary>
    public Uri StorePage => new($"https://{StorePageHost}/store/apps/details?id={PackageName}");

    /// <summary>What the game reports as the network's reachability; <paramref name="machineIsOnline"/> answers auto.</summary>
    public NetworkReachability Reachability(Func<bool> machineIsOnline) => Network switch
    {
        NetworkMode.Online => NetworkReachability.ReachableViaLocalAreaNetwork,
        NetworkMode.Offline => NetworkReachability.NotReachable,
        _ => machineIsOnline() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable,
    };
}
