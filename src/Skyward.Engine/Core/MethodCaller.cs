/*
 * Finds instance methods by name and parameter count through reflection and invokes them on a
 * target. Both callers get their method from Lookup, which keeps each answer, misses included, in
 * a shared concurrent cache, and fit the argument with ConvertArgument. Call tries the zero- and
 * one-parameter forms and reports a miss as false, while CallRoutine tries only the form that
 * matches its argument and throws.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Skyward.Engine.Core;

/// <summary>Calls a behaviour's method by its name, as scene bindings, clip events and Invoke do.</summary>
public static class MethodCaller
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Cache = new();

    public static bool HasMethod(object target, string method) =>
        Lookup(target.GetType(), method, 0) is not null || Lookup(target.GetType(), method, 1) is not null;

    /// <summary>Calls the method if the target has it; returns whether it did.</summary>
    public static bool Call(object target, string method, object? argument = null)
    {
        // The form that fits the argument is tried first, so a given value is dropped only when no
        // one-parameter method exists.
        var info = argument is null
            ? Lookup(target.GetType(), method, 0) ?? Lookup(target.GetType(), method, 1)
            : Lookup(target.GetType(), method, 1) ?? Lookup(target.GetType(), method, 0);
        if (info is null) return false;
        var parameters = info.GetParameters();
        info.Invoke(target, parameters.Length == 0 ? null : [ConvertArgument(argument, parameters[0].ParameterType)]);
        return true;
    }

    internal static IEnumerator CallRoutine(object target, string method, object? argument)
    {
        var info = (argument is null ? Lookup(target.GetType(), method, 0) : Lookup(target.GetType(), method, 1))
            ?? throw new MissingMethodException(target.GetType().Name, method);
        var parameters = info.GetParameters();
        var result = info.Invoke(target, parameters.Length == 0 ? null : [ConvertArgument(argument, parameters[0].ParameterType)]);
        return result as IEnumerator
            ?? throw new InvalidOperationException($"{target.GetType().Name}.{method} is not a routine");
    }

    private static object? ConvertArgument(object? argument, Type type)
    {
        // Null becomes the default of a value-type parameter, so a method taking an int receives
        // 0.
        if (argument is null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(argument)) return argument;
        // The invariant culture makes the text "1.5" convert to 1.5 on every machine.
        return Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture);
    }

    private static MethodInfo? Lookup(Type type, string method, int parameterCount) =>
        Cache.GetOrAdd((type, method, parameterCount), key =>
        {
            // Walking up with DeclaredOnly also finds private methods of base classes, and the
            // most derived declaration wins.
            for (var t = key.Item1; t is not null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(AnyInstance | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length == key.Item3 && !m.IsGenericMethodDefinition)
                        return m;
            }
            return null;
        });
}
