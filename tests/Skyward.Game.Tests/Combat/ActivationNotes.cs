namespace Skyward.Game.Tests.Combat;

/// <summary>Notes "+name" when its object is shown and "-name" when it is hidden, in the order it happens.</summary>
internal sealed class ActivationNotes : Behaviour
{
    public List<string> into = null!;

    protected override void OnEnable() => into.Add("+" + gameObject.name);

    protected override void OnDisable() => into.Add("-" + gameObject.name);
}
