using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using Skyward.Game.Missions;

namespace Skyward.Game.Tests;

/// <summary>
/// Stands in for whoever listens to the game's class-level events (the hub, a screen): it subscribes to every
/// public static event of the classes it is given and notes each event as it comes, with the game time, its
/// arguments and, if asked, what else the test wants to know at that moment. Disposing unsubscribes, so no
/// test leaks into another.
/// </summary>
internal sealed class EventRecorder : IDisposable
{
    private readonly List<(EventInfo info, Delegate handler)> _subscriptions = new();
    private float _start = Time.time;

    /// <summary>Every event heard, in order.</summary>
    public readonly List<EventNote> notes = new();

    /// <summary>Asked at each event; its answer is kept with the note.</summary>
    public Func<object?>? state;

    /// <summary>Called after each event is noted, to answer it as the listener it stands in for would.</summary>
    public Action<EventNote>? answer;

    public EventRecorder(params Type[] owners)
    {
        foreach (var owner in owners) Listen(owner);
    }

    /// <summary>Listens to one more event of <paramref name="owner"/> (by its name), or to all of them.</summary>
    public EventRecorder Listen(Type owner, string? name = null)
    {
        var events = owner.GetEvents(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(e => name is null || e.Name == name).ToList();
        if (events.Count == 0) throw new ArgumentException($"{owner.Name} has no class-level event {name}");
        foreach (var info in events)
        {
            var handler = HandlerFor(owner, info);
            info.AddEventHandler(null, handler);
            _subscriptions.Add((info, handler));
        }
        return this;
    }

    /// <summary>The weapons', enemies' and rescue spots' events, as the hub hears them.</summary>
    public static EventRecorder Combat() =>
        new EventRecorder(typeof(PickUpHandler), typeof(DropPerson), typeof(HomingMissile_Launcher), typeof(LauncherMechanics_Handler),
                typeof(CharacterDamage), typeof(NPCAttack))
            .Listen(typeof(MiniGun_FireScript_Handler), nameof(MiniGun_FireScript_Handler.GunBulletsFired));

    /// <summary>The hero's events, each with whether the hero was flying then.</summary>
    public static EventRecorder Hero(HeroCtrl? ctrl) =>
        new(typeof(HeroCtrl), typeof(HeroControllerExtension)) { state = () => ctrl?.PlayerState() ?? false };

    /// <summary>Every mission's objective event the hub answers; each note's owner is the mission that asked.</summary>
    public static EventRecorder MissionObjectives()
    {
        var recorder = new EventRecorder();
        Type[] missions = [typeof(AccidentHandler), typeof(AmbulanceHandler), typeof(BeatingInnocenthandler), typeof(HiestHandler),
            typeof(KidnapedSceneHandler), typeof(LionsFight), typeof(PersonHitHandler), typeof(petrolPumpBlastHandler),
            typeof(PushPerson_RoofTop), typeof(RobotBattleHandler), typeof(RoofTopFireHandler), typeof(TriosLevelHandler)];
        foreach (var mission in missions) recorder.Listen(mission, nameof(AccidentHandler.ShowLevelObjective));
        return recorder;
    }

    /// <summary>What was heard, as "Name" or "Name(argument, ...)".</summary>
    public IEnumerable<string> Raised => notes.Select(n => n.what);

    /// <summary>What was heard since <see cref="StartClock"/>, each after its time in seconds: "1.5 Name(argument)".</summary>
    public List<string> Timed => notes.Select(n => string.Create(CultureInfo.InvariantCulture, $"{n.time - _start:0.0} {n.what}")).ToList();

    public int Count(string what) => notes.Count(n => n.what == what);

    /// <summary>The notes of one event, by its name.</summary>
    public EventNote[] Of(string name) => notes.Where(n => n.name == name).ToArray();

    /// <summary>The first argument of each time the event came.</summary>
    public List<T> FirstArguments<T>(string name) => Of(name).Select(n => (T)n.arguments[0]!).ToList();

    /// <summary>A mark of the test's own among the events ("model active").</summary>
    public void Note(string what) => notes.Add(new EventNote(typeof(EventRecorder), what, [], what, Time.time, state?.Invoke()));

    /// <summary>Counts time from now on, with nothing noted yet.</summary>
    public void StartClock()
    {
        _start = Time.time;
        notes.Clear();
    }

    public void Dispose()
    {
        foreach (var (info, handler) in _subscriptions) info.RemoveEventHandler(null, handler);
        _subscriptions.Clear();
    }

    private Delegate HandlerFor(Type owner, EventInfo info)
    {
        var invoke = info.EventHandlerType!.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        var arguments = Expression.NewArrayInit(typeof(object), parameters.Select(p => Expression.Convert(p, typeof(object))));
        var heard = Expression.Call(Expression.Constant(this), typeof(EventRecorder).GetMethod(nameof(Heard), BindingFlags.NonPublic | BindingFlags.Instance)!,
            Expression.Constant(owner), Expression.Constant(info.Name), arguments);
        return Expression.Lambda(info.EventHandlerType!, heard, parameters).Compile();
    }

    private void Heard(Type owner, string name, object?[] arguments)
    {
        var what = arguments.Length == 0 ? name : $"{name}({string.Join(", ", arguments.Select(Shown))})";
        var note = new EventNote(owner, name, arguments, what, Time.time, state?.Invoke());
        notes.Add(note);
        answer?.Invoke(note);
    }

    private static string Shown(object? argument) => argument switch
    {
        null => "null",
        EngineObject o => o.name,
        float f => f.ToString("0.00", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => argument.ToString() ?? "",
    };
}
