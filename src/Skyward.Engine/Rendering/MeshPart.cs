namespace Skyward.Engine.Rendering;

/// <summary>Where one part of a <see cref="MeshData"/> lies: its own run of vertices and of indices into them.</summary>
public readonly record struct MeshPart(int firstVertex, int vertexCount, int firstIndex, int indexCount);
