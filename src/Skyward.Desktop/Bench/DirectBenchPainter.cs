using Raylib_cs;
using Skyward.Desktop.Rendering;

namespace Skyward.Desktop.Bench;

/// <summary>
/// The benchmark's yardstick: the same shapes, colours and transforms issued straight to Raylib (one call per
/// shape, its own camera, the same lighting shader), with no engine in between.
/// </summary>
internal sealed unsafe class DirectBenchPainter(BenchPrimitive[] list) : IScenePainter
{
    private const int Slices = 12;
    private const int Rings = 8;

    private readonly ShaderProgram _lit = new("lit", ShaderCode.LitVertex, ShaderCode.LitFragment(FogMode.ExponentialSquared));
    // the shader samples an array texture: its white layer, so the shapes take their colours alone
    private readonly TextureLayers _white = new();
    private readonly Raylib_cs.Color[] _colors = BenchScene.Colors.Select(WorldRenderer.ToRaylib).ToArray();

    public void Draw(World world, int width, int height)
    {
        Raylib.ClearBackground(WorldRenderer.ToRaylib(RenderSettings.fogColor));
        var camera = new Camera3D(BenchScene.CameraPosition, BenchScene.CameraTarget, Vector3.UnitY, BenchScene.FieldOfView, CameraProjection.Perspective);
        _lit.Set("lightDir", Palette.SunDirection);
        _lit.Set("lightColor", Palette.SunLight);
        _lit.Set("ambientSky", RenderSettings.ambientLight);
        _lit.Set("ambientGround", RenderSettings.ambientGroundColor);
        _lit.Set("viewPos", BenchScene.CameraPosition);
        _lit.Set("fogColor", RenderSettings.fogColor);
        _lit.Set("fogParams", new Vector3(RenderSettings.fogDensity, 0f, 0f));
        Raylib.BeginMode3D(camera);
        _white.White.array.Bind();
        // Raylib's shapes carry no emission and no layer: the slot's constant says none, and the white layer
        var noEmission = new Vector4(0f, 0f, 0f, _white.White.index);
        Rlgl.SetVertexAttributeDefault(_lit.shader.Locs[(int)ShaderLocationIndex.VertexTangent], &noEmission, (int)ShaderAttributeDataType.Vec4, 4);
        Raylib.BeginShaderMode(_lit.shader);
        foreach (var p in list)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(p.position.X, p.position.Y, p.position.Z);
            Rlgl.Rotatef(p.yaw, 0, 1, 0);
            Rlgl.Scalef(p.scale.X, p.scale.Y, p.scale.Z);
            var color = _colors[p.colorIndex];
            switch (p.mesh)
            {
                case PrimitiveMesh.Cube: Raylib.DrawCube(Vector3.Zero, 1, 1, 1, color); break;
                case PrimitiveMesh.Sphere: Raylib.DrawSphereEx(Vector3.Zero, 0.5f, Rings, Slices, color); break;
                default: Raylib.DrawCylinderEx(-Vector3.UnitY, Vector3.UnitY, 0.5f, 0.5f, Slices, color); break;
            }
            Rlgl.PopMatrix();
        }
        Raylib.EndShaderMode();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        _white.Dispose();
        _lit.Dispose();
    }
}
