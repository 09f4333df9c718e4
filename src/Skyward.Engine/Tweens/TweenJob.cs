namespace Skyward.Engine.Tweens;

/// <summary>One running move of an object to a point.</summary>
internal sealed class TweenJob
{
    public required GameObject target;
    public required Vector3 from;
    public required Vector3 to;
    public required float seconds;
    public required Ease ease;
    public required int startFrame;
    public Action? onComplete;
    public Behaviour? callbackTarget;
    public string? callbackMethod;
    public double elapsed;
    public bool finished;
}
