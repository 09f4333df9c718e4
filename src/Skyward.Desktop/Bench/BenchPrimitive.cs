
namespace Skyward.Desktop.Bench;

/// <summary>One shape of the benchmark's draw list.</summary>
internal readonly record struct BenchPrimitive(PrimitiveMesh mesh, Vector3 position, float yaw, Vector3 scale, int colorIndex);
