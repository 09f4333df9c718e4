/*
 * Each call to Draw asks AdLayout for the rectangles of the ads now in the SDK's display state,
 * then paints them with Raylib in window pixels. Nothing is remembered between frames and no input
 * is read here, so a click on the close button or the Escape key has to be handled elsewhere,
 * against the same layout. The card methods share Centred for text and AdBadge for the mark, and
 * size everything by one scale taken from the window's height.
 */
using Raylib_cs;
using Rect = Skyward.Engine.UI.Rect;
using RColor = Raylib_cs.Color;

namespace Skyward.Desktop.Ui;

/// <summary>
/// Draws what the ads stand-in shows, over the game and its canvas: banners, the banner view and the medium
/// rectangle as framed cards, and the interstitial or rewarded video over the whole window with the
/// rewarded video's countdown and a close button. Every ad carries an "Ad" badge.
/// </summary>
public sealed class AdOverlay(AdsSdk ads) : IScenePainter
{
    private static readonly RColor Card = new(246, 242, 232, 255);
    private static readonly RColor Ink = new(28, 34, 52, 255);
    private static readonly RColor Badge = new(255, 196, 40, 255);
    private static readonly RColor Backdrop = new(6, 8, 20, 236);
    private static readonly RColor Accent = new(255, 143, 31, 255);

    /// <summary>
    /// Raylib loads its default font when the window opens, so the overlay must be constructed
    /// after that. The font stays Raylib's own, which leaves Dispose nothing to unload.
    /// </summary>
    private readonly Font _font = Raylib.GetFontDefault();

    public void Draw(World world, int width, int height)
    {
        var display = ads.Display;
        var layout = AdLayout.Of(display, new Vector2(width, height));
        // Sizes below are written for a window 720 high: at 1080 the scale is 1.5, so a 2-unit
        // border becomes 3 pixels. Width plays no part in it.
        var scale = height / 720f;
        // A rectangle in the layout is taken to mean that its ad is in the display, hence the
        // null-forgiving reads.
        if (layout.banner is { } b) BannerCard(b, display.Banner!, scale);
        if (layout.bannerView is { } v) SmallCard(v, $"Banner · {display.BannerView!.Network}", scale);
        if (layout.mrec is { } m) SmallCard(m, $"{display.Mrec!.Network}\nmedium rectangle", scale);
        // Drawn last so that its backdrop lies over the banners and cards.
        if (display.FullScreen is { } full) FullScreen(layout.fullScreen!.Value, layout.closeButton!.Value, full, scale);
    }

    private void BannerCard(Rect r, BannerDisplay banner, float scale)
    {
        Raylib.DrawRectangleRec(Draw2D.ToRectangle(r), Card);
        Raylib.DrawRectangleLinesEx(Draw2D.ToRectangle(r), MathF.Max(1f, 2 * scale), Accent);
        var text = $"{banner.Network} · your game here";
        if (banner.Position is BannerPosition.Left or BannerPosition.Right)
        {
            // Side banners read along their length, turned as the SDK was told.
            var size = MathF.Min(r.width * 0.45f, 22 * scale);
            // A rotation of 0 counts as unset: text then reads upwards on the left side and
            // downwards on the right.
            var rotation = banner.Rotation != 0 ? banner.Rotation : banner.Position == BannerPosition.Left ? -90 : 90;
            var measured = Raylib.MeasureTextEx(_font, text, size, size / 10);
            // Half the measured size as origin makes the text turn about the card's centre.
            Raylib.DrawTextPro(_font, text, r.center, measured / 2, rotation, size, size / 10, Ink);
            AdBadge(new Vector2(r.x + 2 * scale, r.y + 2 * scale), scale);
            return;
        }
        var fontSize = MathF.Min(r.height * 0.42f, 26 * scale);
        Centred(text, r, fontSize, Ink);
        AdBadge(new Vector2(r.x + 4 * scale, r.y + 4 * scale), scale);
    }

    private void SmallCard(Rect r, string text, float scale)
    {
        Draw2D.RoundedBox(r, 8 * scale, Card);
        Draw2D.RoundedOutline(r, 8 * scale, MathF.Max(1f, 2 * scale), Accent);
        Centred(text, r, MathF.Min(r.height * 0.3f, 24 * scale), Ink);
        AdBadge(new Vector2(r.x + 6 * scale, r.y + 6 * scale), scale);
    }

    private void FullScreen(Rect screen, Rect close, FullScreenDisplay full, float scale)
    {
        Raylib.DrawRectangleRec(Draw2D.ToRectangle(screen), Backdrop);
        var card = new Rect(screen.center.X - 420 * scale, screen.center.Y - 230 * scale, 840 * scale, 460 * scale);
        Draw2D.RoundedBox(card, 24 * scale, Card);
        var video = full.Type == AdType.RewardedVideo;
        Centred(video ? "Rewarded video" : "Interstitial", card with { y = card.y + 40 * scale, height = 70 * scale }, 52 * scale, Ink);
        Centred($"from {full.Network}", card with { y = card.y + 130 * scale, height = 40 * scale }, 28 * scale, Ink);
        if (video)
        {
            // An earned reward wins over any time left. Seconds round up, so 4.2 s shows as 5 and
            // 0 appears only once no time remains.
            var status = full.RewardEarned ? "Reward earned: close the video to collect it"
                : full.Remaining is { } left ? $"Reward in {Math.Ceiling(left.TotalSeconds):0} s" : "";
            Centred(status, card with { y = card.y + 230 * scale, height = 60 * scale }, 38 * scale, full.RewardEarned ? new RColor(40, 150, 70, 255) : Accent);
        }
        Centred("Escape or the X closes the ad", card with { y = card.yMax - 80 * scale, height = 50 * scale }, 22 * scale, Ink with { A = 160 });
        AdBadge(new Vector2(card.x + 18 * scale, card.y + 18 * scale), scale * 1.6f);

        Raylib.DrawCircleV(close.center, close.width / 2, Card);
        Raylib.DrawRing(close.center, close.width / 2 - 3 * scale, close.width / 2, 0, 360, 36, Accent);
        // The arms reach 0.22 of the width along each axis, about 0.31 diagonally, which keeps the
        // cross inside the circle's radius of 0.5.
        var arm = close.width * 0.22f;
        Raylib.DrawLineEx(close.center - new Vector2(arm, arm), close.center + new Vector2(arm, arm), 6 * scale, Ink);
        Raylib.DrawLineEx(close.center + new Vector2(arm, -arm), close.center + new Vector2(-arm, arm), 6 * scale, Ink);
    }

    private void AdBadge(Vector2 at, float scale)
    {
        // The box grows from the measured text, and the text's inset is half the added padding, so
        // both must change together.
        var size = 18 * scale;
        var measured = Raylib.MeasureTextEx(_font, "Ad", size, size / 10);
        var box = new Rect(at.X, at.Y, measured.X + 10 * scale, measured.Y + 4 * scale);
        Draw2D.RoundedBox(box, 4 * scale, Badge);
        Raylib.DrawTextEx(_font, "Ad", new Vector2(box.x + 5 * scale, box.y + 2 * scale), size, size / 10, Ink);
    }

    private void Centred(string text, Rect r, float size, RColor color)
    {
        var lines = text.Split('\n');
        var lineHeight = size * 1.2f;
        // The last line has no gap below it: two lines of size 20 take 2 × 24 − 4 = 44, so the
        // first starts 22 above the centre. Text is neither wrapped nor clipped to the rectangle.
        var top = r.center.Y - (lines.Length * lineHeight - (lineHeight - size)) / 2;
        for (var i = 0; i < lines.Length; i++)
        {
            var measured = Raylib.MeasureTextEx(_font, lines[i], size, size / 10);
            Raylib.DrawTextEx(_font, lines[i], new Vector2(MathF.Round(r.center.X - measured.X / 2), MathF.Round(top + i * lineHeight)), size, size / 10, color);
        }
    }

    public void Dispose()
    {
    }
}
