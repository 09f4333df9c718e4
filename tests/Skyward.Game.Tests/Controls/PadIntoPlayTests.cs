using Skyward.Game.Tests.Hub;

namespace Skyward.Game.Tests.Controls;

/// <summary>
/// A pad player closes the mission's dialogue with A and, in the same moment, presses what he means to do next: the
/// press counts in play once the dialogue is gone. What the dialogue itself used, and what has no meaning in play,
/// does not.
/// </summary>
public class PadIntoPlayTests
{
    private const KeyCode A = KeyCode.JoystickButton0;
    private const KeyCode Y = KeyCode.JoystickButton3;
    private const KeyCode Start = KeyCode.JoystickButton7;

    [Theory]
    [InlineData(0, 60)] // both tapped between two frames
    [InlineData(0, 30)]
    [InlineData(0, 144)]
    [InlineData(6, 60)] // A held for a tenth of a second, Y tapped as it went down
    public void YPressedWithTheAThatClosesTheMissionsDialogueTakesOff(int framesOfA, int hz)
    {
        using var level = AtTheMissionsDialogue(hz);
        var game = level.game;

        game.Key(Y, KeyAction.Tap);
        Press(game, A, framesOfA);
        game.Advance(1);

        Assert.False(game.Active("objectiveDialogue"));
        Assert.True(level.hub.playerController.PlayerState(), "Y did not take off");
    }

    [Fact]
    public void TheAThatClosesTheDialogueDoesNotJumpAndStartBesideItDoesNotPause()
    {
        using var level = AtTheMissionsDialogue();
        var game = level.game;
        var hero = level.hero.transform;
        var standing = hero.position.Y;

        game.Key(Start, KeyAction.Tap);
        Press(game, A, 0);
        var highest = standing;
        for (var i = 0; i < 60; i++)
        {
            game.Frame();
            highest = MathF.Max(highest, hero.position.Y);
        }

        Assert.False(game.Active("objectiveDialogue"));
        Assert.False(game.Active("pauseDialogue"));
        Assert.False(level.hub.playerController.PlayerState());
        Assert.InRange(highest - standing, 0f, 0.05f);
    }

    private static HubLevel AtTheMissionsDialogue(int hz = 60)
    {
        var level = HubLevel.Enter(10, hz);
        Assert.True(level.game.AdvanceUntil(() => level.game.Active("objectiveDialogue"), 40), "no objective was shown");
        level.game.Advance(0.5);
        return level;
    }

    // A tap between two frames, or the button held for that many frames.
    private static void Press(HeadlessGame game, KeyCode button, int frames)
    {
        if (frames == 0)
        {
            game.Key(button, KeyAction.Tap);
            return;
        }
        game.Key(button, KeyAction.Down);
        game.AdvanceFrames(frames);
        game.Key(button, KeyAction.Up);
    }
}
