/*
 * Builds the robot shop's widgets in code and leaves their behaviour to one RobotSelectionHandler.
 * Build adds the handler before the buttons, because each button is given that component and the
 * name of the method to call on it, then stores the widgets and robot data in the handler's
 * fields. The stage, arrows, name and selected mark are placed from Picture, and StageOnScreen
 * gives the same point in pixels for aiming the turntable's figure, so frame and robot move
 * together.
 */
namespace Skyward.Game.Content;

/// <summary>
/// The robot selection: the robot on display between its arrows, its four stat bars and price, the coin
/// balance, Buy or Select, Back, and the three purchase dialogues.
/// </summary>
public static class RobotSelectionContent
{
    // Designer data, one entry per robot: its name, the stat bars (0..1) and the price in coins.
    private static readonly string[] Names = ["Scout", "Striker", "Ranger", "Phantom", "Titan"];
    /// <summary>
    /// The stat and price arrays run parallel to Names, so a new robot needs an entry at the same
    /// index in each. Index 2, for example, is Ranger: stamina 0.65, health 0.7, energy 0.7, power
    /// 0.75, price 600.
    /// </summary>
    private static readonly float[] Stamina = [0.4f, 0.55f, 0.65f, 0.8f, 1f];
    private static readonly float[] Health = [0.5f, 0.6f, 0.7f, 0.85f, 1f];
    private static readonly float[] Energy = [0.4f, 0.6f, 0.7f, 0.8f, 0.95f];
    private static readonly float[] Power = [0.45f, 0.55f, 0.75f, 0.85f, 1f];
    private static readonly int[] Prices = [0, 300, 600, 1000, 1500];

    // The medium rectangle stands on the left edge below the heading, so the stage and its arrows keep to its right.
    private const float StageSize = 330;
    /// <summary>
    /// Measured from the stage's middle to an arrow's middle. With arrows 76 wide the inner edge is
    /// at 205 - 38 = 167, just clear of the stage's half width of 165.
    /// </summary>
    private const float ArrowReach = 205;
    /// <summary>
    /// An offset from the screen's centre with y up, which is why StageOnScreen subtracts Y: a 1280
    /// by 720 view gives (560, 340).
    /// </summary>
    private static readonly Vector2 Picture = new(-80, 20);
    private static readonly Vector2 DialogueSize = new(620, 340);

    /// <summary>The middle of the stage in screen pixels (top-left origin, y down), where the turntable's robot stands.</summary>
    public static Vector2 StageOnScreen => new(Camera.pixelWidth / 2f + Picture.X, Camera.pixelHeight / 2f - Picture.Y);

    public static RobotSelectionHandler Build(Transform canvas)
    {
        // No painted sky: the turntable's world shows behind the screen, and the robot inside the stage.
        var screen = UiKit.Screen(canvas, "robotSelection", sky: false);
        var robots = screen.AddComponent<RobotSelectionHandler>();
        var t = screen.transform;
        UiKit.Heading(t, "Choose your robot");

        UiKit.Icon(t, "coinIcon", SpriteShape.Coin, new Vector2(470, 300), new Vector2(48, 48), UiPalette.Gold);
        robots.totalCoinsText = UiKit.Label(t, "totalCoinsText", "0", new Vector2(560, 300), new Vector2(120, 50), 32, TextAnchor.MiddleLeft, bold: true);

        UiKit.Panel(t, "stage", Picture, new Vector2(StageSize, StageSize), UiPalette.StageGlass);
        robots.selectedImage = SelectedMark(t);
        robots.robotName = UiKit.Label(t, "robotName", Names[0], Picture + new Vector2(0, StageSize / 2 + 30), new Vector2(StageSize, 44), 34, bold: true);
        robots.nameDetails = Names;
        // Both arrows call ArrowClicked, and the bool tells them apart: true for left, false for
        // right.
        robots.leftArrow = UiKit.QuietButton(t, "ArrowLeftButton", "", Picture + new Vector2(-ArrowReach, 0), new Vector2(76, 100), robots,
            nameof(RobotSelectionHandler.ArrowClicked), true, SpriteShape.ArrowLeft).gameObject;
        robots.rightArrow = UiKit.QuietButton(t, "ArrowRightButton", "", Picture + new Vector2(ArrowReach, 0), new Vector2(76, 100), robots,
            nameof(RobotSelectionHandler.ArrowClicked), false, SpriteShape.ArrowRight).gameObject;
        // The screen opens on Names[0], which has no robot before it.
        robots.leftArrow.SetActive(false);

        UiKit.Panel(t, "details", new Vector2(405, 60), new Vector2(430, 360));
        // Rows are 70 apart, and the price at -90 still fits the panel, which spans y from -120 to
        // 240.
        robots.stamina = Stat(t, "stamina", "Stamina", 180);
        robots.health = Stat(t, "health", "Health", 110);
        robots.energy = Stat(t, "energy", "Energy", 40);
        robots.power = Stat(t, "power", "Power", -30);
        robots.priceIcon = UiKit.Icon(t, "priceIcon", SpriteShape.Coin, new Vector2(235, -90), new Vector2(40, 40), UiPalette.Gold).gameObject;
        robots.cost = UiKit.Label(t, "cost", "0", new Vector2(367, -90), new Vector2(200, 44), 32, TextAnchor.MiddleLeft, bold: true);
        robots.staminaDetails = Stamina;
        robots.healthDetails = Health;
        robots.energyDetails = Energy;
        robots.powerDetails = Power;
        robots.costDetails = Prices;

        // Buy and Select share one position and size, so only one should be active at a time; the
        // handler receives both objects to switch between them.
        var buy = UiKit.Button(t, "BuyButton", "Buy", new Vector2(405, -200), new Vector2(300, 86), robots,
            nameof(RobotSelectionHandler.BuyClicked), icon: SpriteShape.Coin).gameObject;
        UiKit.Pulse(buy);
        robots.buyButton = buy;
        robots.selectButton = UiKit.Button(t, "SelectButton", "Select", new Vector2(405, -200), new Vector2(300, 86), robots,
            nameof(RobotSelectionHandler.SelectClicked), icon: SpriteShape.Fly).gameObject;
        robots.backButton = UiKit.BackButton(t, "BackButton", robots, nameof(RobotSelectionHandler.BackClicked)).gameObject;

        // Created after the other widgets so that, with siblings drawn in order, an open dialogue
        // covers them.
        Dialogues(t, robots);
        return robots;
    }

    private static void Dialogues(Transform t, RobotSelectionHandler robots)
    {
        var confirm = UiKit.Dialogue(t, "confirmationDialogue", "Buy this robot?", "The price is taken from your coins.", DialogueSize);
        var yes = UiKit.Button(confirm.transform, "YesButton", "Yes", new Vector2(-130, -100), new Vector2(220, 70), robots,
            nameof(RobotSelectionHandler.YesClicked)).gameObject;
        UiKit.Pulse(yes);
        robots.yesButton = yes;
        robots.noButton = UiKit.QuietButton(confirm.transform, "NoButton", "No", new Vector2(130, -100), new Vector2(220, 70), robots,
            nameof(RobotSelectionHandler.NoClicked)).gameObject;
        // The focus marker goes on No although Yes has the pulse, so the initial choice is the one
        // that spends nothing.
        robots.noButton.AddComponent<FocusFirst>();
        robots.confirmationDialogue = confirm;
        // Relies on UiKit.Dialogue naming its text child "Message". The null-forgiving marks check
        // nothing at run time: a renamed child fails here, while the building is still going on.
        robots.confirmationText = confirm.transform.Find("Message")!.GetComponent<Text>()!;

        var done = UiKit.Dialogue(t, "purchaseSuccessfulDialogue", "Purchase successful", "Your new robot is ready to fly.", DialogueSize);
        // Both OK buttons call OkButtonClicked; false means the purchase succeeded, true that
        // coins were short. Only this one is kept in okButton.
        var ok = UiKit.Button(done.transform, "OkButton", "OK", new Vector2(0, -100), new Vector2(220, 70), robots,
            nameof(RobotSelectionHandler.OkButtonClicked), false).gameObject;
        UiKit.Pulse(ok);
        robots.okButton = ok;
        robots.purchaseSuccessfulDialogue = done;

        var poor = UiKit.Dialogue(t, "notEnoughCoinsDialogue", "Not enough coins",
            "Win levels and claim the daily reward to earn more coins.", DialogueSize);
        UiKit.Button(poor.transform, "OkButton", "OK", new Vector2(0, -100), new Vector2(220, 70), robots,
            nameof(RobotSelectionHandler.OkButtonClicked), true);
        robots.notEnoughCoinsDialogue = poor;
    }

    /// <summary>
    /// Returns the bar, not the caption, since the bar is what changes from robot to robot.
    /// </summary>
    private static Image Stat(Transform t, string name, string caption, float y)
    {
        UiKit.Label(t, name + "Caption", caption, new Vector2(285, y), new Vector2(130, 40), 26, TextAnchor.MiddleLeft);
        return UiKit.Bar(t, name, new Vector2(485, y), new Vector2(230, 26), UiPalette.Good);
    }

    private static GameObject SelectedMark(Transform t)
    {
        // Sits inside the stage's lower edge: 35 - 165 puts it 130 below the middle, leaving 13
        // under its 44 high strip.
        var mark = UiKit.Panel(t, "selectedImage", Picture + new Vector2(0, 35 - StageSize / 2), new Vector2(200, 44), UiPalette.Good);
        mark.raycastTarget = false;
        UiKit.Label(mark.transform, "Label", "Selected", Vector2.Zero, new Vector2(190, 40), 24, bold: true);
        return mark.gameObject;
    }
}
