namespace Skyward.Engine.Rendering;

/// <summary>A prop's shape: a building block, a road, a lamp post, a car body.</summary>
public sealed class MeshRenderer : Renderer
{
}
