namespace Skyward.Engine.Rendering;

/// <summary>
/// A part of a character (robot, person, animal). It draws like a <see cref="MeshRenderer"/>; it is its own
/// type so that content and game code can find and switch off a character's body apart from its props.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
}
