namespace Skyward.Engine.UI;

/// <summary>Clips everything below its object to the object's rect, for drawing and for the pointer (a scroll list's viewport).</summary>
public sealed class Mask : Behaviour
{
    /// <summary>The canvas rect that the enabled masks on the object and above it leave visible, if any.</summary>
    public static Rect? ClipRectAt(GameObject go)
    {
        Rect? clip = null;
        for (var t = go.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Mask>() is not { enabled: true }) continue;
            if (t.gameObject.GetComponent<RectTransform>() is not { } rt) continue;
            var r = rt.GetCanvasRect();
            clip = clip is { } c ? c.Intersect(r) : r;
        }
        return clip;
    }
}
