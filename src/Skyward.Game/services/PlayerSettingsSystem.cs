namespace Skyward.Game.Services;

/// <summary>
/// The player's settings of this run, and where they are kept: the desktop gives its config folder, a headless
/// run keeps them in memory. Every change is written at once; the host applies the window's part when
/// <see cref="revision"/> moves on.
/// </summary>
public sealed class PlayerSettingsSystem : EngineSystem
{
    private string? _folder;

    public PlayerSettings settings { get; private set; } = PlayerSettings.Defaults;

    /// <summary>Counts the changes, so the host can tell a new one from the one it applied.</summary>
    public int revision { get; private set; }

    /// <summary>The window sizes the player can choose, smallest first; the host sets those its display supports.</summary>
    public IReadOnlyList<(int width, int height)> windowSizes { get; set; } = [(1280, 720)];

    /// <summary>The window of this run where the command line asked for one over the kept choice; the desktop sets it.</summary>
    public RunWindow? runWindow { get; set; }

    /// <summary>The settings with the window the player sees now, which the settings screen shows and the host applies.</summary>
    public PlayerSettings shown => runWindow?.For(settings) ?? settings;

    public static PlayerSettingsSystem Current => World.Current.GetSystem<PlayerSettingsSystem>();

    /// <summary>Reads the settings kept in this folder (the defaults when there are none) and keeps them there from now on.</summary>
    public void KeepIn(string folder)
    {
        _folder = folder;
        var kept = PlayerSettingsFile.Load(folder);
        if (kept == settings) return;
        settings = kept;
        revision++;
    }

    /// <summary>
    /// The player chose the window's size (or its mode) on the settings screen: kept, and in force over a flag of
    /// the run even where the kept choice was already that one.
    /// </summary>
    public void ChooseWindow(Func<PlayerSettings, PlayerSettings> change, bool size)
    {
        if (runWindow is { } window)
        {
            if (size) window.SizeChosen();
            else window.ModeChosen();
            revision++;
        }
        Change(change);
    }

    public void Change(Func<PlayerSettings, PlayerSettings> change)
    {
        var next = change(settings);
        if (next == settings) return;
        settings = next;
        revision++;
        if (_folder is { } folder) PlayerSettingsFile.Save(folder, settings);
    }
}
