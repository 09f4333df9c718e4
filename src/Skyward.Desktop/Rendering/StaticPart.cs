namespace Skyward.Desktop.Rendering;

/// <summary>One opaque part of a static renderer as it is merged: its shape, place and look.</summary>
internal readonly record struct StaticPart(Renderer renderer, int part, MeshData data, Matrix4x4 world, uint color, Vector4 emission, UvMapping uv);
