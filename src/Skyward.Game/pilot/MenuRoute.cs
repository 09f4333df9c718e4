namespace Skyward.Game.Pilot;

/// <summary>
/// From wherever the game starts to a level's first moment of play: consent, the main menu with whatever it
/// offers on the way, Play, the level's card, the robot selection's Select, and the objective's OK.
/// </summary>
public sealed class MenuRoute
{
    public const string ObjectiveOk = "objectiveDialogue/OkButton";

    private const float MenuPatience = 30f;
    // The level's set-up takes 11 s and its mission scene plays before the objective shows.
    private const float ObjectivePatience = 90f;

    private readonly PilotHands _hands;
    private readonly PilotWait _wait;

    public MenuRoute(PilotHands hands, PilotWait wait)
    {
        _hands = hands;
        _wait = wait;
    }

    /// <summary>Why the route stopped short, or null while it is going well.</summary>
    public string? failure { get; private set; }

    /// <summary>Main menu to the level selection, past the consent and the menu's own offers.</summary>
    public IEnumerable ToLevelSelection()
    {
        // An offer that comes up over the menu may swallow the tap on Play: then Play is tapped again.
        for (var attempt = 0; attempt < 3 && !LevelSelectionOpen(); attempt++)
        {
            foreach (var frame in _wait.Until(() => PilotHands.Shown("PlayButton"), MenuPatience, Chores)) yield return frame;
            if (_wait.timedOut) break;
            foreach (var frame in Tap("PlayButton")) yield return frame;
            foreach (var frame in _wait.Until(() => LevelSelectionOpen() || PilotHands.Shown("PlayButton"), MenuPatience, Chores))
                yield return frame;
        }
        if (!LevelSelectionOpen()) Fail("the level selection did not open from the main menu's Play");
    }

    private static bool LevelSelectionOpen() => PilotHands.Showing("levelSelection") && !PilotHands.Showing("LoadingAdsPanel");

    /// <summary>The level's card, then Select on the robot shown: the level loads.</summary>
    public IEnumerable PickLevel(int level)
    {
        if (PilotHands.Showing($"WatchVideoButton{level}"))
        {
            Fail($"level {level} is locked on the level selection");
            yield break;
        }
        foreach (var frame in _hands.ScrollIntoView("levelList", $"LevelCard{level}")) yield return frame;
        foreach (var frame in Tap($"LevelCard{level}")) yield return frame;
        foreach (var frame in _wait.Until(() => PilotHands.Shown("SelectButton"), MenuPatience)) yield return frame;
        if (_wait.timedOut)
        {
            Fail($"the robot selection did not open from LevelCard{level}");
            yield break;
        }
        foreach (var frame in Tap("SelectButton")) yield return frame;
    }

    /// <summary>Waits for the level's objective and confirms it: the level's time starts.</summary>
    public IEnumerable ConfirmObjective()
    {
        foreach (var frame in _wait.Until(() => PilotHands.Shown(ObjectiveOk), ObjectivePatience)) yield return frame;
        if (_wait.timedOut)
        {
            Fail($"no objective was shown within {ObjectivePatience:0} s of Select");
            yield break;
        }
        foreach (var frame in Tap(ObjectiveOk)) yield return frame;
    }

    // A tap goes down in the next frame and up in the one after.
    private IEnumerable Tap(string button)
    {
        foreach (var frame in _wait.Until(() => _hands.Tap(button), MenuPatience)) yield return frame;
        if (_wait.timedOut)
        {
            Fail($"{button} could not be pressed");
            yield break;
        }
        yield return null;
        yield return null;
    }

    // What stands between the player and the Play button: consent, the daily award, the rate-us offer.
    private void Chores()
    {
        foreach (var button in (string[])["ConsentAcceptButton", "ClaimAwardButton", "NotNowButton", "ExitNoButton"])
            if (_hands.Tap(button)) return;
    }

    private void Fail(string why) => failure ??= why;
}
