
namespace Skyward.Desktop.Rendering;

/// <summary>One part of one renderer to draw this frame, with what it is sorted by.</summary>
internal struct DrawItem
{
    public Renderer renderer;
    public Matrix4x4 world;
    public int part;

    /// <summary>Level of detail of round shapes, from their size on screen.</summary>
    public int detail;

    /// <summary>GPU texture of the part's material: opaque parts are drawn grouped by it, nearest first.</summary>
    public uint textureId;

    /// <summary>Squared distance from the camera: see-through parts are drawn farthest first.</summary>
    public float distance;

    public static readonly IComparer<DrawItem> ByTexture = Comparer<DrawItem>.Create(static (x, y) =>
        x.textureId != y.textureId ? x.textureId.CompareTo(y.textureId) : x.distance.CompareTo(y.distance));

    public static readonly IComparer<DrawItem> FarthestFirst = Comparer<DrawItem>.Create(static (x, y) => y.distance.CompareTo(x.distance));
}
