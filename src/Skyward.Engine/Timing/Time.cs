namespace Skyward.Engine.Timing;

/// <summary>Game time: scaled by <see cref="timeScale"/>, with the fixed step of the physics.</summary>
public static class Time
{
    public const float MaximumDeltaTime = 1f / 3f;

    public static float timeScale
    {
        get => World.Current.timeScale;
        set => World.Current.timeScale = Math.Max(0f, value);
    }

    /// <summary>The scaled frame time; inside FixedUpdate it is the fixed step.</summary>
    public static float deltaTime => World.Current.inFixedStep ? fixedDeltaTime : World.Current.deltaTime;

    public static float unscaledDeltaTime => World.Current.unscaledDeltaTime;

    public static float time => (float)World.Current.time;

    public static float unscaledTime => (float)World.Current.unscaledTime;

    public static float realtimeSinceStartup => (float)World.Current.unscaledTime;

    public static float fixedTime => (float)World.Current.fixedTime;

    public static float fixedDeltaTime => World.FixedStep;

    public static int frameCount => World.Current.frameCount;
}
