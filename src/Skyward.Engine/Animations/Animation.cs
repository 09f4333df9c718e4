namespace Skyward.Engine.Animations;

/// <summary>
/// The simple animation component: named clips played one at a time or cross-faded, for props and
/// extras (wheels, doors, signs, a terrorist's "attack 1"). Clip curves drive transforms; the renderer
/// draws <see cref="GetPose"/>. A clip that plays once stops at its end and keeps its last frame.
/// </summary>
public sealed class Animation : Behaviour
{
    private readonly List<AnimationState> _states = new();

    // The clips again, in a list of their own, so the sweep of unused assets sees them in use.
    private readonly List<AnimationClip> _clips = new();

    private AnimationClip? _clip;
    private WrapMode _wrapMode = WrapMode.Default;
    private AnimationPose _heldPose;

    /// <summary>Played automatically and by <see cref="Play()"/>; assigning it adds the clip.</summary>
    public AnimationClip? clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value is not null && this[value.name] is null) AddClip(value, value.name);
        }
    }

    /// <summary>Plays the default clip when the component is enabled and nothing plays yet.</summary>
    public bool playAutomatically = true;

    /// <summary>Setting it sets the mode of every clip state, so the next play wraps this way.</summary>
    public WrapMode wrapMode
    {
        get => _wrapMode;
        set
        {
            _wrapMode = value;
            foreach (var s in _states) s.wrapMode = value;
        }
    }

    public bool isPlaying => _states.Exists(static s => s.enabled);

    public AnimationState? this[string name] => IndexOf(name) is var i and >= 0 ? _states[i] : null;

    /// <summary>Adds a clip under a name (its own unless given); a clip already under that name is replaced.</summary>
    public void AddClip(AnimationClip added, string? newName = null)
    {
        var name = newName ?? added.name;
        var state = new AnimationState(added, name, added.wrapMode == WrapMode.Default ? _wrapMode : added.wrapMode);
        var i = IndexOf(name);
        if (i < 0)
        {
            _states.Add(state);
            _clips.Add(added);
            return;
        }
        _states[i] = state;
        _clips[i] = added;
    }

    public bool Play() => _clip is not null && Play(_clip.name);

    /// <summary>Plays one clip and stops the others; a clip already playing carries on from where it is.</summary>
    public bool Play(string name)
    {
        var target = Named(name);
        if (target is null) return false;
        foreach (var s in _states)
            if (s != target) s.Stop();
        target.Start();
        target.FadeTo(1f, 0f);
        return true;
    }

    /// <summary>Fades the clip in and every other one out over <paramref name="fadeLength"/> seconds.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        var target = Named(name);
        if (target is null) return;
        if (!target.enabled) target.weight = 0f;
        target.Start();
        target.FadeTo(1f, fadeLength);
        foreach (var s in _states)
        {
            if (s == target || !s.enabled) continue;
            if (fadeLength <= 0f) s.Stop();
            else s.FadeTo(0f, fadeLength);
        }
    }

    public void Stop()
    {
        foreach (var s in _states) s.Stop();
    }

    public void Stop(string name) => this[name]?.Stop();

    public bool IsPlaying(string name) => this[name]?.enabled ?? false;

    /// <summary>What the renderer draws: the leading clip, and one that is fading in with its weight.</summary>
    public AnimationPose GetPose()
    {
        AnimationState? main = null, incoming = null;
        foreach (var s in _states)
        {
            if (!s.enabled) continue;
            if (s.fadeTarget >= 1f && s.weight < 1f) incoming = s;
            else if (main is null || s.weight > main.weight) main = s;
        }
        if (main is null && incoming is null) return _heldPose.pose is null ? new AnimationPose(_clip?.pose ?? "", 0f) : _heldPose;
        if (main is null) (main, incoming) = (incoming!, null);
        return incoming is null
            ? new AnimationPose(main.clip.pose, main.drawnTime)
            : new AnimationPose(main.clip.pose, main.drawnTime, incoming.clip.pose, incoming.drawnTime, incoming.weight);
    }

    protected override void OnEnable()
    {
        World.Current.GetSystem<AnimationSystem>().Add(this);
        if (playAutomatically && !isPlaying) Play();
    }

    protected override void OnDisable() => World.Current.GetSystem<AnimationSystem>().Remove(this);

    /// <summary>One animation step of <paramref name="deltaTime"/> seconds of scaled game time.</summary>
    internal void Animate(float deltaTime)
    {
        AnimationState? leading = null;
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.enabled) continue;
            var from = s.normalizedTime;
            s.time += deltaTime * MathF.Max(0f, s.speed);
            // An instant fade lands at once, even in a frame of no game time (infinity times 0 is no number);
            // a timed one gets a little slack, so it ends on the frame its time runs out despite float sums.
            var fadeStep = float.IsPositiveInfinity(s.fadeRate) ? float.PositiveInfinity : s.fadeRate * deltaTime + 1e-5f;
            s.weight = Mathf.MoveTowards(s.weight, s.fadeTarget, fadeStep);
            if (s.fadeTarget <= 0f && s.weight <= 0f)
            {
                s.Stop();
                continue;
            }
            var mode = s.playedMode;
            var ended = mode == WrapMode.Once && s.time >= s.length;
            if (leading is null || s.weight > leading.weight) leading = s;
            if (ended)
            {
                ApplyCurves(s, s.length);
                _heldPose = new AnimationPose(s.clip.pose, 1f);
            }
            ClipEvents.Fire(s.clip, from, s.normalizedTime, mode is WrapMode.Loop or WrapMode.PingPong, gameObject);
            if (ended) s.Stop();
        }
        if (leading is { enabled: true })
        {
            ApplyCurves(leading, leading.drawnTime * leading.length);
            _heldPose = GetPose();
        }
    }

    // Curves of the leading clip alone: props cut between clips, they do not blend transforms.
    private void ApplyCurves(AnimationState s, float seconds)
    {
        var curves = s.clip.curves;
        if (curves.Count == 0) return;
        s.curveTargets ??= new Transform?[curves.Count];
        for (var i = 0; i < curves.Count; i++)
        {
            var target = s.curveTargets[i];
            if (target is null || !IsLive(target))
                target = s.curveTargets[i] = curves[i].path.Length == 0 ? transform : transform.Find(curves[i].path);
            if (target is not null) curves[i].Apply(target, seconds);
        }
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _states.Count; i++)
            if (_states[i].name == name) return i;
        return -1;
    }

    private AnimationState? Named(string name)
    {
        var state = this[name];
        if (state is null) Log.Warning($"Animation on '{gameObject.name}': no clip '{name}'");
        return state;
    }
}
