namespace Skyward.Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object (a rocket's smoke, a flyer's vapour). Like particles it is visual only:
/// the renderer samples where the object has been and draws the ribbon, narrowing and fading to the tail.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    /// <summary>Seconds a point of the ribbon lasts.</summary>
    public float time = 0.6f;

    /// <summary>Width at the object, in metres; the ribbon narrows to nothing at its tail.</summary>
    public float width = 0.3f;

    public Color color = Palette.Spray with { a = 0.8f };

    /// <summary>Whether the ribbon glows (adds light) rather than covering what is behind it.</summary>
    public bool additive = true;

    /// <summary>While false, no new points are added and the ribbon shrinks away.</summary>
    public bool emitting = true;

    /// <summary>The object must move this far before the ribbon gets a new point.</summary>
    public float minVertexDistance = 0.1f;

    /// <summary>Counts the clears, so the renderer can drop the ribbon it keeps.</summary>
    public int clearCount { get; private set; }

    /// <summary>Drops the ribbon at once (a rocket taken from the pool and fired again).</summary>
    public void Clear() => clearCount++;

    protected override void OnEnable() => RenderScene.Current.Add(this);

    protected override void OnDisable() => RenderScene.Current.Remove(this);
}
