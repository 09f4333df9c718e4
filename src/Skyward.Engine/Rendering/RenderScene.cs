namespace Skyward.Engine.Rendering;

/// <summary>
/// What a renderer draws: every enabled camera, light, mesh renderer, particle effect and trail of the world,
/// kept up to date by the components themselves as they are enabled and disabled. The renderer reads it;
/// nothing here changes game state.
/// </summary>
public sealed class RenderScene : EngineSystem
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<Renderer> _renderers = new(1024);
    private readonly List<Renderer> _static = new(1024);
    private readonly List<ParticleEffect> _effects = new();
    private readonly List<TrailRenderer> _trails = new();
    private long _enableCounter;

    public static RenderScene Current => World.Current.GetSystem<RenderScene>();

    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>The enabled renderers marked static (see <see cref="Renderer.isStatic"/>), in no particular order.</summary>
    public IReadOnlyList<Renderer> StaticRenderers => _static;

    /// <summary>Goes up whenever a static renderer is enabled or disabled: what was merged from them is stale.</summary>
    public int staticVersion { get; private set; }
    public IReadOnlyList<ParticleEffect> Effects => _effects;
    public IReadOnlyList<TrailRenderer> Trails => _trails;

    /// <summary>The camera the picture is drawn from: highest depth; of equal depths, the one enabled last.</summary>
    public Camera? ViewingCamera => Highest(null);

    /// <summary>The highest enabled camera tagged "MainCamera", or else <see cref="ViewingCamera"/>.</summary>
    public Camera? MainCamera => Highest(Camera.MainCameraTag) ?? ViewingCamera;

    /// <summary>The light the scene is lit by: the brightest enabled directional light, if any.</summary>
    public Light? Sun
    {
        get
        {
            Light? best = null;
            foreach (var l in _lights)
                if (best is null || l.brightness > best.brightness) best = l;
            return best;
        }
    }

    private Camera? Highest(string? tag)
    {
        Camera? best = null;
        foreach (var c in _cameras)
        {
            if (tag is not null && !c.CompareTag(tag)) continue;
            if (best is null || c.depth > best.depth || (c.depth == best.depth && c.enabledOrder > best.enabledOrder)) best = c;
        }
        return best;
    }

    internal void Add(Camera camera)
    {
        camera.enabledOrder = ++_enableCounter;
        _cameras.Add(camera);
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);
    internal void Add(Light light) => _lights.Add(light);
    internal void Remove(Light light) => _lights.Remove(light);
    internal void Add(Renderer renderer)
    {
        _renderers.Add(renderer);
        renderer.staticSlot = -1;
        if (!renderer.isStatic) return;
        renderer.staticSlot = _static.Count;
        _static.Add(renderer);
        staticVersion++;
    }

    internal void Remove(Renderer renderer)
    {
        _renderers.Remove(renderer);
        if (renderer.staticSlot < 0) return;
        // the last one takes its place, so a scene of thousands goes in linear time
        var last = _static[^1];
        _static[renderer.staticSlot] = last;
        last.staticSlot = renderer.staticSlot;
        _static.RemoveAt(_static.Count - 1);
        renderer.staticSlot = -1;
        staticVersion++;
    }
    internal void Add(ParticleEffect effect) => _effects.Add(effect);
    internal void Remove(ParticleEffect effect) => _effects.Remove(effect);
    internal void Add(TrailRenderer trail) => _trails.Add(trail);
    internal void Remove(TrailRenderer trail) => _trails.Remove(trail);
}
