using Raylib_cs;
using Skyward.Engine;

namespace Skyward.Desktop.Rendering;

/// <summary>The sky behind everything: a gradient from the zenith to the horizon, the sun's glow and the haze.</summary>
internal sealed class SkyPainter : IDisposable
{
    private readonly ShaderProgram _program = new("sky", ShaderCode.SkyVertex, ShaderCode.SkyFragment);

    public void Draw(FrameView view, Vector3 towardSun, Engine.Color sunColor)
    {
        Matrix4x4.Invert(view.viewProjection, out var inverse);
        _program.Set("invViewProj", inverse);
        _program.Set("resolution", new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        _program.Set("skyTop", RenderSettings.skyTopColor);
        _program.Set("skyHorizon", RenderSettings.skyHorizonColor);
        _program.Set("fogColor", RenderSettings.fogColor);
        _program.Set("sunDir", towardSun);
        _program.Set("sunColor", sunColor);
        Raylib.BeginShaderMode(_program.shader);
        Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => _program.Dispose();
}
