namespace Skyward.Game.Pilot;

/// <summary>
/// The built-in player. It sees what a player sees (the screens' buttons, the hero, the markers) and acts
/// only through the controls: buttons, the stick and the look pad, and the close button of ads. It plays one
/// level from the main menu to its result, or the whole campaign through the result dialogues' Next. Its
/// plays yield once per frame, so the headless host and the window both run them at their own pace.
/// </summary>
public sealed class AutoPilot
{
    public const string NextButton = "levelCompleteDialogue/NextButton";
    public const string HomeButton = "levelCompleteDialogue/HomeButton";

    private const float PlaySeconds = 600f;
    private const float NextPatience = 30f;

    private readonly PilotHands _hands;
    private readonly PilotWait _wait;
    private readonly MenuRoute _menu;
    private readonly LevelPlay _play;
    private readonly List<PilotOutcome> _outcomes = new();

    public AutoPilot(World world, AdsSdk ads)
    {
        _hands = new PilotHands(world, ads);
        _wait = new PilotWait(_hands);
        _menu = new MenuRoute(_hands, _wait);
        _play = new LevelPlay(_hands, _wait, world.input);
    }

    /// <summary>The pilot is playing a level (past its menus and objective, up to its result).</summary>
    public bool inPlay { get; private set; }

    /// <summary>How each level played so far ended, in order.</summary>
    public IReadOnlyList<PilotOutcome> outcomes => _outcomes;

    /// <summary>One level from the main menu: Play, its card, Select, the objective, and play to the result.</summary>
    public IEnumerable Level(int level, int waves = 3)
    {
        foreach (var frame in _menu.ToLevelSelection()) yield return frame;
        if (_menu.failure is null)
            foreach (var frame in _menu.PickLevel(level)) yield return frame;
        foreach (var frame in PlayFromSelect(level, waves)) yield return frame;
    }

    /// <summary>
    /// From the main menu of a fresh save, level 0 and then every next one through Next and Select; then Home
    /// and the robot battle's card, and the battle for <paramref name="waves"/> waves. Stops at the first level lost.
    /// </summary>
    public IEnumerable Campaign(int waves)
    {
        foreach (var frame in Level(0, waves)) yield return frame;
        for (var level = 1; level <= GameConstants.TotalLevels && _outcomes[^1].complete; level++)
        {
            foreach (var frame in _wait.Until(() => _hands.Tap(NextButton), NextPatience)) yield return frame;
            if (_wait.timedOut)
            {
                _outcomes.Add(new PilotOutcome(level, false, "the level-complete dialogue offered no Next", 0f));
                yield break;
            }
            foreach (var frame in _wait.Until(() => _hands.Tap("SelectButton"), NextPatience)) yield return frame;
            foreach (var frame in PlayFromSelect(level, waves)) yield return frame;
        }
        if (!_outcomes[^1].complete) yield break;

        // Next after the last level plays it again: the battle has a card of its own on the level selection.
        foreach (var frame in _wait.Until(() => _hands.Tap(HomeButton), NextPatience)) yield return frame;
        if (_wait.timedOut)
        {
            _outcomes.Add(new PilotOutcome(LevelTable.RobotBattle, false, "the level-complete dialogue offered no Home", 0f));
            yield break;
        }
        foreach (var frame in Level(LevelTable.RobotBattle, waves)) yield return frame;
    }

    private IEnumerable PlayFromSelect(int level, int waves)
    {
        if (_menu.failure is null)
            foreach (var frame in _menu.ConfirmObjective()) yield return frame;
        if (_menu.failure is { } menuFault)
        {
            _outcomes.Add(new PilotOutcome(level, false, menuFault, 0f));
            yield break;
        }

        var start = Time.time;
        var battle = level > GameConstants.TotalLevels;
        inPlay = true;
        foreach (var frame in _play.Play(PlaySeconds, battle ? () => _play.wavesCleared >= waves : null)) yield return frame;
        inPlay = false;
        var took = Time.time - start;
        var complete = battle ? _play.wavesCleared >= waves && !PilotHands.Showing(LevelPlay.FailDialogue)
            : PilotHands.Showing(LevelPlay.CompleteDialogue);
        var reason = complete ? null : _play.failure ?? FailReasonShown();
        _outcomes.Add(new PilotOutcome(level, complete, reason, took));
    }

    // The fail dialogue's own words for what went wrong.
    private static string FailReasonShown() =>
        GameObject.Find(LevelPlay.FailDialogue)?.GetComponentsInChildren<Text>(false) is { Length: > 0 } texts
            ? "the level-fail dialogue came up: " + string.Join(" ", texts.Select(t => t.text).Where(t => t.Length > 0))
            : "the level-fail dialogue came up";
}
