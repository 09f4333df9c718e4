/*
 * Subscribes one stage to a static event found by reflection, and turns each raise into a stage
 * note. The constructor picks the private handler that fits the event's signature, binds it and
 * subscribes. Remove must be called to end this, since a static event keeps its subscribers
 * reachable.
 */
using System.Reflection;

namespace Skyward.Game.Tests.Missions;

/// <summary>One subscription of the stage to a class-level event of a script: notes the event by name, with its argument.</summary>
internal sealed class EventNote
{
    private readonly MissionStage _stage;
    private readonly string _name;
    private readonly EventInfo _event;
    private readonly Delegate _handler;

    public EventNote(MissionStage stage, Type script, string eventName)
    {
        _stage = stage;
        _name = eventName;
        _event = script.GetEvent(eventName) ?? throw new ArgumentException($"{script.Name} has no event {eventName}");
        var type = _event.EventHandlerType!;
        var parameters = type.GetMethod("Invoke")!.GetParameters();
        // The empty case comes first because the next one reads parameters[0]. A count of 3 is
        // noted as "SetEnemiesToKill(3)".
        var handler = parameters.Length switch
        {
            0 => nameof(Raised),
            _ when parameters[0].ParameterType == typeof(int) => nameof(RaisedWithCount),
            _ => nameof(RaisedWithPoint),
        };
        _handler = Delegate.CreateDelegate(type, this, handler);
        _event.AddEventHandler(null, _handler);
    }

    public void Remove() => _event.RemoveEventHandler(null, _handler);

    private void Raised() => _stage.Note(_name);

    private void RaisedWithCount(int count) => _stage.Note($"{_name}({count})");

    private void RaisedWithPoint(Transform point) => _stage.Note($"{_name}({point.name})");
}
