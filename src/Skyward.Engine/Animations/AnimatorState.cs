namespace Skyward.Engine.Animations;

/// <summary>A state of a layer: its name and tag, the motion it plays and the transitions out of it.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorStateTransition> transitionList = new();

    internal AnimatorState(string name) => this.name = name;

    public string name { get; }
    public string tag { get; internal set; } = "";

    /// <summary>Playback speed of this state, multiplied with the animator's.</summary>
    public float speed { get; internal set; } = 1f;

    public Motion motion { get; internal set; } = null!;
    public IReadOnlyList<AnimatorStateTransition> transitions => transitionList;
}
