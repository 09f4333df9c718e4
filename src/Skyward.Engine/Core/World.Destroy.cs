/*
 * Takes objects out of the world at once, at the frame's flush, or after a delay in game time.
 * ScheduleDestroy queues requests, FlushDestroys drains them after LateUpdate and before a scene
 * change, and DestroyNow takes down either a whole tree or one component. Shutdown sends the
 * remaining roots down the same path, so they get the same hooks. The last methods change which
 * scene a tree belongs to.
 */
namespace Skyward.Engine.Core;

public sealed partial class World
{
    private readonly List<EngineObject> _destroyQueue = new();
    /// <summary>
    /// Due times are on the scaled clock, so a timeScale of 0 also holds these back.
    /// </summary>
    private readonly List<(EngineObject obj, double at)> _timedDestroys = new();

    internal void ScheduleDestroy(EngineObject obj, float delay)
    {
        if (delay > 0)
        {
            // destroyPending stays unset here, so an immediate request can still overtake the
            // delayed one.
            _timedDestroys.Add((obj, time + delay));
            return;
        }
        if (obj.destroyPending) return;
        obj.destroyPending = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Frame step 7: destroys requested this frame take effect now.</summary>
    internal void FlushDestroys()
    {
        // Walking backwards lets RemoveAt shift only entries already visited. The tolerance
        // absorbs rounding: an entry due at 2.0 goes at 1.9999995.
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, at) = _timedDestroys[i];
            if (time + 1e-6 < at) continue;
            _timedDestroys.RemoveAt(i);
            ScheduleDestroy(obj, 0);
        }
        // Hooks may request more destroys while a batch runs; those join the emptied queue and go
        // in this same flush.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
    }

    internal void DestroyNow(EngineObject obj)
    {
        // A child queued along with its parent is already gone with the parent's tree when its
        // turn comes.
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyTree(go);
                break;
            case Transform t:
                DestroyTree(t.gameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                obj.destroyed = true;
                break;
        }
    }

    /// <summary>
    /// Each pass covers the whole tree before the next: every OnDisable precedes the first
    /// OnDestroy, and nothing is marked destroyed by this method until all OnDestroy hooks have
    /// run.
    /// </summary>
    private void DestroyTree(GameObject root)
    {
        var tree = new List<GameObject>();
        Collect(root, tree);
        foreach (var go in tree)
        {
            foreach (var c in go.components.ToArray())
                if (c is Behaviour { running: true } b) Halt(b);
            go.activeInHierarchyCached = false;
        }
        foreach (var go in tree)
        {
            // A behaviour that never woke gets no OnDestroy. The copy lets hooks change the
            // component list.
            foreach (var c in go.components.ToArray())
                if (c is Behaviour { awakened: true } b) SafeCall(b, static x => x.CallOnDestroy(), "OnDestroy");
        }
        foreach (var go in tree)
        {
            Routines.StopAllOf(go);
            Invokes.CancelAllOf(go);
            go.scene?.index.Remove(go);
            foreach (var c in go.components) c.destroyed = true;
            go.destroyed = true;
        }
        root.transform.DetachFromParentForDestroy();
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.transform.children) Collect(child.gameObject, into);
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.running) Halt(b);
            if (b.awakened) SafeCall(b, static x => x.CallOnDestroy(), "OnDestroy");
            Routines.StopAll(b);
            Invokes.Cancel(b, null);
        }
        c.destroyed = true;
        c.gameObject.RemoveComponent(c);
    }

    private bool _shutDown;

    /// <summary>
    /// Ends this run as a quitting game does: OnApplicationQuit, then every object of every scene is destroyed
    /// (OnDisable, OnDestroy), so class-level subscriptions made in OnEnable are removed again; then the
    /// systems let go of what they hold (the physics world's memory, the ads SDK's thread).
    /// </summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        // Set before the work, so a hook calling Shutdown again returns at once.
        _shutDown = true;
        // The hooks reach the engine through World.Current.
        RunIn(this, () =>
        {
            NotifyQuit();
            foreach (var scene in new[] { activeScene, dontDestroyScene })
                foreach (var root in scene.rootObjects.ToArray()) DestroyNow(root);
            // Cleared after the destroys, so loads requested by their hooks are dropped too.
            _requestedLoad = null;
            _asyncLoad = null;
            Routines.Clear();
            Invokes.Clear();
            foreach (var s in _systemOrder) s.OnShutdown();
            Interlocked.Exchange(ref adsSdk, null)?.Dispose();
        });
    }

    internal void KeepAcrossLoads(GameObject root)
    {
        if (root.scene == dontDestroyScene || root.scene is null) return;
        // Must precede SetSceneRecursive, which changes the scene read here.
        root.scene.RemoveRoot(root);
        SetSceneRecursive(root, dontDestroyScene);
        dontDestroyScene.AddRoot(root);
    }

    internal static void MoveToScene(GameObject go, Scene? scene)
    {
        if (go.scene == scene) return;
        SetSceneRecursive(go, scene);
    }

    private static void SetSceneRecursive(GameObject go, Scene? scene)
    {
        go.SetScene(scene);
        foreach (var child in go.transform.children) SetSceneRecursive(child.gameObject, scene);
    }
}
