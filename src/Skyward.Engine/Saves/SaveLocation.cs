namespace Skyward.Engine;

/// <summary>Where the desktop game keeps its save folder unless told otherwise.</summary>
public static class SaveLocation
{
    public const string FolderName = "skyward";

    /// <summary>$XDG_DATA_HOME/skyward, else ~/.local/share/skyward.</summary>
    public static string Default()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, FolderName);
    }
}
