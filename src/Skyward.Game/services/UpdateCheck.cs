using System.Globalization;

namespace Skyward.Game.Services;

/// <summary>Whether the service's version of the game is another than the one running.</summary>
public static class UpdateCheck
{
    /// <summary>
    /// Compares as plain floats, so an older service version counts as different too. False when the running
    /// version does not read as a number (such as "1.3.1"); that ends the check with one log line.
    /// </summary>
    public static bool TryCompare(AppDetails details, string runningVersion, out bool differs)
    {
        differs = false;
        if (!float.TryParse(runningVersion, NumberStyles.Float, CultureInfo.InvariantCulture, out var running))
        {
            Log.Write($"App details check ended: the running version '{runningVersion}' is not a number");
            return false;
        }
        differs = details.AppVersion != running;
        return true;
    }

    /// <summary>Whether the versions differ, or null when there is no answer to compare or the running one is not a number.</summary>
    public static bool? Compare(AppDetails? details) =>
        details is not null && TryCompare(details, Application.version, out var differs) ? differs : null;
}
