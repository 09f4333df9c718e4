namespace Skyward.Engine.Animations;

/// <summary>A layer of a controller: its states, the transitions from any state, the state it starts in,
/// its starting weight and whether it runs an IK pass (OnAnimatorIK with its index).</summary>
public sealed class AnimatorControllerLayer
{
    internal readonly List<AnimatorState> stateList = new();
    internal readonly List<AnimatorStateTransition> anyStateList = new();

    internal AnimatorControllerLayer(string name) => this.name = name;

    public string name { get; }
    public float defaultWeight { get; internal set; } = 1f;
    public bool iKPass { get; internal set; }
    public AnimatorState defaultState { get; internal set; } = null!;
    public IReadOnlyList<AnimatorState> states => stateList;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyStateList;

    /// <summary>The state named "State" or "Layer.State".</summary>
    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in stateList)
            if (AnimatorStateInfo.NameMatches(stateName, name, s.name)) return s;
        return null;
    }
}
