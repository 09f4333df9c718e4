/*
 * Answers by reflection whether a behaviour's class, or a base of it below Behaviour, declares the
 * animator hooks, and caches both answers per type so that repeated queries skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Skyward.Engine.Animations;

/// <summary>Which behaviour types take the animator's root motion or IK pass over.</summary>
internal static class AnimatorHooks
{
    private const BindingFlags Hooks = BindingFlags.Instance | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<Type, (bool move, bool ik)> Cache = new();

    public static bool HandlesMove(Behaviour b) => Lookup(b.GetType()).move;

    public static bool HandlesIK(Behaviour b) => Lookup(b.GetType()).ik;

    private static (bool move, bool ik) Lookup(Type type) => Cache.GetOrAdd(type, static t => (
        Overrides(t, "OnAnimatorMove", Type.EmptyTypes),
        Overrides(t, "OnAnimatorIK", [typeof(int)])));

    /// <summary>
    /// GetMethod returns the most derived match, so the declaring type is Behaviour when no
    /// subclass overrides the hook.
    /// </summary>
    private static bool Overrides(Type t, string hook, Type[] parameters) =>
        t.GetMethod(hook, Hooks, parameters)?.DeclaringType != typeof(Behaviour);
}
