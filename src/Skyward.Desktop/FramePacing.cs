using System.Diagnostics;
using Raylib_cs;
using Skyward.Desktop.Rendering;

namespace Skyward.Desktop;

/// <summary>
/// The end of a drawn frame, in place of Raylib's: when the frame is shown, the frame rate cap, and when the
/// next frame's input is read. With the display's sync off, a frame is shown only after the next frame's tick,
/// so the software rasterizer finishes the picture while the game works out the next one. With sync on it is
/// shown at once: waiting there for the display would make the next frame's input older by up to a frame.
/// The cap waits before the input is read, so a capped frame plays the freshest input it can.
/// </summary>
internal sealed class FramePacing(double shortestFrameSeconds)
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastInput;
    private bool _waiting;

    /// <summary>Real seconds between the last two reads of the input: the game's frame time.</summary>
    public float frameSeconds { get; private set; }

    /// <summary>Shows the frame drawn last, if it still waits; true when it did.</summary>
    public bool ShowWaiting()
    {
        if (!_waiting) return false;
        _waiting = false;
        Raylib.SwapScreenBuffer();
        return true;
    }

    /// <summary>Ends the frame just drawn: shows it now or leaves it to <see cref="ShowWaiting"/>, then reads the input. True when it was shown.</summary>
    public unsafe bool EndFrame()
    {
        var shown = Raylib.IsWindowState(ConfigFlags.VSyncHint);
        if (shown) Raylib.SwapScreenBuffer();
        else
        {
            GlFunctions.Flush();
            _waiting = true;
        }
        var now = _clock.Elapsed.TotalSeconds;
        var left = shortestFrameSeconds - (now - _lastInput);
        if (left > 0)
        {
            Raylib.WaitTime(left);
            now = _clock.Elapsed.TotalSeconds;
        }
        frameSeconds = (float)(now - _lastInput);
        _lastInput = now;
        Raylib.PollInputEvents();
        return shown;
    }
}
