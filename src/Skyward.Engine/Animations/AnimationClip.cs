namespace Skyward.Engine.Animations;

/// <summary>
/// One clip: its length, how it wraps, the pose the renderer draws for it, the root motion it carries
/// (local velocity per second and a turn rate about the up axis), marked frames that call methods by name,
/// and optional keyed transform curves (only the simple <see cref="Animation"/> component applies those).
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly List<AnimationEvent> _events = new();
    private readonly List<TransformCurve> _curves = new();

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Default) : base(name)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        this.length = length;
        this.wrapMode = wrapMode;
        pose = name;
    }

    /// <summary>Seconds at speed 1.</summary>
    public float length { get; }

    public WrapMode wrapMode { get; set; }

    /// <summary>The pose name the renderer draws ("Idle", "Walk", "Fly"...); the clip's name unless set.</summary>
    public string pose { get; init; }

    /// <summary>Root motion: velocity in the object's local space, units per second of clip time.</summary>
    public Vector3 rootVelocity { get; init; }

    /// <summary>Root motion: turn about the object's up axis, degrees per second of clip time.</summary>
    public float rootTurnRate { get; init; }

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    public IReadOnlyList<TransformCurve> curves => _curves;

    /// <summary>Loop and ping-pong clips repeat; an animator state playing one counts its passes.</summary>
    public bool isLooping => wrapMode is WrapMode.Loop or WrapMode.PingPong;

    public AnimationClip AddEvent(float normalizedTime, string functionName, object? argument = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(normalizedTime);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(normalizedTime, 1f);
        var i = _events.FindIndex(e => e.time > normalizedTime);
        _events.Insert(i < 0 ? _events.Count : i, new AnimationEvent(normalizedTime, functionName, argument));
        return this;
    }

    public AnimationClip AddCurve(TransformCurve curve)
    {
        _curves.Add(curve);
        return this;
    }

    /// <summary>The drawn point of the clip (0..1) for a playback time counted in passes.</summary>
    internal static float WrapTime(float normalizedTime, WrapMode mode) => mode switch
    {
        WrapMode.Loop => normalizedTime - MathF.Floor(normalizedTime),
        WrapMode.PingPong => Mathf.PingPong(normalizedTime, 1f),
        _ => Mathf.Clamp01(normalizedTime),
    };

    internal override void Collect(AnimatorParameters parameters, float weight, ref MotionSample sample) =>
        sample.Add(this, weight);
}
