using Skyward.Desktop.Rendering;
using Image = Skyward.Engine.UI.Image;

namespace Skyward.Desktop.Ui;

/// <summary>
/// Paints every canvas over the 3D picture, back to front in the event system's draw order (canvases by
/// sorting order, hierarchy order within each), each graphic in its draw colour (its selectable's pressed or
/// disabled tint, its canvas groups' fade) and clipped by the masks above it (a scroll list's viewport).
/// The host keeps the event system's screen size at the window's, so canvas space is window pixels.
/// </summary>
public sealed class CanvasPainter : IScenePainter
{
    private readonly List<Graphic> _graphics = new(512);
    private readonly TextureCache _textures = new();
    private readonly ImagePainter _images;
    private readonly TextPainter _texts = new();

    public CanvasPainter() => _images = new ImagePainter(_textures);

    public void Draw(World world, int width, int height)
    {
        world.GetSystem<EventSystem>().GetGraphicsInDrawOrder(_graphics);
        // Graphics in a row under the same masks (a scroll list's cards) share one clip: each change of clip
        // sends the drawing so far to the GPU, and the software rasterizer then waits for all before it.
        Rect? clipped = null;
        foreach (var graphic in _graphics)
        {
            var color = Draw2D.Rgba(graphic.GetDrawColor());
            if (color.A == 0) continue;
            var clip = graphic.GetClipRect();
            if (clip != clipped)
            {
                if (clipped is not null) Draw2D.PopClip();
                if (clip is { } c) Draw2D.PushClip(c);
                clipped = clip;
            }
            var rect = graphic.GetCanvasRect();
            switch (graphic)
            {
                case Image image:
                    _images.Draw(image, rect, color);
                    break;
                case Text label:
                    _texts.Draw(label, rect, color);
                    break;
            }
        }
        if (clipped is not null) Draw2D.PopClip();
        _graphics.Clear();
    }

    public void Dispose()
    {
        _texts.Dispose();
        _textures.Dispose();
    }
}
