namespace Skyward.Game.Gameplay;

/// <summary>
/// The level set-up. When the routing turns it on it picks the model of the current level and then, on a
/// fixed timeline in game time, tells the hub the level's kinds, the pick-up spot and the kill target (2 s),
/// hands out the weapons and wakes the model with its mission (9 s), and places the hero (11 s).
/// </summary>
public class LevelHandler : Behaviour
{
    public delegate void LevelType(int type);
    public delegate void LevelObjectiveText(string text);
    public delegate void RobotWeapons();
    public delegate void StartPosition(Transform startPoint);
    public delegate void PickingUpPosition(Transform pickPoint);
    public delegate void EnemiesToKill(int enemyToKill);

    public static event LevelType? SetLevelType;
    public static event LevelObjectiveText? SetLevelObjectiveText;
    public static event RobotWeapons? ShowWeaponary;
    public static event StartPosition? SetStartPosition;
    public static event PickingUpPosition? SetPickUpPosition;
    public static event EnemiesToKill? SetEnemiesToKill;

    public static LevelHandler? instance;

    public LevelModel levelModel = null!;
    public int currentLevel;
    public bool isShootingLevel;
    public bool isRescueLevel;
    public bool isDualLevel;
    public bool isFightingLevel;
    public string objectiveText = "";
    public Transform startPosition = null!;
    public Transform? pickUpPosition;
    public int criminalsToKill;

    protected override void Awake()
    {
        if (!IsLive(instance)) instance = this;
    }

    // A game scene whose level set-up never wakes (the menu's) would otherwise keep the last one, and its whole scene, alive.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnEnable()
    {
        currentLevel = GameConstants.currentLevel;
        if (currentLevel > GameConstants.TotalLevels) Log.Write("PlayingWarRobots");
        // The model may still be asleep; it is only read here.
        levelModel = ModelOfCurrentLevel();
        startPosition = levelModel.startPosition;
        isShootingLevel = levelModel.isShootingLevel;
        isRescueLevel = levelModel.isRescueLevel;
        isDualLevel = levelModel.isDualLevel;
        isFightingLevel = levelModel.isFightingLevel;
        objectiveText = levelModel.objectiveText;
        StartCoroutine(AddDelay());
        StartCoroutine(StartGamePlay());
    }

    /// <summary>The hub asks for this whenever a mission script shows its objective.</summary>
    public void SetObjectiveText() => SetLevelObjectiveText?.Invoke(objectiveText);

    private LevelModel ModelOfCurrentLevel() => transform.GetChild(currentLevel).GetComponent<LevelModel>()!;

    private IEnumerator AddDelay()
    {
        yield return new WaitForSeconds(2f);
        if (SetLevelType is not null)
        {
            if (isShootingLevel) SetLevelType(1);
            if (isRescueLevel) SetLevelType(2);
            if (isDualLevel) SetLevelType(3);
            if (isFightingLevel) SetLevelType(4);
        }
        // The robot battle's mission announces its own count and objective.
        if (GameConstants.currentLevel <= GameConstants.TotalLevels) SetPickingPosition();
    }

    private void SetPickingPosition()
    {
        if (isRescueLevel)
        {
            pickUpPosition = levelModel.pickingPosition;
            SetPickUpPosition?.Invoke(pickUpPosition!);
        }
        else if (isShootingLevel || isDualLevel)
        {
            criminalsToKill = levelModel.criminalCount;
            if (isDualLevel)
            {
                pickUpPosition = levelModel.pickingPosition;
                SetPickUpPosition?.Invoke(pickUpPosition!);
            }
            SetEnemiesToKill?.Invoke(criminalsToKill);
        }
        else if (isFightingLevel)
        {
            // Fighting levels count their enemies in the model itself.
            criminalsToKill = levelModel.criminalCount;
        }
    }

    private IEnumerator StartGamePlay()
    {
        yield return new WaitForSeconds(7f);
        StartCoroutine(SetGame());
    }

    private IEnumerator SetGame()
    {
        yield return new WaitForSeconds(2f);
        if (isShootingLevel || isDualLevel) ShowWeaponary?.Invoke();
        levelModel = ModelOfCurrentLevel();
        levelModel.gameObject.SetActive(true);
        StartCoroutine("spawn");
    }

    private IEnumerator spawn()
    {
        yield return new WaitForSeconds(2f);
        SpawnAtStartPosition();
    }

    private void SpawnAtStartPosition() => SetStartPosition?.Invoke(startPosition);
}
