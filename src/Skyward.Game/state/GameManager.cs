namespace Skyward.Game.State;

/// <summary>
/// The root of the game scene. Every load of the scene routes once, by the session's routing flags: the
/// selection screen before the next level, the tutorial, the main menu, or the level itself.
/// </summary>
public class GameManager : Behaviour
{
    public static GameManager? instance;

    /// <summary>
    /// On the next load of the game scene, open the tutorial. Set by the main menu's Training button and
    /// cleared by the routing, like the session's routing flags.
    /// </summary>
    public static bool takeToTutorial;

    public GameObject mainMenu = null!;
    public GameObject[] ssDetails = [];
    public GameObject levelHandler = null!;
    public GameObject gpManager = null!;
    public GameObject gpUiManager = null!;
    public GameObject Environment = null!;
    public GameObject JungleEnvironment = null!;
    public GameObject character = null!;
    public GameObject punchingCharacter = null!;
    public GameObject mainCam = null!;
    public GameObject thirdPersonCamera = null!;

    /// <summary>The training walk-through, played in the city with the flying hero.</summary>
    public GameObject tutorial = null!;

    protected override void Awake()
    {
        if (!IsLive(instance)) instance = this;
        // A level may have been left paused or in slow motion.
        Time.timeScale = 1f;
        if (GameConstants.TakeToSs) SetLevelSelection();
        else if (takeToTutorial) SetTutorial();
        else if (!GameConstants.PlayLevel || GameConstants.takeToMm) SetMm();
        else SetGame();
    }

    public void SetLevelSelection()
    {
        GameConstants.PlayLevel = false;
        SoundManager.instance?.SetSelectionScreenMusic(true);
        GameConstants.TakeToSs = false;
        GameConstants.takeToMm = false;
        foreach (var screen in ssDetails) screen.SetActive(true);
    }

    public void SetMm()
    {
        GameConstants.takeToMm = false;
        mainMenu.SetActive(true);
    }

    public void SetGame()
    {
        HideBanner();
        GameConstants.PlayLevel = false;
        var ads = AdManager.Find();
        ads?.HideBanner();
        ads?.HideMrecView();
        (GameConstants.currentLevel is 12 or 13 ? JungleEnvironment : Environment).SetActive(true);
        // In this order: the set-up picks the level's model before the HUD and the hub wake, and the hub
        // listens before the set-up's first timed event.
        levelHandler.SetActive(true);
        gpUiManager.SetActive(true);
        gpManager.SetActive(true);
        if (LevelHandler.instance!.levelModel.isFightingLevel)
        {
            thirdPersonCamera.SetActive(true);
            punchingCharacter.SetActive(true);
        }
        else
        {
            mainCam.SetActive(true);
            character.SetActive(true);
        }
    }

    /// <summary>The tutorial plays in the city with the flying hero and its camera; it needs no level.</summary>
    public void SetTutorial()
    {
        takeToTutorial = false;
        GameConstants.PlayLevel = false;
        HideBanner();
        AdManager.Find()?.HideMrecView();
        Environment.SetActive(true);
        tutorial.SetActive(true);
        mainCam.SetActive(true);
        character.SetActive(true);
    }

    public void HideBanner() => AdManager.Find()?.HideBanner();
}
