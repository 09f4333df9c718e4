namespace Skyward.Game.Hosting;

/// <summary>
/// The window a run shows: the player's settings, but the size and full screen the command line asked for.
/// Such a flag holds for this run until the player chooses that setting on the settings screen (or it changes
/// otherwise), and it never changes the settings the player keeps.
/// </summary>
public sealed class RunWindow
{
    private readonly LaunchOptions _options;
    private readonly PlayerSettings _kept;
    private bool _sizeFromFlags;
    private bool _modeFromFlags;

    /// <param name="kept">The player's settings as the run starts.</param>
    public RunWindow(LaunchOptions options, PlayerSettings kept)
    {
        _options = options;
        _kept = kept;
        _sizeFromFlags = options.Width is not null || options.Height is not null;
        _modeFromFlags = options.Fullscreen;
    }

    /// <summary>The player chose the window's size on the settings screen: from now on it is theirs, whatever the flags said.</summary>
    public void SizeChosen() => _sizeFromFlags = false;

    /// <summary>The player chose windowed or full screen on the settings screen.</summary>
    public void ModeChosen() => _modeFromFlags = false;

    /// <summary>The window's mode, size and vertical sync for the player's settings now.</summary>
    public PlayerSettings For(PlayerSettings player)
    {
        if ((player.windowWidth, player.windowHeight) != (_kept.windowWidth, _kept.windowHeight)) _sizeFromFlags = false;
        if (player.fullScreen != _kept.fullScreen) _modeFromFlags = false;
        if (!_sizeFromFlags && !_modeFromFlags) return player;
        return player with
        {
            fullScreen = _modeFromFlags || player.fullScreen,
            windowWidth = _sizeFromFlags ? _options.Width ?? player.windowWidth : player.windowWidth,
            windowHeight = _sizeFromFlags ? _options.Height ?? player.windowHeight : player.windowHeight,
        };
    }
}
