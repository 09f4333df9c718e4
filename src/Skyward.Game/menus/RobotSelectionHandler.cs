/*
 * Runs the robot shop from currentRobot, the saved coin balance and a saved ownership flag for
 * each robot above 0. Enabling it or tapping an arrow redraws through ShowDetailsofGun,
 * SwitchButtons and ManageArrowButtons. A purchase goes from BuyClicked through YesClicked to
 * OkButtonClicked, and isShowingTutorial turns that same path into a dry run. SelectClicked saves
 * the choice and reloads into the level, while BackClicked returns to the level selection.
 */
namespace Skyward.Game.Menus;

/// <summary>
/// The robot selection before a level: browse the five robots with the arrows, buy one with coins, and
/// start the chosen level wearing the chosen robot. Robot 0 is owned from the start. Each robot shows its
/// name, and its price until it is owned; the confirmation names the robot and its price. The robot on
/// display stands on the turntable in its own skin.
/// </summary>
public class RobotSelectionHandler : Behaviour
{
    /// <summary>
    /// Robot numbers run from 0 to 4. The name, stat and cost arrays and the turntable's skins are
    /// indexed by them, so each needs five entries, and OwnershipKey needs a case for each number
    /// above 0.
    /// </summary>
    public const int RobotCount = 5;
    private const float TappedScale = 0.8f;

    public int currentRobot;
    public int totalCoins;
    public Image stamina = null!;
    public Image health = null!;
    public Image energy = null!;
    public Image power = null!;
    public Text cost = null!;
    public GameObject priceIcon = null!;
    public Text robotName = null!;
    public string[] nameDetails = [];
    public Text confirmationText = null!;
    public float[] staminaDetails = [];
    public float[] healthDetails = [];
    public float[] energyDetails = [];
    public float[] powerDetails = [];
    public int[] costDetails = [];
    public Text totalCoinsText = null!;
    public GameObject selectButton = null!;
    public GameObject buyButton = null!;
    public GameObject rightArrow = null!;
    public GameObject leftArrow = null!;
    public GameObject backButton = null!;
    public GameObject yesButton = null!;
    public GameObject noButton = null!;
    public GameObject okButton = null!;
    public RobotTurntable turntable = null!;
    public GameObject confirmationDialogue = null!;
    public GameObject purchaseSuccessfulDialogue = null!;
    public GameObject notEnoughCoinsDialogue = null!;
    public GameObject levelSelection = null!;
    public bool isShowingTutorial;
    public GameObject selectedImage = null!;

    protected override void OnEnable()
    {
        var ads = AdManager.Find();
        ads?.ShowMrecView();
        ads?.ShowBannerBottom();
        currentRobot = 0;
        // Must run before the first visit's walk-through, because BuyClicked puts totalCoins into
        // its message.
        SetTotalCoins();
        ShowDetailsofGun(0);
        SwitchButtons(0);
        // The arrows are set for robot 0 on every visit, not left as the last visit's browsing had them.
        ManageArrowButtons();
        if (PlayerPrefs.GetInt(MyPlayerPrefs.RobotSelectionFirstTime) == 0) ShowFirstVisit();
    }

    /// <summary>
    /// Reads the saved balance again each frame, so a change made elsewhere while the selection is
    /// open shows up here.
    /// </summary>
    protected override void Update() => SetTotalCoins();

    protected override void OnDisable()
    {
        AdManager.Find()?.HideMrecView();
        turntable.Hide();
    }

    public void ArrowClicked(bool isLeft)
    {
        SoundManager.instance?.PlayButtonClickSound();
        // Browsing stops at the ends instead of wrapping: left from 0 gives -1, clamped to 0, and
        // right from 4 gives 5, clamped to 4.
        currentRobot = Math.Clamp(currentRobot + (isLeft ? -1 : 1), 0, RobotCount - 1);
        // Writes the price into the cost text even for an owned robot; SwitchButtons has to follow
        // to replace it with "Owned".
        ShowDetailsofGun(currentRobot);
        SwitchButtons(currentRobot);
        ManageArrowButtons();
    }

    public void BuyClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        confirmationText.text = $"{nameDetails[currentRobot]} costs {Coins(costDetails[currentRobot])} coins, taken from your {Coins(totalCoins)}.";
        confirmationDialogue.SetActive(true);
        if (isShowingTutorial) HandOn(buyButton, yesButton);
    }

    public void YesClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        confirmationDialogue.SetActive(false);
        if (isShowingTutorial)
        {
            // The guided purchase shows the way through the dialogues without spending anything.
            SetTotalCoins();
            SwitchButtons(currentRobot);
            purchaseSuccessfulDialogue.SetActive(true);
            HandOn(yesButton, okButton);
            return;
        }
        // The purchase is decided on the saved balance, not on the totalCoins copy shown on
        // screen.
        var balance = PlayerPrefs.GetInt(MyPlayerPrefs.coins, 0);
        var price = costDetails[currentRobot];
        // An exact balance is enough: 500 coins against a price of 500 goes through and leaves 0.
        if (balance < price)
        {
            notEnoughCoinsDialogue.SetActive(true);
            return;
        }
        // The flag and the new balance are stored before the two refreshes below, which read both
        // back from PlayerPrefs.
        if (OwnershipKey(currentRobot) is { } key) PlayerPrefs.SetInt(key, 1);
        PlayerPrefs.SetInt(MyPlayerPrefs.coins, balance - price);
        SetTotalCoins();
        SwitchButtons(currentRobot);
        purchaseSuccessfulDialogue.SetActive(true);
    }

    public void NoClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        AdManager.Find()?.ShowRewardedVideo();
        confirmationDialogue.SetActive(false);
    }

    /// <summary>
    /// The argument only picks which dialogue closes. During the guided purchase this step also
    /// ends the tutorial, frees the locked buttons and redraws the current robot.
    /// </summary>
    public void OkButtonClicked(bool isNotEnoughCoinsDialogue)
    {
        SoundManager.instance?.PlayButtonClickSound();
        (isNotEnoughCoinsDialogue ? notEnoughCoinsDialogue : purchaseSuccessfulDialogue).SetActive(false);
        if (!isShowingTutorial) return;
        SetButtonInteractAbles(true);
        isShowingTutorial = false;
        HandOn(okButton, null);
        SetTotalCoins();
        ShowDetailsofGun(currentRobot);
        SwitchButtons(currentRobot);
        ManageArrowButtons();
    }

    public void SelectClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        SoundManager.instance?.ss.Pause();
        GameConstants.currentRobot = currentRobot;
        // The saved number puts the selected mark on this robot at later visits; the GameConstants
        // values carry the choice into the reload.
        PlayerPrefs.SetInt(MyPlayerPrefs.prev_robot, currentRobot);
        GameConstants.PlayLevel = true;
        SceneFlow.ReloadThroughLoading();
    }

    public void BackClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        AdManager.Find()?.ShowInterstitial();
        GameConstants.isWatchVideoLevel = false;
        GameConstants.PlayLevel = false;
        levelSelection.SetActive(true);
        gameObject.SetActive(false);
    }

    /// <summary>
    /// The index must lie within the skins and all the detail arrays; nothing here checks it, and a
    /// number past the end throws.
    /// </summary>
    public void ShowDetailsofGun(int index)
    {
        turntable.Show(index);
        stamina.fillAmount = staminaDetails[index];
        health.fillAmount = healthDetails[index];
        energy.fillAmount = energyDetails[index];
        power.fillAmount = powerDetails[index];
        robotName.text = nameDetails[index];
        cost.text = Coins(costDetails[index]);
    }

    /// <summary>
    /// Plain digits without group separators, so 12500 shows as "12500".
    /// </summary>
    private static string Coins(int coins) => coins.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SwitchButtons(int index)
    {
        // Robot 0 passes without a lookup. Others need a stored 1; an unset flag reads as 0, and a
        // number without a key counts as not owned.
        var owned = index == 0 || (OwnershipKey(index) is { } key && PlayerPrefs.GetInt(key) == 1);
        selectButton.SetActive(owned);
        buyButton.SetActive(!owned);
        priceIcon.SetActive(!owned);
        cost.text = owned ? "Owned" : Coins(costDetails[index]);
        // The saved number goes through Playable first, so a stored 7 marks robot 0. An owned
        // robot that was not the last one chosen shows no mark.
        selectedImage.SetActive(owned && index == Playable(PlayerPrefs.GetInt(MyPlayerPrefs.prev_robot, 0)));
    }

    /// <summary>
    /// Buy, Yes and OK are left out because the guided purchase uses them. Each object listed must
    /// carry a Button.
    /// </summary>
    public void SetButtonInteractAbles(bool val)
    {
        foreach (var go in new[] { selectButton, backButton, rightArrow, leftArrow, noButton })
            go.GetComponent<Button>()!.interactable = val;
    }

    public void ManageArrowButtons()
    {
        // At robot 0 only the right arrow shows, at robot 4 only the left, and at 1 to 3 both.
        rightArrow.SetActive(currentRobot is >= 0 and <= RobotCount - 2);
        leftArrow.SetActive(currentRobot is >= 1 and <= RobotCount - 1);
    }

    /// <summary>A robot number out of range (a hand-edited or old save) plays as robot 0.</summary>
    public static int Playable(int robot) => robot is >= 0 and < RobotCount ? robot : 0;

    public void SetTotalCoins()
    {
        totalCoins = PlayerPrefs.GetInt(MyPlayerPrefs.coins, 0);
        totalCoinsText.text = Coins(totalCoins);
    }

    // The first visit walks through a purchase once: Buy, Yes and OK in turn, nothing spent.
    private void ShowFirstVisit()
    {
        // Stored before the walk-through starts, so it is not repeated on the next visit.
        PlayerPrefs.SetInt(MyPlayerPrefs.RobotSelectionFirstTime, 1);
        isShowingTutorial = true;
        SetButtonInteractAbles(false);
        selectedImage.SetActive(false);
        selectButton.SetActive(false);
        // The three handlers run back to back within this call, with isShowingTutorial already set
        // so that YesClicked returns before it touches the balance.
        BuyClicked();
        YesClicked();
        // Passing true closes the not-enough-coins dialogue, so the success dialogue opened by
        // YesClicked is closed separately on the next line.
        OkButtonClicked(true);
        purchaseSuccessfulDialogue.SetActive(false);
        buyButton.GetComponent<Animation>()!.Play();
    }

    // The guided purchase's pointer moves from one button to the next; a tapped button rests smaller.
    private static void HandOn(GameObject tapped, GameObject? next)
    {
        // Stopped before the scale is set, so the animation cannot overwrite the resting size. A
        // null next ends the chain, as OkButtonClicked does.
        tapped.GetComponent<Animation>()!.Stop();
        tapped.transform.localScale = new Vector3(TappedScale, TappedScale, TappedScale);
        next?.GetComponent<Animation>()!.Play();
    }

    /// <summary>
    /// Null means there is no flag to read or write, which holds for robot 0 and any number outside
    /// 1 to 4.
    /// </summary>
    private static string? OwnershipKey(int robot) => robot switch
    {
        1 => MyPlayerPrefs.robot1,
        2 => MyPlayerPrefs.robot2,
        3 => MyPlayerPrefs.robot3,
        4 => MyPlayerPrefs.robot4,
        _ => null,
    };
}
