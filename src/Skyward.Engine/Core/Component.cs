/*
 * Ties a part to its GameObject and forwards tag, transform and lookups there, so a search from
 * one component covers all its siblings too.
 */
namespace Skyward.Engine.Core;

/// <summary>A part of one scene object.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// AddComponent sets this only after the constructor has returned, so a component's constructor
    /// cannot use the members that forward to it.
    /// </summary>
    public GameObject gameObject { get; internal set; } = null!;

    public Transform transform => gameObject.transform;

    public string tag
    {
        get => gameObject.tag;
        // Changes the tag for the whole object, and its setter updates the scene's index.
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.tag == t;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    internal bool awakened;
}
