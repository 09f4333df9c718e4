namespace Skyward.Desktop.Rendering;

/// <summary>
/// The lit and the sprite programs, written for the fog mode in force (see <see cref="ShaderCode"/>); a scene
/// that changes the fog gets them built again.
/// </summary>
internal sealed class FoggedShaders : IDisposable
{
    private FogMode? _mode;

    public FoggedShaders(FogMode? mode) => Build(mode);

    public ShaderProgram lit { get; private set; } = null!;

    public ShaderProgram sprites { get; private set; } = null!;

    /// <summary>The fog mode in force, none when the fog is off.</summary>
    public static FogMode? InForce => RenderSettings.fog ? RenderSettings.fogMode : null;

    public void Use(FogMode? mode)
    {
        if (mode == _mode) return;
        Dispose();
        Build(mode);
    }

    private void Build(FogMode? mode)
    {
        _mode = mode;
        lit = new ShaderProgram("lit", ShaderCode.LitVertex, ShaderCode.LitFragment(mode));
        lit.UseBoundTextures();
        sprites = new ShaderProgram("particle", ShaderCode.SpriteVertex(mode), ShaderCode.SpriteFragment);
    }

    public void Dispose()
    {
        lit.Dispose();
        sprites.Dispose();
    }
}
