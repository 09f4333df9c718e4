namespace Skyward.Game.Services;

/// <summary>The player's own settings of the desktop: the window, the look and the controls. Volumes stay in the save.</summary>
public sealed record PlayerSettings
{
    public const float MinSensitivity = 0.1f;
    public const float MaxSensitivity = 5f;

    public static readonly PlayerSettings Defaults = new();

    public bool fullScreen { get; init; }

    public int windowWidth { get; init; } = 1280;

    public int windowHeight { get; init; } = 720;

    public bool vsync { get; init; } = true;

    /// <summary>How fast the mouse and the right stick turn the view, <see cref="MinSensitivity"/> to <see cref="MaxSensitivity"/>.</summary>
    public float lookSensitivity { get; init; } = 1f;

    /// <summary>Up on the mouse or stick looks down.</summary>
    public bool invertLook { get; init; }

    /// <summary>The pad's right stick turns the view slower while the minigun's sights are on or by a standing enemy.</summary>
    public bool aimAssist { get; init; } = true;

    /// <summary>The actions the player rebound on the controls screen, by name; the others keep the game's own keys.</summary>
    public Dictionary<string, BoundKeys>? controls { get; init; }
}
