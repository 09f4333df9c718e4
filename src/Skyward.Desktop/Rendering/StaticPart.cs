namespace Skyward.Desktop.Rendering;

/// <summary>One opaque part of a static renderer as it is merged: its shape, place and look (emission with the texture's layer).</summary>
internal readonly record struct StaticPart(Renderer renderer, int part, MeshData data, Matrix4x4 world, uint color, Vector4 emission, UvMapping uv)
{
    /// <summary>The lowest and the highest point of the part in the world.</summary>
    public (float bottom, float top) Heights()
    {
        var range = data.Part(part);
        var (bottom, top) = (float.MaxValue, float.MinValue);
        foreach (var p in data.Positions.Slice(range.firstVertex, range.vertexCount))
        {
            var y = Vector3.Transform(p, world).Y;
            (bottom, top) = (MathF.Min(bottom, y), MathF.Max(top, y));
        }
        return (bottom, top);
    }
}
