namespace Skyward.Game.Pilot;

/// <summary>
/// The built-in player. It sees what a player sees (the screens' buttons, the hero, the markers) and acts
/// only through the controls: buttons, the stick and the look pad, and the close button of ads. One level is
/// played from the main menu to its result; <see cref="Play"/> yields once per frame, so the headless host
/// and the window both run it at their own pace.
/// </summary>
public sealed class Pilot
{
    private const float PlaySeconds = 600f;

    private readonly int _level;
    private readonly PilotHands _hands;
    private readonly PilotWait _wait;
    private readonly MenuRoute _menu;
    private readonly LevelPlay _play;

    public Pilot(World world, AdsSdk ads, int level)
    {
        _level = level;
        _hands = new PilotHands(world, ads);
        _wait = new PilotWait(_hands);
        _menu = new MenuRoute(_hands, _wait);
        _play = new LevelPlay(_hands, _wait, world.input);
    }

    /// <summary>How the level ended; null until <see cref="Play"/> has run out.</summary>
    public PilotOutcome? outcome { get; private set; }

    public IEnumerable Play()
    {
        foreach (var frame in _menu.ToLevelSelection()) yield return frame;
        if (_menu.failure is null)
            foreach (var frame in _menu.PickLevel(_level)) yield return frame;
        if (_menu.failure is null)
            foreach (var frame in _menu.ConfirmObjective()) yield return frame;
        if (_menu.failure is { } menuFault)
        {
            outcome = new PilotOutcome(_level, false, menuFault, 0f);
            yield break;
        }

        var start = Time.time;
        foreach (var frame in _play.Play(PlaySeconds)) yield return frame;
        var took = Time.time - start;
        outcome = PilotHands.Showing(LevelPlay.CompleteDialogue)
            ? new PilotOutcome(_level, true, null, took)
            : new PilotOutcome(_level, false, _play.failure ?? "the level-fail dialogue came up", took);
    }
}
