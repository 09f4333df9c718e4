namespace Skyward.Game.Tests.City;

/// <summary>Notes the names of the trigger volumes its object enters.</summary>
internal sealed class TriggerProbe : Behaviour
{
    public readonly List<string> entered = new();

    protected override void OnTriggerEnter(Collider other) => entered.Add(other.gameObject.name);
}
