using System.Runtime.CompilerServices;

namespace Skyward.Engine.Core;

public sealed partial class World
{
    private readonly Dictionary<string, SceneBuilder> _builders = new();
    private (string name, AsyncOperation? op)? _requestedLoad;
    private AsyncLoad? _asyncLoad;

    private sealed class AsyncLoad(Scene scene, IEnumerator<float> steps, AsyncOperation op)
    {
        public readonly Scene scene = scene;
        public readonly IEnumerator<float> steps = steps;
        public readonly AsyncOperation op = op;
        public bool built;
    }

    /// <summary>Raised after a scene has been swapped in and its objects activated.</summary>
    public event Action<Scene>? SceneLoaded;

    internal void RegisterScene(string name, SceneBuilder builder) => _builders[name] = builder;

    internal bool HasScene(string name) => _builders.ContainsKey(name);

    internal void RequestLoad(string name, AsyncOperation? op)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"Scene '{name}' is not registered", nameof(name));
        if (op is null)
        {
            _requestedLoad = (name, null);
            return;
        }
        var scene = new Scene(name);
        _asyncLoad = new AsyncLoad(scene, _builders[name]().GetEnumerator(), op);
    }

    /// <summary>Builds one step of a background load; called once a frame.</summary>
    internal void StepAsyncLoad()
    {
        var load = _asyncLoad;
        if (load is null || load.built) return;
        buildingScene = load.scene;
        try
        {
            if (load.steps.MoveNext())
            {
                load.op.progress = Math.Clamp(load.steps.Current, 0f, 1f) * 0.9f;
                return;
            }
            load.built = true;
            load.op.progress = 0.9f;
        }
        finally
        {
            buildingScene = null;
        }
    }

    /// <summary>Frame step 7: a requested scene change takes effect.</summary>
    internal void ApplySceneChange()
    {
        if (_requestedLoad is { } request)
        {
            _requestedLoad = null;
            _asyncLoad = null;
            var scene = new Scene(request.name);
            buildingScene = scene;
            try
            {
                foreach (var _ in _builders[request.name]()) { }
            }
            finally
            {
                buildingScene = null;
            }
            SwapIn(scene);
            return;
        }
        if (_asyncLoad is { built: true } load && load.op.allowSceneActivation)
        {
            _asyncLoad = null;
            SwapIn(load.scene);
            load.op.progress = 1f;
            load.op.isDone = true;
        }
    }

    /// <summary>Loads a scene at once, outside the frame (the hosts use it for the first scene).</summary>
    public void LoadFirstScene(string name)
    {
        RequestLoad(name, null);
        ApplySceneChange();
    }

    private void SwapIn(Scene scene)
    {
        Leave(activeScene);
        activeScene = scene;
        scene.isActivated = true;
        // Objects the builder kept across loads left the scene before it was activated: they wake now, first.
        foreach (var root in dontDestroyScene.rootObjects.ToArray()) RefreshActivation(root);
        foreach (var root in scene.rootObjects.ToArray()) RefreshActivation(root);
        SceneLoaded?.Invoke(scene);
        // What only the left scene used goes with it (textures, and their copies on the device), so scene after
        // scene the world holds only what its live objects use.
        assets.UnloadUnused(this);
    }

    // A call of its own, so that nothing of the left scene (its list of roots) stays on the stack while the next
    // scene settles in: what the hosts collect then is all of it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Leave(Scene old)
    {
        foreach (var s in _systemOrder) s.OnSceneUnloading(old);
        foreach (var root in old.rootObjects.ToArray()) DestroyNow(root);
    }
}
