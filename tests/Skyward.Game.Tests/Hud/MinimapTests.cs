namespace Skyward.Game.Tests.Hud;

public class MinimapTests
{
    /// <summary>
    /// With 150 world units drawn on a radius of 90 the scale is 0.6, so 50 east becomes 30. A
    /// place 300 away would land at 180 and is pulled in to 90. The last row keeps its diagonal
    /// direction at length 90, which gives 90 / √2 = 63.6396 on each axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 50f, 0f, 30f, 0f)]
    [InlineData(0f, 0f, 0f, 100f, 0f, 60f)]
    [InlineData(10f, -20f, 10f, -120f, 0f, -60f)]
    [InlineData(0f, 0f, 300f, 0f, 90f, 0f)]
    [InlineData(0f, 0f, -400f, 400f, -63.6396f, 63.6396f)]
    public void PlacesAreSeenFromAboveNorthUpAndFarOnesSitOnTheRim(float cx, float cz, float px, float pz, float mx, float my)
    {
        // The centre is 50 units up and the place at 0, yet the expected offsets use only x and z,
        // so height must not count.
        var offset = Minimap.MapOffset(new Vector3(cx, 50f, cz), new Vector3(px, 0f, pz), 150f, 90f);

        Assert.Equal(mx, offset.X, 3);
        Assert.Equal(my, offset.Y, 3);
    }

    [Fact]
    public void TheMapFollowsThePlayerAndShowsTheSpotsAndTheLivingEnemies()
    {
        using var stage = HudStage.Open(0, [2]);
        var map = stage.hud.map.GetComponent<Minimap>()!;
        var player = new GameObject("robot") { tag = Minimap.PlayerTag };
        map.player = player.transform; // the level's own hero is tagged so too
        player.transform.position = new Vector3(10f, 40f, 10f);
        // Half the world radius north of the player has to appear half the map radius up, whatever
        // the two radii are.
        var drop = Target("DropSpot", MinimapMarkerKind.Drop, new Vector3(10f, 0f, 10f + map.worldRadius / 2f));
        // Three world radii to the east lies beyond the map, so this marker is expected exactly on
        // the rim.
        var enemy = Target("Criminal", MinimapMarkerKind.Enemy, new Vector3(10f + map.worldRadius * 3f, 0f, 10f));
        enemy.tag = MinimapTarget.EnemyTag;
        // This one has the enemy kind but never gets the enemy tag, so it must add no second entry
        // to the enemy markers below.
        var dead = Target("Criminal", MinimapMarkerKind.Enemy, new Vector3(0f, 0f, 0f));
        stage.game.Advance(2); // the level announces its pick-up spot
        stage.Play();
        stage.game.Frame();

        Assert.Equal(Vector2.Zero, map.heroMarker.anchoredPosition);
        Assert.Equal([new Vector2(0f, map.mapRadius / 2f)], Markers(map, "dropMarker"));
        Assert.Equal([new Vector2(map.mapRadius, 0f)], Markers(map, "enemyMarker"));
        var pickUp = LevelHandler.instance!.pickUpPosition!.position;
        // The level decides where the pick-up spot lies, so the expected place is worked out with
        // MapOffset, whose arithmetic the first test checks against fixed numbers.
        Assert.Equal([Minimap.MapOffset(player.transform.position, pickUp, map.worldRadius, map.mapRadius)], Markers(map, "pickUpMarker"));

        // Losing the tag has to remove the marker at the next frame. The move north puts the
        // player level with the drop spot, so that marker comes to the centre.
        enemy.tag = GameObject.Untagged;
        player.transform.position += new Vector3(0f, 0f, map.worldRadius / 2f);
        stage.game.Frame();

        Assert.Empty(Markers(map, "enemyMarker"));
        Assert.Equal([Vector2.Zero], Markers(map, "dropMarker"));
        GC.KeepAlive(dead);
    }

    [Fact]
    public void TheMapTurnsWithTheViewAndItsNorthMarkRidesTheRim()
    {
        using var stage = HudStage.Open(0, [2]);
        var map = stage.hud.map.GetComponent<Minimap>()!;
        var player = new GameObject("robot") { tag = Minimap.PlayerTag };
        map.player = player.transform;
        var view = new GameObject("eastwardView");
        view.transform.rotation = Quat.Euler(0f, 90f, 0f);
        // The expectations below hold only if the map follows this camera, so it gets a high depth
        // to rank it over the level's own.
        view.AddComponent<Camera>().depth = 100f;
        // On a map that did not turn this spot would sit at (mapRadius / 2, 0); turned by 90
        // degrees it sits at (0, mapRadius / 2).
        Target("DropSpot", MinimapMarkerKind.Drop, new Vector3(map.worldRadius / 2f, 0f, 0f));
        stage.Play();
        stage.game.Frame();

        // looking east, what lies east is up and north is to the left
        var drop = Assert.Single(Markers(map, "dropMarker"));
        Assert.Equal(0f, drop.X, 3);
        Assert.Equal(map.mapRadius / 2f, drop.Y, 3);
        Assert.Equal(-map.northRadius, map.north!.anchoredPosition.X, 3);
        Assert.Equal(0f, map.north.anchoredPosition.Y, 3);
    }

    [Fact]
    public void ASpotsMarkerStandsOutFromTheRimEvenWhenItsPlaceIsFarOff()
    {
        using var stage = HudStage.Open(0, [2]);
        var map = stage.hud.map.GetComponent<Minimap>()!;
        var player = new GameObject("robot") { tag = Minimap.PlayerTag };
        map.player = player.transform;
        Target("DropSpot", MinimapMarkerKind.Drop, new Vector3(map.worldRadius * 4f, 0f, 0f));
        stage.game.Advance(2); // the level announces its pick-up spot, some way off
        // The player can be placed only once the level has named its pick-up spot. Three world
        // radii south of it, that marker has to be held at the edge.
        player.transform.position = LevelHandler.instance!.pickUpPosition!.position + new Vector3(0f, 0f, -map.worldRadius * 3f);
        stage.Play();
        stage.game.Frame();

        var rim = stage.hud.map.transform.Find("rim")!.GetComponent<Image>()!.color;
        // Single fails when a marker is missing or doubled, so the loop cannot pass without having
        // measured both kinds.
        foreach (var kind in (string[])["pickUpMarker", "dropMarker"])
        {
            var marker = map.markerLayer.transform.children.Single(m => m.gameObject.activeSelf && m.name == kind);
            var box = RectTransform.Of(marker.gameObject);
            // on the dark of the map inside the rim, not on the rim
            Assert.True(box.anchoredPosition.Length() + box.sizeDelta.X / 2f < HudMinimap.RimInnerRadius,
                $"the {kind} at {box.anchoredPosition} reaches the rim");
            var colour = marker.GetComponent<Image>()!.color;
            // The difference of 0.25 is on a scale from 0 to 1, and alpha counts, so a faint
            // marker does not pass on its colour alone.
            Assert.True(Brightness(colour) - Brightness(rim) > 0.25f, $"the {kind} ({colour}) is as bright as the rim ({rim})");
        }
    }

    [Fact]
    public void APlaceUnderTheHeroShowsOverHisIcon()
    {
        using var stage = HudStage.Open(0, [2]);
        var map = stage.hud.map.GetComponent<Minimap>()!;
        var player = new GameObject("robot") { tag = Minimap.PlayerTag };
        map.player = player.transform;
        stage.game.Advance(2); // the level announces its pick-up spot
        // Hovering over the pick-up spot, beside the drop spot and a criminal: all lie under the hero's icon on the map.
        var spot = LevelHandler.instance!.pickUpPosition!.position;
        // Only the height differs from the spot, so on the map the spot falls on the hero's own
        // place at the centre.
        player.transform.position = spot with { Y = 30f };
        Target("DropSpot", MinimapMarkerKind.Drop, spot + new Vector3(0.5f, 0f, 0f));
        Target("Criminal", MinimapMarkerKind.Enemy, spot + new Vector3(-0.5f, 0f, 0.5f)).tag = MinimapTarget.EnemyTag;
        stage.Play();
        stage.game.Frame();

        var drawn = new List<Graphic>();
        // A graphic later in this list is painted over the earlier ones, so a larger index means
        // on top.
        stage.game.World.GetSystem<EventSystem>().GetGraphicsInDrawOrder(drawn);
        var hero = drawn.IndexOf(map.heroMarker.GetComponent<Image>()!);
        Assert.True(hero >= 0, "the hero's icon is not drawn");
        var shown = map.markerLayer.transform.children.Where(m => m.gameObject.activeSelf).Select(m => m.GetComponent<Image>()!).ToList();
        // Names the three markers first, because the check after it would also pass on an empty
        // list.
        Assert.Equal(["dropMarker", "enemyMarker", "pickUpMarker"], shown.Select(m => m.name).Order());
        Assert.All(shown, m => Assert.True(drawn.IndexOf(m) > hero, $"the {m.name} is drawn under the hero's icon"));
    }

    /// <summary>
    /// Weighted sum of red, green and blue, scaled by alpha. The weights add up to 1, so opaque
    /// white gives 1 and white at half alpha 0.5.
    /// </summary>
    private static float Brightness(Color c) => 0.3f * c.r * c.a + 0.59f * c.g * c.a + 0.11f * c.b * c.a;

    /// <summary>
    /// Leaves the tag untouched: a caller that wants a living enemy must set EnemyTag itself.
    /// </summary>
    private static GameObject Target(string name, MinimapMarkerKind kind, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<MinimapTarget>().kind = kind;
        return go;
    }

    /// <summary>
    /// Skips inactive children, so a marker object that is only switched off counts as not shown.
    /// </summary>
    private static List<Vector2> Markers(Minimap map, string kind)
    {
        var shown = new List<Vector2>();
        foreach (Transform marker in map.markerLayer.transform.children)
            if (marker.gameObject.activeSelf && marker.name == kind) shown.Add(RectTransform.Of(marker.gameObject).anchoredPosition);
        return shown;
    }
}
