namespace Skyward.Game.Hosting;

/// <summary>
/// Where each ad the stand-in shows sits in the window, for the overlay that draws it and the input that
/// clicks it: banners on their edge, views at their place, the full-screen ad over everything with its close
/// button in the top-right corner. Ad sizes are in pixels of a 720-high screen, scaled with the window.
/// </summary>
public sealed record AdLayout(Rect? banner, Rect? bannerView, Rect? mrec, Rect? fullScreen, Rect? closeButton)
{
    private const float ReferenceHeight = 720f;
    private const float BannerAspect = 6.4f;

    public static AdLayout Of(AdsDisplayState display, Vector2 window)
    {
        var scale = window.Y / ReferenceHeight;
        Rect? full = display.FullScreen is null ? null : new Rect(0, 0, window.X, window.Y);
        Rect? close = full is null ? null : new Rect(window.X - 86 * scale, 22 * scale, 64 * scale, 64 * scale);
        return new AdLayout(
            display.Banner is { } b ? Banner(b, window, scale) : null,
            display.BannerView is { } bv ? View(bv, window, scale) : null,
            display.Mrec is { } m ? View(m, window, scale) : null,
            full,
            close);
    }

    /// <summary>The ad type a click at this point lands on, topmost first; None when it misses every ad.</summary>
    public AdType HitAt(Vector2 point, AdsDisplayState display)
    {
        if (fullScreen is { } f && f.Contains(point)) return display.FullScreen!.Type;
        if (mrec is { } m && m.Contains(point)) return AdType.Mrec;
        if ((bannerView is { } v && v.Contains(point)) || (banner is { } b && b.Contains(point))) return AdType.Banner;
        return AdType.None;
    }

    private static Rect Banner(BannerDisplay b, Vector2 window, float scale)
    {
        var thickness = b.Height * scale;
        var vertical = b.Position is BannerPosition.Left or BannerPosition.Right;
        var span = vertical ? window.Y : window.X;
        var length = b.FullWidth ? span : MathF.Min(span, thickness * BannerAspect);
        return b.Position switch
        {
            BannerPosition.Top => new Rect((window.X - length) / 2, 0, length, thickness),
            BannerPosition.Left => new Rect(0, (window.Y - length) / 2, thickness, length),
            BannerPosition.Right => new Rect(window.X - thickness, (window.Y - length) / 2, thickness, length),
            _ => new Rect((window.X - length) / 2, window.Y - thickness, length, thickness),
        };
    }

    private static Rect View(AdViewDisplay view, Vector2 window, float scale)
    {
        var w = MathF.Min(view.Width * scale, window.X);
        var h = MathF.Min(view.Height * scale, window.Y);
        var y = view.Layout.Y switch
        {
            ViewLayout.Bottom => window.Y - h,
            ViewLayout.Top => 0,
            var py => Math.Clamp(py * scale, 0, window.Y - h),
        };
        var x = view.Layout.X switch
        {
            ViewLayout.Smart or ViewLayout.Centre => (window.X - w) / 2,
            ViewLayout.Right => window.X - w,
            ViewLayout.Left => 0,
            var px => Math.Clamp(px * scale, 0, window.X - w),
        };
        return new Rect(x, y, w, h);
    }
}
