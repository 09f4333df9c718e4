namespace Skyward.Engine;

/// <summary>A shape on an object that takes part in contacts, triggers and ray casts.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;
}
