namespace Skyward.Game.Menus;

/// <summary>
/// Keeps the selected item of a vertical scroll list in view by easing the list towards it. The list's
/// content is anchored by its top edge, so an item's height is measured down from there.
/// </summary>
public class AutoScrollVertical : Behaviour
{
    public ScrollRect sr = null!;
    public RectTransform contentRect = null!;

    protected override void Awake()
    {
        sr = GetComponent<ScrollRect>()!;
        contentRect = sr.content!;
    }

    protected override void Update()
    {
        var selected = EventSystem.current.currentSelectedGameObject;
        if (selected is null || selected.transform.parent != contentRect.transform) return;
        var item = RectTransform.Of(selected);
        var hc = contentRect.rect.height;
        var hv = (sr.viewport ?? RectTransform.Of(gameObject)).rect.height;
        if (hc <= hv) return;
        var y = item.localPosition.Y;
        var h = item.rect.height;
        var p = sr.normalizedPosition;
        var top = y + h / 2f;
        var bottom = y - h / 2f;
        // The lower edge of the window, in the content's space (its top is y = 0, its bottom y = -hc).
        var low = (hc - hv) * p.Y - hc;
        float target;
        if (top > low + hv) target = top - hv + h;
        else if (bottom < low) target = bottom - h;
        else return;
        var t = Mathf.Clamp01((hc + target) / (hc - hv));
        var g = Mathf.Clamp01(10f * Time.fixedDeltaTime);
        sr.normalizedPosition = new Vector2(p.X + (0f - p.X) * g, p.Y + (t - p.Y) * g);
    }
}
