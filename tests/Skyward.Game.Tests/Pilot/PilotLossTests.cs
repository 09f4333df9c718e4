namespace Skyward.Game.Tests.Pilot;

/// <summary>
/// The three ways to lose a level, played by the pilot from the main menu through the controls only: once the
/// objective is confirmed it holds back (does nothing, hovers by the gang without firing, walks into the thugs
/// without throwing a blow) and the level is lost with the fail dialogue's stamp for what happened.
/// </summary>
public class PilotLossTests
{
    public enum HoldBack
    {
        DoNothing,
        HoverByTheGang,
        WalkIntoTheThugs,
    }

    // Past the longest clock of a level and its death scenes.
    private const float LossPatience = 330f;
    private const float StampDelay = 2f;
    private const float HoverHeight = 6f;
    private const float HoverDistance = 8f;
    private const float WalkReach = 1f;

    [Theory]
    // A rescue: the levels of the shortest clock have a gang that shoots down a hero who stands and waits. The
    // dialogue comes up in the frame the timer runs out.
    [InlineData(0, HoldBack.DoNothing, FailReason.TimeOver, 0f)]
    // The robot's death scene plays for 6 s before the dialogue.
    [InlineData(1, HoldBack.HoverByTheGang, FailReason.RobotDestroyed, 6f)]
    // The fighter lies 2 s before the level is lost.
    [InlineData(5, HoldBack.WalkIntoTheThugs, FailReason.KnockedOut, 2f)]
    public void HoldingBackLosesTheLevelAndTheFailDialogueStampsWhy(int level, HoldBack holdBack, int stamp, float dialogueDelay)
    {
        using var game = Launch.Start(GameScenes.GamePlay, PilotRun.Unlocked(level));
        var hands = new PilotHands(game.World, game.Ads);
        var wait = new PilotWait(hands);
        var route = new MenuRoute(hands, wait);
        game.Run(route.ToLevelSelection());
        game.Run(route.PickLevel(level));
        game.Run(route.ConfirmObjective());
        Assert.Null(route.failure);
        var failsBefore = GameConstants.levelFailCount;

        var player = ScreenView.Player() ?? throw new InvalidOperationException("no character on the screen after the objective");
        var lost = LossSeen(holdBack, player);
        var moves = Moves(holdBack, player, hands, wait, game.World.input).GetEnumerator();
        var moving = true;
        float? lostAt = null;
        var end = Time.time + LossPatience;
        while (!PilotHands.Showing(LevelPlay.FailDialogue) && Time.time < end)
        {
            moving = moving && moves.MoveNext();
            game.Frame();
            if (lostAt is null && lost()) lostAt = Time.time;
        }

        Assert.True(lostAt is not null, $"{holdBack} in level {level}: the loss did not come within {LossPatience:0} s "
            + $"(player at {player.position}, fail dialogue up: {PilotHands.Showing(LevelPlay.FailDialogue)}, reason {GameConstants.reasonOfFailure})");
        Assert.True(PilotHands.Showing(LevelPlay.FailDialogue), $"no fail dialogue {Time.time - lostAt:0.0} s after the loss");
        Assert.False(PilotHands.Showing(LevelPlay.CompleteDialogue));
        // Within a frame or two of the delay: not up shortly before it, up shortly after.
        var delay = Time.time - lostAt!.Value;
        Assert.True(Math.Abs(delay - dialogueDelay) <= 0.05f, $"the fail dialogue came up {delay:0.00} s after the loss, not {dialogueDelay} s");

        game.Advance(StampDelay + 0.5f);
        var stamps = Enumerable.Range(0, HudDialogues.FailReasons.Length).Select(i => PilotHands.Showing($"{LevelPlay.FailDialogue}/reason{i}"));
        Assert.Equal(Enumerable.Range(0, HudDialogues.FailReasons.Length).Select(i => i == stamp), stamps);
        Assert.Equal(stamp, GameConstants.reasonOfFailure);
        Assert.Equal(failsBefore + 1, GameConstants.levelFailCount);
        Assert.Equal(level, game.Prefs.Find(MyPlayerPrefs.LevelsUnlocked));
    }

    // What the player holds back to: nothing at all, a hover by the gang with the guns silent, or a walk up to
    // the nearest thug with the fists down.
    private static IEnumerable Moves(HoldBack holdBack, Transform player, PilotHands hands, PilotWait wait, InputState input)
    {
        switch (holdBack)
        {
            case HoldBack.HoverByTheGang:
                var gang = ScreenView.NearestEnemy() ?? throw new InvalidOperationException("no enemy on the minimap");
                var back = Vector3.Normalize((player.position - gang.position) with { Y = 0f });
                var flight = new Flight(hands, wait, input);
                foreach (var frame in flight.To(player, gang.position + back * HoverDistance + new Vector3(0f, HoverHeight, 0f), 60f, land: false))
                    yield return frame;
                Assert.Null(flight.failure);
                // The gang's fire has to tell on the hero up in the air, before the stamina brings him down.
                var hero = player.GetComponent<HeroCtrl>()!;
                var health = GpUiManager.instance!.healthBarFiller;
                var arrived = health.fillAmount;
                while (hero.PlayerState()) yield return null;
                Assert.True(health.fillAmount < arrived - 0.2f, $"the hovering hero's health went only from {arrived:0.00} to {health.fillAmount:0.00}");
                break;
            case HoldBack.WalkIntoTheThugs:
                var feet = new FootSteering(input);
                while (ScreenView.View() is { } view && ScreenView.NearestEnemy() is { } thug && EngineObject.IsLive(player))
                {
                    feet.Walk(player, view, thug.position, WalkReach);
                    yield return null;
                }
                feet.Release();
                break;
        }
    }

    // The moment of the loss: the timer bar or the health bar empty, the fighter down.
    private static Func<bool> LossSeen(HoldBack holdBack, Transform player)
    {
        var hud = GpUiManager.instance!;
        return holdBack switch
        {
            HoldBack.DoNothing => () => hud.timerFiller.fillAmount <= 0f,
            HoldBack.HoverByTheGang => () => hud.healthBarFiller.fillAmount <= 0f,
            _ => player.GetComponent<MeleeCharacter>() is { } fighter ? () => fighter.isDead : throw new InvalidOperationException("the player is no fist fighter"),
        };
    }
}
