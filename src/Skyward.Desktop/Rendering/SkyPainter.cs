
namespace Skyward.Desktop.Rendering;

/// <summary>The sky behind everything: a gradient from the zenith to the horizon, the sun's glow and the haze.</summary>
internal sealed class SkyPainter : IDisposable
{
    private readonly ShaderProgram _program = new("sky", ShaderCode.SkyVertex, ShaderCode.SkyFragment);

    /// <summary>Fills what the solid world left uncovered; call with the depth test on, after the opaque parts.</summary>
    public void Draw(MeshBatch batch, Raylib_cs.Texture2D white, FrameView view, Vector3 towardSun, Engine.Maths.Color sunColor)
    {
        Matrix4x4.Invert(view.viewProjection, out var inverse);
        _program.Set("invViewProj", inverse);
        _program.Set("skyTop", RenderSettings.skyTopColor);
        _program.Set("skyHorizon", RenderSettings.skyHorizonColor);
        _program.Set("fogColor", RenderSettings.fogColor);
        _program.Set("sunDir", towardSun);
        _program.Set("sunColor", sunColor);
        batch.Begin(_program, white);
        batch.AddQuad(new Vector3(-1f, -1f, 0), new Vector3(1f, -1f, 0), new Vector3(1f, 1f, 0), new Vector3(-1f, 1f, 0), uint.MaxValue, uint.MaxValue);
        batch.Flush();
    }

    public void Dispose() => _program.Dispose();
}
