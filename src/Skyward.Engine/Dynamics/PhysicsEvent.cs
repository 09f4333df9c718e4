namespace Skyward.Engine.Dynamics;

/// <summary>One contact or trigger event of a step; <see cref="normal"/> pushes <see cref="b"/> away from <see cref="a"/>.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind kind, ColliderBinding a, ColliderBinding b, Vector3 point, Vector3 normal);
