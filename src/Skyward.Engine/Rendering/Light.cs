namespace Skyward.Engine.Rendering;

/// <summary>
/// A directional light: it shines along its object's forward axis from infinitely far away. The scene is lit
/// by the brightest enabled one; with none, by <see cref="RenderSettings"/>' sun.
/// </summary>
public sealed class Light : Behaviour
{
    public Color color = Palette.SunLight;
    public float intensity = 1f;

    /// <summary>The direction the light travels (its object's forward).</summary>
    public Vector3 direction => transform.forward;

    internal float brightness => intensity * MathF.Max(color.r, MathF.Max(color.g, color.b));

    protected override void OnEnable() => RenderScene.Current.Add(this);

    protected override void OnDisable() => RenderScene.Current.Remove(this);
}
