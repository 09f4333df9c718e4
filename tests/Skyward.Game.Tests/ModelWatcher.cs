namespace Skyward.Game.Tests;

/// <summary>Sits on a level model and tells the recorder when the model wakes.</summary>
internal sealed class ModelWatcher : Behaviour
{
    public EventRecorder? recorder;

    protected override void OnEnable() => recorder?.Note("model active");
}
