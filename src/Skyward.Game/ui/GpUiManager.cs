namespace Skyward.Game.UI;

/// <summary>
/// The head-up display of a level: the on-screen controls, the health, time and stamina bars, the enemy
/// counters, the objective dialogue and the loading overlays, and the result and pause dialogues. What the
/// player presses goes out as class-level events for the hub; the hub calls back with health, pick-ups and
/// results. Its own rules are the level timer, the flight stamina and the health thresholds.
/// </summary>
public partial class GpUiManager : Behaviour
{
    public delegate void FlyPressed();
    public delegate void RobotDied();
    public delegate void FirePressed(bool check);
    public delegate void EquipWeaponPressed();
    public delegate void RocketFirePressed();
    public delegate void PickUpPressed();
    public delegate void JoyStickManager();
    public delegate void StopFlying();
    public delegate void LowHealthWarning();
    public delegate void HealthMaintained();

    public const float LowHealth = 0.4f;
    public const string ShieldBool = "shield_bool";
    public const string ShieldState = "shield_animation";
    public const string ShieldDownState = "MoveTree";

    /// <summary>The HUD enabled last; the enemies' fire reaches the shield bar through it.</summary>
    public static GpUiManager? gpui_instance;

    /// <summary>The level scene's HUD, registered when it is created if no live one is.</summary>
    public static GpUiManager? instance;

    public static event FlyPressed? OnFlyPressed;
    public static event RobotDied? OnRobotDied;
    public static event FirePressed? OnFirePressed;
    public static event EquipWeaponPressed? OnEquipWeaponPressed;
    public static event RocketFirePressed? OnRocketFirePressed;
    public static event PickUpPressed? OnPickUpPressed;
    public static event JoyStickManager? DisableJoyStick;
    public static event StopFlying? StopRobotFlying;
    public static event LowHealthWarning? ShowWarning;
    public static event HealthMaintained? CancelWarning;

    public GameObject arm_shield = null!;
    public GameObject back_shield = null!;
    public bool isShootingLevel;
    public bool isRescueLevel;
    public bool isDualLevel;
    public bool isFightingLevel;
    public bool inPickingPosition;
    public Button rocketLauncherButton = null!;

    /// <summary>0 the movement joystick; 1 and 2 go with it at a pick-up spot; 4 is not in the robot battle; 0, 1, 2 and 5 not in fist fights.</summary>
    public GameObject[] commonControls = [];

    /// <summary>0 is the shield button, 1 its bar; 2 is not in the robot battle.</summary>
    public GameObject[] shootingControls = [];

    /// <summary>0 is the pick-up button.</summary>
    public GameObject[] rescueControls = [];

    public GameObject[] thirdPersonControls = [];

    /// <summary>Their image is switched on in fist fights.</summary>
    public GameObject[] images = [];

    public GameObject map = null!;
    public Image healthBarFiller = null!;
    public Image timerFiller = null!;
    public Image staminaFiller = null!;
    public Text criminalCount = null!;
    public Text criminalCountPunch = null!;
    public GameObject objectiveDialogue = null!;
    public GameObject levelCompleteDialogue = null!;
    public GameObject pauseDialogue = null!;
    public GameObject levelFailDialogue = null!;
    /// <summary>How long the level's start stays under its loading cover while the set-up begins.</summary>
    public const float RealLoadingSeconds = 6f;

    public GameObject realLoading = null!;
    public GameObject dummyLoading = null!;
    public RectTransform joyStickPosition = null!;
    public RectTransform joystickBase = null!;

    /// <summary>The timer and the stamina run only while this is false: from the first OK until a dialogue or the end.</summary>
    public bool isGamePaused = true;

    public bool isFlying;
    public GameObject coinField = null!;
    public GameObject coinField2 = null!;
    public Text coinText = null!;

    /// <summary>Timer fill drained per second; rescaled by level and by the double-time perk when the HUD comes on.</summary>
    public float timeDecreaseAmount;

    public float staminaIncreaseAmount;
    public float staminaDecreaseAmount;
    public GameObject thirdPersonJoystick = null!;
    public GameObject GlowImage = null!;
    public GameObject[] reasonsOfLevelFail = [];
    public int levelNumber;
    public GameObject GuideImage = null!;
    public GameObject shield_button = null!;
    public GameObject shield = null!;
    public Animator? anim;
    public Image shield_bar_image = null!;
    public GameObject robot_shield = null!;
    public GameObject left_gun = null!;
    public GameObject right_gun = null!;

    private static SoundManager Sound => SoundManager.instance!;

    protected override void Awake()
    {
        if (!IsLive(instance)) instance = this;
    }

    // A game scene whose HUD never wakes (the menu's) would otherwise keep the last one, and its whole scene, alive.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        if (ReferenceEquals(gpui_instance, this)) gpui_instance = null;
    }

    protected override void OnEnable()
    {
        gpui_instance = this;
        levelNumber = GameConstants.currentLevel;
        // The last two levels get a slower clock than the rest.
        if (levelNumber >= 14) timeDecreaseAmount /= 1.5f;
        else timeDecreaseAmount *= 0.5f;
        if (PlayerPrefs.GetInt(MyPlayerPrefs.doubleTime, 0) == 1) timeDecreaseAmount *= 0.5f;
        if (PlayerPrefs.GetInt(MyPlayerPrefs.doubleStamina, 0) == 1) staminaDecreaseAmount *= 0.5f;
        GameConstants.levelComplete = false;
        GameConstants.levelFailed = false;
        StartCoroutine(RealLoading());
        DialogueAds.HideBanner();
    }

    protected override void Update()
    {
        if (!isGamePaused && levelNumber <= GameConstants.TotalLevels)
        {
            timerFiller.fillAmount -= timeDecreaseAmount * Time.deltaTime;
            if (timerFiller.fillAmount <= 0f)
            {
                timerFiller.fillAmount = 0f;
                isGamePaused = true;
                GameConstants.reasonOfFailure = FailReason.TimeOver;
                ShowLevelFailDialogue();
            }
        }
        if (isGamePaused) return;
        if (!isFlying)
        {
            if (staminaFiller.fillAmount >= 0.99f) staminaFiller.fillAmount = 1f;
            else staminaFiller.fillAmount += staminaIncreaseAmount * Time.deltaTime;
        }
        else
        {
            staminaFiller.fillAmount -= staminaDecreaseAmount * Time.deltaTime;
            if (staminaFiller.fillAmount <= 0f)
            {
                staminaFiller.fillAmount = 0f;
                isFlying = false;
                StopRobotFlying?.Invoke();
            }
        }
    }

    public void SetLevelType(int type)
    {
        switch (type)
        {
            case 1: isShootingLevel = true; break;
            case 2: isRescueLevel = true; break;
            case 3: isDualLevel = true; break;
            case 4: isFightingLevel = true; break;
        }
    }

    public void SetGamePaused(bool check) => isGamePaused = check;

    public void SetFlying(bool check) => isFlying = check;

    // ---- buttons ------------------------------------------------------------------------------

    public void flyButtonPressed() => OnFlyPressed?.Invoke();

    /// <summary>Bound to the fire button's press (true) and release (false).</summary>
    public void fireButtonPressed(bool check) => OnFirePressed?.Invoke(check);

    public void equipWeaponButtonPressed() => OnEquipWeaponPressed?.Invoke();

    public void rocketFireButtonPressed() => OnRocketFirePressed?.Invoke();

    /// <summary>Raises the shield, or lowers it again keeping what is left of its bar.</summary>
    public void shieldButtonPressed()
    {
        GameConstants.shield_check = !GameConstants.shield_check;
        robot_shield.SetActive(GameConstants.shield_check);
    }

    public void pickUpButtonPressed()
    {
        anim = shield.GetComponent<Animator>();
        anim!.SetBool(ShieldBool, true);
        anim.Play(ShieldState);
        // The hands are needed for the person: the shield goes onto the back.
        arm_shield.SetActive(false);
        back_shield.SetActive(true);
        OnPickUpPressed?.Invoke();
        rescueControls[0].SetActive(false);
        StartCoroutine(ShowGuide());
    }

    // ---- controls -----------------------------------------------------------------------------

    public void ShowObjectiveDialogue(string objectiveText)
    {
        objectiveDialogue.SetActive(true);
        DialogueAds.Show();
        // The world waits while the player reads.
        Time.timeScale = 0f;
        objectiveDialogue.GetComponent<ObjectiveDialogueHandler>()!.SetObjectiveText(objectiveText);
    }

    /// <summary>The objective dialogue's OK and the pause dialogue's Resume, through the hub.</summary>
    public void ShowControls(GameObject dialogueReference)
    {
        Sound.SetGp(true);
        dialogueReference.SetActive(false);
        isGamePaused = false;
        SetAll(commonControls, true);
        if (isShootingLevel || isDualLevel) SetAll(shootingControls, true);
        if (isRescueLevel)
        {
            SetAll(rescueControls, true);
            if (!inPickingPosition) rescueControls[0].SetActive(false);
        }
        if (levelNumber > GameConstants.TotalLevels)
        {
            shootingControls[2].SetActive(false);
            commonControls[4].SetActive(false);
        }
        map.SetActive(true);
        // The shield's button and bar come with the guns; a shield worn out stays down for the level.
        if (shield_bar_image.fillAmount <= 0f) shield_button.SetActive(false);
        if (isShootingLevel)
        {
            left_gun.SetActive(true);
            right_gun.SetActive(true);
        }
        if (!isFightingLevel) return;
        if (isShootingLevel || isDualLevel) SetAll(shootingControls, false);
        if (isRescueLevel) SetAll(rescueControls, false);
        SetAll(thirdPersonControls, true);
        foreach (var image in images) image.GetComponent<Image>()!.enabled = true;
        commonControls[0].SetActive(false);
        commonControls[1].SetActive(false);
        commonControls[2].SetActive(false);
        commonControls[5].SetActive(false);
    }

    public void HideControls()
    {
        isGamePaused = true;
        Sound.SetGp(false);
        SetAll(commonControls, false);
        if (isShootingLevel || isDualLevel) SetAll(shootingControls, false);
        if (isRescueLevel) SetAll(rescueControls, false);
        if (isFightingLevel) SetAll(thirdPersonControls, false);
        map.SetActive(false);
    }

    /// <summary>The hero stands at a pick-up spot: it may not walk or fly off until it has the person.</summary>
    public void ManagePickUp()
    {
        inPickingPosition = true;
        commonControls[0].SetActive(false);
        commonControls[1].SetActive(false);
        commonControls[2].SetActive(false);
        // No stale direction may remain once the stick comes back.
        commonControls[0].GetComponentInChildren<Joystick>(true)!.Release();
        rescueControls[0].SetActive(true);
        joystickBase.position = joyStickPosition.position;
        DisableJoyStick?.Invoke();
        StopRobotFlying?.Invoke();
    }

    public void HasPickedUp()
    {
        inPickingPosition = false;
        commonControls[0].SetActive(true);
        commonControls[1].SetActive(true);
        commonControls[2].SetActive(true);
    }

    public void setRocketLauncherButton(bool check)
    {
        rocketLauncherButton.interactable = check;
        if (check) Sound.playRocketSoundOnce = false;
    }

    /// <summary>The hub is about to leave the level through the loading scene.</summary>
    public void ShowLoading()
    {
        Sound.SetGp(false);
        dummyLoading.SetActive(true);
    }

    // ---- health and shield ----------------------------------------------------------------------

    /// <summary>The hero's health, 0..1, on every change.</summary>
    public void UpdateHealthBar(float healthLeft)
    {
        // Once paused (a result is up, or the robot is already down) a zero only shows on the bar.
        if (healthLeft <= 0f && !isGamePaused)
        {
            Sound.PlayRobotDeathSound();
            GameConstants.reasonOfFailure = FailReason.RobotDestroyed;
            HealthLost();
            healthBarFiller.fillAmount = 0f;
            return;
        }
        if (healthLeft <= LowHealth)
        {
            GlowImage.SetActive(true);
            ShowWarning?.Invoke();
        }
        if (healthLeft > LowHealth)
        {
            GlowImage.SetActive(false);
            CancelWarning?.Invoke();
        }
        healthBarFiller.fillAmount = healthLeft;
    }

    public void HealthLost()
    {
        Sound.PlayWarningBeepSound(false);
        GameConstants.isShowingWarning = false;
        Sound.playerDied = true;
        EndPlay();
        OnRobotDied?.Invoke();
    }

    /// <summary>An enemy's shot hit the raised shield: the shield takes it instead of the hero.</summary>
    public void shield_health_function()
    {
        shield_bar_image.fillAmount -= 0.1f;
        if (shield_bar_image.fillAmount != 0f) return;
        robot_shield.SetActive(false);
        shield_button.SetActive(false);
        GameConstants.shield_check = false;
        // The shield may go down before it was ever raised by a pick-up.
        anim ??= shield.GetComponent<Animator>();
        anim!.Play(ShieldDownState);
    }

    // ---- routines -----------------------------------------------------------------------------

    private IEnumerator RealLoading()
    {
        realLoading.SetActive(true);
        yield return new WaitForSeconds(RealLoadingSeconds);
        realLoading.SetActive(false);
    }

    private IEnumerator ShowGuide()
    {
        yield return new WaitForSeconds(5f);
        GuideImage.SetActive(true);
    }

    private static void SetAll(GameObject[] objects, bool active)
    {
        foreach (var go in objects) go.SetActive(active);
    }
}
