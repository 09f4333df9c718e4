using System.Text;

namespace Skyward.Game.Tests.Services;

public sealed class GUIDataViewerTests
{
    private static string Details(string version) =>
        $$"""{"AppId":7,"AppName":"Skyward","AppPackage":"com.vantorel.skyward.game","AppVersion":{{version}}}""";

    [Theory]
    [InlineData("1.3", "1.3", GUIDataViewer.NoUpdateNeeded, false)]
    [InlineData("1.30", "1.3", GUIDataViewer.NoUpdateNeeded, false)]
    [InlineData("1.2", "1.2", "", true)]
    [InlineData("1.4", "1.4", "", true)]
    [InlineData("13", "13", "", true)]
    public void TheUpdatePanelOpensForAnyOtherVersion(string serviceVersion, string shown, string result, bool prompt)
    {
        using var server = LoopbackServer.Replying(200, Details(serviceVersion));
        var rig = new ViewerRig(server.Address);
        Assert.True(rig.FramesUntil(() => rig.Values.Length > 0), "the check never finished");
        rig.Frames(1);
        Assert.Equal((shown, result, prompt, 0), (rig.Values, rig.Result, rig.UpdatePanel.activeSelf, rig.Failures));
    }

    [Fact]
    public void AServiceThatKnowsNoSuchGameShowsNoDataAndNoPrompt()
    {
        using var server = LoopbackServer.Replying(200, "null");
        var rig = new ViewerRig(server.Address);
        Assert.True(rig.FramesUntil(() => rig.Values.Length > 0));
        Assert.Equal((GUIDataViewer.NoData, "", false, 0), (rig.Values, rig.Result, rig.UpdatePanel.activeSelf, rig.Failures));
    }

    public static TheoryData<string> Failures => new() { "http 500", "garbage", "oversized", "refused" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedCheckShowsNothingAndWritesOneLine(string failure)
    {
        using var server = failure switch
        {
            "http 500" => LoopbackServer.Replying(500, Details("1.2")),
            "garbage" => LoopbackServer.Replying(200, "<html>1.2</html>"),
            _ => LoopbackServer.ReplyingUnframed(Encoding.UTF8.GetBytes(Details("1.2").PadRight(200_000))),
        };
        var rig = new ViewerRig(failure == "refused" ? LoopbackServer.Refusing() : server.Address);
        Assert.True(rig.FramesUntil(() => rig.Failures > 0));
        rig.Frames(30);
        Assert.Equal(("", "", false, 1), (rig.Values, rig.Result, rig.UpdatePanel.activeSelf, rig.Failures));
    }

    [Fact]
    public void OfflineNothingIsAsked()
    {
        using var server = LoopbackServer.Replying(200, Details("1.2"));
        var rig = new ViewerRig(server.Address);
        Application.internetReachability = NetworkReachability.NotReachable;
        Assert.True(rig.FramesUntil(() => rig.Failures > 0));
        Assert.True(rig.World.log.Contains("App details check ended: the network is not reachable"));
        Assert.False(server.FirstRequest.Task.IsCompleted);
        Assert.False(rig.UpdatePanel.activeSelf);
    }

    [Fact]
    public void FramesGoOnWhileTheRequestIsOut()
    {
        var answer = new TaskCompletionSource();
        using var server = LoopbackServer.Holding(answer.Task, 200, Details("1.2"));
        var rig = new ViewerRig(server.Address);
        Assert.True(rig.FramesUntil(() => server.FirstRequest.Task.IsCompleted), "the request never arrived");
        var before = Time.frameCount;
        rig.Frames(120);
        Assert.Equal(before + 120, Time.frameCount);
        Assert.False(rig.UpdatePanel.activeSelf);
        Assert.Equal("", rig.Values);

        answer.SetResult();
        Assert.True(rig.FramesUntil(() => rig.UpdatePanel.activeSelf));
    }

    [Fact]
    public void GetDataWritesTheWholeAnswer()
    {
        using var server = LoopbackServer.Replying(200, Details("1.3"));
        var rig = new ViewerRig(server.Address);
        Assert.True(rig.FramesUntil(() => rig.Result.Length > 0));
        rig.Viewer.GetData();
        Assert.True(rig.FramesUntil(() => rig.Values.Length > 3));
        Assert.Equal("AppId: 7\nApp Name: Skyward\nApp Package: com.vantorel.skyward.game\nApp Version: 1.3\n ", rig.Values);
    }

    [Fact]
    public void TheButtonsOpenTheStorePageOrQuit()
    {
        var rig = new ViewerRig(LoopbackServer.Refusing());
        rig.Viewer.UpdateNow();
        Assert.True(rig.World.log.Contains("Open page: https://store.vantorel.example/store/apps/details?id=com.vantorel.skyward.game"));
        Assert.False(rig.World.quitRequested);
        rig.Viewer.NoUpdate();
        Assert.True(rig.World.quitRequested);
    }

    [Theory]
    [InlineData("1.3", 1.3f, true, false)]
    [InlineData("1.3", 1.2f, true, true)]
    [InlineData("1.3.1", 1.3f, false, false)]
    [InlineData("", 1.3f, false, false)]
    public void TheRunningVersionMustReadAsANumber(string running, float service, bool compared, bool differs)
    {
        World.Create(new WorldOptions());
        var details = new AppDetails(1, "n", "p", service);
        Assert.Equal((compared, differs), (UpdateCheck.TryCompare(details, running, out var d), d));
        Assert.Equal(compared ? 0 : 1, World.Current.log.Count("App details check ended"));
    }
}
