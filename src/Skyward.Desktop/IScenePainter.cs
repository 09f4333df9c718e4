
namespace Skyward.Desktop;

/// <summary>Draws the world's 3D picture into the frame being drawn. Created once the window (and GL) exists.</summary>
public interface IScenePainter : IDisposable
{
    void Draw(World world, int width, int height);
}
