
namespace Skyward.Desktop;

/// <summary>Painters drawn one over the other in the order given: the world, then the canvas, then the ad overlay.</summary>
public sealed class PainterStack(params IScenePainter[] layers) : IScenePainter
{
    public void Draw(World world, int width, int height)
    {
        foreach (var layer in layers) layer.Draw(world, width, height);
    }

    public void Dispose()
    {
        foreach (var layer in layers) layer.Dispose();
    }
}
