using System.Diagnostics;

namespace Skyward.Game.Tests.Services;

/// <summary>A world with the update check's viewer panel, asking the service at a given address.</summary>
internal sealed class ViewerRig
{
    public ViewerRig(Uri service)
    {
        World = World.Create(new WorldOptions { RethrowHookExceptions = true });
        World.GetSystem<RunSettings>().settings = GameSettings.Defaults with { AppDetailsAddress = service };
        Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        UpdatePanel = new GameObject("UpdatePanel");
        UpdatePanel.SetActive(false);
        Viewer = new GameObject("GUIDataViewer").AddComponent<GUIDataViewer>();
        Viewer.AppDetailsValues = new GameObject("AppDetailsValues").AddComponent<Text>();
        Viewer.Result = new GameObject("Result").AddComponent<Text>();
        Viewer.UpdatePanel = UpdatePanel;
    }

    public World World { get; }

    public GUIDataViewer Viewer { get; }

    public GameObject UpdatePanel { get; }

    public string Values => Viewer.AppDetailsValues.text;

    public string Result => Viewer.Result.text;

    public int Failures => World.log.Count("App details check ended");

    /// <summary>Runs frames until the condition holds; the network answers on its own threads meanwhile.</summary>
    public bool FramesUntil(Func<bool> condition)
    {
        var limit = Stopwatch.StartNew();
        while (limit.Elapsed < TimeSpan.FromSeconds(30))
        {
            World.Tick(1 / 60f);
            if (condition()) return true;
            Thread.Sleep(1);
        }
        return false;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Tick(1 / 60f);
    }
}
