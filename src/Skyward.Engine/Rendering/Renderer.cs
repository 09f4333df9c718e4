namespace Skyward.Engine.Rendering;

/// <summary>
/// Draws one primitive shape at its object's transform, while the object is active and this is enabled.
/// Material i covers the shape's part i (see <see cref="PrimitiveMesh"/>); the last material covers the rest.
/// </summary>
public abstract class Renderer : Behaviour
{
    public PrimitiveMesh mesh = PrimitiveMesh.Cube;
    public Material[] materials = [];

    /// <summary>
    /// Set by the content, before the renderer is first enabled, on parts that never move, change shape or
    /// change material once their scene is built (buildings, roads, street furniture): the window draws those
    /// merged with the others near them. Enabling and disabling one still shows and hides it.
    /// </summary>
    public bool isStatic;

    // Where it stands in the render scene's list of static renderers, or -1.
    internal int staticSlot = -1;

    /// <summary>Drawn with the static parts: it was static when it was enabled.</summary>
    public bool drawnStatic => staticSlot >= 0;

    /// <summary>Kept for content written with shadows in mind; the renderer casts none.</summary>
    public bool castShadows = true;

    /// <summary>The first material; setting it replaces the first and keeps the others.</summary>
    public Material? material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (value is null) materials = [];
            else if (materials.Length <= 1) materials = [value];
            else materials = [value, .. materials[1..]];
        }
    }

    /// <summary>The material that covers a part of the shape, or null when there is none.</summary>
    public Material? MaterialFor(int part) => materials.Length == 0 ? null : materials[Math.Min(part, materials.Length - 1)];

    protected override void OnEnable() => RenderScene.Current.Add(this);

    protected override void OnDisable() => RenderScene.Current.Remove(this);
}
