/*
 * Checks how input reported by the host between frames appears to the game once the world ticks.
 * The tests set pointer, key or axis state on world.input, tick if the state is seen per frame,
 * and read it back through input queries or the calls that a test button records.
 */
using Skyward.Engine.Tests.UI;

namespace Skyward.Engine.Tests;

/// <summary>What the host hands over between two frames, as the game sees it frame by frame.</summary>
public class InputStateTests
{
    [Fact]
    public void AQuickClickBetweenTwoFramesIsHeldForOneFrameAndClicks()
    {
        var ui = new UiFixture();
        var button = ui.Button("b", new Rect(100, 100, 100, 100));
        // Press and release both arrive before any frame. The button must see the press in the
        // first frame and the release, with its click, in the second, or the click would be lost.
        ui.world.input.TapPointer(new Vector2(150, 150));
        ui.world.Tick(UiFixture.Frame);
        Assert.Equal(["down"], button.calls);
        ui.world.Tick(UiFixture.Frame);
        Assert.Equal(["down", "up", "click"], button.calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatTheHostUsedUpStaysUnseenUntilLetGo(bool pointer)
    {
        var ui = new UiFixture();
        var button = ui.Button("b", new Rect(100, 100, 100, 100));
        var input = ui.world.input;
        var at = new Vector2(150, 150);
        void Hold(bool held)
        {
            if (pointer) input.SetPointer(at, held);
            else input.SetKey(KeyCode.Escape, held);
        }

        Hold(true);
        input.UseUp();
        for (var i = 0; i < 3; i++)
        {
            // The host goes on reporting the same press each frame. After UseUp, these reports
            // must not count as a new press.
            Hold(true);
            ui.world.Tick(UiFixture.Frame);
            Assert.False(input.GetKey(KeyCode.Escape) || input.GetKeyDown(KeyCode.Escape));
        }
        // Letting go ends the suppression, but the release itself stays hidden too: a game that
        // saw no press must not see its end.
        Hold(false);
        ui.world.Tick(UiFixture.Frame);
        Assert.Empty(button.calls);
        Assert.False(input.GetKeyUp(KeyCode.Escape));

        Hold(true);
        ui.world.Tick(UiFixture.Frame);
        // Only the device under test may react now: with the pointer the button goes down and the
        // key stays quiet, with the key it is the other way round.
        Assert.Equal(pointer, button.calls.SequenceEqual(["down"]));
        Assert.Equal(!pointer, input.GetKeyDown(KeyCode.Escape));
    }

    [Fact]
    public void MutedHostAxesReadZeroAndComeBack()
    {
        var world = World.Create(new WorldOptions());
        world.input.SetAxis("Horizontal", 0.5f);
        world.input.hostAxesMuted = true;
        Assert.Equal(0f, world.input.GetAxis("Horizontal"));
        // The value was not sent again, so muting must hide it and not erase it.
        world.input.hostAxesMuted = false;
        Assert.Equal(0.5f, world.input.GetAxis("Horizontal"));
    }

    [Fact]
    public void AStickAxisStopsAtOneAndAMotionAxisDoesNot()
    {
        var world = World.Create(new WorldOptions());
        world.input.AddMotionAxis("Mouse X");
        world.input.SetAxis("Horizontal", 3f);
        world.input.SetAxis("Mouse X", 3f);
        var drag = VirtualAxis.Register("Mouse X");
        drag.Update(-4.5f);

        Assert.Equal(1f, world.input.GetAxis("Horizontal"));
        // Host and virtual input add up: 3 - 4.5 = -1.5. A motion axis passes this on unclamped,
        // while the ordinary axis above cuts 3 down to 1.
        Assert.Equal(-1.5f, world.input.GetAxis("Mouse X"));
    }
}
