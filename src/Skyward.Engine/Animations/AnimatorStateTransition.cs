namespace Skyward.Engine.Animations;

/// <summary>
/// A way out of a state (or out of any state): taken when every condition holds and, with an exit time,
/// once the state has played that far. Blends into the destination over <see cref="duration"/> seconds.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions;

    internal AnimatorStateTransition(AnimatorState destination, List<AnimatorCondition> conditions)
    {
        destinationState = destination;
        _conditions = conditions;
    }

    public AnimatorState destinationState { get; }
    public IReadOnlyList<AnimatorCondition> conditions => _conditions;
    public bool hasExitTime { get; internal set; }

    /// <summary>Normalised time of the source state; below 1 on a looping state it is tested on every pass.</summary>
    public float exitTime { get; internal set; }

    /// <summary>Blend time in seconds of animator time.</summary>
    public float duration { get; internal set; }

    /// <summary>Normalised time at which the destination starts.</summary>
    public float offset { get; internal set; }

    /// <summary>Only for transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; internal set; }
}
