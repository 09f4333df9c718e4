
namespace Skyward.Desktop.Rendering;

/// <summary>The sky behind everything: a gradient from the zenith to the horizon, the sun's glow and the haze.</summary>
internal sealed class SkyPainter : IDisposable
{
    // fine enough that the gradient and the afterglow look smooth between the corners
    private const int Columns = 32;
    private const int Rows = 24;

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
        for (var j = 0; j < Rows; j++)
            for (var i = 0; i < Columns; i++)
            {
                float x0 = -1f + 2f * i / Columns, x1 = -1f + 2f * (i + 1) / Columns;
                float y0 = -1f + 2f * j / Rows, y1 = -1f + 2f * (j + 1) / Rows;
                batch.AddQuad(new Vector3(x0, y0, 0), new Vector3(x1, y0, 0), new Vector3(x1, y1, 0), new Vector3(x0, y1, 0), uint.MaxValue, uint.MaxValue);
            }
        batch.Flush();
    }

    public void Dispose() => _program.Dispose();
}
