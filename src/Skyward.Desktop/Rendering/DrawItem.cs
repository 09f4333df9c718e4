
namespace Skyward.Desktop.Rendering;

/// <summary>One part of one renderer to draw this frame, with what it is sorted by.</summary>
internal struct DrawItem
{
    public Renderer renderer;
    public Matrix4x4 world;
    public int part;

    /// <summary>Level of detail of round shapes, from their size on screen.</summary>
    public int detail;

    /// <summary>Where the texture of the part's material is: opaque parts are drawn grouped by its array, nearest first.</summary>
    public TextureLayer texture;

    /// <summary>Squared distance from the camera: see-through parts are drawn farthest first.</summary>
    public float distance;

    public static readonly IComparer<DrawItem> NearestFirst = Comparer<DrawItem>.Create(static (x, y) =>
        x.texture.array != y.texture.array ? x.texture.array.size.CompareTo(y.texture.array.size) : x.distance.CompareTo(y.distance));

    public static readonly IComparer<DrawItem> FarthestFirst = Comparer<DrawItem>.Create(static (x, y) => y.distance.CompareTo(x.distance));
}
