namespace Skyward.Game.Services;

/// <summary>
/// One app-details request in flight. A routine on the main thread waits on it (<c>yield return
/// request.Wait()</c>) and then takes the answer, so the frame never waits for the network.
/// </summary>
public sealed class AppDetailsRequest(Task<AppDetails?> task)
{
    /// <summary>Sends the request to the service in the settings.</summary>
    public static AppDetailsRequest Start()
    {
        var answer = ApiHelper.GetAppDetails();
        World.Current.GetSystem<PendingAnswers>().Add(answer);
        return new AppDetailsRequest(answer);
    }

    public WaitUntil Wait() => new(() => task.IsCompleted);

    /// <summary>
    /// Once done: true with the details (none when the service knows no such game), or false when the request
    /// failed. A failure ends the check quietly with one log line, written here.
    /// </summary>
    public bool TryGetAnswer(out AppDetails? details)
    {
        details = null;
        if (!task.IsCompleted) throw new InvalidOperationException("the app-details request is still out");
        if (task.IsCompletedSuccessfully)
        {
#pragma warning disable RS0030 // the task has completed: taking its answer never waits
            details = task.Result;
#pragma warning restore RS0030
            return true;
        }
        var reason = task.Exception?.InnerException?.Message ?? "the request was cancelled";
        Log.Write($"App details check ended: {reason}");
        return false;
    }
}
