namespace Skyward.Game.Content.Hud;

/// <summary>
/// The training flight in the city: the object "tutorial" with the walk-through's own canvas (stick, look
/// pad, fly button, message panel, hints, map, the black fade, the pause) and its two targets in the street. The
/// routing turns it on with the city, the hero and its camera.
/// </summary>
public static class TutorialBuilder
{
    public const string Name = "tutorial";
    public const float FadeDelay = 0.05f;
    public const float FadeAmount = 0.1f;

    public static readonly string[] Texts =
    [
        "Use {move} to walk to the glowing ring on the lawn.",
        "Move {look} to look around.",
        "Now press {fly} to take off!",
        "You are in the air! Climb and turn by looking around.",
        "Steer with {move} to fly where you look.",
        "The map shows where to go: fly to the hospital's blue spot.",
        "Well done, pilot! Press {fly} to land.",
    ];

    // A walk across the park, then a short flight to the hospital's drop pad, where rescues end.
    public static readonly Vector3 Start = CityMap.ParkCentre;
    public static readonly Vector3 FirstTarget = CityMap.ParkLawn;
    public static readonly Vector3 SecondTarget = CityMap.HospitalDropSpot;

    /// <summary>Degrees the hero starts turned off the first ring, which then lies just right of him in the view.</summary>
    public const float FirstTargetBeside = 15f;

    public static TutorialHandler Build(Transform hero)
    {
        var root = new GameObject(Name);
        root.SetActive(false);
        var canvas = new GameObject("tutorialCanvas");
        canvas.transform.SetParent(root.transform, false);
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().sortingOrder = HudBuilder.SortingOrder;

        var tutorial = root.AddComponent<TutorialHandler>();
        var flight = root.AddComponent<TrainingFlight>();
        flight.hero = hero.GetComponent<HeroCtrl>()!;
        tutorial.tutorialTexts = Texts;
        tutorial.fadeDelay = FadeDelay;
        tutorial.fadeAmount = FadeAmount;
        tutorial.temp = Color.black;
        tutorial.myPlayer = hero;

        HudControls.Pad(canvas.transform);
        tutorial.joyStickButton = HudControls.Stick("joystick", canvas.transform, out _, out _);
        tutorial.joyStickButton.SetActive(false);
        flight.joystick = tutorial.joyStickButton;

        var fly = HudKit.IconButton("FlyButton", canvas.transform, HudKit.BottomRight, new Vector2(-40f, 225f), 110f, SpriteShape.Fly, KeyCode.F);
        fly.onClick.Bind(tutorial, nameof(TutorialHandler.FlyButtonClicked));
        fly.onClick.Bind(flight, nameof(TrainingFlight.flyButtonPressed));
        tutorial.FlyButton = fly.gameObject;
        fly.gameObject.SetActive(false); // it comes with the step that teaches it
        tutorial.pointerToFly = Hint("pointerToFly", canvas.transform, HudKit.BottomRight, new Vector2(-160f, 250f), SpriteShape.ArrowRight);

        // A little left of the middle: centred, its right end ran into the pause button.
        var heading = HudKit.Panel("tutorialHeading", canvas.transform, HudKit.Top, new Vector2(-24f, -30f), new Vector2(680f, 110f), UiPalette.Panel);
        heading.raycastTarget = false;
        HudKit.Label("title", heading.transform, HudKit.Top, new Vector2(0f, -6f), new Vector2(300f, 34f), "TRAINING", 26).color = HudStyle.Control;
        tutorial.tutorialTextField = HudKit.Label("tutorialTextField", heading.transform, HudKit.Bottom, new Vector2(0f, 8f),
            new Vector2(650f, 60f), "", 26);
        tutorial.tutorialHeading = heading.gameObject;
        heading.gameObject.SetActive(false);

        tutorial.touchDetails =
        [
            Hint("touchHint", canvas.transform, HudKit.BottomRight, new Vector2(-360f, 220f), SpriteShape.Hand),
            Hint("touchHintLeft", canvas.transform, HudKit.BottomRight, new Vector2(-480f, 220f), SpriteShape.ArrowLeft),
            Hint("touchHintRight", canvas.transform, HudKit.BottomRight, new Vector2(-240f, 220f), SpriteShape.ArrowRight),
        ];

        var map = HudMinimap.Build(canvas.transform);
        map.GetComponent<Minimap>()!.player = hero;
        var mapHint = HudKit.Label("mapHint", map.transform, HudKit.Bottom, new Vector2(0f, -40f), new Vector2(220f, 30f), "Your map", 22);
        mapHint.rectTransform.pivot = HudKit.Top;
        tutorial.mapData = map;

        var black = HudKit.Cover("blackImage", canvas.transform, Color.black);
        black.gameObject.SetActive(false);
        tutorial.blackImage = black;

        // Over the fades too, so the player can always stop and go home.
        HudControls.PauseButton(canvas.transform, flight, nameof(TrainingFlight.ShowPauseDialogue));
        flight.trainingPauseDialogue = HudDialogues.Pause(canvas.transform, nameof(TrainingFlight.trainingPauseDialogue), flight.joystick, withRestart: false);

        var points = new GameObject("tutorialPoints");
        points.transform.SetParent(root.transform, false);
        tutorial.StartPosition = new GameObject("StartPosition").transform;
        tutorial.StartPosition.SetParent(points.transform, false);
        tutorial.StartPosition.localPosition = Start;
        // He starts turned to the first ring, so the message that sends him there has it in the view, just beside him
        // (straight ahead he would hide it), not at the edge of the view where it read as a puddle by the fountain.
        var toFirst = FirstTarget - Start;
        tutorial.StartPosition.localRotation = Quat.LookRotation(new Vector3(toFirst.X, 0f, toFirst.Z))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -FirstTargetBeside * Mathf.Deg2Rad);
        tutorial.playerPoint = Target("playerPoint", points.transform, FirstTarget, Start, tutorial, last: false);
        tutorial.secondPosition = Target("secondPosition", points.transform, SecondTarget, Start, tutorial, last: true);
        tutorial.secondPosition.AddComponent<MinimapTarget>().kind = MinimapMarkerKind.Drop;
        tutorial.secondPosition.SetActive(false);

        flight.leavingCover = HudDialogues.Loading("leavingCover", canvas.transform);
        return tutorial;
    }

    private static GameObject Hint(string name, Transform canvas, Vector2 anchor, Vector2 position, SpriteShape shape)
    {
        var hint = HudKit.Picture(name, canvas, anchor, position, new Vector2(90f, 90f), shape, HudStyle.KeyText).gameObject;
        hint.SetActive(false);
        return hint;
    }

    // The hoop stands on its rim just off the ground, inside the target's volume, so walking or flying through it
    // is arriving.
    private const float HoopSize = 5.5f;
    private const float HoopLift = 0.3f;

    /// <summary>
    /// A glowing hoop in the street with a trigger the hero walks or flies into, its opening turned to
    /// <paramref name="from"/>, where the hero sets out for it.
    /// </summary>
    private static GameObject Target(string name, Transform parent, Vector3 position, Vector3 from, TutorialHandler tutorial, bool last)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        var trigger = go.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(8f, 12f, 8f);
        var point = go.AddComponent<TutorialWalkPoint>();
        point.tutorialHandler = tutorial;
        point.isLevelComplete = last;

        var ring = new GameObject("ring");
        ring.transform.SetParent(go.transform, false);
        ring.transform.localPosition = new Vector3(0f, HoopLift + HoopSize / 2f, 0f);
        var toward = from - position;
        // the ring's axis, up at rest, laid along the way to it
        ring.transform.localRotation = Quat.LookRotation(new Vector3(toward.X, 0f, toward.Z)) * Quat.Euler(90f, 0f, 0f);
        ring.transform.localScale = new Vector3(HoopSize, HoopSize, HoopSize);
        var renderer = ring.AddComponent<MeshRenderer>();
        renderer.mesh = PrimitiveMesh.Ring;
        renderer.castShadows = false;
        renderer.material = new Material($"{name}Glow", HudStyle.DropSpot) { emission = HudStyle.DropSpot };
        return go;
    }
}
