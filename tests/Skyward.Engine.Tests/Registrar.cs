namespace Skyward.Engine.Tests;

/// <summary>Registers itself as the class-level instance the way the game's managers do.</summary>
internal sealed class Registrar : Behaviour
{
    public static Registrar? instance;

    protected override void Awake()
    {
        if (!IsLive(instance)) instance = this;
    }
}
