using Skyward.Game.Tests.Hub;

namespace Skyward.Game.Tests.Controls;

/// <summary>
/// A player closes the mission's dialogue with Enter (pad A) and, in the same moment, presses what he means to do
/// next, or holds it down already: the press counts in play once the dialogue is gone. What the dialogue itself used,
/// what the play shares with the screens (Escape, Start), and what a full-screen ad took, does not.
/// </summary>
public class PressIntoPlayTests
{
    private const KeyCode A = KeyCode.JoystickButton0;
    private const KeyCode Y = KeyCode.JoystickButton3;
    private const KeyCode Start = KeyCode.JoystickButton7;

    [Theory]
    [InlineData(A, Y, 0, 60)] // both tapped between two frames
    [InlineData(A, Y, 0, 30)]
    [InlineData(A, Y, 0, 144)]
    [InlineData(A, Y, 6, 60)] // A held for a tenth of a second, Y tapped as it went down
    [InlineData(KeyCode.Return, KeyCode.F, 0, 60)]
    [InlineData(KeyCode.Return, KeyCode.F, 0, 30)]
    [InlineData(KeyCode.Return, KeyCode.F, 0, 144)]
    [InlineData(KeyCode.Return, KeyCode.F, 6, 60)]
    [InlineData(KeyCode.Return, KeyCode.F, 20, 144)]
    public void FlyPressedWithWhatClosesTheMissionsDialogueTakesOff(KeyCode close, KeyCode fly, int framesOfClose, int hz)
    {
        using var level = AtTheMissionsDialogue(hz);
        var game = level.game;

        game.Key(fly, KeyAction.Tap);
        Press(game, close, framesOfClose);
        game.Advance(1);

        Assert.False(game.Active("objectiveDialogue"));
        Assert.True(level.hub.playerController.PlayerState(), $"{fly} did not take off");
    }

    // The fly button takes off as it is let go, so a held F takes off when the key comes up.
    [Theory]
    [InlineData(KeyCode.Return, KeyCode.F, 30)]
    [InlineData(KeyCode.Return, KeyCode.F, 60)]
    [InlineData(KeyCode.Return, KeyCode.F, 144)]
    [InlineData(A, Y, 60)]
    public void FlyHeldThroughWhatClosesTheMissionsDialogueTakesOffWhenLetGo(KeyCode close, KeyCode fly, int hz)
    {
        using var level = AtTheMissionsDialogue(hz);
        var game = level.game;

        game.Key(fly, KeyAction.Down);
        game.Advance(0.5);
        Press(game, close, 0);
        game.Advance(0.5);
        Assert.False(game.Active("objectiveDialogue"));
        Assert.False(level.hub.playerController.PlayerState(), "took off with the key still down");
        game.Key(fly, KeyAction.Up);
        game.Advance(1);

        Assert.True(level.hub.playerController.PlayerState(), $"{fly} held through the dialogue did not take off");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheFireKeyHeldThroughTheClosingEnterFiresAndWalkingKeysWalk(int hz)
    {
        using var level = AtTheMissionsDialogue(hz, levelNumber: 1);
        var game = level.game;
        var hero = level.hero.transform;
        var start = hero.position;

        game.Key(KeyCode.LeftControl, KeyAction.Down);
        game.Key(KeyCode.W, KeyAction.Down);
        game.Advance(0.5);
        Press(game, KeyCode.Return, 0);
        game.Advance(1);

        Assert.False(game.Active("objectiveDialogue"));
        Assert.True(level.hub.miniGunFireHandler.gunStartFiring, "the held fire key does not fire");
        Assert.True(Vector3.Distance(hero.position with { Y = 0f }, start with { Y = 0f }) > 1f, "the held W does not walk");
        game.Key(KeyCode.LeftControl, KeyAction.Up);
        game.Frame();
        Assert.False(level.hub.miniGunFireHandler.gunStartFiring, "the fire goes on after the key came up");
    }

    // Held, the closing press (A closes on its way down) is the dialogue's until it is let go, and a held pause key does
    // not pause either.
    [Theory]
    [InlineData(A, Start, 0, false)]
    [InlineData(KeyCode.Return, KeyCode.Escape, 0, false)]
    [InlineData(A, Start, 30, false)]
    [InlineData(A, Start, 30, true)]
    [InlineData(KeyCode.Return, KeyCode.Escape, 30, true)]
    public void WhatClosesTheDialogueDoesNotJumpAndThePauseKeyBesideItDoesNotPause(KeyCode close, KeyCode pause, int framesOfClose,
        bool pauseHeld)
    {
        using var level = AtTheMissionsDialogue();
        var game = level.game;
        var hero = level.hero.transform;
        var standing = hero.position.Y;

        game.Key(pause, pauseHeld ? KeyAction.Down : KeyAction.Tap);
        game.Key(close, framesOfClose == 0 ? KeyAction.Tap : KeyAction.Down);
        var highest = standing;
        for (var i = 0; i < 60; i++)
        {
            if (i == framesOfClose && i > 0) game.Key(close, KeyAction.Up);
            game.Frame();
            highest = MathF.Max(highest, hero.position.Y);
        }

        Assert.False(game.Active("objectiveDialogue"));
        Assert.False(game.Active("pauseDialogue"));
        Assert.False(level.hub.playerController.PlayerState());
        Assert.InRange(highest - standing, 0f, 0.05f);
    }

    // Only a press made just before the play comes back is carried: a Space tapped while the player still reads the
    // dialogue, or sits in the pause, is gone when it closes.
    [Theory]
    [InlineData(false, 2.0, false)]
    [InlineData(false, 0.1, true)]
    [InlineData(true, 2.0, false)]
    [InlineData(true, 0.1, true)]
    public void JumpTappedOnADialogueJumpsInPlayOnlyWhenTappedAsItCloses(bool fromThePause, double secondsBeforeClose, bool jumps)
    {
        using var level = AtTheMissionsDialogue(levelNumber: 1);
        var game = level.game;
        var hero = level.hero.transform;
        var close = KeyCode.Return;
        if (fromThePause)
        {
            Press(game, close, 0);
            game.Advance(2);
            Press(game, KeyCode.Escape, 0);
            game.Advance(1);
            Assert.True(game.Active("pauseDialogue"), "no pause");
            close = KeyCode.Escape;
        }
        var standing = hero.position.Y;

        game.Key(KeyCode.Space, KeyAction.Tap);
        game.Advance(secondsBeforeClose);
        Assert.InRange(hero.position.Y - standing, -0.05f, 0.05f);
        Press(game, close, 0);
        var highest = standing;
        for (var i = 0; i < 60; i++)
        {
            game.Frame();
            highest = MathF.Max(highest, hero.position.Y);
        }

        Assert.False(game.Active("objectiveDialogue"));
        Assert.False(game.Active("pauseDialogue"));
        Assert.Equal(jumps, highest - standing > 0.3f);
    }

    [Theory]
    [InlineData(KeyCode.Return, KeyCode.F, false)]
    [InlineData(A, Y, false)]
    [InlineData(KeyCode.Return, KeyCode.F, true)]
    [InlineData(A, Y, true)]
    public void APressAFullScreenAdTookIsNotCarriedIntoPlay(KeyCode close, KeyCode fly, bool held)
    {
        using var level = AtTheMissionsDialogue(withAds: true);
        var game = level.game;
        Assert.True(game.Ads.Show(ShowStyle.Interstitial), "no interstitial showed");
        game.Frame();

        game.Key(fly, held ? KeyAction.Down : KeyAction.Tap);
        game.Frame();
        game.Key(KeyCode.Escape, KeyAction.Tap); // the ad's own close
        game.Frame();
        Assert.False(game.Ads.Display.IsFullScreenOpen);
        Press(game, close, 0);
        game.Advance(1);
        if (held) game.Key(fly, KeyAction.Up);
        game.Advance(0.5);

        Assert.False(game.Active("objectiveDialogue"));
        Assert.False(level.hub.playerController.PlayerState(), "a press made under the ad took off");
    }

    // With the ads set up on the way in from the splash, as a player's game has them.
    private static HubLevel AtTheMissionsDialogue(int hz = 60, bool withAds = false, int levelNumber = 10)
    {
        var level = HubLevel.Enter(levelNumber, hz, byVideo: withAds);
        Assert.True(level.game.AdvanceUntil(() => level.game.Active("objectiveDialogue"), 40), "no objective was shown");
        level.game.Advance(0.5);
        return level;
    }

    // A tap between two frames, or the key or button held for that many frames.
    private static void Press(HeadlessGame game, KeyCode key, int frames)
    {
        if (frames == 0)
        {
            game.Key(key, KeyAction.Tap);
            return;
        }
        game.Key(key, KeyAction.Down);
        game.AdvanceFrames(frames);
        game.Key(key, KeyAction.Up);
    }
}
