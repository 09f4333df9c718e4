namespace Skyward.Game.Services;

/// <summary>The settings read from a file, and what was wrong with it (each problem names the setting).</summary>
public sealed record SettingsLoad(GameSettings settings, IReadOnlyList<string> problems);
