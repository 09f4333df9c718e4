namespace Skyward.Desktop.Rendering;

/// <summary>
/// The vertex and index arrays of a GPU mesh being filled: world-space positions and normals, texture
/// coordinates, colours, and emission with the layer of the part's texture (in the tangent slot). Both the per-frame batch and the merged static
/// parts write their triangles through it.
/// </summary>
internal readonly unsafe struct VertexArrays(Vector3* positions, Vector2* uvs, Vector3* normals, uint* colors, Vector4* emissions, ushort* indices)
{
    /// <summary>Writes one part of a primitive, transformed to the world, from vertex <paramref name="first"/> and index <paramref name="firstIndex"/> on.</summary>
    public void WritePart(int first, int firstIndex, MeshData data, int part, in Matrix4x4 world, uint color, Vector4 emission, in UvMapping uv)
    {
        var range = data.Part(part);
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var sourcePositions = data.Positions;
        var sourceNormals = data.Normals;
        var sourceUvs = data.Uvs;
        var uAxes = data.UAxes;
        var vAxes = data.VAxes;
        var o = first;
        var end = range.firstVertex + range.vertexCount;
        for (var i = range.firstVertex; i < end; i++, o++)
        {
            positions[o] = Vector3.Transform(sourcePositions[i], world);
            normals[o] = Vector3.Normalize(Vector3.TransformNormal(sourceNormals[i], normalMatrix));
            var t = sourceUvs[i];
            if (uv.perMetre)
                t *= new Vector2(Vector3.TransformNormal(uAxes[i], world).Length(), Vector3.TransformNormal(vAxes[i], world).Length());
            uvs[o] = t * uv.scale + uv.offset;
            colors[o] = color;
            emissions[o] = emission;
        }
        var shift = first - range.firstVertex;
        var source = data.Indices.Slice(range.firstIndex, range.indexCount);
        for (var i = 0; i < source.Length; i++) indices[firstIndex + i] = (ushort)(source[i] + shift);
    }
}
