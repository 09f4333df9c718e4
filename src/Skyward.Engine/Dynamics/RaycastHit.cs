namespace Skyward.Engine.Dynamics;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    public Collider collider { get; }
    public Vector3 point { get; }

    /// <summary>The surface normal at <see cref="point"/>, facing the ray.</summary>
    public Vector3 normal { get; }

    /// <summary>From the ray's origin to <see cref="point"/>.</summary>
    public float distance { get; }

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The body's transform when the collider belongs to one, so a hit on a child shape names the whole body.</summary>
    public Transform transform => rigidbody?.transform ?? collider.transform;

    public GameObject gameObject => collider.gameObject;
}
