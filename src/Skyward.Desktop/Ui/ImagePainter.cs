using Raylib_cs;
using Skyward.Desktop.Rendering;
using Image = Skyward.Engine.UI.Image;
using Rect = Skyward.Engine.UI.Rect;
using RColor = Raylib_cs.Color;

namespace Skyward.Desktop.Ui;

/// <summary>
/// Draws images in the menu's style: rounded glass panels with a faint rim, raised buttons that sink when
/// pressed, circles, rings, a vignette, the procedural icons, textured pictures, and fills that grow along
/// an edge or sweep round like a clock hand.
/// </summary>
internal sealed class ImagePainter(TextureCache textures)
{
    private const float CornerRadius = 14f;
    private const int Segments = 48;
    private static readonly RColor Rim = new(255, 255, 255, 34);
    private static readonly RColor ButtonShade = new(0, 0, 10, 110);

    public void Draw(Image image, Rect rect, RColor color)
    {
        var scale = image.rectTransform.canvasScale.Y;
        if (image.type == ImageType.Filled)
        {
            if (image.fillMethod == FillMethod.Radial360)
            {
                Radial(image, rect, color);
                return;
            }
            rect = image.GetFilledCanvasRect();
            if (rect.width < 0.5f || rect.height < 0.5f) return;
        }
        if (image.sprite?.texture is ProceduralTexture picture)
        {
            var texture = textures.Get(picture);
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), Draw2D.ToRectangle(rect), Vector2.Zero, 0f, color);
            return;
        }
        switch (image.sprite?.shape)
        {
            case null:
                Raylib.DrawRectangleRec(Draw2D.ToRectangle(rect), color);
                break;
            case SpriteShape.RoundedRect:
                Rounded(image, rect, color, CornerRadius * scale);
                break;
            case SpriteShape.Circle:
                Ellipse(rect, color);
                break;
            case SpriteShape.Ring:
                var outer = MathF.Min(rect.width, rect.height) / 2;
                Draw2D.Ring(rect.center, outer * 0.8f, outer, 0, 360, Segments, color);
                break;
            case SpriteShape.Vignette:
                Vignette(rect, color);
                break;
            case { } icon:
                IconPainter.Draw(icon, rect, color);
                break;
        }
    }

    // On whole pixels, as Raylib draws an ellipse; a round one gets as many sides as its size needs.
    private static void Ellipse(Rect rect, RColor color)
    {
        var centre = new Vector2(MathF.Round(rect.center.X), MathF.Round(rect.center.Y));
        if (rect.width == rect.height) Draw2D.Circle(centre, rect.width / 2, color);
        else Raylib.DrawEllipse((int)centre.X, (int)centre.Y, rect.width / 2, rect.height / 2, color);
    }

    private static void Rounded(Image image, Rect rect, RColor color, float radius)
    {
        if (image.GetComponent<Button>() is { } button && ReferenceEquals(button.targetGraphic, image))
        {
            // A raised face over its own shade; pressed, it sits down on it.
            var drop = MathF.Max(2f, radius * 0.3f);
            Draw2D.RoundedBox(rect with { y = rect.y + drop }, radius, ButtonShade with { A = (byte)(ButtonShade.A * color.A / 255) });
            var face = button.isPressed ? rect with { y = rect.y + drop * 0.7f } : rect;
            Draw2D.RoundedBox(face, radius, color);
            Draw2D.RoundedBox(face with { height = face.height * 0.45f }, radius, new RColor((byte)255, (byte)255, (byte)255, (byte)(22 * color.A / 255)));
            return;
        }
        Draw2D.RoundedBox(rect, radius, color);
        // Glass panels get a faint rim so they read against the sky and against each other.
        if (color.A is > 0 and < 255) Draw2D.RoundedOutline(rect, radius, 1.5f, Rim with { A = (byte)(Rim.A * color.A / 255) });
    }

    private static void Radial(Image image, Rect rect, RColor color)
    {
        if (image.fillAmount <= 0f) return;
        // Image angles run clockwise from straight up; Raylib's run clockwise on screen from the right.
        var start = image.radialStartDegrees - 90f;
        var end = start + image.radialSweepDegrees;
        var (from, to) = start <= end ? (start, end) : (end, start);
        switch (image.sprite?.shape)
        {
            case SpriteShape.Circle:
                Raylib.DrawCircleSector(rect.center, MathF.Min(rect.width, rect.height) / 2, from, to, Segments, color);
                break;
            case SpriteShape.Ring:
                var outer = MathF.Min(rect.width, rect.height) / 2;
                Draw2D.Ring(rect.center, outer * 0.8f, outer, from, to, Segments, color);
                break;
            default:
                Draw2D.PushClip(rect);
                var reach = MathF.Sqrt(rect.width * rect.width + rect.height * rect.height) / 2;
                Raylib.DrawCircleSector(rect.center, reach, from, to, Segments, color);
                Draw2D.PopClip();
                break;
        }
    }

    // Dark edges fading to clear a fifth of the way in.
    private static void Vignette(Rect rect, RColor color)
    {
        var clear = color with { A = 0 };
        var bandX = (int)(rect.width * 0.2f);
        var bandY = (int)(rect.height * 0.2f);
        int x = (int)rect.x, y = (int)rect.y, w = (int)rect.width, h = (int)rect.height;
        Raylib.DrawRectangleGradientV(x, y, w, bandY, color, clear);
        Raylib.DrawRectangleGradientV(x, y + h - bandY, w, bandY, clear, color);
        Raylib.DrawRectangleGradientH(x, y, bandX, h, color, clear);
        Raylib.DrawRectangleGradientH(x + w - bandX, y, bandX, h, clear, color);
    }
}
