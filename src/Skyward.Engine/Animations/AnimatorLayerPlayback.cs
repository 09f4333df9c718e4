namespace Skyward.Engine.Animations;

/// <summary>
/// One layer of an animator at run time: the current state, the one being blended in, the layer weight and
/// the root motion the layer produced this frame. Each step plays time first, then finishes a blend that
/// ran its course, then looks for a transition, and fires the clip events of the stretch played last, so
/// an event handler sees the layer settled and may change anything.
/// </summary>
internal sealed class AnimatorLayerPlayback : IRemappable
{
    private readonly record struct PlayedSpan(AnimationClip? clip, float from, float to, bool loop);

    private StatePlayback _current = new();
    private StatePlayback _next = new();
    private bool _inTransition;
    private float _elapsed;
    private float _duration;
    private bool _hold;

    public AnimatorLayerPlayback(AnimatorControllerLayer layer)
    {
        this.layer = layer;
        weight = layer.defaultWeight;
        _current.Reset(layer.defaultState, 0f);
    }

    public AnimatorControllerLayer layer { get; }
    public float weight;

    /// <summary>Root motion of this frame in the object's local space.</summary>
    public Vector3 rootDisplacement { get; private set; }
    public float rootTurnDegrees { get; private set; }

    public bool inTransition => _inTransition;

    private float blend => !_inTransition ? 0f : _duration > 0f ? Mathf.Clamp01(_elapsed / _duration) : 1f;

    public void Advance(float deltaTime, AnimatorParameters parameters, GameObject receiver)
    {
        rootDisplacement = Vector3.Zero;
        rootTurnDegrees = 0f;
        _current.Sample(parameters);
        if (_inTransition) _next.Sample(parameters);

        PlayedSpan fading = default, entering = default;
        if (_hold || deltaTime <= 0f)
        {
            _hold = false;
            _current.Hold();
            _next.Hold();
        }
        else
        {
            var w = blend;
            fading = Step(_current, deltaTime, 1f - w);
            if (_inTransition)
            {
                entering = Step(_next, deltaTime, w);
                _elapsed += deltaTime;
                if (_elapsed + 1e-6f >= _duration) Complete();
            }
        }
        if (!_inTransition) TryTransition(parameters);

        ClipEvents.Fire(fading.clip, fading.from, fading.to, fading.loop, receiver);
        ClipEvents.Fire(entering.clip, entering.from, entering.to, entering.loop, receiver);
    }

    /// <summary>Jumps to a state at once; the next step holds it there, so the time given is the time drawn.</summary>
    public void Play(AnimatorState state, float normalizedTime)
    {
        _current.Reset(state, normalizedTime);
        _inTransition = false;
        _hold = true;
    }

    /// <summary>Blends into a state over <paramref name="seconds"/>; a blend already running finishes at once first.</summary>
    public void CrossFade(AnimatorState state, float seconds, float normalizedTime)
    {
        if (seconds <= 0f)
        {
            Play(state, normalizedTime);
            return;
        }
        if (_inTransition) Complete();
        Begin(state, seconds, normalizedTime);
    }

    public AnimatorStateInfo CurrentInfo(AnimatorParameters parameters)
    {
        _current.Sample(parameters);
        return _current.Info(layer.name);
    }

    public AnimatorStateInfo NextInfo(AnimatorParameters parameters)
    {
        if (!_inTransition) return default;
        _next.Sample(parameters);
        return _next.Info(layer.name);
    }

    public AnimationPose Pose(AnimatorParameters parameters)
    {
        _current.Sample(parameters);
        var pose = _current.sample.dominant?.pose ?? "";
        if (!_inTransition) return new AnimationPose(pose, _current.drawnTime, weight: weight);
        _next.Sample(parameters);
        return new AnimationPose(pose, _current.drawnTime, _next.sample.dominant?.pose, _next.drawnTime, blend, weight);
    }

    private PlayedSpan Step(StatePlayback playback, float deltaTime, float share)
    {
        var clipSeconds = playback.Advance(deltaTime);
        rootDisplacement += playback.sample.rootVelocity * (clipSeconds * share);
        rootTurnDegrees += playback.sample.rootTurnRate * clipSeconds * share;
        return new PlayedSpan(playback.sample.dominant, playback.previousTime, playback.normalizedTime, playback.sample.loop);
    }

    private void TryTransition(AnimatorParameters parameters)
    {
        foreach (var t in layer.anyStateList)
        {
            if (t.destinationState == _current.state && !t.canTransitionToSelf) continue;
            if (!AllHold(t, parameters)) continue;
            Take(t, parameters);
            return;
        }
        foreach (var t in _current.state.transitionList)
        {
            if (!ExitReached(t) || !AllHold(t, parameters)) continue;
            Take(t, parameters);
            return;
        }
    }

    private static bool AllHold(AnimatorStateTransition t, AnimatorParameters parameters)
    {
        var conditions = t.conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!parameters.Holds(conditions[i])) return false;
        return true;
    }

    /// <summary>A loop below exit time 1 is tested as it crosses the exit point of a pass; otherwise once past it.</summary>
    private bool ExitReached(AnimatorStateTransition t)
    {
        if (!t.hasExitTime) return true;
        if (_current.sample.loop && t.exitTime < 1f)
            return MathF.Floor(_current.previousTime - t.exitTime) < MathF.Floor(_current.normalizedTime - t.exitTime);
        return _current.normalizedTime + 1e-6f >= t.exitTime;
    }

    private void Take(AnimatorStateTransition t, AnimatorParameters parameters)
    {
        parameters.Consume(t);
        if (t.duration <= 0f)
        {
            _current.Reset(t.destinationState, t.offset);
            return;
        }
        Begin(t.destinationState, t.duration, t.offset);
    }

    private void Begin(AnimatorState state, float seconds, float normalizedTime)
    {
        _next.Reset(state, normalizedTime);
        _inTransition = true;
        _elapsed = 0f;
        _duration = seconds;
    }

    private void Complete()
    {
        (_current, _next) = (_next, _current);
        _inTransition = false;
    }

    /// <summary>A copied animator starts its layers afresh in their default states.</summary>
    public object CloneRemapped(Func<EngineObject, EngineObject> map) => new AnimatorLayerPlayback(layer) { weight = weight };
}
