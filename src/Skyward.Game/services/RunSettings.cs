namespace Skyward.Game.Services;

/// <summary>Keeps the settings of one run beside its world, so each run (and each test) has its own.</summary>
public sealed class RunSettings : EngineSystem
{
    public GameSettings settings { get; set; } = GameSettings.Defaults;
}
