/*
 * Turns the settings text into a GameSettings record, plus a list of problems for whoever reports
 * them. Load picks the file, checks that it exists and is not too large, and hands its text to
 * Parse. Parse starts from the defaults and looks up each JSON property in the Rules table, whose
 * rule returns a copy of the settings with that one value replaced. The small readers below the
 * table check a value and throw FormatException when it is bad; Parse catches that for each entry,
 * so one bad value does not stop the others.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Skyward.Game.Services;

/// <summary>
/// Reads appsettings.json. A file that is not JSON leaves every setting on its default; a bad value leaves
/// that setting on its default. Either way the game starts, and each problem says which setting and why.
/// </summary>
public static partial class GameSettingsLoader
{
    public const string FileName = "appsettings.json";

    /// <summary>
    /// The limit is inclusive: a file of exactly 1048576 bytes is read, one byte more is refused.
    /// </summary>
    private const long MaxBytes = 1024 * 1024;

    /// <summary>
    /// A rule must refuse a bad value by throwing FormatException, the one type Parse catches
    /// around it.
    /// </summary>
    private delegate GameSettings Rule(JsonElement value, GameSettings settings);

    /// <summary>
    /// Names match by exact case, so "AdsFillRate" is an unknown setting while "adsFillRate" is
    /// read. A new setting needs an entry here, or Parse reports it as unknown.
    /// </summary>
    private static readonly Dictionary<string, Rule> Rules = new(StringComparer.Ordinal)
    {
        ["adsAppKey"] = (v, s) => s with { AdsAppKey = AppKey(v) },
        ["appDetailsAddress"] = (v, s) => s with { AppDetailsAddress = ServiceAddress(v) },
        ["storePageHost"] = (v, s) => s with { StorePageHost = HostName(v) },
        ["developerPage"] = (v, s) => s with { DeveloperPage = WebPage(v) },
        ["privacyPolicyPage"] = (v, s) => s with { PrivacyPolicyPage = WebPage(v) },
        ["adNetworkDisabledForAllTypes"] = (v, s) => s with { AdNetworkDisabledForAllTypes = NetworkName(v) },
        ["adNetworkDisabledForBanners"] = (v, s) => s with { AdNetworkDisabledForBanners = NetworkName(v) },
        ["adsLoadLatencySeconds"] = (v, s) => s with { AdsLoadLatencySeconds = Number(v, 0, 60) },
        ["adsFillRate"] = (v, s) => s with { AdsFillRate = Number(v, 0, 1) },
        ["networkReachability"] = (v, s) => s with { Network = Mode(v) },
    };

    /// <summary>The setting names a file may hold.</summary>
    public static IReadOnlyCollection<string> Names => Rules.Keys;

    /// <summary>
    /// Loads the file given with --settings, or else the one beside the executable. Only a file that was asked
    /// for by name is missed when absent; without one beside the game the defaults are simply used.
    /// </summary>
    public static SettingsLoad Load(string? requestedFile)
    {
        // The default path is built from the executable's folder, so the directory the game is
        // started from does not matter.
        var file = requestedFile ?? Path.Combine(AppContext.BaseDirectory, FileName);
        if (!File.Exists(file))
            return requestedFile is null
                ? new SettingsLoad(GameSettings.Defaults, [])
                : new SettingsLoad(GameSettings.Defaults, [$"{file}: no such settings file; every setting uses its default"]);
        try
        {
            // The length is checked before reading, so an oversized file is never loaded into
            // memory.
            if (new FileInfo(file).Length > MaxBytes)
                return new SettingsLoad(GameSettings.Defaults, [$"{file}: larger than {MaxBytes} bytes, not a settings file; every setting uses its default"]);
            return Parse(File.ReadAllText(file), file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SettingsLoad(GameSettings.Defaults, [$"{file}: cannot be read ({e.Message}); every setting uses its default"]);
        }
    }

    /// <summary>Reads settings from JSON text; <paramref name="source"/> names it in the problems.</summary>
    public static SettingsLoad Parse(string json, string source)
    {
        JsonDocument doc;
        try
        {
            // Comments and trailing commas go beyond strict JSON and would otherwise throw,
            // costing the file all its settings.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            return new SettingsLoad(GameSettings.Defaults, [$"{source}: not valid JSON ({e.Message}); every setting uses its default"]);
        }
        // Elements are only readable until the document is disposed, so the rules must store
        // strings, addresses and numbers in the settings, never a JsonElement.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return new SettingsLoad(GameSettings.Defaults, [$"{source}: not a JSON object; every setting uses its default"]);
            // Settings missing from the file keep the values of this starting record; an empty
            // object gives the defaults and no problems.
            var settings = GameSettings.Defaults;
            var problems = new List<string>();
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (!Rules.TryGetValue(entry.Name, out var rule))
                {
                    problems.Add($"{source}: unknown setting '{entry.Name}' is ignored");
                    continue;
                }
                try
                {
                    // The assignment happens only if the rule returns, so a throwing rule leaves
                    // the settings untouched. The result feeds the next rule, which is how the
                    // changes add up.
                    settings = rule(entry.Value, settings);
                }
                catch (FormatException e)
                {
                    problems.Add($"{source}: setting '{entry.Name}' is bad ({e.Message}); using its default");
                }
            }
            return new SettingsLoad(settings, problems);
        }
    }

    /// <summary>
    /// There is no conversion: the number 5 or a null is refused, not turned into text.
    /// </summary>
    private static string Text(JsonElement v) =>
        v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new FormatException($"expected a string, found {Describe(v)}");

    private static string AppKey(JsonElement v)
    {
        var key = Text(v);
        return HexKey().IsMatch(key) ? key : throw new FormatException("must be 48 hexadecimal characters");
    }

    private static Uri ServiceAddress(JsonElement v)
    {
        var uri = Address(v, ApiHelper.MayAsk, "must be an https address (http only for a loopback address)");
        if (uri.AbsolutePath != "/" || uri.Query.Length > 0 || uri.Fragment.Length > 0)
            throw new FormatException("must be the service's root, without a path, query or fragment");
        return uri;
    }

    private static Uri WebPage(JsonElement v) =>
        Address(v, uri => uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp,
            "must be an http or https address: only http and https pages are opened");

    // The scheme is judged before the host, so an address of another kind (file:, data:, javascript:) is
    // refused for what it is. A control character is refused before anything else: the address is passed on
    // whole, and the text is not echoed into the log line.
    private static Uri Address(JsonElement v, Func<Uri, bool> allowedScheme, string schemeRule)
    {
        var text = Text(v);
        if (text.Any(char.IsControl)) throw new FormatException("the address holds a control character");
        // A relative address such as "games/list" stops here; the scheme and host checks below
        // need an absolute one.
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)) throw new FormatException($"'{text}' is not an absolute address");
        if (!allowedScheme(uri)) throw new FormatException(schemeRule);
        if (uri.Host.Length == 0) throw new FormatException($"'{text}' names no host");
        if (uri.UserInfo.Length > 0) throw new FormatException("must not carry a user name or password");
        return uri;
    }

    private static string HostName(JsonElement v)
    {
        var host = Text(v);
        return Uri.CheckHostName(host) == UriHostNameType.Dns
            ? host
            : throw new FormatException($"'{host}' is not a host name");
    }

    private static string NetworkName(JsonElement v)
    {
        var name = Text(v);
        return NetworkNamePattern().IsMatch(name)
            ? name
            : throw new FormatException("must be 1 to 64 letters, digits, '.', '_' or '-'");
    }

    /// <summary>
    /// Both bounds are allowed: with 0 to 1, the values 0 and 1 pass and 1.5 is refused. A quoted
    /// "0.5" is a string and is refused too.
    /// </summary>
    private static double Number(JsonElement v, double min, double max)
    {
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var d))
            throw new FormatException($"expected a number, found {Describe(v)}");
        // The invariant culture keeps a decimal point in the message on every machine.
        if (d < min || d > max)
            throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"{d} is outside {min} to {max}"));
        return d;
    }

    /// <summary>
    /// Case is ignored here, unlike in the setting names: "Offline" and "OFFLINE" both give
    /// Offline.
    /// </summary>
    private static NetworkMode Mode(JsonElement v) => Text(v).ToLowerInvariant() switch
    {
        "auto" => NetworkMode.Auto,
        "online" => NetworkMode.Online,
        "offline" => NetworkMode.Offline,
        var other => throw new FormatException($"'{other}' is not auto, online or offline"),
    };

    /// <summary>
    /// Names the JSON kind for the messages, without repeating the value itself.
    /// </summary>
    private static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "a list",
        _ => "an object",
    };

    [GeneratedRegex("^[0-9A-Fa-f]{48}$")]
    private static partial Regex HexKey();

    /// <summary>
    /// The name must start and end within the listed characters, so an empty one or one with a
    /// space inside fails.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9._-]{1,64}$")]
    private static partial Regex NetworkNamePattern();
}
