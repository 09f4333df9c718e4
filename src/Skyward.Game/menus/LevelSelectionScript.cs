namespace Skyward.Game.Menus;

/// <summary>
/// The level selection: one card per level, covered while the level is locked. A card that is open hands
/// its level on to the robot selection; a locked card opens for one click after a rewarded video watched to
/// its end. While the device is offline a panel asks for a connection, with a retry and the way back. Each
/// card says its state: locked, open, or completed with the best time (a save from before best times were
/// kept says completed alone).
/// </summary>
public class LevelSelectionScript : Behaviour
{
    public const string CoverName = "lockCover";
    public const string LockName = "lockIcon";
    public const string StateLabel = "state";
    public const string BestWaveLabel = "BestWave";

    /// <summary>
    /// A rewarded video ran to its end. Set by the rewarded-video facade's handler on the ads SDK's thread,
    /// consumed here on the main thread, hence volatile; it is the only game state an ads callback touches.
    /// </summary>
    public static volatile bool VideoCompleted;

    /// <summary>The level the last video was asked for.</summary>
    public static int LeveltoUnlock;

    public Transform levelCards = null!;
    public int levelNo;
    public GameObject robotSelection = null!;
    public GameObject InternetPanel = null!;
    public bool watchvideoClick;

    protected override void Awake()
    {
        var ads = AdManager.Find();
        ads?.ShowBannerBottom();
        ads?.HideMrecView();
        unlockLevels();
    }

    protected override void Update()
    {
        if (VideoCompleted)
        {
            SetCover(LeveltoUnlock, false);
            VideoCompleted = false;
            watchvideoClick = true;
        }
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            InternetPanel.SetActive(true);
            Log.Write("Error. Check internet connection!");
        }
        else
        {
            InternetPanel.SetActive(false);
        }
    }

    public void LevelCardClicked(int levelNumber)
    {
        levelNo = levelNumber;
        var locked = HighestOpenLevel() < levelNumber && levelNumber <= GameConstants.TotalLevels;
        if (watchvideoClick) watchvideoClick = false;
        else if (locked)
        {
            // Still locked: the padlock shakes with a buzz, and its Unlock button is the way in.
            SoundManager.instance?.PlayLockedSound();
            levelCards.GetChild(levelNumber).Find($"{CoverName}/{LockName}")!.GetComponent<LockShake>()!.Shake();
            return;
        }
        SoundManager.instance?.PlayButtonClickSound();
        // A locked level played on a video's pass: its Next leads to the main menu, not on to the next locked level.
        GameConstants.isWatchVideoLevel = locked;
        GameConstants.currentLevel = levelNo;
        robotSelection.SetActive(true);
        gameObject.SetActive(false);
    }

    public void WatchVideoForLevels(int LevelNumber)
    {
        WatchVideo.Find()?.ShowRewardedVideo(LevelNumber);
        LeveltoUnlock = LevelNumber;
        Log.Write($"Video Completed Value is : {(VideoCompleted ? "True" : "False")}");
    }

    /// <summary>The offline panel's Retry: asks the machine again whether the network is up.</summary>
    public void RetryButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        NetworkCheck.AskAgain();
    }

    public void backButtonPressed()
    {
        SoundManager.instance?.PlayButtonClickSound();
        AdManager.Find()?.ShowInterstitial();
        SceneFlow.ReloadThroughLoading();
    }

    /// <summary>
    /// Covers every story level above the highest open one. The robot battle's cards are always open, so
    /// they are never covered.
    /// </summary>
    public void unlockLevels()
    {
        var open = HighestOpenLevel();
        for (var i = 0; i < levelCards.childCount; i++) SetCover(i, i > open && i <= GameConstants.TotalLevels);
    }

    /// <summary>
    /// The highest open story level as stored, kept within the story levels: level 0 is always open, even
    /// on a hand-edited save.
    /// </summary>
    public static int HighestOpenLevel() => Math.Clamp(PlayerPrefs.GetInt(MyPlayerPrefs.LevelsUnlocked, 0), 0, GameConstants.TotalLevels);

    private void SetCover(int card, bool covered)
    {
        if (card < 0 || card >= levelCards.childCount) return;
        var face = levelCards.GetChild(card);
        var cover = face.Find(CoverName)!;
        cover.gameObject.SetActive(covered);
        cover.GetChild(1).gameObject.SetActive(covered);
        if (card > GameConstants.TotalLevels)
            face.Find(BestWaveLabel)!.GetComponent<Text>()!.text = $"Best wave {PlayerPrefs.GetInt(Missions.RobotBattleHandler.BestWaveKey, 0)}";
        else face.Find(StateLabel)!.GetComponent<Text>()!.text = covered ? "Locked" : StateOf(card);
    }

    private static string StateOf(int level)
    {
        var key = MyPlayerPrefs.bestTime(level);
        if (PlayerPrefs.HasKey(key)) return $"Best {PlayTime.Text(PlayerPrefs.GetFloat(key))}";
        return level < HighestOpenLevel() ? "Completed" : "Open";
    }
}
