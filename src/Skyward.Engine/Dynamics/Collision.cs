namespace Skyward.Engine.Dynamics;

/// <summary>What a behaviour learns of a contact in OnCollisionEnter; each side gets its own.</summary>
public sealed class Collision
{
    /// <summary>The other side's collider.</summary>
    public required Collider collider { get; init; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;

    /// <summary>The other side's body, if it has one.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The other side's velocity minus this side's, as they met (before the step resolved the contact).</summary>
    public Vector3 relativeVelocity { get; init; }

    public Vector3 point { get; init; }

    /// <summary>Points away from the other collider, the way the contact pushes this side.</summary>
    public Vector3 normal { get; init; }
}
