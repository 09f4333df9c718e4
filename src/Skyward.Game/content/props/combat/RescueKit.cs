namespace Skyward.Game.Content.Props.Combat;

/// <summary>
/// The two spots of a rescue, one call each. A spot is a trigger volume the hero lands in, with a glowing
/// ring on the ground (child 0), a hovering marker figure that vanishes when the spot is used (child 1) and
/// its minimap point.
/// </summary>
public static class RescueKit
{
    public const float SpotSize = 4f;

    // How high the volume reaches: over the hovering figure (its head is about 4 m up) by a hero's height, so a
    // hero flying at the figure, as a player does, is in the spot.
    private const float SpotReach = 8f;

    /// <summary>
    /// A pick-up spot at <paramref name="position"/>; arriving at it activates <paramref name="finalSpot"/> (the drop spot or
    /// the level's final spot) and, in level 13, hides <paramref name="hideSpot"/>.
    /// </summary>
    public static PickUpHandler PickUpSpot(Transform parent, Vector3 position, GameObject finalSpot, GameObject? hideSpot = null)
    {
        var spot = Spot(parent, "PickingPoint", position, HudStyle.PickUpSpot, MinimapMarkerKind.PickUp, out var mapPoint);
        var handler = spot.AddComponent<PickUpHandler>();
        handler.finalSpot = finalSpot;
        handler.HideSpot = hideSpot;
        handler.mapPoint = mapPoint;
        return handler;
    }

    /// <summary>
    /// A drop spot at <paramref name="position"/>; the delivery shows <paramref name="objectiveAlert"/> 2 s later and activates
    /// <paramref name="secondPickUp"/> when the level has a second person. Level 13 passes its first lion as held and as laid down.
    /// </summary>
    public static DropPerson DropSpot(Transform parent, Vector3 position, GameObject objectiveAlert, GameObject? secondPickUp = null,
        GameObject? lionInHand = null, GameObject? lionOnStretcher = null)
    {
        var spot = Spot(parent, "DropPoint", position, HudStyle.DropSpot, MinimapMarkerKind.Drop, out var mapPoint);
        var handler = spot.AddComponent<DropPerson>();
        handler.mapPoint = mapPoint;
        handler.ObjectiveAlert = objectiveAlert;
        handler.PickingPoint_2nd = secondPickUp;
        handler.level14LionInHand1 = lionInHand;
        handler.level14LionOnStretcher = lionOnStretcher;
        return handler;
    }

    private static GameObject Spot(Transform parent, string name, Vector3 position, Color glow, MinimapMarkerKind marker,
        out GameObject mapPoint)
    {
        var spot = CombatParts.Node(parent, name, position);
        var volume = spot.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(SpotSize, SpotReach, SpotSize);
        volume.center = new Vector3(0f, SpotReach / 2f, 0f);

        var light = CombatParts.Glowing($"{name} glow", glow with { a = 0.6f });
        var ring = CombatParts.Shape(spot.transform, "Ring", PrimitiveMesh.Cylinder, new Vector3(0f, 0.03f, 0f),
            new Vector3(SpotSize * 0.8f, 0.02f, SpotSize * 0.8f), light);

        var figure = CombatParts.Node(spot.transform, "Marker", new Vector3(0f, 3f, 0f)).transform;
        ring.gameObject.AddComponent<SpotRing>().figure =
            CombatParts.Shape(figure, "MarkerBody", PrimitiveMesh.Capsule, Vector3.Zero, new Vector3(0.5f, 0.45f, 0.5f), light, true);
        CombatParts.Shape(figure, "MarkerHead", PrimitiveMesh.Sphere, new Vector3(0f, 0.75f, 0f), new Vector3(0.45f, 0.45f, 0.45f), light, true);

        mapPoint = CombatParts.Node(spot.transform, "mapPoint", Vector3.Zero);
        mapPoint.AddComponent<MinimapTarget>().kind = marker;
        return spot;
    }
}
