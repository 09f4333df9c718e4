using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Skyward.Game.Services;

/// <summary>
/// Asks the maker's app-details service which version of the game is current: one GET to the service's root
/// with <c>?package=</c>, over HTTPS (plain HTTP only to a loopback test server), answered by "null" or a JSON
/// object. The request runs off the main thread; callers poll the task from a routine.
/// </summary>
public static class ApiHelper
{
    public const int MaxBodyBytes = 64 * 1024;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    // The answer decides whether the game nags the player to update, so nothing but the configured host is
    // asked: no redirects, no cookies, no proxy guesswork beyond the system's.
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private static readonly JsonSerializerOptions Json = new()
    {
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
    };

    /// <summary>
    /// The details from the service in the settings, within <see cref="Timeout"/>. While the network counts as
    /// unreachable nothing is sent and the request fails at once.
    /// </summary>
    public static Task<AppDetails?> GetAppDetails() =>
        Application.internetReachability == NetworkReachability.NotReachable
            ? Task.FromException<AppDetails?>(new AppDetailsException("the network is not reachable"))
            : GetAppDetails(GameSettings.Current.AppDetailsAddress, Timeout);

    /// <summary>
    /// The details, or none when the service knows no such game. Every failure (an address that is not
    /// allowed, no connection, an HTTP error, no answer in time, a body over <see cref="MaxBodyBytes"/>, a body
    /// that is not the expected JSON) faults the task with an <see cref="AppDetailsException"/>.
    /// </summary>
    public static Task<AppDetails?> GetAppDetails(Uri service, TimeSpan timeout) => Task.Run(() => Fetch(service, timeout));

    /// <summary>The request's address: the service's root with the package query, or why the service may not be asked.</summary>
    public static Uri RequestAddress(Uri service)
    {
        if (!service.IsAbsoluteUri) throw new AppDetailsException($"the service address '{service}' is not absolute");
        if (!MayAsk(service))
            throw new AppDetailsException(
                $"refused to ask {service.Scheme}://{service.Authority}: only https, or http to a loopback address");
        return new UriBuilder(service.Scheme, service.Host, service.Port, "/")
        {
            Query = "package=" + Uri.EscapeDataString(GameSettings.PackageName),
        }.Uri;
    }

    /// <summary>
    /// Whether an absolute service address may be asked at all: https, or plain http only to a test server on
    /// this machine, since the answer decides whether the game nags the player.
    /// </summary>
    public static bool MayAsk(Uri service) =>
        service.Scheme == Uri.UriSchemeHttps || (service.Scheme == Uri.UriSchemeHttp && service.IsLoopback);

    /// <summary>Reads a whole answer body: "null" is none, anything else must be the JSON object.</summary>
    public static AppDetails? Parse(string body)
    {
        if (body == "null") return null;
        try
        {
            return JsonSerializer.Deserialize<AppDetails>(body, Json)
                ?? throw new AppDetailsException("the answer is not a JSON object");
        }
        catch (JsonException e)
        {
            throw new AppDetailsException($"the answer is not the expected JSON ({e.Message})", e);
        }
    }

    private static async Task<AppDetails?> Fetch(Uri service, TimeSpan timeout)
    {
        var address = RequestAddress(service);
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            if (!response.IsSuccessStatusCode)
                throw new AppDetailsException($"the service answered HTTP {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > MaxBodyBytes) throw TooLarge();
            return Parse(await ReadBody(response.Content, deadline.Token));
        }
        catch (OperationCanceledException e) when (deadline.IsCancellationRequested)
        {
            throw new AppDetailsException(
                string.Create(CultureInfo.InvariantCulture, $"no answer within {timeout.TotalSeconds} s"), e);
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            throw new AppDetailsException($"the service cannot be reached ({e.Message})", e);
        }
    }

    private static async Task<string> ReadBody(HttpContent content, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel);
        var buffer = new byte[MaxBodyBytes + 1];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(length), cancel);
            if (read == 0) break;
            length += read;
        }
        if (length > MaxBodyBytes) throw TooLarge();
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer, 0, length);
        }
        catch (DecoderFallbackException e)
        {
            throw new AppDetailsException("the answer is not UTF-8 text", e);
        }
    }

    private static AppDetailsException TooLarge() =>
        new(string.Create(CultureInfo.InvariantCulture, $"the answer is larger than {MaxBodyBytes} bytes"));
}
