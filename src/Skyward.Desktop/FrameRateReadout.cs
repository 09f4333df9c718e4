using System.Diagnostics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Skyward.Desktop;

/// <summary>
/// The frame rate and frame times in a corner of the window, shown and hidden with F3: frames a second, the
/// mean frame and the slowest of the last half second. The text changes twice a second, so it can be read.
/// </summary>
internal sealed class FrameRateReadout
{
    private const double RefreshSeconds = 0.5;
    private const int FontSize = 20;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastFrame;
    private double _periodStart;
    private int _frames;
    private double _slowest;
    private string _text = "";

    public bool shown { get; private set; }

    public void Toggle() => shown = !shown;

    /// <summary>Counts the frame just drawn and, while shown, draws the readout over it.</summary>
    public void Frame(int width, int height)
    {
        var now = _clock.Elapsed.TotalSeconds;
        _slowest = Math.Max(_slowest, now - _lastFrame);
        _lastFrame = now;
        _frames++;
        if (now - _periodStart >= RefreshSeconds)
        {
            var mean = (now - _periodStart) / _frames;
            _text = FormattableString.Invariant($"{1 / mean:0} fps  frame {mean * 1000:0.0} ms  slowest {_slowest * 1000:0.0} ms");
            (_periodStart, _frames, _slowest) = (now, 0, 0);
        }
        if (!shown || _text.Length == 0) return;
        var textWidth = Raylib.MeasureText(_text, FontSize);
        var at = new Vector2((width - textWidth) / 2f, height - FontSize - 12);
        Raylib.DrawRectangle((int)at.X - 8, (int)at.Y - 4, textWidth + 16, FontSize + 8, new Color(0, 0, 0, 160));
        Raylib.DrawText(_text, (int)at.X, (int)at.Y, FontSize, Color.White);
    }
}
