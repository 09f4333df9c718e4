namespace Skyward.Engine.Platform;

/// <summary>Process-level facts and requests the game makes of its host.</summary>
public static class Application
{
    public const string productName = "Skyward";

    public const string version = "1.3";

    /// <summary>The name and version, as --version prints them and the About screen shows them.</summary>
    public const string productTitle = productName + " " + version;

    /// <summary>Whether the network counts as reachable (a setting: auto, online or offline).</summary>
    public static NetworkReachability internetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Pages are opened by the host (the desktop opens a browser; headless logs it).</summary>
    public static Action<string>? UrlOpener { get; set; }

    public static void Quit() => World.Current.RequestQuit();

    /// <summary>Opens a web page; only absolute http and https addresses are passed on.</summary>
    public static void OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"Refused to open '{url}': not an http or https address");
            return;
        }
        if (UrlOpener is null) Log.Write($"Open page: {uri.AbsoluteUri}");
        else UrlOpener(uri.AbsoluteUri);
    }
}
