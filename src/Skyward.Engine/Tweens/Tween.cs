namespace Skyward.Engine.Tweens;

/// <summary>
/// Moves objects to points over a time in game time. A new move of an object replaces the one it is
/// running (without its callback); a tween on a destroyed object ends silently.
/// </summary>
public static class Tween
{
    public static void MoveTo(GameObject obj, Vector3 point, float seconds, Action? onComplete = null, Ease ease = Ease.Linear) =>
        Start(obj, point, seconds, ease, onComplete, null, null);

    /// <summary>Calls <paramref name="onCompleteMethod"/> on <paramref name="target"/> by name when the move ends.</summary>
    public static void MoveTo(GameObject obj, Vector3 point, float seconds, Behaviour target, string onCompleteMethod,
        Ease ease = Ease.Linear)
    {
        if (!MethodCaller.HasMethod(target, onCompleteMethod))
            throw new ArgumentException($"{target.GetType().Name} has no method {onCompleteMethod}", nameof(onCompleteMethod));
        Start(obj, point, seconds, ease, null, target, onCompleteMethod);
    }

    /// <summary>Stops the object's move where it is, without its callback.</summary>
    public static void Cancel(GameObject obj) => World.Current.GetSystem<TweenSystem>().Cancel(obj);

    public static bool IsMoving(GameObject obj) => World.Current.GetSystem<TweenSystem>().IsMoving(obj);

    private static void Start(GameObject obj, Vector3 point, float seconds, Ease ease, Action? onComplete,
        Behaviour? target, string? method)
    {
        if (!EngineObject.IsLive(obj)) return;
        var world = World.Current;
        world.GetSystem<TweenSystem>().Start(new TweenJob
        {
            target = obj,
            from = obj.transform.position,
            to = point,
            seconds = MathF.Max(0f, seconds),
            ease = ease,
            startFrame = world.frameCount,
            onComplete = onComplete,
            callbackTarget = target,
            callbackMethod = method,
        });
    }
}
