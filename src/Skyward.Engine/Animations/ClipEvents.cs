namespace Skyward.Engine.Animations;

/// <summary>Fires the marked frames of a clip that a stretch of playback crossed.</summary>
internal static class ClipEvents
{
    /// <summary>
    /// Calls every event whose time falls in [from, to), times counted in passes: a loop fires an event
    /// once in every pass crossed, even when one long frame skips several; a one-shot only in its first pass.
    /// </summary>
    public static void Fire(AnimationClip? clip, float from, float to, bool loop, GameObject receiver)
    {
        if (clip is null || clip.events.Count == 0 || to <= from) return;
        var firstPass = loop ? Math.Max(0, (int)MathF.Floor(from)) : 0;
        var lastPass = loop ? (int)MathF.Floor(to) : 0;
        var events = clip.events;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = pass + events[i].time;
                if (at >= from && at < to) Send(events[i], clip, receiver);
            }
        }
    }

    private static void Send(AnimationEvent e, AnimationClip clip, GameObject receiver)
    {
        var handled = false;
        var components = receiver.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.destroyed) continue;
            try
            {
                handled |= MethodCaller.Call(b, e.functionName, e.argument);
            }
            catch (Exception ex)
            {
                handled = true;
                World.Current.ReportHookException(ex, b, e.functionName);
            }
        }
        if (!handled) Log.Warning($"Animation event '{e.functionName}' of clip '{clip.name}' has no receiver on '{receiver.name}'");
    }
}
