namespace Skyward.Engine.Animations;

/// <summary>One named clip of an <see cref="Animation"/> component: whether it plays, its time, speed and weight.</summary>
public sealed class AnimationState : IRemappable
{
    internal AnimationState(AnimationClip clip, string name, WrapMode wrapMode)
    {
        this.clip = clip;
        this.name = name;
        this.wrapMode = wrapMode;
    }

    public string name { get; }
    public AnimationClip clip { get; }

    /// <summary>Seconds played; keeps growing through the passes of a loop.</summary>
    public float time { get; set; }

    public float speed { get; set; } = 1f;

    public float length => clip.length;

    public float normalizedTime
    {
        get => time / clip.length;
        set => time = value * clip.length;
    }

    public WrapMode wrapMode { get; set; }

    /// <summary>Whether the state plays.</summary>
    public bool enabled { get; set; }

    public float weight { get; set; }

    internal float fadeTarget;

    /// <summary>Weight per second towards <see cref="fadeTarget"/>; infinite for a cut.</summary>
    internal float fadeRate = float.PositiveInfinity;

    /// <summary>The transforms the clip's curves drive, found on first use.</summary>
    internal Transform?[]? curveTargets;

    /// <summary>Default plays once.</summary>
    internal WrapMode playedMode => wrapMode == WrapMode.Default ? WrapMode.Once : wrapMode;

    internal float drawnTime => AnimationClip.WrapTime(normalizedTime, playedMode);

    internal void Start()
    {
        if (!enabled) time = 0f;
        enabled = true;
    }

    internal void Stop()
    {
        enabled = false;
        time = 0f;
        weight = 0f;
        fadeTarget = 0f;
    }

    internal void FadeTo(float target, float seconds)
    {
        fadeTarget = target;
        fadeRate = seconds > 0f ? 1f / seconds : float.PositiveInfinity;
        if (seconds <= 0f) weight = target;
    }

    /// <summary>A copied object gets the same clips, stopped.</summary>
    public object CloneRemapped(Func<EngineObject, EngineObject> map) =>
        new AnimationState(clip, name, wrapMode) { speed = speed };
}
