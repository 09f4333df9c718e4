/*
 * Holds an object's place in the hierarchy and its local position, rotation and scale. World
 * values are worked out through the chain of parents on each read, so moving a parent carries its
 * children along with no update step, and world setters convert into the parent's space before
 * storing. SetParent keeps the parent link, the child lists, the scene's roots and its hierarchy
 * numbering in step; DetachFromParentForDestroy only takes the links apart. Lookups by path or
 * component type walk down the child lists.
 */
namespace Skyward.Engine.Core;

public enum Space
{
    World,
    Self,
}

/// <summary>Position, rotation and scale of an object, local to its parent, with the world values derived.</summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();

    internal Transform(GameObject owner)
    {
        gameObject = owner;
        name = owner.name;
    }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// A root reports 0 whatever its place among the scene's roots.
    /// </summary>
    public int GetSiblingIndex() => _parent is null ? 0 : _parent._children.IndexOf(this);

    public IReadOnlyList<Transform> children => _children;

    public Vector3 localPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        // Keeping the rotation at unit length stops repeated Rotate calls from building up
        // rounding error.
        set => _localRotation = Quaternion.Normalize(value);
    }

    public Vector3 localScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    public Vector3 localEulerAngles
    {
        get => Quat.ToEuler(_localRotation);
        set => localRotation = Quat.Euler(value);
    }

    public Vector3 position
    {
        get => _parent is null ? _localPosition : _parent.TransformPoint(_localPosition);
        set => _localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => _parent is null ? _localRotation : _parent.rotation * _localRotation;
        // World rotation is parent times local, so the parent's inverse has to be multiplied on
        // the left to get the local part back.
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Quat.ToEuler(rotation);
        set => rotation = Quat.Euler(value);
    }

    /// <summary>
    /// Multiplies the scales axis by axis and ignores rotations between the levels: (2, 2, 2) under
    /// (3, 1, 1) gives (6, 2, 2).
    /// </summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Quat.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            // These matrices act on row vectors, so the leftmost factor applies first: scale,
            // rotate, move, then the parent's matrix, the same order as TransformPoint.
            var local = Matrix4x4.CreateScale(_localScale)
                * Matrix4x4.CreateFromQuaternion(_localRotation)
                * Matrix4x4.CreateTranslation(_localPosition);
            return _parent is null ? local : local * _parent.localToWorldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector3.Transform(local * _localScale, _localRotation) + _localPosition;
        return _parent is null ? p : _parent.TransformPoint(p);
    }

    /// <summary>
    /// Undoes TransformPoint from the outermost parent inwards, taking off position, then rotation,
    /// then scale. Under an unrotated root at x 10 with scale 2, world x 14 becomes (14 - 10) / 2 =
    /// 2.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = _parent is null ? world : _parent.InverseTransformPoint(world);
        var unrotated = Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation));
        return SafeDivide(unrotated, _localScale);
    }

    /// <summary>
    /// Only rotation is applied, so the vector keeps its length whatever the scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>
    /// A Self delta is turned but not scaled, so a delta of 3 moves the object 3 world units even
    /// under a scaled parent.
    /// </summary>
    public void Translate(Vector3 delta, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(delta) : delta;

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = Quat.Euler(eulerDegrees);
        // Multiplying on the right turns about the object's own axes, on the left about the
        // world's.
        if (relativeTo == Space.Self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        // The axis may have any length except zero, since it is normalized here.
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);
        if (relativeTo == Space.Self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - position;
        // Closer than about 0.000001 units there is no usable direction, so the rotation is left
        // alone.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = Quat.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Setting the same parent again changes nothing, not even the order among siblings.
        if (newParent == _parent) return;
        // The walk starts at the new parent itself, so parenting to oneself also throws. A cycle
        // would make every walk up the parents, such as root, endless.
        for (var p = newParent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"{name} cannot be parented under its own child");

        // World values depend on the parent link, so they must be read before it changes.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        if (_parent is not null) _parent._children.Remove(this);
        else gameObject.scene?.RemoveRoot(gameObject);
        // Marks the old scene's numbering as stale while the object still belongs to it; the
        // second call below does so for the scene it ends up in.
        gameObject.scene?.HierarchyChanged();

        _parent = newParent;
        if (newParent is not null)
        {
            newParent._children.Add(this);
            World.MoveToScene(gameObject, newParent.gameObject.scene);
            gameObject.scene?.HierarchyChanged();
        }
        else
        {
            gameObject.scene?.AddRoot(gameObject);
        }

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // Divides out the new parent's scale: world scale 6 under a parent of 3 is stored as
            // 2.
            _localScale = SafeDivide(worldScale, parentScale);
        }

        // Runs last, once the parent and pose are final.
        World.Current.RefreshActivation(gameObject);
    }

    public Transform? Find(string path) => Find(path.AsSpan());

    /// <summary>
    /// Each segment is matched against direct children only, so "Arm/Hand" needs a Hand directly
    /// under Arm. Of children with equal names the first is followed, without going back to try the
    /// next if a later segment is missing.
    /// </summary>
    internal Transform? Find(ReadOnlySpan<char> path)
    {
        var t = this;
        foreach (var range in path.Split('/'))
        {
            var part = path[range];
            Transform? next = null;
            foreach (var c in t._children)
            {
                if (part.SequenceEqual(c.gameObject.name))
                {
                    next = c;
                    break;
                }
            }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// An object counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    internal T? FindInTree<T>(bool includeInactive) where T : class
    {
        // An inactive object ends the search of its whole branch, as nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !gameObject.activeInHierarchy) return null;
        var own = gameObject.GetComponent<T>();
        if (own is not null) return own;
        foreach (var c in _children)
        {
            var found = c.FindInTree<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    internal void CollectInTree<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !gameObject.activeInHierarchy) return;
        foreach (var c in gameObject.components)
            if (c is T t && !c.destroyed) into.Add(t);
        foreach (var child in _children) child.CollectInTree(into, includeInactive);
    }

    /// <summary>
    /// Unlike SetParent, this neither adds the object to the scene's roots nor keeps its world
    /// pose, so afterwards its position reads as the plain local value.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        if (_parent is not null) _parent._children.Remove(this);
        else gameObject.scene?.RemoveRoot(gameObject);
        gameObject.scene?.HierarchyChanged();
        _parent = null;
    }

    /// <summary>
    /// An axis with a zero divisor gives 0 instead of infinity or NaN, which would spread into
    /// later positions.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(
        b.X == 0 ? 0 : a.X / b.X,
        b.Y == 0 ? 0 : a.Y / b.Y,
        b.Z == 0 ? 0 : a.Z / b.Z);
}
