using System.Text;

namespace Skyward.Game.Tests.Services;

public sealed class ApiHelperTests
{
    private const string Details13 = """{"AppId":7,"AppName":"Skyward","AppPackage":"com.vantorel.skyward.game","AppVersion":1.3}""";

    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(20);

    private static async Task<string> Outcome(Uri service, TimeSpan timeout)
    {
        try
        {
            var details = await ApiHelper.GetAppDetails(service, timeout);
            return details is null ? "none" : $"{details.AppId} {details.AppName} {details.AppPackage} {details.AppVersion}";
        }
        catch (AppDetailsException e)
        {
            return "failed: " + e.Message;
        }
    }

    [Theory]
    [InlineData(200, "null", "none")]
    [InlineData(200, Details13, "7 Skyward com.vantorel.skyward.game 1.3")]
    [InlineData(200, """{"AppVersion":1.2,"AppPackage":"p","AppName":"n","AppId":3}""", "3 n p 1.2")]
    [InlineData(200, """{"AppId":1,"AppName":"n","AppPackage":"p","AppVersion":2,"Extra":[1]}""", "1 n p 2")]
    [InlineData(500, "null", "failed: the service answered HTTP 500")]
    [InlineData(404, Details13, "failed: the service answered HTTP 404")]
    [InlineData(302, "", "failed: the service answered HTTP 302")]
    [InlineData(200, "{not json", "failed: the answer is not the expected JSON")]
    [InlineData(200, "", "failed: the answer is not the expected JSON")]
    [InlineData(200, "[1,2,3]", "failed: the answer is not the expected JSON")]
    [InlineData(200, " null", "failed: the answer is not a JSON object")]
    [InlineData(200, """{"AppId":1,"AppName":"n","AppPackage":"p"}""", "failed: the answer is not the expected JSON")]
    [InlineData(200, """{"AppId":1,"AppName":"n","AppPackage":"p","AppVersion":"1.3"}""", "failed: the answer is not the expected JSON")]
    [InlineData(200, """{"AppId":1,"AppName":null,"AppPackage":"p","AppVersion":1.3}""", "failed: the answer is not the expected JSON")]
    [InlineData(200, """{"AppId":1.5,"AppName":"n","AppPackage":"p","AppVersion":1.3}""", "failed: the answer is not the expected JSON")]
    public async Task TheAnswerIsReadAsNullOrTheJsonRecord(int status, string body, string expected)
    {
        using var server = LoopbackServer.Replying(status, body);
        var outcome = await Outcome(server.Address, Generous);
        Assert.StartsWith(expected, outcome);
    }

    [Theory]
    [InlineData(ApiHelper.MaxBodyBytes, true, "7 Skyward")]
    [InlineData(ApiHelper.MaxBodyBytes, false, "7 Skyward")]
    [InlineData(ApiHelper.MaxBodyBytes + 1, true, "failed: the answer is larger than 65536 bytes")]
    [InlineData(ApiHelper.MaxBodyBytes + 1, false, "failed: the answer is larger than 65536 bytes")]
    [InlineData(4 * 1024 * 1024, false, "failed: the answer is larger than 65536 bytes")]
    public async Task ABodyOverTheCapIsRefusedWhetherOrNotItsLengthIsAnnounced(int size, bool framed, string expected)
    {
        var body = Encoding.UTF8.GetBytes(Details13.PadRight(size));
        using var server = framed ? LoopbackServer.ReplyingFramed(body) : LoopbackServer.ReplyingUnframed(body);
        Assert.StartsWith(expected, await Outcome(server.Address, Generous));
    }

    [Fact]
    public async Task TheRequestIsOneGetOfTheRootWithThePackageQuery()
    {
        using var server = LoopbackServer.Replying(200, "null");
        await Outcome(server.Address, Generous);
        var head = await server.FirstRequest.Task.WaitAsync(Generous);
        Assert.StartsWith("GET /?package=com.vantorel.skyward.game HTTP/1.1\r\n", head);
        Assert.Contains($"Host: {server.Address.Authority}\r\n", head);
    }

    [Fact]
    public async Task AServiceThatDoesNotAnswerInTimeEndsTheRequest()
    {
        var never = new TaskCompletionSource();
        using var server = LoopbackServer.Holding(never.Task);
        Assert.Equal("failed: no answer within 0.3 s", await Outcome(server.Address, TimeSpan.FromSeconds(0.3)));
    }

    [Fact]
    public async Task AnUnreachableServiceEndsTheRequest() =>
        Assert.StartsWith("failed: the service cannot be reached", await Outcome(LoopbackServer.Refusing(), Generous));

    [Theory]
    [InlineData("http://example.com/")]
    [InlineData("http://10.0.0.1:8080/")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("file:///etc/passwd")]
    public async Task OnlyHttpsOrLoopbackHttpIsAsked(string service) =>
        Assert.StartsWith("failed: refused to ask", await Outcome(new Uri(service), Generous));

    [Theory]
    [InlineData("https://svc.example/some/path?x=1#f", "https://svc.example/?package=com.vantorel.skyward.game")]
    [InlineData("https://user:secret@svc.example:8443/", "https://svc.example:8443/?package=com.vantorel.skyward.game")]
    [InlineData("http://localhost:9000/", "http://localhost:9000/?package=com.vantorel.skyward.game")]
    [InlineData("http://[::1]:9000/", "http://[::1]:9000/?package=com.vantorel.skyward.game")]
    public void TheRequestGoesToTheServicesRootWithNothingElseOfTheSetting(string service, string expected) =>
        Assert.Equal(expected, ApiHelper.RequestAddress(new Uri(service)).AbsoluteUri);
}
