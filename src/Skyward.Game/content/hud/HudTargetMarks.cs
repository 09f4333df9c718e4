namespace Skyward.Game.Content.Hud;

/// <summary>
/// The marks over the places to go: a full-screen layer behind the controls, and on the minimap the
/// <see cref="TargetMarkers"/> that fills it while the map is up, with one mark look per kind of place.
/// </summary>
public static class HudTargetMarks
{
    private const float IconSize = 34f;
    private const float EnemyIconSize = 18f;
    private const float ArrowSize = 44f;

    /// <summary>The layer, hidden until the map shows; built first so the controls draw over it.</summary>
    public static GameObject Layer(Transform root)
    {
        var layer = UiKit.FullScreen(root, "targetMarks");
        layer.SetActive(false);
        return layer;
    }

    /// <summary><paramref name="controls"/>: the controls and the map, which the arrows at the edges keep off.</summary>
    public static TargetMarkers Attach(GameObject map, GameObject layer, IEnumerable<GameObject> controls)
    {
        var marks = map.AddComponent<TargetMarkers>();
        marks.layer = RectTransform.Of(layer);
        marks.keepClear = [.. controls.Select(RectTransform.Of)];
        marks.pickUpMarkTemplate = Mark("pickUpMark", layer.transform, SpriteShape.Hand, HudStyle.PickUpSpot, IconSize);
        marks.dropMarkTemplate = Mark("dropMark", layer.transform, SpriteShape.Circle, HudStyle.DropSpot, IconSize);
        marks.enemyMarkTemplate = Mark("enemyMark", layer.transform, SpriteShape.Circle, HudStyle.Danger, EnemyIconSize);
        marks.arrowLeft = UiSprites.Get(SpriteShape.ArrowLeft);
        marks.arrowRight = UiSprites.Get(SpriteShape.ArrowRight);
        marks.arrowUp = UiSprites.Get(SpriteShape.ArrowUp);
        marks.arrowDown = UiSprites.Get(SpriteShape.ArrowDown);
        return marks;
    }

    // An icon over the place (an arrow in its stead at the edge) with the distance below it.
    private static GameObject Mark(string name, Transform layer, SpriteShape shape, Color color, float size)
    {
        var mark = HudKit.Node(name, layer, HudKit.Centre, Vector2.Zero, new Vector2(ArrowSize, ArrowSize));
        HudKit.Picture(TargetMarkers.IconName, mark.transform, HudKit.Centre, Vector2.Zero, new Vector2(size, size), shape, color);
        HudKit.Picture(TargetMarkers.ArrowName, mark.transform, HudKit.Centre, Vector2.Zero, new Vector2(ArrowSize, ArrowSize), SpriteShape.ArrowRight, color)
            .gameObject.SetActive(false);
        HudKit.Label(TargetMarkers.DistanceName, mark.transform, HudKit.Centre, new Vector2(0f, -ArrowSize / 2f - 10f), new Vector2(90f, 22f), "", 18);
        mark.SetActive(false);
        return mark;
    }
}
