namespace Skyward.Game.Hosting;

/// <summary>How a headless run is set up. The defaults give a fresh install on a fixed day at 60 Hz.</summary>
public sealed record HeadlessOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Frames per second of the real clock; each frame advances it by exactly 1 / FrameRate.</summary>
    public int FrameRate { get; init; } = 60;

    /// <summary>Where the wall clock stands when the run starts.</summary>
    public DateTime ClockStart { get; init; } = new(2025, 1, 6, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>A save folder to use and keep; without one the run gets a temporary folder of its own.</summary>
    public string? SaveFolder { get; init; }

    /// <summary>A store to use instead of a save folder (the same memory store can be handed to a second run).</summary>
    public IPrefsStore? Store { get; init; }

    /// <summary>The settings; without them the settings file is read (or the defaults used).</summary>
    public GameSettings? Settings { get; init; }

    /// <summary>The settings file to read when <see cref="Settings"/> is not given; none means the defaults.</summary>
    public string? SettingsFile { get; init; }

    public string FirstScene { get; init; } = GameScenes.Splash;

    /// <summary>Hears every log line from the world's first moment (settings problems, the first scene).</summary>
    public Action<LogLevel, string>? LogSink { get; init; }

    /// <summary>What the run plays its sound through; the null backend when not given.</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>Tests want a fault in a hook to fail them; a scenario run logs it and goes on like the game.</summary>
    public bool RethrowHookExceptions { get; init; } = true;

    /// <summary>What the machine answers when the network setting is auto: online, so a run does not depend on where it runs.</summary>
    public Func<bool> MachineIsOnline { get; init; } = static () => true;
}
