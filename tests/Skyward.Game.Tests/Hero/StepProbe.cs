namespace Skyward.Game.Tests.Hero;

/// <summary>Sits after the hero controller, so each physics step shows it what the controller just set.</summary>
internal sealed class StepProbe : Behaviour
{
    public readonly List<(float time, Vector3 velocity)> set = new();
    public int steps;

    protected override void FixedUpdate()
    {
        steps++;
        set.Add((Time.fixedTime, GetComponent<Rigidbody>()!.velocity));
    }
}
