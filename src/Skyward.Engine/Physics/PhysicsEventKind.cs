/*
 * Tells apart the trigger and collision events of the physics.
 */
namespace Skyward.Engine;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
}
