/*
 * Selects the hook to call; only CollisionEnter events carry contact data.
 */
namespace Skyward.Engine.Dynamics;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
}
