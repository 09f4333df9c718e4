namespace Skyward.Engine.Animations;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. The animation step (after routines, before
/// LateUpdate) advances every layer, fires clip events, then hands root motion to the behaviours that
/// override OnAnimatorMove (or applies it itself when <see cref="applyRootMotion"/> is set and none does),
/// then runs OnAnimatorIK for every layer with an IK pass.
/// </summary>
public sealed class Animator : Behaviour
{
    private static readonly string[] BoneNames =
        Enum.GetNames<HumanBodyBones>().Select(n => char.ToLowerInvariant(n[0]) + n[1..]).ToArray();

    private static readonly HumanBodyBones[] GoalBones =
        [HumanBodyBones.LeftFoot, HumanBodyBones.RightFoot, HumanBodyBones.LeftHand, HumanBodyBones.RightHand];

    private AnimatorController? _controller;
    private readonly AnimatorParameters _parameters = new();
    private AnimatorLayerPlayback[] _layers = [];
    private readonly IKGoal[] _goals = new IKGoal[GoalBones.Length];
    private readonly Transform?[] _bones = new Transform?[BoneNames.Length];
    private Vector3 _restingBody;

    // Bumped whenever the controller changes, so a step interrupted by a clip event that swapped it stops.
    private int _generation;

    /// <summary>Multiplies the game's scaled time; 0 freezes the animator, negative counts as 0.</summary>
    public float speed = 1f;

    public bool applyRootMotion;

    /// <summary>
    /// Assigning another controller keeps the values of parameters declared with the same name and type in
    /// both, and restarts every layer in its default state. This is how a character changes mode.
    /// </summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(value, _controller)) return;
            _controller = value;
            _parameters.Bind(value);
            _layers = value is null ? [] : value.layers.Select(l => new AnimatorLayerPlayback(l)).ToArray();
            _generation++;
        }
    }

    public IReadOnlyList<AnimatorControllerParameter> parameters => _controller?.parameters ?? [];

    public int layerCount => _layers.Length;

    /// <summary>This frame's root motion, in world space.</summary>
    public Vector3 deltaPosition { get; private set; }

    /// <summary>This frame's root turn, applied as rotation × deltaRotation.</summary>
    public Quaternion deltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Where the body (the hips) is drawn; the IK pass may move it, as foot placement lowers it.</summary>
    public Vector3 bodyPosition { get; set; }

    /// <summary>How far the IK pass moved the body from where the animation put it, for the renderer.</summary>
    public Vector3 bodyOffset => bodyPosition - _restingBody;

    // ---- parameters ---------------------------------------------------------------------------

    public float GetFloat(string name) => _parameters.GetFloat(name, gameObject.name);

    public void SetFloat(string name, float value) => _parameters.SetFloat(name, value, gameObject.name);

    /// <summary>Moves the float towards <paramref name="value"/>, smoothed over <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        _parameters.SetFloat(name, value, dampTime, deltaTime, gameObject.name);

    public int GetInteger(string name) => _parameters.GetInt(name, gameObject.name);

    public void SetInteger(string name, int value) => _parameters.SetInt(name, value, gameObject.name);

    public bool GetBool(string name) => _parameters.GetBool(name, gameObject.name);

    public void SetBool(string name, bool value) =>
        _parameters.SetFlag(name, value, AnimatorControllerParameterType.Bool, gameObject.name);

    /// <summary>Stays set until a transition that tests it fires, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) =>
        _parameters.SetFlag(name, true, AnimatorControllerParameterType.Trigger, gameObject.name);

    public void ResetTrigger(string name) =>
        _parameters.SetFlag(name, false, AnimatorControllerParameterType.Trigger, gameObject.name);

    // ---- layers and states ----------------------------------------------------------------------

    public string GetLayerName(int layer) => HasLayer(layer) ? _layers[layer].layer.name : "";

    public int GetLayerIndex(string layerName) => Array.FindIndex(_layers, l => l.layer.name == layerName);

    public float GetLayerWeight(int layer) => HasLayer(layer) ? _layers[layer].weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (HasLayer(layer)) _layers[layer].weight = Mathf.Clamp01(weight);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        HasLayer(layer) ? _layers[layer].CurrentInfo(_parameters) : default;

    /// <summary>The state being blended in, or an empty info when the layer is not in a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        HasLayer(layer) ? _layers[layer].NextInfo(_parameters) : default;

    public bool IsInTransition(int layer) => HasLayer(layer) && _layers[layer].inTransition;

    public bool HasState(int layer, string stateName) => HasLayer(layer) && _layers[layer].layer.FindState(stateName) is not null;

    /// <summary>
    /// Jumps to a state ("State" or "Layer.State"; layer -1 searches every layer) at a normalised time;
    /// 1 lands on the last frame of a one-shot. The next animation step holds the state at that time.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (Resolve(stateName, layer) is { } target) target.playback.Play(target.state, normalizedTime);
    }

    /// <summary>Blends into a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = 0f)
    {
        if (Resolve(stateName, layer) is { } target) target.playback.CrossFade(target.state, duration, normalizedTime);
    }

    /// <summary>What the renderer draws for a layer this frame.</summary>
    public AnimationPose GetPose(int layer) => HasLayer(layer) ? _layers[layer].Pose(_parameters) : default;

    private bool HasLayer(int layer) => layer >= 0 && layer < _layers.Length;

    private (AnimatorLayerPlayback playback, AnimatorState state)? Resolve(string stateName, int layer)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            if (_layers[i].layer.FindState(stateName) is { } state) return (_layers[i], state);
        }
        Log.Warning($"Animator on '{gameObject.name}': no state '{stateName}' in layer {layer}");
        return null;
    }

    // ---- root motion, bones and IK ---------------------------------------------------------------

    /// <summary>Moves and turns the object by this frame's root motion.</summary>
    public void ApplyBuiltinRootMotion()
    {
        transform.position += deltaPosition;
        transform.rotation *= deltaRotation;
    }

    /// <summary>The child named after the bone ("head", "hips", "leftFoot"), searched anywhere below this object.</summary>
    public Transform? GetBoneTransform(HumanBodyBones bone)
    {
        var i = (int)bone;
        if (i < 0 || i >= _bones.Length) return null;
        var cached = _bones[i];
        if (cached is not null && IsLive(cached) && cached != transform && cached.IsChildOf(transform)) return cached;
        return _bones[i] = FindBelow(transform, BoneNames[i]);
    }

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => _goals[(int)goal].position = position;

    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => _goals[(int)goal].positionWeight = Mathf.Clamp01(weight);

    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => _goals[(int)goal].rotation = rotation;

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => _goals[(int)goal].rotationWeight = Mathf.Clamp01(weight);

    public Vector3 GetIKPosition(AvatarIKGoal goal) => _goals[(int)goal].position;

    public float GetIKPositionWeight(AvatarIKGoal goal) => _goals[(int)goal].positionWeight;

    public Quaternion GetIKRotation(AvatarIKGoal goal) => _goals[(int)goal].rotation;

    public float GetIKRotationWeight(AvatarIKGoal goal) => _goals[(int)goal].rotationWeight;

    // ---- the animation step -----------------------------------------------------------------------

    protected override void OnEnable() => World.Current.GetSystem<AnimationSystem>().Add(this);

    protected override void OnDisable() => World.Current.GetSystem<AnimationSystem>().Remove(this);

    /// <summary>One animation step of <paramref name="deltaTime"/> seconds of scaled game time.</summary>
    internal void Animate(float deltaTime)
    {
        deltaPosition = Vector3.Zero;
        deltaRotation = Quaternion.Identity;
        var layers = _layers;
        if (layers.Length == 0) return;
        var generation = _generation;
        var dt = deltaTime * MathF.Max(0f, speed);
        for (var i = 0; i < layers.Length && generation == _generation && isActiveAndEnabled; i++)
            layers[i].Advance(dt, _parameters, gameObject);

        // Only the base layer moves the root; upper layers are overlays (feet, upper body).
        deltaPosition = transform.TransformDirection(layers[0].rootDisplacement);
        deltaRotation = Quat.AngleAxis(layers[0].rootTurnDegrees, Vector3.UnitY);
        if (!isActiveAndEnabled) return;
        MovePass();
        if (generation == _generation && isActiveAndEnabled) IKPass(layers);
    }

    // A behaviour that overrides OnAnimatorMove owns the root motion even while it is disabled, so a
    // switched-off controller does not leave its character walking on by the animation alone.
    private void MovePass()
    {
        var byScript = false;
        var components = gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.destroyed || !AnimatorHooks.HandlesMove(b)) continue;
            byScript = true;
            if (!b.isActiveAndEnabled) continue;
            try
            {
                b.CallOnAnimatorMove();
            }
            catch (Exception e)
            {
                World.Current.ReportHookException(e, b, "OnAnimatorMove");
            }
        }
        if (!byScript && applyRootMotion) ApplyBuiltinRootMotion();
    }

    private void IKPass(AnimatorLayerPlayback[] layers)
    {
        if (!Array.Exists(layers, l => l.layer.iKPass)) return;
        ResetGoals();
        var components = gameObject.components;
        for (var layer = 0; layer < layers.Length; layer++)
        {
            if (!layers[layer].layer.iKPass) continue;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour b || b.destroyed || !b.isActiveAndEnabled || !AnimatorHooks.HandlesIK(b)) continue;
                try
                {
                    b.CallOnAnimatorIK(layer);
                }
                catch (Exception e)
                {
                    World.Current.ReportHookException(e, b, "OnAnimatorIK");
                }
            }
        }
    }

    /// <summary>Each IK pass starts from the animated pose: goals on their bones with no weight, the body at rest.</summary>
    private void ResetGoals()
    {
        for (var i = 0; i < _goals.Length; i++)
        {
            var bone = GetBoneTransform(GoalBones[i]) ?? transform;
            _goals[i] = new IKGoal { position = bone.position, rotation = bone.rotation };
        }
        _restingBody = (GetBoneTransform(HumanBodyBones.Hips) ?? transform).position;
        bodyPosition = _restingBody;
    }

    private static Transform? FindBelow(Transform parent, string name)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.gameObject.name == name) return child;
            if (FindBelow(child, name) is { } deeper) return deeper;
        }
        return null;
    }
}
