/*
 * Runs the headless game to check who hears an input when an ad, a dialogue and the HUD could all
 * take it. Input is set on the world or through the game's Key helper, and takes effect when a
 * frame is advanced, so each step is followed by Frame, AdvanceFrames or Advance. Waiting is done
 * with AdvanceUntil and a limit in seconds of game time, and a missed condition fails with its own
 * message.
 */
using Skyward.Game.Tests.Hub;
using Skyward.Game.Tests.Levels;

namespace Skyward.Game.Tests.Hosting;

/// <summary>The host's rules for a frame's input, on the real game: what the ads take, and keys and taps that click.</summary>
public class FrameLoopTests
{
    // The greeting interstitial of a first main menu, whose close button sits where the menu has buttons too.
    private static HeadlessGame MenuUnderTheGreetingAd()
    {
        var game = Launch.Start(GameScenes.Splash, Launch.Returning(("ConsentDialouge", 1)));
        game.UntilScene(GameScenes.GamePlay);
        Assert.True(game.AdvanceUntil(() => game.Ads.Display.IsFullScreenOpen, 1), "no greeting interstitial");
        return game;
    }

    /// <summary>
    /// Works out the place from the layout the ads have now, so it must be asked while the ad is
    /// open: without a close button the Value fails.
    /// </summary>
    private static Vector2 CloseButton(HeadlessGame game) =>
        AdLayout.Of(game.Ads.Display, EventSystem.current.screenSize).closeButton!.Value.center;

    [Theory]
    [InlineData("escape")]
    [InlineData("close button")]
    public void WhatClosesAnAdIsUsedUpByIt(string way)
    {
        using var game = MenuUnderTheGreetingAd();
        var input = game.World.input;
        // Taken before the ad closes, because afterwards there is no close button to ask. The same
        // point is used to let go, so the release lands where the press did.
        var x = CloseButton(game);
        if (way == "escape") input.SetKey(KeyCode.Escape, true);
        else input.SetPointer(x, true);
        // A single frame has to be enough to close the ad.
        game.Frame();
        Assert.False(game.Ads.Display.IsFullScreenOpen, "the ad stayed up");

        // Still held: nothing beneath hears it, now or when it is let go.
        game.Advance(0.5);
        if (way == "escape") input.SetKey(KeyCode.Escape, false);
        else input.SetPointer(x, false);
        // The release is the risky moment, since a button clicks when the pointer is let go over
        // it and the menu has buttons at this place.
        game.Advance(0.5);
        Assert.False(game.Active("ExitDialogue"), "the menu's way out heard the press that closed the ad");
        Assert.False(game.Ads.Display.IsFullScreenOpen, "another ad came up");
        Assert.Null(game.Ads.Display.Mrec);
    }

    [Fact]
    public void AHeldEscapeClosesOneAdOnly()
    {
        using var game = MenuUnderTheGreetingAd();
        game.Key(KeyCode.Escape, KeyAction.Down);
        game.Frame();
        // The key stays down while the next ad loads, so the second ad opens under a key that was
        // pressed before it was there. That press has been spent on the first ad and must not
        // count again.
        Assert.True(game.AdvanceUntil(() => game.Ads.IsLoaded(AdType.Interstitial), 5), "no second interstitial loaded");
        AdManager.Find()!.ShowInterstitial();
        Assert.True(game.Ads.Display.IsFullScreenOpen, "the second interstitial did not show");
        game.Advance(0.5);
        Assert.True(game.Ads.Display.IsFullScreenOpen, "the held Escape closed the second ad too");

        game.Key(KeyCode.Escape, KeyAction.Up);
        game.Frame();
        // The key has to be seen as released in a frame of its own before a tap counts as a new
        // press.
        game.Key(KeyCode.Escape, KeyAction.Tap);
        game.Frame();
        Assert.False(game.Ads.Display.IsFullScreenOpen, "a new press of Escape did not close it");
    }

    [Fact]
    public void APointerTapBetweenTwoFramesClicks()
    {
        using var game = Launch.Start(GameScenes.GamePlay, Launch.Returning(("FirstTimeAdLoad", 1)));
        game.Frame();
        // The press and the release both happen before the next frame. Code that looked just at
        // the pointer's state in each frame would see it up both times and miss the click.
        game.World.input.TapPointer(UiQuery.ClickPoint(game.Find("SettingsButton")!)!.Value);
        game.AdvanceFrames(2);
        Assert.True(game.Active("settingsPanel"));
    }

    [Fact]
    public void KeyTapsWorkTheDialoguesOkAndTheFlyButton()
    {
        using var level = HubLevel.Enter(0);
        var game = level.game;
        Assert.True(game.AdvanceUntil(() => game.Active("objectiveDialogue"), 40), "no objective was shown");
        game.Key(KeyCode.Return, KeyAction.Tap);
        Assert.True(game.AdvanceUntil(() => !game.Active("objectiveDialogue"), 0.5), "Enter did not confirm the objective");

        var hero = level.hub.playerController;
        // The fly button shows and works for a hero standing on the ground, so the test waits for
        // both, up to 15 seconds, and then lets one more second pass before the key.
        Assert.True(game.AdvanceUntil(() => hero.grounded && game.Active("flyButton"), 15), "the hero did not come down");
        game.Advance(1);
        game.Key(KeyCode.F, KeyAction.Tap);
        Assert.True(game.AdvanceUntil(() => level.hud.isFlying, 0.5), "F did not take off");
    }

    [Fact]
    public void AKeyTapPunches()
    {
        using var game = LevelRoute.FromMainMenu(5);
        Assert.True(game.AdvanceUntil(() => game.Active("objectiveDialogue/OkButton"), 40), "no objective to confirm");
        game.Click("objectiveDialogue/OkButton");
        Assert.True(game.AdvanceUntil(() => game.Active("punchButton"), 5), "the fight's controls did not show");

        game.Key(KeyCode.Z, KeyAction.Tap);
        game.AdvanceFrames(2);
        // The test reads isBusy two frames after the tap, while the punch is still going on.
        // Waiting much longer could let the move finish and the check fail.
        Assert.True(game.Find("Bat3rdPerson Instance")!.GetComponent<MeleeCharacter>()!.isBusy, "Z did not punch");
    }
}
