/*
 * Keeps ClassLevelState's list in step with the game's static fields and checks what StartRun does
 * to them. Reflection gathers the fields a run can change, and the first test fails until each is
 * listed exactly once. The other two leave state behind from one run, create a new world, call
 * StartRun and look at the result by the list's groups: "Started" and "Values" are back at their
 * first values, "Registries" are empty, and "Events" hold no engine objects.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Skyward.Game.Tests;

/// <summary>The one list of class-level state covers every static field of the game, and a new run starts each.</summary>
public class ClassLevelStateTests
{
    /// <summary>
    /// Takes private fields as well as public ones, and only those a type declares itself, so a
    /// field turns up once, under its own class.
    /// </summary>
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void EveryStaticFieldARunCanChangeIsListedOnce()
    {
        var listed = ClassLevelState.Listed().SelectMany(g => g).ToList();

        // Works one way: it reports fields found in the code but not listed, not listed ones that
        // StaticState leaves out.
        var missing = StaticState().Except(listed).Select(Name).ToList();
        Assert.True(missing.Count == 0, "not in the list of class-level state: " + string.Join(", ", missing));
        var twice = listed.GroupBy(f => f).Where(g => g.Count() > 1).Select(g => Name(g.Key)).ToList();
        Assert.True(twice.Count == 0, "listed twice: " + string.Join(", ", twice));
    }

    [Fact]
    public void ANewRunStartsEveryValueAndEmptiesTheRegistries()
    {
        World.Create(new WorldOptions());
        ClassLevelState.StartRun();
        var lists = ClassLevelState.Listed();
        // What StartRun leaves in a fresh world is the expected result, so no start value is
        // written down here.
        var started = lists["Started"].Concat(lists["Values"]).ToDictionary(f => f, f => f.GetValue(null));
        // Every field is moved off its start value, or the check at the end would pass even if
        // StartRun did nothing.
        foreach (var field in started.Keys) field.SetValue(null, Changed(field.FieldType, started[field]));
        // One null entry is enough to make a registry non-empty. It requires a registry to be
        // non-null, to implement IList and to accept null.
        foreach (var registry in lists["Registries"]) ((IList)registry.GetValue(null)!).Add(null);

        World.Create(new WorldOptions());
        ClassLevelState.StartRun();

        Assert.All(started, pair => Assert.Equal(pair.Value, pair.Key.GetValue(null)));
        Assert.All(lists["Registries"], registry => Assert.Empty((IList)registry.GetValue(null)!));
    }

    [Fact]
    public void ANewRunDropsTheObjectsARunLeftSubscribedAndKeepsOtherSubscribers()
    {
        // A run left without ending: its level's objects are still subscribed to the class-level events.
        using var leftOver = Launch.Start(GameScenes.GamePlay, Pilot.PilotRun.Unlocked(3));
        leftOver.Advance(3);
        var events = ClassLevelState.Listed()["Events"].ToList();
        // Proves that the abandoned run did leave subscribers; without them the emptiness checked
        // below would show nothing.
        Assert.Contains(events, field => SubscribedObjects(field).Any());
        // The target of this lambda is no EngineObject, so it stands for the subscribers that
        // StartRun must keep.
        LevelHandler.LevelType note = _ => { };
        LevelHandler.SetLevelType += note;
        try
        {
            World.Create(new WorldOptions());
            ClassLevelState.StartRun();

            Assert.All(events, field => Assert.Empty(SubscribedObjects(field)));
            // A field-like event is stored in a static field of the same name, which is why the
            // event's name finds it in the list.
            var levelType = events.Single(f => f.DeclaringType == typeof(LevelHandler) && f.Name == nameof(LevelHandler.SetLevelType));
            Assert.Equal([note], ((Delegate)levelType.GetValue(null)!).GetInvocationList());
        }
        finally
        {
            // The event is static and outlives the test, so the handler is taken off even when an
            // assertion fails.
            LevelHandler.SetLevelType -= note;
        }
    }

    /// <summary>
    /// An event without subscribers is a null field and gives an empty sequence. OfType also drops
    /// handlers on static methods, whose target is null.
    /// </summary>
    private static IEnumerable<EngineObject> SubscribedObjects(FieldInfo field) =>
        (field.GetValue(null) as Delegate)?.GetInvocationList().Select(d => d.Target).OfType<EngineObject>() ?? [];

    // Static fields a run can change: writable ones (events' too), and the growable collections a class keeps.
    private static IEnumerable<FieldInfo> StaticState() =>
        typeof(ClassLevelState).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && t.Namespace?.StartsWith("Skyward", StringComparison.Ordinal) == true)
            .SelectMany(t => t.GetFields(AnyStatic))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsGrowable(f.FieldType)));

    /// <summary>
    /// Compares the open generic type, so List&lt;int&gt; and List&lt;string&gt; both match
    /// List&lt;&gt;. Such a collection can change even when its field is readonly.
    /// </summary>
    private static bool IsGrowable(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() is var d
            && (d == typeof(List<>) || d == typeof(Dictionary<,>) || d == typeof(HashSet<>));

    private static string Name(FieldInfo f) => $"{f.DeclaringType!.Name}.{f.Name}";

    /// <summary>
    /// Gives a value that differs from the start: false becomes true, 3 becomes 10. Other types,
    /// and fields that start as null, get an object made without running a constructor, so the
    /// field's type may not be abstract, an interface, an array or a string.
    /// </summary>
    private static object Changed(Type type, object? start) => start switch
    {
        bool b => !b,
        int i => i + 7,
        long l => l + 7,
        TimeSpan t => t + TimeSpan.FromSeconds(7),
        _ => RuntimeHelpers.GetUninitializedObject(type),
    };
}
