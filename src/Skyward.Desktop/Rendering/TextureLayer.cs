namespace Skyward.Desktop.Rendering;

/// <summary>Where a texture lives on the GPU: one layer of an array texture.</summary>
internal readonly record struct TextureLayer(TextureArray array, int index);
