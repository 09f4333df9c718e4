namespace Skyward.Game.Content.Hud;

/// <summary>The round minimap in the top-right corner, with one marker look per kind of place.</summary>
public static class HudMinimap
{
    public const float Size = 200f;

    /// <summary>Metres of city from the centre to the rim (where farther places wait).</summary>
    public const float WorldRadius = 120f;

    /// <summary>Where the rim's ring begins, from the centre (a ring is drawn from 0.8 of its radius out).</summary>
    public const float RimInnerRadius = Size / 2f * 0.8f;

    // The largest marker's half, and a dark gap: a far place's marker waits just inside the rim, not on it.
    private const float MarkerInset = 12f + 3f;

    public static GameObject Build(Transform root)
    {
        var map = HudKit.Panel("map", root, HudKit.TopRight, new Vector2(-20f, -20f), new Vector2(Size, Size), UiPalette.Panel, SpriteShape.Circle);
        map.raycastTarget = false;
        HudKit.Picture("rim", map.transform, HudKit.Centre, Vector2.Zero, new Vector2(Size, Size), SpriteShape.Ring, HudStyle.MapRim);
        var north = HudKit.Label("north", map.transform, HudKit.Centre, new Vector2(0f, Size / 2f - 13f), new Vector2(30f, 22f), "N", 16);

        // The hero's robot, always in the centre, under the places: hovering over the spot to go to, the spot
        // shows on top of him, not hidden behind him.
        // White, so the robot in the middle is never taken for the light-blue hand of a pick-up beside it.
        var hero = HudKit.Picture("heroMarker", map.transform, HudKit.Centre, Vector2.Zero, new Vector2(20f, 20f), SpriteShape.Robot, UiPalette.Text);
        var layer = HudKit.Node("markers", map.transform, HudKit.Centre, Vector2.Zero, new Vector2(Size, Size));
        var minimap = map.gameObject.AddComponent<Minimap>();
        minimap.heroMarker = hero.rectTransform;
        minimap.markerLayer = RectTransform.Of(layer);
        minimap.worldRadius = WorldRadius;
        minimap.mapRadius = RimInnerRadius - MarkerInset;
        minimap.north = north.rectTransform;
        minimap.northRadius = Size / 2f - 13f;
        minimap.pickUpMarkerTemplate = Marker("pickUpMarker", layer.transform, SpriteShape.Hand, HudStyle.PickUpSpot, 24f);
        minimap.dropMarkerTemplate = Marker("dropMarker", layer.transform, SpriteShape.Circle, HudStyle.DropSpot, 20f);
        minimap.enemyMarkerTemplate = Marker("enemyMarker", layer.transform, SpriteShape.Circle, HudStyle.Danger, 12f);

        map.gameObject.SetActive(false);
        return map.gameObject;
    }

    private static GameObject Marker(string name, Transform layer, SpriteShape shape, Color color, float size)
    {
        var marker = HudKit.Picture(name, layer, HudKit.Centre, Vector2.Zero, new Vector2(size, size), shape, color).gameObject;
        marker.SetActive(false);
        return marker;
    }
}
