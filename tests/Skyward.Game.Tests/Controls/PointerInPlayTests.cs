using Skyward.Game.Tests.Hub;

namespace Skyward.Game.Tests.Controls;

/// <summary>The pointer and the focus in a real level: captured in play only, and a level left for another window pauses.</summary>
public class PointerInPlayTests
{
    [Fact]
    public void ALevelCapturesThePointerInPlayAndPausesWhenTheWindowLosesTheFocus()
    {
        using var level = HubLevel.Enter(0);
        var game = level.game;
        var router = game.Router;
        Assert.True(game.AdvanceUntil(() => game.Active("objectiveDialogue"), 40));
        Assert.False(router.pointerCaptured);

        level.ConfirmObjective();
        game.Advance(2);
        Assert.True(router.pointerCaptured);
        var camera = level.hub.myPlayer.GetComponent<HeroCamera>()!;
        var yaw = camera.xAngl;
        game.MoveMouse(20f, 0f);
        game.Frame();
        Assert.NotEqual(yaw, camera.xAngl); // the captured mouse turns the camera

        router.windowFocused = false;
        game.Advance(0.5);
        Assert.True(game.Active("pauseDialogue"));
        Assert.False(router.pointerCaptured);

        router.windowFocused = true;
        game.Advance(0.5);
        Assert.True(game.Active("pauseDialogue")); // back in the window, the pause waits for the player
        game.Key(KeyCode.Escape, KeyAction.Tap);
        game.Advance(0.5);
        Assert.False(game.Active("pauseDialogue"));
        Assert.True(router.pointerCaptured);
    }
}
