namespace Skyward.Game.Content.Hud;

/// <summary>
/// The HUD's on-screen controls and bars, in four groups: common to every robot level, shooting, rescue and
/// the fist fighter's. The element order is what the HUD's rules count on (see <see cref="GpUiManager"/>).
/// </summary>
public static class HudControls
{
    /// <summary>The HUD halves it for levels 0 to 13, so their clock runs 5 minutes (the last two get 3¾).</summary>
    public const float TimerDrainPerSecond = 1f / 150f;

    public const float StaminaRefillPerSecond = 0.08f;

    /// <summary>A full bar is 20 s of flight.</summary>
    public const float StaminaDrainPerSecond = 1f / 20f;

    /// <summary>Builds the controls under <paramref name="root"/>, all hidden until a level shows them.</summary>
    public static void Build(Transform root, GpUiManager hud)
    {
        hud.timeDecreaseAmount = TimerDrainPerSecond;
        hud.staminaIncreaseAmount = StaminaRefillPerSecond;
        hud.staminaDecreaseAmount = StaminaDrainPerSecond;

        // Drawn first so every button lies on top of it.
        var touchPad = Pad(root);

        var joystick = Stick("joystick", root, out var stickBase, out var home);
        hud.joystickBase = stickBase;
        hud.joyStickPosition = home;

        var fly = HudKit.IconButton("flyButton", root, HudKit.BottomRight, new Vector2(-40f, 225f), 110f, SpriteShape.Fly, KeyCode.F);
        fly.onClick.Bind(hud, nameof(GpUiManager.flyButtonPressed));

        var health = HudKit.Node("healthBar", root, HudKit.TopLeft, new Vector2(20f, -20f), new Vector2(320f, 38f));
        hud.healthBarFiller = HudKit.Bar(health, "healthBarFiller", SpriteShape.Heart, HudStyle.Health);

        var timer = HudKit.Node("timerBar", root, HudKit.Top, new Vector2(0f, -20f), new Vector2(380f, 32f));
        hud.timerFiller = HudKit.Bar(timer, "timerFiller", SpriteShape.Star, HudStyle.Timer);
        var clock = timer.AddComponent<TimerReadout>();
        clock.hud = hud;
        // The clock and the warning stand on plates beside their bars: bare, they were lost against lit windows.
        var beside = new Vector2(1f, 0.5f);
        var leftEdge = new Vector2(0f, 0.5f);
        HudKit.Plate("timeLeftPlate", timer.transform, beside, leftEdge, new Vector2(6f, 0f), new Vector2(88f, 32f));
        clock.text = HudKit.Label("timeLeft", timer.transform, beside, new Vector2(14f, 0f), new Vector2(72f, 32f), "", 26,
            TextAnchor.MiddleLeft);
        clock.text.rectTransform.pivot = leftEdge;

        var stamina = HudKit.Node("staminaBar", root, HudKit.TopLeft, new Vector2(20f, -66f), new Vector2(260f, 28f));
        hud.staminaFiller = HudKit.Bar(stamina, "staminaFiller", SpriteShape.Fly, HudStyle.Stamina);
        var lowStamina = stamina.AddComponent<StaminaWarning>();
        lowStamina.hud = hud;
        lowStamina.normal = HudStyle.Stamina;
        lowStamina.danger = HudStyle.Danger;
        var lowPlate = HudKit.Plate("lowStamina", stamina.transform, beside, leftEdge, new Vector2(6f, 0f), new Vector2(66f, 28f));
        var low = HudKit.Label("text", lowPlate.transform, HudKit.Centre, Vector2.Zero, new Vector2(60f, 28f), "LOW", 22);
        low.color = HudStyle.Danger;
        lowStamina.warning = lowPlate.gameObject;
        lowPlate.gameObject.SetActive(false);

        var pause = PauseButton(root, hud, nameof(GpUiManager.ShowPauseDialogue));

        hud.commonControls = [joystick, fly.gameObject, touchPad, health, timer, stamina, pause.gameObject];
        hud.shootingControls = ShootingControls(root, hud);

        var pickUp = HudKit.IconButton("pickUpButton", root, HudKit.Bottom, new Vector2(0f, 70f), 130f, SpriteShape.Hand, KeyCode.T);
        pickUp.onClick.Bind(hud, nameof(GpUiManager.pickUpButtonPressed));
        hud.rescueControls = [pickUp.gameObject];

        hud.thirdPersonControls = FighterControls(root, hud);

        foreach (var go in hud.commonControls.Concat(hud.shootingControls).Concat(hud.rescueControls).Concat(hud.thirdPersonControls))
            go.SetActive(false);
    }

    /// <summary>
    /// The hint under the map after a pick-up. It stays up to the end, at the height of the horizon, so it lies
    /// under the marks of the places to go: the blue spot it points to is never hidden behind it.
    /// </summary>
    public static void Guide(Transform root, GpUiManager hud)
    {
        var guide = HudKit.Panel("GuideImage", root, HudKit.TopRight, new Vector2(-20f, -232f), new Vector2(260f, 56f), UiPalette.Panel);
        guide.raycastTarget = false;
        HudKit.Label("text", guide.transform, HudKit.Centre, Vector2.Zero, new Vector2(250f, 50f), "Follow the map to the blue spot", 18);
        hud.GuideImage = guide.gameObject;
        hud.GuideImage.SetActive(false);
    }

    private static GameObject[] ShootingControls(Transform root, GpUiManager hud)
    {
        var shieldButton = HudKit.IconButton("shieldButton", root, HudKit.BottomRight, new Vector2(-300f, 250f), 80f, SpriteShape.Shield, KeyCode.B);
        shieldButton.onClick.Bind(hud, nameof(GpUiManager.shieldButtonPressed));
        hud.shield_button = shieldButton.gameObject;

        var shieldBar = HudKit.Node("shieldBar", root, HudKit.TopLeft, new Vector2(20f, -102f), new Vector2(260f, 24f));
        hud.shield_bar_image = HudKit.Bar(shieldBar, "shield_bar_image", SpriteShape.Shield, HudStyle.Shield);

        var counter = Counter("criminalCountPanel", root, SpriteShape.Gun, out hud.criminalCount, out _);

        var fire = HudKit.IconButton("fireButton", root, HudKit.BottomRight, new Vector2(-40f, 60f), 150f, SpriteShape.Gun,
            KeyCode.LeftControl, KeyCode.Mouse0);
        // Fires while held: the release stops it again.
        fire.onPointerDown.Bind(hud, nameof(GpUiManager.fireButtonPressed), true);
        fire.onPointerUp.Bind(hud, nameof(GpUiManager.fireButtonPressed), false);

        var rocket = HudKit.IconButton("rocketFireButton", root, HudKit.BottomRight, new Vector2(-210f, 50f), 100f, SpriteShape.Rocket, KeyCode.R);
        rocket.onClick.Bind(hud, nameof(GpUiManager.rocketFireButtonPressed));
        hud.rocketLauncherButton = rocket;

        var equip = HudKit.IconButton("equipWeaponButton", root, HudKit.BottomRight, new Vector2(-170f, 200f), 90f, SpriteShape.Robot, KeyCode.Tab);
        equip.onClick.Bind(hud, nameof(GpUiManager.equipWeaponButtonPressed));

        return [shieldButton.gameObject, shieldBar, counter, fire.gameObject, rocket.gameObject, equip.gameObject];
    }

    private static GameObject[] FighterControls(Transform root, GpUiManager hud)
    {
        var stick = Stick("thirdPersonJoystick", root, out _, out _);
        hud.thirdPersonJoystick = stick;

        var counter = Counter("criminalCountPunchPanel", root, SpriteShape.Hand, out hud.criminalCountPunch, out var fist);
        // The fist on the counter lights up only in a fist fight.
        fist.enabled = false;
        hud.images = [fist.gameObject];

        var punch = HudKit.IconButton("punchButton", root, HudKit.BottomRight, new Vector2(-40f, 60f), 150f, SpriteShape.Hand, KeyCode.Z);
        var kick = HudKit.IconButton("kickButton", root, HudKit.BottomRight, new Vector2(-210f, 50f), 110f, SpriteShape.Star, KeyCode.C);
        return [stick, counter, punch.gameObject, kick.gameObject];
    }

    /// <summary>The look pad over the right of the screen: dragging on it turns the camera.</summary>
    public static GameObject Pad(Transform root)
    {
        var pad = HudKit.Node("touchPad", root, HudKit.BottomRight, Vector2.Zero, new Vector2(760f, 560f));
        pad.AddComponent<Image>().color = HudStyle.Invisible;
        pad.AddComponent<TouchPad>();
        return pad;
    }

    /// <summary>The pause button in the top-right corner, on Escape.</summary>
    public static Button PauseButton(Transform root, Behaviour handler, string method)
    {
        var pause = HudKit.IconButton("ShowPauseDialogueButton", root, HudKit.TopRight, new Vector2(-236f, -20f), 64f, SpriteShape.Pause, KeyCode.Escape);
        pause.onClick.Bind(handler, method);
        return pause;
    }

    /// <summary>A movement stick: its area takes the press, the base jumps under the finger, the handle follows it.</summary>
    public static GameObject Stick(string name, Transform root, out RectTransform stickBase, out RectTransform home)
    {
        var area = HudKit.Node(name, root, HudKit.BottomLeft, Vector2.Zero, new Vector2(440f, 380f));
        area.AddComponent<Image>().color = HudStyle.Invisible;
        var homePosition = new Vector2(170f, 160f);
        home = RectTransform.Of(HudKit.Node("joyStickPosition", area.transform, HudKit.BottomLeft, homePosition, new Vector2(10f, 10f), HudKit.Centre));
        var ring = HudKit.Panel("joystickBase", area.transform, HudKit.BottomLeft, homePosition, new Vector2(200f, 200f), HudStyle.Control,
            SpriteShape.Ring, HudKit.Centre);
        ring.raycastTarget = false;
        stickBase = ring.rectTransform;
        var handle = HudKit.Picture("handle", stickBase.transform, HudKit.Centre, Vector2.Zero, new Vector2(90f, 90f), SpriteShape.Circle, UiPalette.Quiet);
        var stick = area.AddComponent<Joystick>();
        stick.stickBase = stickBase;
        stick.handle = handle.rectTransform;
        stick.movementRange = 80f;
        stick.movableBase = true;
        var display = area.AddComponent<StickDisplay>();
        display.stick = stick;
        display.drawn = ring.gameObject.AddComponent<CanvasGroup>();
        return area;
    }

    /// <summary>An enemy counter under the timer: an icon and the count text on a dark plate.</summary>
    private static GameObject Counter(string name, Transform root, SpriteShape icon, out Text count, out Image image)
    {
        var panel = HudKit.Plate(name, root, HudKit.Top, HudKit.Top, new Vector2(0f, -60f), new Vector2(170f, 44f)).gameObject;
        image = HudKit.Picture("icon", panel.transform, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(36f, 36f), icon, HudStyle.Control);
        count = HudKit.Label("count", panel.transform, new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(110f, 40f), "0/0", 28,
            TextAnchor.MiddleRight);
        return panel;
    }
}
