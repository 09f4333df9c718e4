/*
 * Collects the physics hooks sent to its object so that tests can compare their kind, order and
 * step. Collisions go into both lists, as the full contact is needed to check normals and points.
 */
namespace Skyward.Engine.Tests.PhysicsTests;

/// <summary>Records the trigger and collision hooks it receives, tagged with the fixed step they came in.</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<(int step, string kind, string other)> events = new();
    public readonly List<Collision> collisions = new();

    /// <summary>
    /// Rounded because the float division can land just below a whole number, where a plain cast
    /// would give the step before.
    /// </summary>
    private static int StepNow => (int)MathF.Round(Time.fixedTime / World.FixedStep);

    protected override void OnTriggerEnter(Collider other) => events.Add((StepNow, "enter", other.name));

    protected override void OnTriggerStay(Collider other) => events.Add((StepNow, "stay", other.name));

    protected override void OnTriggerExit(Collider other) => events.Add((StepNow, "exit", other.name));

    protected override void OnCollisionEnter(Collision collision)
    {
        events.Add((StepNow, "collision", collision.collider.name));
        collisions.Add(collision);
    }

    public int Count(string kind) => events.Count(e => e.kind == kind);

    public string Kinds => string.Join(" ", events.Select(e => e.kind));
}
