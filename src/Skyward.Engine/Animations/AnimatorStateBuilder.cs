namespace Skyward.Engine.Animations;

/// <summary>Writes one state: what it plays (a clip made here, a given motion or a blend tree), its tag and speed.</summary>
public sealed class AnimatorStateBuilder
{
    private readonly AnimatorState _state;

    internal AnimatorStateBuilder(AnimatorState state) => _state = state;

    public AnimatorStateBuilder Tag(string tag)
    {
        _state.tag = tag;
        return this;
    }

    public AnimatorStateBuilder Speed(float speed)
    {
        _state.speed = MathF.Max(0f, speed);
        return this;
    }

    public AnimatorStateBuilder Motion(Motion motion)
    {
        _state.motion = motion;
        return this;
    }

    /// <summary>Plays a clip of its own, named after the state, drawing <paramref name="pose"/>.</summary>
    public AnimatorStateBuilder Clip(string pose, float length, bool loop = false, Vector3 rootVelocity = default,
        float rootTurnRate = 0f) =>
        Motion(new AnimationClip(_state.name, length, loop ? WrapMode.Loop : WrapMode.Once)
        {
            pose = pose,
            rootVelocity = rootVelocity,
            rootTurnRate = rootTurnRate,
        });

    /// <summary>Marks a frame of the state's clip that calls <paramref name="functionName"/> on the object's behaviours.</summary>
    public AnimatorStateBuilder Event(float normalizedTime, string functionName, object? argument = null)
    {
        if (_state.motion is not AnimationClip clip)
            throw new InvalidOperationException($"state '{_state.name}': events go on a clip; give the state its clip first");
        clip.AddEvent(normalizedTime, functionName, argument);
        return this;
    }

    public AnimatorStateBuilder Blend1D(string parameter, params (float threshold, Motion motion)[] children) =>
        Motion(BlendTree.Simple1D(_state.name, parameter, children));

    public AnimatorStateBuilder Blend2D(string parameterX, string parameterY, params (float x, float y, Motion motion)[] children) =>
        Motion(BlendTree.Cartesian2D(_state.name, parameterX, parameterY, children));
}
