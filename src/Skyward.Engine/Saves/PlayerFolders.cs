namespace Skyward.Engine.Saves;

/// <summary>
/// Where the desktop game keeps the player's files unless told otherwise: each under its XDG base folder when
/// that is an absolute path, else under the usual place in the home folder.
/// </summary>
public static class PlayerFolders
{
    public const string FolderName = "skyward";

    /// <summary>The save folder: $XDG_DATA_HOME/skyward, else ~/.local/share/skyward.</summary>
    public static string Saves() => Under("XDG_DATA_HOME", ".local", "share");

    /// <summary>The player's own settings: $XDG_CONFIG_HOME/skyward, else ~/.config/skyward.</summary>
    public static string Config() => Under("XDG_CONFIG_HOME", ".config");

    /// <summary>The log of the last runs: $XDG_STATE_HOME/skyward, else ~/.local/state/skyward.</summary>
    public static string Log() => Under("XDG_STATE_HOME", ".local", "state");

    private static string Under(string variable, params string[] inHome)
    {
        var baseFolder = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrEmpty(baseFolder) || !Path.IsPathRooted(baseFolder))
            baseFolder = Path.Combine([Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), .. inHome]);
        return Path.Combine(baseFolder, FolderName);
    }
}
